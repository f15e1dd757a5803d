/*
 * Plays the Water mode, from the pet's rise on a tap to the hazards, the fish, the clock, the end
 * of a run and the skip's pay. Most tests call Enter, which waits for the scene to be ready, and
 * then press WaterStart. Hazards are put in place with Drift rather than waited for, and time
 * moves only through Wait, WaitUntil, Tick or the presses and taps themselves. Two theories run
 * the Car and Time scenes as well, since the three share the rules for when a start can be
 * pressed.
 */
using Whirlway.Engine.Tracing;
using Whirlway.Game.Combat;
using Whirlway.Game.Hud;
using Whirlway.Game.Modes;
using Whirlway.Game.Modes.Water;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Modes;

public class WaterTests
{
    /// <summary>
    /// The pet rises on a tap on the sea, or a key pressed with the pointer there; one on a button, the clock at the top, a counter
    /// or the clock's bar is not one.
    /// </summary>
    [Theory]
    [InlineData("sea", false, true)]
    [InlineData("button", false, false)]
    [InlineData("clock", false, false)]
    [InlineData("counter", false, false)]
    [InlineData("bar", false, false)]
    [InlineData("sea", true, true)]
    [InlineData("clock", true, false)]
    public void OnlyATapOnTheSeaLiftsThePet(string where, bool byKey, bool lifts)
    {
        var (game, scene) = Enter(data => data.rainSkillLevel = 1);
        game.Press("WaterStart");
        game.Wait(1);
        // The height is read just before the input, so that only a real lift within the next 0.1 s
        // can bring the pet above it.
        var y = scene.Rider.Y;
        var shown = scene.Ui.Subtree().OfType<Widget>().Where(widget => widget.ActiveInTree).ToList();
        if (where == "button")
        {
            game.Press("RainSkillButtonClick");
        }
        else
        {
            // All places but the sea are taken from the widgets now on screen, so the test follows
            // the layout. Single also demands that there is just one hourglass and one bar.
            var point = where switch
            {
                "sea" => new Vector2(540, 600),
                "clock" => shown.OfType<Image>().Single(image => image.Picture == "icons/hourglass").ScreenCentre,
                "counter" => shown.OfType<Counter>().First().ScreenCentre,
                _ => shown.OfType<Bar>().Single().ScreenCentre,
            };
            if (byKey)
            {
                // The pointer is moved first, because a key counts as a tap only where the pointer
                // stands.
                game.Send(InputKind.Move, point);
                game.Send(InputKind.Key, point);
            }
            else
            {
                game.Tap(point);
            }
        }

        game.Wait(0.1);
        Assert.Equal(lifts, scene.Rider.Y > y);
    }

    [Theory]
    [InlineData(false, 0, "-3")]
    [InlineData(true, 9, "Defence")]
    public void ATrapTakesThreeSecondsUnlessAShieldTurnsItAway(bool aurora, int level, string shown)
    {
        // The level belongs to the same aurora as the flag, one place earlier: buyAurora[17] goes
        // with auroraLevel[16].
        var (game, scene) = Enter(data => (data.buyAurora[17], data.auroraLevel[16]) = (aurora, level));
        game.Press("WaterStart");
        var seconds = scene.Clock.Seconds;
        // Dropped right on the pet, the mine touches him on the next tick.
        scene.Drift(HazardKind.SeaMine, scene.Rider.WorldPosition);
        game.Tick();
        Assert.Equal(seconds - (aurora ? 0 : 3), scene.Clock.Seconds);
        Assert.Equal(aurora ? 4 : 0, scene.Rider.defenceCount);
        Assert.Contains(scene.Effects.Texts, text => text.Contains(shown, StringComparison.Ordinal));

        scene.Drift(HazardKind.TimeItem, scene.Rider.WorldPosition);
        game.Tick();
        // The time item gives 3 s. Without the shield that only makes up for the trap, -3 + 3 = 0;
        // with it the clock ends 3 s ahead.
        Assert.Equal(seconds + (aurora ? 3 : 0), scene.Clock.Seconds);
    }

