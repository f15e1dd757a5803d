/*
 * Plays the skill screen through its named buttons and checks the labels, the saved levels and the
 * emeralds left. "AbilityUIChange:2" opens the skill page, and 6, 7 or 8 after it picks a
 * sub-page. Each test starts its own game, with save data set in the start callback where the case
 * needs it. Two tests go round the buttons: one reads the row gates directly, the other opens the
 * purchase question by number.
 */
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Skills.Upgrades;

namespace Whirlway.Game.Tests.Skills;

public sealed class SkillScreenTests
{
    [Fact]
    public void TheFreeFirstRainOpensTheShadowRowAndShowsOnTheBar()
    {
        var game = TestGame.Start();
        game.Press("WarUISetActive", "AbilityUIChange:2");
        // The shadow row asks for rain level 1, so it is shut until the free first level has been
        // bought.
        Assert.False(game.CanPress("ShadowSkillUp"));
        game.Press("RainSkillUp");
        Assert.Contains("Your ten best kinds of boomerang pour down from the sky.\nBoomerangs : 60 pcs -> 63 pcs", game.Labels());
        Assert.Contains("Cooldown : 60", game.Labels());
        game.Press("ShadowSkillUp");
        // The gate is open now but the purse is empty, so the press brings up the currency dialog
        // and the level stays 0.
        Assert.Equal((DialogCodes.NotEnoughCurrency, 0), (game.Main.Dialog.Showing, game.Data.shadowSkillLevel));
        game.Escape();
        Assert.True(game.CanPress("RainSkillButtonClick"));
    }

    [Fact]
    public void EachRowWaitsForTheOneBeforeIt()
    {
        var game = TestGame.Start().Game;
        Assert.Equal([1, 5, 5, 30], Gates(ActiveSkillRows.Of(game)));
        Assert.Equal([31, 30, 30, 40, 50, 60, 70, 80, .. Enumerable.Repeat(100, 16)], Gates(BoardSkillRows.Craft(game)));
        Assert.Equal([30, 30, 30, 40, 50, 60, 70, 80, .. Enumerable.Repeat(100, 17)], Gates(BoardSkillRows.Merge(game)));

        // The first row is skipped because the rest read Gate without a null check; a list of 24
        // gates therefore stands for 25 rows.
        static int[] Gates(IEnumerable<SkillRow> rows) => [.. rows.Skip(1).Select(row => row.Gate!.Value.Level)];
    }

    [Theory]
    [InlineData(226, 0)]
    [InlineData(262, 8)]
    [InlineData(172, 1)]
    [InlineData(367, 256)]
    public void TheOkOfASkillsQuestionBuysItsNextLevelOrSaysNothingWhenTheEmeraldsAreShort(int question, long firstPrice)
    {
        var game = TestGame.Start(data => data.emerald = firstPrice);
        // Summing the levels lets one test serve each question without knowing which skill it
        // buys.
        var levels = () => game.Data.rainSkillLevel + game.Data.fireSkillLevel + game.Data.createSkillLevel.Items.Sum();
        // The purse holds exactly the first price, so the first round buys one level and the
        // second finds too little for the next.
        foreach (var bought in new[] { true, false })
        {
            var before = levels();
            game.Main.Dialog.ItemBuyFunction(question);
            game.Press("ItemBuyButton");
            Assert.Equal(bought ? 1 : 0, levels() - before);
            Assert.Null(game.Main.Dialog.Showing);
        }
    }

    /// <summary>A bought level lights its row over one step and dims it over the next; the third craft or merge skill on is slower.</summary>
    [Theory]
    [InlineData("AbilityUIChange:6", "RainSkillUp", 0.25)]
    [InlineData("AbilityUIChange:7", "CreateSkillUp:1", 0.25)]
    [InlineData("AbilityUIChange:8", "MergeSkillUp:2", 0.35)]
    public void ABoughtLevelFlashesItsRowOverTwoSteps(string page, string row, double step)
    {
        var game = TestGame.Start(data => (data.createSkillLevel[1], data.mergeSkillLevel[2], data.emerald) = (31, 30, 100));
        game.Press("WarUISetActive", "AbilityUIChange:2", page);
        var glint = game.Showing<UpgradeRow>().Single(view => view.Button.Name == row).Children.OfType<Glint>().Single();
        game.Press(row);
        // The waits add up: with a step of 0.25 the glint is read at 0.22, 0.25, 0.45 and 0.50
        // seconds after the press.
        var seen = new[] { step - 0.03, 0.03, step - 0.05, 0.05 }.Select(wait =>
        {
            game.Wait(wait);
            return glint.Alpha;
        }).ToArray();

        Assert.True(seen[0] > 0.6f && seen[1] > 0.65f && seen[2] > 0 && seen[3] == 0, string.Join(", ", seen));
    }

    [Fact]
    public void HoldingBuysUpToTheTopAndTheSubPageIsRemembered()
    {
        // Levels 148, 149 and 150 cost their own number, 447 in all; the 500 left over show that
        // the top stopped the buying, not an empty purse.
        var game = TestGame.Start(data => (data.mergeSkillLevel[1], data.emerald) = (147, 148 + 149 + 150 + 500));
        game.Press("WarUISetActive", "AbilityUIChange:2", "AbilityUIChange:8");
        game.Hold("MergeSkillUp:0", 1);
        Assert.Equal((150, 500), (game.Data.mergeSkillLevel[1], game.Data.emerald));
        Assert.Contains("Max", game.Labels());
        game.Open(Scenes.Main);
        // "AbilityUIChange:8" is left out on purpose: the merge label has to come back on its own
        // after the scene is opened anew.
        game.Press("WarUISetActive", "AbilityUIChange:2");
        Assert.Contains("Leap chance : 70%", game.Labels());
    }
}
