/*
 * Plays the artifact window on both of its pages: the draw for rubies, and the high artifacts
 * bought with diamonds behind ArtifactUIChange:1. Each test writes its starting levels and
 * currencies into the save while the game starts, because the start derives totals and stats from
 * them. Presses then go through the real buttons, and the results are read from the data, the
 * player's stats and the labels. Two tests call the manager or the dialog directly, where no
 * button leads.
 */
using Whirlway.Game.Balance;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Progression.Artifacts;

namespace Whirlway.Game.Tests.Progression.Artifacts;

public sealed class ArtifactTests
{
    [Fact]
    public void ADrawRaisesOneArtifactShowsItAndAddsAttack()
    {
        var game = TestGame.Start(data => data.ruby = 200);
        var (attack, health) = (game.Main.Stats.currentDamagePercent, game.Main.Player.fullHp);
        // Answers only the roll whose upper bound is 19, the one that picks the artifact, and
        // makes it artifact 1. For other bounds it returns null and fixes nothing.
        game.Dice.Fix = (_, highest) => highest == 19 ? 1 : null;
        game.Press("ArtifactSetActive", "ArtifactBuy");

        Assert.Equal((0, 1, 1), (game.Data.ruby, game.Data.artifact[1], game.Data.artifactCount));
        // The two percentages act differently: Health 10% multiplies, so 100 full HP would become
        // 110, while Attack 20% adds 20 points to currentDamagePercent.
        Assert.Equal((attack + 20, health * 11 / 10), (game.Main.Stats.currentDamagePercent, game.Main.Player.fullHp));
        Assert.Contains("Health 10%\nAttack 20%", game.Labels());
    }

    /// <summary>
    /// A draw costs 200 rubies. The first row is one short, the second can pay but is offline, and
    /// both must leave the rubies and the artifacts untouched.
    /// </summary>
    [Theory]
    [InlineData(199, true, DialogCodes.NotEnoughCurrency)]
    [InlineData(200, false, DialogCodes.NoNetwork)]
    public void ADrawNeedsRubiesAndTheNetwork(long rubies, bool online, int dialog)
    {
        var game = TestGame.Start(data => data.ruby = rubies);
        game.Database.Reachable = online;
        game.Press("ArtifactSetActive", "ArtifactBuy");

        Assert.Equal((dialog, rubies, 0), (game.Main.Dialog.Showing, game.Data.ruby, game.Data.artifact.Sum()));
    }

    [Fact]
    public void TheLastDrawCompletesTheSetAndNoMoreAreCharged()
    {
        var game = TestGame.Start(data =>
        {
            Array.Fill(data.artifact, 50);
            (data.artifact[13], data.ruby) = (49, 1_000);
        });
        // The test never sets artifactCount: the start sums it from the levels, 19 artifacts at 50
        // and one at 49.
        Assert.Equal(999, game.Data.artifactCount);

        game.Press("ArtifactSetActive", "ArtifactBuy");
        game.Wait(0.5);
        Assert.False(game.CanPress("ArtifactBuy"));

        // Calls the draw past its vanished button. The balance of 800 shows that only the one real
        // draw was charged.
        new ArtifactManager(game.Main).ArtifactFunction();
        Assert.Equal((800, 1_000), (game.Data.ruby, game.Data.artifactCount));
    }

    /// <summary>The current line is the whole of its label, in its own colours and size, with no word of explanation before it.</summary>
    [Theory]
    [InlineData("HighArtifactMimicDamageUp", 1, "Artifact of the Mimic", "[5% now -> 10%]")]
    [InlineData("HighArtifactDailyDamageUp", 200, "Artifact of the Mimic", "[1000% now]")]
    [InlineData("HighArtifactLimitDamageUp", 0, "Crown of Might", "[300% now]")]
    public void AHighArtifactsCurrentLineIsItsLabelsWholeText(string button, int level, string name, string bracket)
    {
        // The level goes to the mimic artifact in each case. With 100 mimics it gives 5% a level,
        // so level 1 reads 5% with 10% to follow, and level 200 reads 1000% with no next value.
        var game = TestGame.Start(data => (data.bestStageCount, data.mimicCount, data.HighArtifactMimicDamageLevel) = (20, 100, level));
        game.Press("ArtifactSetActive", "ArtifactUIChange:1");
        game.Reach(button);
        var line = game.Showing<Label>().Single(label => label.Text == $"<color=#4CCAFEFF>{name}</color><size=30><color=#E7E7E7FF> {bracket}</color></size>");

        // On its dark plate the label is light text, so the window draws those colours as written, not deepened as on cream.
        Assert.True(0.3f * line.Style.Colour.R + 0.59f * line.Style.Colour.G + 0.11f * line.Style.Colour.B > 0.6f);
        Assert.DoesNotContain(game.Labels(), label => label.Contains("mimics caught", StringComparison.Ordinal));
    }