    /// <summary>A run that ends while he still swims in leaves him where it found him, however it ends.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunEndedDuringTheSwimInStopsHimWhereHeIs(bool givesUp)
    {
        var (game, scene) = Enter();
        game.Press("WaterStart");
        // 0.2 s is short enough that he is still on his way in when the run ends.
        game.Wait(0.2);
        if (givesUp)
        {
            game.Press("DungeonGiveUpButtonClick");
        }
        else
        {
            // Damage of long.MaxValue kills whatever his hit points are.
            scene.Player.HitDamage(long.MaxValue);
        }

        var x = scene.Rider.X;
        game.Wait(3);
        Assert.Equal(x, scene.Rider.X);
    }

    /// <summary>
    /// The mine comes in 3 above the player. After 1.5 s it must have sunk by at least 1 but not
    /// gone below his height, which shows that it steers towards him and does not just fall.
    /// </summary>
    [Fact]
    public void ASeaMineMakesForThePlayersHeightAsSoonAsItComesIn()
    {
        var (game, scene) = Enter();
        game.Press("WaterStart");
        game.Wait(1);
        var start = scene.Player.Y + 3;
        var mine = scene.Drift(HazardKind.SeaMine, new Vector2(8, start));
        game.Wait(1.5);
        Assert.InRange(mine.Y, scene.Player.Y, start - 1);
    }

    [Fact]
    public void TheTraceTellsWhichHazardDriftsInAndWhatItsTouchDoes()
    {
        var (game, scene) = Enter();
        // The log has to exist before the hazards do, as their spawn lines are what it is asked
        // for. The lines are compared whole, so a change to the trace's wording or number format
        // fails here.
        var log = new TraceLog(game);
        scene.Drift(HazardKind.TimeItem, new Vector2(8, 2));
        scene.Drift(HazardKind.SeaMine, new Vector2(8, 2));
        game.Tick();
        Assert.Equal(
            ["WaterHazard spawn at (8, 2), time-item, velocity (-2, 0), a touch gives 3 s", "WaterHazard spawn at (8, 2), trap-0, velocity (-2, 0), a touch costs 3 s"],
            log.Lines("spawn").Select(line => line.Text));
    }

    /// <summary>
    /// What bobs is the hazard itself, with what it touches, not its picture alone. It sinks as it rises, quickly at first: a
    /// quarter of the way into the sinking it has come down more than half the way.
    /// </summary>
    [Theory]
    [InlineData("Anchor", 0.5f, 2)]
    [InlineData("TimeItem", 0.1f, 1)]
    public void ABobbingHazardRisesAndSinksWithItsTouch(string kind, float height, float seconds)
    {
        // A quadratic ease-out has covered 1 - 0.5625 = 0.4375 of its way after a quarter of its
        // time. For the anchor, 0.5 high, that means a height of 2 + 0.5 x 0.5625 = 2.281 half a
        // second into the sinking.
        const float EasedOutAtAQuarter = 1 - 0.75f * 0.75f;
        var (game, scene) = Enter();
        game.Press("WaterStart");
        // The kind is looked up by name among the static fields of HazardKind; a name in the rows
        // that no longer matches a field makes the test throw.
        var hazard = scene.Drift((HazardKind)typeof(HazardKind).GetField(kind)!.GetValue(null)!, new Vector2(8, 2));
        game.Wait(seconds);
        Assert.Equal(2 + height, hazard.Y, 0.02f);
        // The first wait ended at the top. This one goes a quarter into the sinking and the last
        // covers the other three quarters, so the hazard is back at its starting height of 2.
        game.Wait(seconds / 4);
        Assert.Equal(2 + height * (1 - EasedOutAtAQuarter), hazard.Y, 0.01f);
        game.Wait(seconds * 3 / 4);
        Assert.Equal(2, hazard.Y, 0.02f);
    }

    /// <summary>
    /// The clock's text stops at zero even when its seconds are below it, and a clock that has run
    /// out ends the run.
    /// </summary>
    [Fact]
    public void TheClockNeverReadsBelowNothing()
    {
        var (game, scene) = Enter();
        game.Press("WaterStart");
        scene.Clock.Seconds = -1;
        Assert.Equal("00:00", scene.Clock.Text);
        game.Wait(1);
        Assert.False(scene.isDungeonStart);
    }

