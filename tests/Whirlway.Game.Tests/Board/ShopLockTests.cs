/*
 * Pages through the shop's list of pieces one view height at a time, once per language, checking
 * at each stop that no text is covered and gathering the labels seen there.
 */
using Whirlway.Desktop.Rendering;
using Whirlway.Engine.Art;
using Whirlway.Game.Board.Views;
using Whirlway.Game.Hud;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Board;

public sealed class ShopLockTests
{
    /// <summary>The locked slots of the boomerang shop offer the widest names the shop can draw, in the languages with the longest.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("tr")]
    [InlineData("ar")]
    [InlineData("ru")]
    public void ALockedSlotsLockAndPriceLeaveItsNameInSight(string language)
    {
        var game = TestGame.Speaking(language, Presets.Maxed);
        var typesetter = new Typesetter(game.Game.Text.Language);
        WidestTexts.Show(game.Game, typesetter);
        game.Main.Panels.Open(Panel.Item);
        game.Wait(0.5);
        game.Press($"ItemUIChange:{ItemPages.PiecesPage}");
        game.Wait(0.5);
        var covered = new CoveredTexts(new ArtLibrary(game.Game.Platform.Content.Art), typesetter);
        var list = game.Showing<ScrollList>().Single();
        var offered = new List<string>();
        // Starting from -1 lets the first pass run with the list at offset 0; the loop ends once
        // adding a view height leaves Offset unchanged.
        for (var before = -1f; before != list.Offset; list.Offset += list.Size.Y)
        {
            before = list.Offset;
            game.Game.Loop.Settle();
            Assert.Empty(covered.Find(game.Game.Loop));
            offered.AddRange(game.Labels());
        }

        // Without an unlock label among those gathered, the empty fault lists would prove nothing
        // about locked slots.
        Assert.Contains(offered, text => text.StartsWith(game.Game.Text["UnLock"], StringComparison.Ordinal));
    }
}
