/*
 * Words the effect line of an aurora from a table with one row for each. CostumeTexts picks the
 * row by item number and passes the level to Describe, which joins the translated name, the sign,
 * the figure and the unit. The formulas here feed the text alone, so a change to one does not
 * change the effect in play.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Whirlway.Game.Shop.Costumes;

/// <summary>How the wardrobe words an aurora's own effect, whose value grows with its level.</summary>
public sealed record AuroraEffect(ImmutableArray<string> Name, Func<int, float> Value, string Unit = "%", string Sign = "+")
{
    private const string Count = "";

    /// <summary>
    /// A row's position is the aurora's item number, so rows must not be reordered. Rows 11 and 18
    /// show the level + 5 that KeyChances works out for itself; keep the two in step. Where a row
    /// has level / 2, the division drops the remainder: levels 2 and 3 both show 2.
    /// </summary>
    public static readonly ImmutableArray<AuroraEffect> All =
    [
        new(["Aurora0"], level => 2 * level + 10, Sign: "-") { Arrow = "% ->  -" },
        new(["Aurora1"], level => 2 * level + 10, Count),
        new(["Aurora2"], level => level + 3, Count),
        new(["Aurora3"], level => level + 5),
        new(["Aurora4"], level => level + 5, Count),
        new(["Aurora5"], level => level + 5),
        new(["Aurora6"], level => level + 5),
        new(["Aurora7"], level => level + 5),
        new(["Aurora8"], level => level + 5, Count),
        new(["Aurora9"], level => level + 5, Sign: "-"),
        new(["MonkeyName", "Attack"], level => 2 * level + 10),
        new(["MasterKeyName", "MasterKeyDoubleGet"], level => level + 5),
        new(["Piece"], level => 20 * level + 100, Count),
        new(["GoldPiece", "GetPercentUP"], level => 0.2f * level + 1),
        new(["Attack Speed"], level => 0.3f * level + 3),
        new(["Movement Speed"], level => 0.3f * level + 3),
        new(["WaterScene", "DefenceCount"], level => level / 2 + 1, Count),
        new(["AirBattle", "DefenceCount"], level => level / 2 + 1, Count),
        new(["MasterKeyName", "MasterKeyAutoGet"], level => level + 5),
        new(["increaseGold"], level => 10 * level + 50),
        new(["Critical Chance"], level => level + 5),
        new(["Critical Attack"], level => 2 * level + 10),
        new(["ninjaStarCapacity"], level => level / 2 + 1, Count),
    ];

    [Terms] public static IEnumerable<string> Terms => All.SelectMany(effect => effect.Name);

    /// <summary>Joins the value now to the next level's: the unit, the arrow and the sign again.</summary>
    public string Arrow { get; init; } = Unit + " -> " + Sign;

    /// <summary>
    /// The arrow carries the unit of the first figure, and the last unit closes the line. Row 10 at
    /// level 3 reads "+16%", or "+16% -&gt; +18%" with the next level.
    /// </summary>
    public string Describe(Localizer text, int level, bool isNextLevel) =>
        $"{string.Join(' ', Name.Select(term => text[term]))} {Sign}{Figure(level)}"
        + (isNextLevel ? Arrow + Figure(level + 1) : string.Empty) + Unit;

    /// <summary>
    /// Seven significant digits hide the rounding noise of float products such as 0.2f * level.
    /// </summary>
    private string Figure(int level) => Value(level).ToString("G7", CultureInfo.InvariantCulture);
}