    /// <summary>A death clears the field and parks the pet at once; a give-up leaves both to its tear-down's cover.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGiveUpLeavesTheFishToTheCoverAndThePetToItsWeight(bool givesUp)
    {
        var (game, scene) = Enter();
        game.Press("WaterStart");
        game.Wait(2);
        // There must be fish before the run ends, or finding none afterwards would prove nothing.
        Assert.NotEmpty(Fish(scene));
        if (givesUp)
        {
            game.Press("DungeonGiveUpButtonClick");
        }
        else
        {
            scene.Player.HitDamage(long.MaxValue);
        }

        game.Wait(0.2);
        // 0.2 s after the end, a give-up still has its fish and a pet that falls; after a death
        // both are already dealt with. By 0.4 s the fish are gone either way.
        Assert.Equal(givesUp, Fish(scene).Any());
        Assert.Equal(givesUp, scene.Rider.IsSimulated);
        game.Wait(0.2);
        Assert.Empty(Fish(scene));
        // A new start is possible 0.8 s after a give-up and 1.8 s after a death.
        game.Wait(givesUp ? 0.4 : 1.4);
        Assert.True(game.CanPress("WaterStart"));
        if (givesUp)
        {
            // Still simulated, the pet has sunk more than 1 below his rest height, and a tap lifts
            // him even though no run is on.
            Assert.True(scene.Rider.BodyY < WaterPetCtrl.RestY - 1);
            var sunk = scene.Rider.Y;
            game.Tap(new Vector2(540, 600));
            game.Wait(0.1);
            Assert.True(scene.Rider.Y > sunk);
        }
        else
        {
            Assert.Equal(WaterPetCtrl.RestY, scene.Rider.BodyY, 3);
        }
    }

    /// <summary>A fish that touches the player slides back and stays there: its swim in stops with the recoil.</summary>
    [Fact]
    public void AFishThatTouchesThePlayerStopsWhereItsRecoilEnds()
    {
        var (game, scene) = Enter(data => data.bearCheck = true);
        // The lowest rolls make the bear block, so the touch is counted in bearDefenceCount and
        // does not hurt the player.
        game.Dice.AlwaysLowest();
        game.Wait(2.5);
        game.Press("WaterStart");
        game.Wait(0.6);
        var fish = Assert.Single(Fish(scene));
        scene.Rider.Position = fish.WorldPosition;
        var x = fish.X;
        game.Tick();
        // Moves the pet out of the way, so that only the fish's own movement is measured from here
        // on.
        scene.Rider.X = -2;
        Assert.Equal(1, game.Data.bearDefenceCount);
        game.Wait(0.6);
        Assert.Equal(x + 0.4f, fish.X, 0.05f);
        // The second look, 0.4 s later at the same place, shows that the fish has not taken up its
        // swim again.
        game.Wait(0.4);
        Assert.Equal(x + 0.4f, fish.X, 0.05f);
    }

