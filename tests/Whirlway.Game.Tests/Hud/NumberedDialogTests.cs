/*
 * Opens confirmation dialogs by number and checks that a message is written once, as it opens.
 */
namespace Whirlway.Game.Tests.Hud;

public sealed class NumberedDialogTests
{
    [Fact]
    public void TheMessageKeepsTheValuesOfTheMomentItOpened()
    {
        var game = TestGame.Start(data => data.bestStageCount = 1_000);
        game.Main.Dialog.ItemBuyFunction(1);
        game.Data.magnetLevel = 3;
        game.Wait(0.5);
        Assert.Contains("Buy the magnet?", game.Labels());

        game.Main.Dialog.ItemBuyFunction(484);
        // Keeps the whole label, so any figure rewritten after the best stage doubles would fail
        // the last check.
        var opened = game.Labels().Single(label => label.Contains("72,280", StringComparison.Ordinal));
        game.Data.bestStageCount = 2_000;
        game.Wait(0.5);
        Assert.Contains(opened, game.Labels());
    }
}
