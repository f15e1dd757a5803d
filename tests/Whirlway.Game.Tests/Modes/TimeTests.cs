/*
 * Plays the Time mode through a running test game: what a hit pays, how long a run lasts, what a
 * touch of the target does and what the skip pays for the keys. The tests of a run go through
 * Enter, which opens the scene and waits until it is ready; they then press TimeStart and move
 * time on with Wait or Tick. The skip tests open the mode's page from the main scene instead.
 * Results are read from the saved data, the scene and the labels on screen.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Modes;
using Whirlway.Game.Modes.Time;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Modes;

public class TimeTests
{
    /// <summary>
    /// The three hits that count pay their levels, 30 + 40 + 49 = 119, while the rain boomerang's
    /// 20 and the shadow's 10 add nothing. As 119 passes the old best of 100, the best moves up
    /// with the total.
    /// </summary>
    [Fact]
    public void AHitPaysTheBoomerangsLevelAndOnlyThrownOnesCount()
    {
        var (game, scene) = Enter(data => data.timeBestStage = 100);
        game.Press("TimeStart");
        foreach (var (kind, level) in new[] { (WeaponKind.Boomerang, 30), (WeaponKind.PowerBoomerang, 40), (WeaponKind.Boomerang, 49),
                     (WeaponKind.RainBoomerang, 20), (WeaponKind.MonkeySpanner, 0), (WeaponKind.BoomerangShadow, 10) })
        {
            scene.Monster.HitByTag(new WeaponTag(kind, level), scene.Monster.Position);
        }

        Assert.Equal((119, 119, 119), (game.Data.timePiece, game.Data.timeTodayTimePiece, game.Data.timeBestStage));
        Assert.Equal((1, 2), (game.Data.timeCount, game.Data.timeKey));
    }

    /// <summary>
    /// The hit comes after EndRun, so its 12 must reach both the lasting total and the run's own
    /// tempTimePiece with no run going on.
    /// </summary>
    [Fact]
    public void ABoomerangThatLandsAfterTheRunHasEndedStillPays()
    {
        var (game, scene) = Enter();
        game.Press("TimeStart");
        scene.EndRun(RunEnd.Failed);
        scene.Monster.HitByTag(new WeaponTag(WeaponKind.PowerBoomerang, 12), scene.Monster.Position);
        Assert.Equal((12, 12), (game.Data.timePiece, scene.Monster.tempTimePiece));
    }

    [Fact]
    public void ARunLastsItsSecondsAndAQuickRestartThrowsNoFaster()
    {
        // An aurora's level is stored one place before its purchase flag: buyAurora[3] goes with
        // auroraLevel[2].
        var (game, scene) = Enter(data => (data.boomerang[5], data.buyAurora[3], data.auroraLevel[2], data.carStage) = (1, true, 2, 17));
        game.Press("TimeStart");
        Assert.Contains("00:16", game.Labels());

        // The run has no stage of its own; its line shows the day's Car stage.
        Assert.Contains("Stage : 17", game.Labels());
        game.Wait(3);
        // Gives up after 3 s and starts again 0.8 s later, so that a throw carried over from the
        // first run would show in the count taken over the next 6 s.
        game.Press("DungeonGiveUpButtonClick");
        game.Wait(0.8);
        var before = game.Data.attackCount;
        game.Press("TimeStart");
        game.Wait(6);
        var once = game.Data.attackCount - before;
        // 6 + 9.9 s stops just short of the 16 s on the clock; the next 0.2 s goes past it.
        game.Wait(9.9);
        Assert.True(scene.isDungeonStart);
        game.Wait(0.2);
        Assert.False(scene.isDungeonStart);
        Assert.Contains("End", game.Labels());

        // This start follows a run that ended by its clock, with a longer pause. Its first 6 s
        // must bring exactly as many throws as the quick restart did.
        game.Wait(2);
        game.Press("TimeStart");
        before = game.Data.attackCount;
        game.Wait(6);
        Assert.Equal(once, game.Data.attackCount - before);
    }

    /// <summary>
    /// The target hurts a player who touches it by its number, unless the bear blocks: a block is counted and shows its miss and
    /// one spark, at the player, as no bear travels with him here. Either way the target only slides back a little.
    /// </summary>
    [Theory]
    [InlineData(false, 40_000, "10,000")]
    [InlineData(true, 50_000, "miss\n")]
    public void ATouchOfTheTargetHurtsThePlayerUnlessTheBearBlocks(bool bear, long left, string shown)
    {
        var (game, scene) = Enter(data => data.bearCheck = bear);
        game.Press("TimeStart");
        // The lowest roll makes the bear block whenever he is there, so the bear flag alone
        // decides the outcome.
        game.Dice.Fix = (lowest, _) => lowest;
        scene.Player.hp = 50_000;
        var x = scene.Monster.X = scene.Player.X;
        game.Tick();

        Assert.Equal((left, bear ? 1 : 0), (scene.Player.hp, game.Data.bearDefenceCount));
        Assert.Contains(shown, scene.Effects.Texts);
        var sparks = scene.Effects.Subtree().OfType<ParticleNode>().Where(node => node.ActiveInTree && node.Particle == Particle.BearParticle);
        Assert.Equal(bear ? [scene.Player.WorldPosition] : [], sparks.Select(spark => spark.WorldPosition));
        // Leaves the recoil time to finish: the target ends 0.4 from where it touched, and the run
        // goes on.
        game.Wait(0.6);
        Assert.Equal(x + 0.4f, scene.Monster.X, 0.01f);
        Assert.True(scene.isDungeonStart);
    }

    /// <summary>
    /// The touch costs 10,000, far more than a new player's hit points, so a single tick is enough
    /// to end the run and count a death.
    /// </summary>
    [Fact]
    public void ATouchThatTakesTheLastHitPointsEndsTheRun()
    {
        var (game, scene) = Enter();
        game.Press("TimeStart");
        scene.Monster.X = scene.Player.X;
        game.Tick();

        Assert.Equal((false, 1), (scene.isDungeonStart, game.Data.dieCount));
        Assert.True(scene.Player.isDie);
        game.Wait(0.1);
        Assert.Contains("End", game.Labels());
    }

    /// <summary>A best of 0 is not refused: the keys go for nothing, and the skip is still said to be done.</summary>
    [Theory]
    [InlineData(2_000, 14_000)]
    [InlineData(long.MaxValue / 2, long.MaxValue)]
    [InlineData(0, 0)]
    public void TheSkipPaysTheBestRunForEachKeyAndTheKeysAreCapped(long best, long paid)
    {
        var game = TestGame.Start(data => (data.timeBestStage, data.timeKey, data.bestStageCount) = (best, 150, 100));
        // The 150 keys asked for come down to 100 at the start; the payment below is then checked
        // with 7.
        Assert.Equal(100, game.Data.timeKey);
        game.Data.timeKey = 7;
        game.Main.Panels.OpenPage(Panel.Content, TimeContentUIManager.Page);
        game.Tick();
        game.Press("TimeSkip");
        game.Press("ItemBuyButton");
        game.Wait(0.2);
        // 2,000 x 7 = 14,000. Half of the largest long times 7 would overflow, so the pay stops at
        // long.MaxValue instead of wrapping to a wrong number.
        Assert.Equal((paid, paid, 0), (game.Data.timePiece, game.Data.timeTodayTimePiece, game.Data.timeKey));
        Assert.Equal(DialogCodes.SkipDone, game.Main.Dialog.Showing);
        game.Press("ItemBuyButton", "TimeSkip");
        Assert.Equal(game.Game.Text["NoChallenge"], game.Main.Notice.Text);
    }

    /// <summary>The skip line is written as the page opens and by the skip: a new day's keys show only when the page opens again.</summary>
    [Fact]
    public void TheSkipLineIsWrittenAsThePageOpensAndBySkips()
    {
        var game = TestGame.Start(data => (data.timeBestStage, data.timeKey, data.bestStageCount) = (2_000, 7, 100));
        game.Main.Panels.OpenPage(Panel.Content, TimeContentUIManager.Page);
        game.Tick();
        Assert.Contains("2,000 X 7 = 14,000", game.Labels());

        // Clearing dailyTime before DailyButton makes a new day: the keys go from 7 to 10, yet the
        // line on the open page still says 7.
        game.Data.dailyTime = 0;
        game.Main.Daily.DailyButton();
        game.Main.Panels.Close(Panel.DailyExit);
        game.Tick();
        Assert.Equal(10, game.Data.timeKey);
        Assert.Contains("2,000 X 7 = 14,000", game.Labels());

        game.Press("TimeSkip");
        game.Press("ItemBuyButton");
        game.Wait(0.2);
        Assert.Contains("2,000 X 0 = 0", game.Labels());

        game.Data.dailyTime = 0;
        game.Main.Daily.DailyButton();
        // The page must be closed and opened again here, as opening is what rewrites the line with
        // the new day's 3 keys.
        game.Main.Panels.Close(Panel.Content);
        game.Main.Panels.OpenPage(Panel.Content, TimeContentUIManager.Page);
        game.Tick();
        Assert.Contains("2,000 X 3 = 6,000", game.Labels());
    }

    /// <summary>
    /// Opens the Time scene with data changed by prepare, and returns only once the scene is ready,
    /// so that a test can press TimeStart straight away.
    /// </summary>
    private static (TestGame Game, TimeStageManager Scene) Enter(Action<DataManager>? prepare = null)
    {
        var game = TestGame.Start(prepare, TimeRules.Mode.Scene);
        var scene = (TimeStageManager)game.Game.Scene!;
        game.WaitUntil(() => scene.IsReady);
        return (game, scene);
    }
}
