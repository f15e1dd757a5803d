/*
 * Covers the stones bought with dragon balls on the war menu's page 3, and the best stage of 20
 * that opens this page and two others. Levelled stones are bought by a single press, whereas stage
 * stones first ask through the dialog and can be owned only once. Both kinds feed
 * Stats.currentDamagePercent, so the tests compare the purse and that total.
 */
using Whirlway.Game.Balance;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Progression.Growth;

public sealed class DragonStoneTests
{
    [Theory]
    [InlineData("WarUISetActive", "AbilityUIChange:1", "CurrentAbilityChange:0")]
    [InlineData("WarUISetActive", "AbilityUIChange:3", "DragonDamageUp")]
    [InlineData("ArtifactSetActive", "ArtifactUIChange:1", "ResetNotice")]
    public void ALockedPageOpensAsSoonAsTheBestStageIsTwenty(string menu, string tab, string button)
    {
        var game = TestGame.Start(data => data.bestStageCount = 19);
        game.Press(menu, tab);
        Assert.EndsWith(" : STAGE 20", game.Main.Notice.Text);
        Assert.False(game.CanPress(button));

        game.Data.bestStageCount = 20;
        // The tab is pressed again because the refused press left the page shut. The stage is read
        // at the press, so no restart is needed.
        game.Press(tab);
        Assert.True(game.CanPress(button));
    }

    [Fact]
    public void LevelledStonesAreBoughtWithoutAskingAndTakeEffect()
    {
        var game = Open(data => (data.dragonDamageLevel, data.dragonBall) = (499, 5_020));
        game.Press("DragonDamageUp", "DragonHealthUp", "DragonGoldUp");

        var stats = game.Main.Stats;
        Assert.Equal((0, 2, 1), (game.Data.dragonBall, stats.currentHealthPercent, stats.currentGoldPercent));
        // A lower bound, since the total also holds attack from other sources.
        Assert.True(stats.currentDamagePercent >= 626_250);
        Assert.False(game.CanPress("DragonDamageUp"));
    }

    [Fact]
    public void EachStageStoneAsksByItsOwnNameAndIsChargedOnce()
    {
        // The 500,000 left over give a wrongly repeated charge something to take, which the purse
        // check after the loop would show.
        var game = Open(data => data.dragonBall = StageStones.All.Sum(stone => stone.Price) + 500_000);
        var before = game.Main.Stats.currentDamagePercent;
        foreach (var stone in StageStones.All)
        {
            game.Press(stone.Stem + "Up");
            Assert.Contains(game.Main.Text[stone.Term], DialogTable.Text(game.Data.currentItemNum, game.Main.Text, game.Data, 0));
            game.Press("ItemBuyButton");
            Assert.True(stone.IsOwned(game.Data));

            // Opens the same purchase once more for a stone already owned, as the page itself may
            // no longer offer it. Confirming must not charge.
            game.Main.Dialog.ItemBuyFunction(game.Data.currentItemNum);
            game.Press("ItemBuyButton");
        }

        Assert.Equal(500_000, game.Data.dragonBall);
        Assert.Equal(before + StageStones.Total(game.Data), game.Main.Stats.currentDamagePercent);
        Assert.Contains("1 X 30000 = 30000%", game.Labels());
    }

    [Theory]
    [InlineData("DragonStageUp", "0% -> 20%")]
    [InlineData("DragonDungeonStageUp", "0% -> 2000000%")]
    [InlineData("DragonDragonStageUp", "0% -> 125 X 2400 = 300000%")]
    public void AStageStoneShowsWhatItWouldApplyAndRefusesAShortPurse(string button, string effect)
    {
        // The best damage is kept as text because 25 digits do not fit in a long. No dragon balls
        // are given, so the press ends in the dialog while the effect can still be read.
        var game = Open(data => (data.dungeonBestMonsterLevel, data.dragonBestDamageString) = (572, new string('9', 25)));
        game.Press(button);

        Assert.Contains(effect, game.Labels());
        Assert.Equal(DialogCodes.NotEnoughCurrency, game.Main.Dialog.Showing);
    }

    /// <summary>
    /// Starts at the first stage that opens the page and leaves the game on it. The caller's
    /// changes come second, so they can override the stage.
    /// </summary>
    private static TestGame Open(Action<DataManager> prepare)
    {
        var game = TestGame.Start(data =>
        {
            data.bestStageCount = 20;
            prepare(data);
        });
        game.Press("WarUISetActive", "AbilityUIChange:3");
        return game;
    }
}
