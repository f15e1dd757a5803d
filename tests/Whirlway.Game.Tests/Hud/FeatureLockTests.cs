/*
 * Checks that a tab's lock picture stays after the records that lift it are reached, until a stage
 * change has run its course.
 */
namespace Whirlway.Game.Tests.Hud;

public sealed class FeatureLockTests
{
    [Theory]
    [InlineData("WarUISetActive", "AbilityUIChange:1")]
    [InlineData("ItemSetActive", "ItemUIChange:2")]
    public void ARecordReachedOnTheRoadLiftsItsLockAtTheEndOfTheNextStageChange(string menu, string tab)
    {
        // Both records start one short of the 20 and 9 set below.
        var game = TestGame.Start(data => (data.bestStageCount, data.boomerangBestLevel) = (19, 8));
        game.Press(menu);
        Assert.True(LockShows(game, tab));

        (game.Data.bestStageCount, game.Data.boomerangBestLevel) = (20, 9);
        game.Wait(1);
        Assert.True(LockShows(game, tab));

        // The page opens by its own rule; the lock is only drawn.
        game.Press(tab);
        game.Main.Stage.StageOne();
        // The lock must go between 0.66 and 0.72 s after StageOne, so a change to that timing
        // breaks this test.
        game.Wait(0.66);
        Assert.True(LockShows(game, tab));
        game.Wait(0.06);
        Assert.False(LockShows(game, tab));
    }

    /// <summary>
    /// Single throws unless exactly one such tab is showing, so the menu must be opened first.
    /// </summary>
    private static bool LockShows(TestGame game, string tab) => game.Showing<Button>().Single(button => button.Name == tab)
        .Subtree().OfType<Image>().Any(image => image.ActiveInTree && image.Picture == "icons/lock");
}
