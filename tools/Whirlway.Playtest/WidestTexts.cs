using Whirlway.Desktop.Rendering;
using Whirlway.Game;
using Whirlway.Game.Board;
using Whirlway.Game.State;

namespace Whirlway.Playtest;

/// <summary>
/// Puts on screen the widest of the texts that play chooses among, in the language shown, so that a look at the screens finds
/// what the luck of a draw would show only now and then.
/// </summary>
public static class WidestTexts
{
    /// <summary>The shop offers the boomerangs with the widest names it can draw, the widest in its locked slots.</summary>
    public static void Show(GameSession game, Typesetter typesetter)
    {
        var widest = Enumerable.Range(BoomerangBuyManager.LowestOffer, BoomerangBuyManager.HighestOffer - BoomerangBuyManager.LowestOffer + 1)
            .OrderBy(level => -Width(typesetter, game.Text[BoomerangNames.Term(level)]))
            .Take(BoomerangBuyManager.Slots)
            .Reverse()
            .ToArray();
        widest.CopyTo(game.Data.boomerangBuyNum, 0);
    }

    private static float Width(Typesetter typesetter, string text) =>
        typesetter.Letters(text, TextStyle.Heading, new Vector2(float.MaxValue / 4, TextStyle.Heading.Size * 2)).Width;
}
