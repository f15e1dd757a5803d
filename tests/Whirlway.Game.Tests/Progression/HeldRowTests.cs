/*
 * Checks the press-and-hold behaviour on upgrade rows from several menus. Open prepares a rich or
 * a poor game, follows the row's route from Rows and returns the game with a function that reads
 * the row's level. The tests then hold the row for exact times, or send the press and release
 * separately when something has to happen in between.
 */
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Progression;

/// <summary>Every held upgrade row shares one button: its repeats and its tap, and what a refusal does to a hold.</summary>
public sealed class HeldRowTests
{
    /// <summary>
    /// What the player sees when a hold goes on after its first refusal: the dialog opened again,
    /// the notice renewed, or neither because the hold is over.
    /// </summary>
    public enum Refusal
    {
        DialogAgain,
        NoticeAgain,
        EndsTheHold,
    }

    [Theory]
    [InlineData("MergeSkillUp:0")]
    [InlineData("CreateSkillUp:0")]
    [InlineData("HighArtifactAttackSpeedUp")]
    [InlineData("AwakenUp:0")]
    [InlineData("LimitBreakBuy:1")]
    [InlineData("DamageUp")]
    [InlineData("PieceDamageBuy")]
    public void AHoldBuysOnceForItsTapAndOnceForEachIntervalDueByTheReleaseFromAQuarterSecondAndAnIntervalAfterThePress(string row)
    {
        var (game, level) = Open(row, rich: true);
        var bought = new List<int>();
        // The figures fit an interval of 0.025 seconds, with repeats due at 0.275, 0.3, 0.325 and
        // so on. Letting go at 0.27 leaves the tap alone, 0.29 adds one repeat, 0.31 two, and 0.5
        // ten, which makes 11.
        foreach (var seconds in new[] { 0.27, 0.29, 0.31, 0.5 })
        {
            var before = level();
            game.Hold(row, seconds);
            bought.Add(level() - before);
        }

        Assert.Equal([1, 2, 3, 11], bought);
    }

    [Theory]
    [InlineData("MergeSkillUp:0", Refusal.DialogAgain)]
    [InlineData("HighArtifactAttackSpeedUp", Refusal.DialogAgain)]
    [InlineData("PieceDamageBuy", Refusal.DialogAgain)]
    [InlineData("DamageUp", Refusal.NoticeAgain)]
    [InlineData("LimitBreakBuy:1", Refusal.NoticeAgain)]
    [InlineData("AwakenUp:0", Refusal.EndsTheHold)]
    public void ARefusedRepeatSaysWhyAgainAtEachRepeatUnlessItsRowEndsTheHold(string row, Refusal refusal)
    {
        var (game, level) = Open(row, rich: false);
        var point = game.Reach(row);
        game.Send(InputKind.Down, point);
        // Long enough for the first repeat at 0.275 seconds, so a refusal has been given while the
        // button is still down.
        game.Wait(0.3);
        var (dialog, notice) = (game.Main.Dialog, game.Main.Notice);
        Assert.True(dialog.Showing == DialogCodes.NotEnoughCurrency || notice.Text == game.Main.Text["NoMoney"]);
        // With the dialog closed by hand, finding it open a second later proves that a later
        // repeat opened it again.
        dialog.Close();
        game.Wait(1);
        Assert.Equal(refusal == Refusal.DialogAgain, dialog.Showing == DialogCodes.NotEnoughCurrency);
        // A notice at nearly full strength after a whole second has been renewed by the repeats.
        Assert.Equal(refusal == Refusal.NoticeAgain, notice.Alpha > 0.99f);
        game.Send(InputKind.Up, point);
        Assert.Equal(0, level());
    }

    /// <summary>A pause ends a hold, and so does a resume that comes alone, as the computer's waking from sleep does.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APauseOrAWakeEndsAHoldAndNothingRepeatsUntilTheNextPress(bool minimised)
    {
        const string Row = "HighArtifactAttackSpeedUp";
        var (game, level) = Open(Row, rich: true);
        // Only the press is sent. Its release never comes, so the pause or the resume alone has to
        // end the hold.
        game.Send(InputKind.Down, game.Reach(Row));
        game.Wait(0.1);
        if (minimised)
        {
            game.Game.Pause();
        }

        game.Game.Resume();
        var before = level();
        game.Wait(1);
        Assert.Equal(before, level());
        // Too short for a repeat, so exactly one level shows that a new press works again and that
        // the old hold adds nothing to it.
        game.Hold(Row, 0.27);
        Assert.Equal(before + 1, level());
    }

    /// <summary>Each held row: the buttons that lead to it, and the level it raises.</summary>
    private static readonly Dictionary<string, (string[] Route, Func<DataManager, int> Level)> Rows = new()
    {
        ["MergeSkillUp:0"] = (["WarUISetActive", "AbilityUIChange:2", "AbilityUIChange:8"], data => data.mergeSkillLevel[1]),
        ["CreateSkillUp:0"] = (["WarUISetActive", "AbilityUIChange:2", "AbilityUIChange:7"], data => data.createSkillLevel[1]),
        ["HighArtifactAttackSpeedUp"] = (["ArtifactSetActive", "ArtifactUIChange:1"], data => data.HighArtifactAttackSpeedLevel),
        ["AwakenUp:0"] = (["WarUISetActive", "AbilityUIChange:4"], data => data.boomerangAwaken[0]),
        ["LimitBreakBuy:1"] = (["WarUISetActive", "AbilityUIChange:5"], data => data.boomerangLimitBreak[1]),
        ["DamageUp"] = (["WarUISetActive"], data => data.damageLevel),
        ["PieceDamageBuy"] = (["ItemSetActive", "ItemUIChange:2", "ItemUIChange:9"], data => data.pieceDamageLevel),
    };

    /// <summary>The row's page, with the money for many levels or for none, and the level that the row raises.</summary>
    private static (TestGame Game, Func<int> Level) Open(string row, bool rich)
    {
        var game = TestGame.Start(data =>
        {
            (data.bestStageCount, data.boomerang[9]) = (50, 1);
            // Without this money each purchase on the row is refused, which the refusal test
            // needs.
            if (rich)
            {
                data.emerald = data.diamond = data.feather = data.gold = data.ruby = data.piece = 1_000_000;
                Array.Fill(data.ore, 1_000_000);
            }
        });
        var (route, level) = Rows[row];
        game.Press(route);
        // The level is handed back as a function so that each call reads the data as it then
        // stands.
        return (game, () => level(game.Data));
    }
}
