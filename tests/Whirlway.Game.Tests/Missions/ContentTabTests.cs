/*
 * Drives the battles panel's tab gates at their boundary: one stage short, ContentUIChange returns
 * null and the notice carries the unlock text, while tab 0 still opens; once the best stage equals
 * the threshold, the same call returns a page.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Missions;

namespace Whirlway.Game.Tests.Missions;

public sealed class ContentTabTests
{
    [Theory]
    [InlineData(19, 3, 20)]
    [InlineData(49, 2, 50)]
    [InlineData(49, 5, 50)]
    [InlineData(99, 7, 100)]
    public void ATabIsRefusedBelowItsStageAndOpensAtIt(long best, int tab, long opens)
    {
        var game = TestGame.Start(data => data.bestStageCount = best);
        game.Main.Panels.Open(Panel.Content);
        Assert.Null(game.Main.ContentTabs.ContentUIChange(tab));
        Assert.Equal(PageGates.UnlockText(game.Game.Text, opens), game.Main.Notice.Text);
        Assert.NotNull(game.Main.ContentTabs.ContentUIChange(0));

        game.Data.bestStageCount = opens;
        Assert.NotNull(game.Main.ContentTabs.ContentUIChange(tab));
    }
}
