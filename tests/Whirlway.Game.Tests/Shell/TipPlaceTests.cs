/*
 * Checks the height at which TipPlace.Top puts the tip, given the boxes it stays below, the boxes
 * it keeps off and those that give way to it. Each case lists these with the road's floor and the
 * expected top, and one test runs them all, then confirms that the tip overlaps none of the first
 * two kinds.
 */
using Whirlway.Engine;
using Whirlway.Game.Shell.Notices;

namespace Whirlway.Game.Tests.Shell;

public sealed class TipPlaceTests
{
    /// <summary>
    /// The space left under a box: one at 300 that is 80 high puts the tip at 300 + 80 + 8 = 388.
    /// </summary>
    private const float Gap = 8, Floor = 900;

    /// <summary>
    /// The tip at its usual place, reaching from 322 down to 434.
    /// </summary>
    private static readonly Box Pill = new(232, 322, 616, 112);

    private static readonly Box Across = new(0, 0, 1080, 0);

    /// <summary>
    /// What it keeps below, what it keeps off and what gives way to it without room on the road, as boxes across the screen from
    /// that top and that high, or beside it.
    /// </summary>
    public static TheoryData<string, Box[], Box[], Box[], float, float> Cases => new()
    {
        { "nothing in the way", [], [], [], Floor, 322 },
        { "the tutorial's box over its place", [Across with { Y = 300, Height = 80 }], [], [], Floor, 388 },
        { "the word of a lost stage over its place", [], [Across with { Y = 385, Height = 130 }], [], Floor, 523 },
        { "a notice beside it", [], [], [new Box(900, 322, 180, 112)], Floor, 322 },
        { "the tutorial's box, then a notice below it", [Across with { Y = 300, Height = 80 }], [], [Across with { Y = 420, Height = 104 }], Floor, 532 },
        { "a notice below the tutorial's box, room between", [Across with { Y = 300, Height = 40 }], [], [Across with { Y = 480, Height = 104 }], Floor, 348 },
        { "the word with no room under it on the road: below it all the same", [], [Across with { Y = 385, Height = 130 }], [], 600, 523 },
        { "a notice with no room under it on the road: the tip stays, as the notice moves", [], [], [Across with { Y = 385, Height = 130 }], 600, 322 },
        { "the word and a notice under it, no room below both: below the word alone", [], [Across with { Y = 385, Height = 130 }], [Across with { Y = 540, Height = 104 }], 700, 523 },
        { "a notice over its lower edge: below it, as it may not rise over what is above", [], [], [Across with { Y = 430, Height = 104 }], Floor, 542 },
    };

    /// <summary>
    /// The steps can chain: 388 would reach down to 500 and meet a notice at 420, so the tip goes
    /// on to 420 + 104 + 8 = 532. Under a floor of 700, a place below the second notice would be
    /// 652 and end at 764, so the tip stays at 523, below the word alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheTipStandsWhereItMeetsNothingItKeepsOff(string situation, Box[] below, Box[] off, Box[] givesWay, float floor, float expected)
    {
        var top = TipPlace.Top(Pill, below, off, givesWay, floor, Gap);

        Assert.True(expected == top, $"{situation}: at {top}, not {expected}");
        var pill = Pill with { Y = top };
        // Boxes that give way are left out, as the tip may overlap them when the road has no room.
        Assert.All(below.Concat(off), box => Assert.False(pill.Touches(box), $"{situation}: the tip at {pill} stands on {box}"));
    }
}