    /// <summary>Bubbles rise at one pace from the start, drift sideways for 3 s and go back to their pool a while after they pop.</summary>
    [Fact]
    public void BubblesRiseSteadilyAndGoBackAfterTheirPop()
    {
        var (game, scene) = Enter();
        game.WaitUntil(() => scene.Rider.Bubbles.Count > 0);
        var bubble = scene.Rider.Bubbles.Spawned().OfType<WaterBubbleCtrl>().First();
        var y = bubble.Y;
        game.Wait(0.2);
        // The bubble rises 0.3 in the first 0.2 s, and the next 0.2 s must add the same; a rise
        // that sped up or slowed down would differ.
        var early = bubble.Y - y;
        game.Wait(0.2);
        Assert.Equal(0.3f, early, 0.02f);
        Assert.Equal(early, bubble.Y - y - early, 0.02f);
        var seconds = game.Game.Loop.Seconds;
        game.WaitUntil(() => !bubble.Active, 8);
        // Counted from 0.4 s after the first look, the bubble must stay active for more than 2.7 s
        // and be back in its pool within the 8 s allowed.
        Assert.True(game.Game.Loop.Seconds - seconds > 0.6 + 2.1);
    }
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 73)]
    public void TheWaterTimeGrowsWithEachPetAndTheWaterAurora(bool everything, int seconds)
    {
        // The rule reads nothing but the saved data, so no game is started. A bare save gives 50
        // s; with each pet and the aurora at level 3 it gives 73 s.
        var data = new DataManager();
        if (everything)
        {
            Array.Fill(data.buyWaterPet.Items, true);
            (data.buyAurora[5], data.auroraLevel[4]) = (true, 3);
        }

        Assert.Equal(seconds, WaterRules.RunSeconds(data));
    }

    /// <summary>
    /// Each stage pays its own number in pearls: 1 + 2 + ... + 10 = 55, and 64 x 65 / 2 = 2,080.
    /// The caught fish go to waterKillCount but not to killCount, and the reward of stage 64 stays
    /// unclaimed even when the skip reaches it.
    /// </summary>
    [Theory]
    [InlineData(10, 55, 10)]
    [InlineData(64, 2_080, 64)]
    public void TheSkipPaysThePearlsUpToTheBestStageAndCountsNoKills(int best, long pearls, long caught)
    {
        var game = TestGame.Start(data => (data.waterBestStage, data.bestStageCount) = (best, 100));
        game.Main.Panels.OpenPage(Panel.Content, WaterContentUIManager.Page);
        game.Tick();
        game.Press("WaterSkipNotice", "ItemBuyButton");
        game.Wait(0.2);
        Assert.Equal((pearls, caught, 5, 0), (game.Data.pearl, game.Data.waterKillCount, game.Data.waterCount, game.Data.killCount));
        Assert.Equal((0, 0, false), (game.Data.waterKey, game.Data.waterSkipCount, game.Data.waterReward[64]));
        Assert.Equal(568, game.Main.Dialog.Showing);
    }

    /// <summary>
    /// The start is refused at 0.9 s and allowed at 1.05 s, which places the change at about one
    /// second after the scene opens.
    /// </summary>
    [Theory]
    [InlineData("CarScene", "CarStart")]
    [InlineData("WaterScene", "WaterStart")]
    [InlineData("TimeScene", "TimeStart")]
    public void ARunCanStartOnlyASecondAfterTheSceneOpens(string sceneName, string start)
    {
        var game = TestGame.Start(scene: sceneName);
        game.Wait(0.9);
        Assert.False(game.CanPress(start));
        game.Wait(0.15);
        Assert.True(game.CanPress(start));
    }

    [Theory]
    [InlineData("CarScene", "CarStart")]
    [InlineData("WaterScene", "WaterStart")]
    [InlineData("TimeScene", "TimeStart")]
    public void WithNoKeyLeftTheStartStaysGreyAfterTheOpening(string sceneName, string start)
    {
        var game = TestGame.Start(data => (data.carKey, data.waterKey, data.timeKey) = (0, 0, 0), sceneName);
        // 2 s is well past the opening second, so the grey button can only come from the missing
        // key.
        game.Wait(2);
        Assert.False(game.CanPress(start));
    }

    /// <summary>
    /// Fish are numbered from 0 in the code and from 1 on screen, so 11 reads Fish12, with no space
    /// between word and number.
    /// </summary>
    [Fact]
    public void AFishIsNamedByTheWordForFishAndItsNumberCloseUp()
    {
        var (game, scene) = Enter();
        scene.MonsterUICreate(11);
        Assert.Contains("Fish12", game.Labels());
    }

    [Fact]
    public void TheSceneTipsEndWithTheDaysEntriesTheCheckInAndTheTap()
    {
        var (game, _) = Enter();
        game.Press("ItemNoticeOpen");
        game.Wait(0.4);
        var text = game.Game.Text;
        var tips = $"▶ {text["TodayFiveEnter"]}\n▶ {text["DailyCheckReEnter"]}\n▶ {text["AirContent1"]}";
        Assert.Contains(game.Labels(), label => label.EndsWith(tips, StringComparison.Ordinal));
    }

    /// <summary>
    /// The fish now out of their pool. Call it anew for each check, as fish come and go between
    /// ticks.
    /// </summary>
    private static IEnumerable<WaterMonsterCtrl> Fish(WaterStageManager scene) => scene.monsterSp.Spawned().OfType<WaterMonsterCtrl>();

    /// <summary>
    /// Opens the Water scene with data changed by prepare and waits for it to be ready, since
    /// WaterStart cannot be pressed at first.
    /// </summary>
    private static (TestGame Game, WaterStageManager Scene) Enter(Action<DataManager>? prepare = null)
    {
        var game = TestGame.Start(prepare, WaterRules.Mode.Scene);
        var scene = (WaterStageManager)game.Game.Scene!;
        game.WaitUntil(() => scene.IsReady);
        return (game, scene);
    }
}
