/*
 * Tests the car chase as a whole run and as separate rules. Enter starts the car scene and waits
 * until it is ready; from there a test starts a run by button, lets time pass and brings down
 * runaways through Slay, which uses the ordinary hit path. Strength, fuel time and the release
 * order are checked without a scene, while skipping and the daily reset run from the main scene.
 * Keys, stages and rewards are read back from the save data.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Hud;
using Whirlway.Game.Modes;
using Whirlway.Game.Modes.Car;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Modes;

public class CarTests
{
    [Theory]
    [InlineData(0, 10)]
    [InlineData(9, 7_320)]
    [InlineData(63, 351_840_720)]
    [InlineData(80, 1_202_824_000)]
    public void RunawaysFollowTheirStrengthRule(int number, long strength) => Assert.Equal(strength, Runaways.Strength(number));

    /// <summary>
    /// Hit points are the strength squared times 25, here about 3.2e19, which is more than a long
    /// can hold. The cast comes first so that the expected product is also worked out in Int128.
    /// </summary>
    [Fact]
    public void TheStrongestRunawaysKeepTheirHitPointsWhole() =>
        Assert.Equal((Int128)1_127_668_120 * 1_127_668_120 * 25, Runaways.HitPoints(79));

    [Fact]
    public void AtMostFourChaseAtOnceAndEachOneBeatenOpensItsRewardOnce()
    {
        var (game, scene) = Enter();
        game.Press("CarStart");
        game.Wait(4);
        Assert.Equal(4, Alive(scene).Count());
        // The list is a snapshot: Alive filters on isDie, which Slay changes while the loop runs.
        foreach (var runaway in Alive(scene).Where(runaway => runaway.monsterNum < 3).ToList())
        {
            Slay(runaway);
        }

        Assert.Equal((3, 3), (game.Data.carStage, game.Data.carBestStage));
        game.Press("RewardGetButton:0", "RewardGetButton:1", "RewardGetButton:2");
        Assert.Equal((100, 500, 50), (game.Data.ruby, game.Data.emerald, game.Data.diamond));
        Assert.False(game.CanPress("RewardGetButton:0"));
        // Three runaways are beaten, so rewards 0 to 2 are open and the fourth is not. A claimed
        // one cannot be taken again.
        Assert.False(game.CanPress("RewardGetButton:3"));
        game.Wait(1.6);
        Assert.Equal(4, Alive(scene).Count());
    }

    [Fact]
    public void ARunawayShowsAtOnceAsItComes()
    {
        var (game, scene) = Enter();
        game.Press("CarStart");
        game.WaitUntil(() => Alive(scene).Count() == 4);
        Slay(Alive(scene).First());
        game.WaitUntil(() => Alive(scene).Count() == 4, seconds: 6);
        // Checked as soon as the fourth is alive again, so a replacement that faded in would still
        // be partly transparent here.
        Assert.All(Alive(scene), runaway => Assert.Equal(1, runaway.Subtree().OfType<SpriteChange>().First().Alpha));
    }

    [Fact]
    public void AQuickRestartBobsTheCarOnceAndFully()
    {
        var (game, scene) = Enter();
        game.WaitUntil(() => game.CanPress("CarStart"));
        // The resting height is taken before the first run, as the car may not be back at it when
        // the second one starts.
        var rest = scene.Player.Y;
        game.Press("CarStart");
        game.Wait(2.1);
        game.Press("DungeonGiveUpButtonClick");
        game.WaitUntil(() => scene.IsReady, seconds: 0.8);
        game.Press("CarStart");
        var highest = rest;
        for (var tick = 0; tick < 55; tick++)
        {
            game.Tick();
            highest = Math.Max(highest, scene.Player.Y);
        }

        Assert.True(highest > rest + 0.95f, $"the car rose only {highest - rest}");
    }

    [Fact]
    public void APlayerLeftIdleAfterARunIsTakenHomeButNotOneWhoStartsAnother()
    {
        var (game, scene) = Enter(data => data.carKey = 2);
        game.Press("CarStart");
        game.Press("DungeonGiveUpButtonClick");
        game.WaitUntil(() => scene.IsReady);
        game.Wait(CarStageManager.AutoExitSeconds - 5);
        game.Press("CarStart");
        // The second run begins 5 seconds before the idle limit and goes on for 10, so the old
        // countdown would have run out in the middle of it.
        game.Wait(10);
        Assert.Same(scene, game.Game.Scene);
        game.Press("DungeonGiveUpButtonClick");
        game.Wait(CarStageManager.AutoExitSeconds + 0.1);
        game.WaitUntil(() => game.Game.Scene is GameScene, seconds: 5);
    }

    /// <summary>A number that names no car shows the nearest car, seated and drawn by that car's own row.</summary>
    [Theory]
    [InlineData(0, 0, 19)]
    [InlineData(3, 3, 19)]
    [InlineData(4, 4, 30)]
    [InlineData(6, 6, 19)]
    [InlineData(10, 10, 30)]
    [InlineData(12, 10, 30)]
    [InlineData(-1, 0, 19)]
    public void EachCarIsDrawnBehindItsRidersOrInFrontOfThemAsItsRowSays(int car, int shown, int order)
    {
        var (_, scene) = Enter();
        scene.Data.currentCar = car;
        // A new player is built after the car number is set, and its body is then found by the
        // picture of the car expected.
        var player = new CarPlayerCtrl(scene);
        var body = player.Party.Children.OfType<Sprite>().Single(sprite => sprite.Picture == $"{CarPlayerCtrl.CarPictures}{shown}");
        Assert.Equal(order, body.Order);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEngineHumsFromTheStartOfARunToItsEndIfSoundsAreOn(bool sounds)
    {
        var audio = new RecordingAudio();
        var game = TestGame.Start(data => data.sfx = sounds, CarRules.Mode.Scene, usual => usual with { Audio = audio });
        game.WaitUntil(() => game.CanPress("CarStart"));
        Assert.Null(audio.Looping);
        game.Press("CarStart");
        Assert.Equal(sounds ? "loop-engine" : null, audio.Looping);
        game.Press("DungeonGiveUpButtonClick");
        Assert.Null(audio.Looping);

        game.WaitUntil(() => ((CarStageManager)game.Game.Scene!).IsReady);
        game.Press("CarStart");
        // Leaving the scene in the middle of a run must silence the engine too, not only giving
        // up.
        game.Game.GoTo(Scenes.Main);
        game.Wait(0.1);
        Assert.Null(audio.Looping);
    }

    [Fact]
    public void ARunawayThatSharesThePortraitOnShowLeavesTheNameAsItIs()
    {
        var (game, scene) = Enter();
        scene.MonsterUICreate(0);
        // Runaway 7 shares its portrait with runaway 0, so the first name stays; runaway 8 brings
        // a new one. Names count from one.
        scene.MonsterUICreate(7);
        Assert.Contains("Runaway Turtle 1", game.Labels());
        scene.MonsterUICreate(8);
        Assert.Contains("Runaway Turtle 9", game.Labels());
    }

    [Fact]
    public void TheFuelGaugeEmptiesEvenlyAndStaysFullWhileMoreFuelIsLeftThanFillsIt()
    {
        var (game, scene) = Enter(data => (data.buyAurora[9], data.auroraLevel[8]) = (true, 3));
        game.Press("CarStart");
        game.Wait(7.5);
        Assert.Equal(1, scene.Clock.Gauge);
        game.Wait(3);
        // The aurora makes the fuel last 38 seconds while the gauge spans 30. After 7.5 seconds
        // 30.5 are left and it is still full; after 10.5 it shows 27.5 / 30, about 0.917.
        Assert.Equal((38 - 10.5) / 30, scene.Clock.Gauge, 0.002);
    }

    [Fact]
    public void TheOrderIsDoneOnlyAtTheStepAfterItsLastCameOut()
    {
        var release = new Release<Node>(count: 2, mostAlive: 2);
        var (first, second) = (new Node(), new Node());
        var order = new Queue<Node>([first, second]);
        release.Step(_ => order.Dequeue());
        release.Step(_ => order.Dequeue());
        // Both have come out, but no step has followed yet, so the order does not count as done
        // and even the last one is not reported gone.
        Assert.False(release.Gone(first));
        Assert.False(release.Gone(second));

        (first, second) = (new Node(), new Node());
        order = new Queue<Node>([first, second]);
        release.Reset();
        release.Step(_ => order.Dequeue());
        release.Step(_ => order.Dequeue());
        // This step must ask for no third node, hence the factory that throws. It completes the
        // order, after which the first node gone still leaves one and the second is the last.
        release.Step(_ => throw new InvalidOperationException());
        Assert.False(release.Gone(first));
        Assert.True(release.Gone(second));
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 48)]
    public void TheFuelLastsLongerForEachCarAndTheFuelAurora(bool everything, int seconds)
    {
        var data = new DataManager();
        if (everything)
        {
            Array.Fill(data.buyCar.Items, true);
            (data.buyAurora[9], data.auroraLevel[8]) = (true, 3);
        }

        // The base is 30 seconds; the aurora at level 3 adds 8 and owning the cars adds the other
        // 10.
        Assert.Equal(seconds, CarRules.RunSeconds(data));
    }

    [Fact]
    public void ATakenSkipClosesTheRunForTheDay()
    {
        var (game, scene) = Enter(data => data.carSkipCount = 0);
        game.Press("CarStart");
        Assert.Equal(scene.Text["SkipMessage2"], scene.Notice.Text);
        // The start is refused with a notice and the five keys stay unspent.
        Assert.Equal(5, game.Data.carKey);
    }

    [Fact]
    public void TheSkipClaimsUpToTheBestStageAndTurnsTheKeysIntoKills()
    {
        var game = TestGame.Start(data => (data.carBestStage, data.bestStageCount) = (10, 50));
        game.Main.Panels.OpenPage(Panel.Content, CarContentUIManager.Page);
        game.Tick();
        game.Press("CarSkipNotice", "ItemBuyButton");
        game.Wait(0.2);
        Assert.Equal((300, 1_500, 150, 20, 400, 300, 30),
            (game.Data.ruby, game.Data.emerald, game.Data.diamond, game.Data.dragonBall, game.Data.feather, game.Data.timePiece, game.Data.pearl));
        // Five keys at best stage 10 count as 50 kills and five runs.
        Assert.Equal((50, 50, 5), (game.Data.carKillCount, game.Data.killCount, game.Data.carCount));
        Assert.Equal((0, 0), (game.Data.carKey, game.Data.carSkipCount));
        Assert.Equal(523, game.Main.Dialog.Showing);
        Assert.Contains("0/5", game.Labels());
    }

    [Fact]
    public void TheNewDayPaysWhatIsLeftOfTheOldOneAndClearsTheList()
    {
        var game = TestGame.Start(data =>
        {
            (data.carBestStage, data.carKey, data.dailyTime) = (20, 2, 0);
            Array.Fill(data.carReward, true, 0, 8);
        });
        game.Main.Daily.DailyButton();
        // The first eight rewards were already taken. Of those left up to stage 20, indices 9 and
        // 16 are the ones paid in diamonds, and the two unused keys count as 2 × 20 kills.
        Assert.Equal(CarRules.Rewards.Reward(9).Amount + CarRules.Rewards.Reward(16).Amount, game.Data.diamond);
        Assert.Equal((40, 2), (game.Data.carKillCount, game.Data.carCount));
        Assert.Equal((5, 1), (game.Data.carKey, game.Data.carSkipCount));
        Assert.DoesNotContain(true, game.Data.carReward);
    }

    private static (TestGame Game, CarStageManager Scene) Enter(Action<DataManager>? prepare = null)
    {
        var game = TestGame.Start(prepare, CarRules.Mode.Scene);
        var scene = (CarStageManager)game.Game.Scene!;
        game.WaitUntil(() => scene.IsReady);
        return (game, scene);
    }

    /// <summary>
    /// Evaluated afresh each time it is enumerated, so it follows the chase; beaten runaways that
    /// are still spawned are left out.
    /// </summary>
    private static IEnumerable<CarMonsterCtrl> Alive(CarStageManager scene) =>
        scene.monsterSp.Spawned().OfType<CarMonsterCtrl>().Where(runaway => !runaway.isDie);

    private static void Slay(CarMonsterCtrl runaway)
    {
        // With one hit point left a single hit is enough, and the death still runs through the
        // normal path that advances the stage.
        runaway.hp = 1;
        runaway.HitByTag(new WeaponTag(WeaponKind.Boomerang), runaway.Position);
    }
}