    [Fact]
    public void RaisingTheCapFreesACappedHighArtifact()
    {
        var game = TestGame.Start(data =>
            (data.bestStageCount, data.diamond, data.mimicCount, data.HighArtifactMimicDamageLevel) = (20, 10, 50_000, 1));
        // With 50,000 mimics the artifact is already held at the 2300% cap, so this figure
        // contains the capped bonus. Raising the cap alone must therefore add 200 at once, with no
        // mimic level bought.
        var before = game.Main.Stats.currentDamagePercent;
        game.Press("ArtifactSetActive", "ArtifactUIChange:1");
        Assert.Contains("Attack 5% -> 10% [Max 2300%]", game.Labels());
        Assert.Contains(game.Labels(), label => label.EndsWith("[2300% now -> 2300%]", StringComparison.Ordinal));

        game.Press("HighArtifactLimitDamageUp");
        Assert.Equal((0, before + 200), (game.Data.diamond, game.Main.Stats.currentDamagePercent));
        Assert.Contains("Max Attack  601% -> +903%", game.Labels());
    }

    /// <summary>No control asks these questions, but their OK buys the level as the row's button does, or says nothing.</summary>
    [Fact]
    public void TheOkOfAHighArtifactsQuestionBuysItsNextLevelAndFlashesItsRowOrSaysNothingWhenShort()
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.diamond) = (20, 25));
        game.Press("ArtifactSetActive", "ArtifactUIChange:1");
        // The first round pays 10 of the 25 diamonds. The 15 left are too few for the next level,
        // so the second round must change nothing, flash nothing and open no dialog.
        foreach (var bought in new[] { true, false })
        {
            var before = game.Data.HighArtifactMimicDamageLevel;
            game.Main.Dialog.ItemBuyFunction(HighArtifactTable.MimicDamage.Question);
            game.Press("ItemBuyButton");
            game.Wait(0.26);
            // With no glint on screen the sequence is empty and Max would throw, so a 0 stands in.
            var flash = game.Showing<Glint>().Select(glint => glint.Alpha).DefaultIfEmpty(0).Max();
            Assert.Equal((bought, bought), (game.Data.HighArtifactMimicDamageLevel != before, flash > 0.5f));
            Assert.Null(game.Main.Dialog.Showing);
            // Lets the flash of the first round die away, or the second would take it for its own.
            game.Wait(0.5);
        }

        Assert.Equal(15, game.Data.diamond);
    }

    [Fact]
    public void TheResetRefundsAllButTheKeepsakesAndTakesTheEffectsAway()
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.diamond, data.ruby) = (20, 10_000, 1_000));
        var (data, player) = (game.Data, game.Main.Player);
        var plain = Effects();
        game.Press("ArtifactSetActive", "ArtifactUIChange:1");
        game.Press("HighArtifactSpeedUp", "HighArtifactBoomerangDamageUp", "HighArtifactNextStage2Up");
        game.Hold("HighArtifactAttackSpeedUp", 1.5);
        game.Hold("HighArtifactMoreDiamondUp", 0.6);
        Assert.Equal((30, 1), (data.HighArtifactAttackSpeedLevel, data.HighArtifactMoreDiamondLevel));
        Assert.NotEqual(plain, Effects());

        game.Press("ResetNotice", "ItemBuyButton");
        // The reset costs all 1,000 rubies. Of the diamonds, 20 stay spent and
        // HighArtifactNextStage2Level stays at 1; the rest comes back.
        Assert.Equal((9_980, 0, 1), (data.diamond, data.ruby, data.HighArtifactNextStage2Level));
        Assert.Equal(plain, Effects());

        game.Press("ResetNotice");
        Assert.Equal(DialogCodes.NotEnoughCurrency, game.Main.Dialog.Showing);

        // Boxes a tuple, whose equality goes by value, so snapshots taken at different times can
        // be compared whole.
        object Effects() => (player.attackSpeed, player.highArtifactSpeed, game.Main.Stats.currentDamagePercent);
    }
}
