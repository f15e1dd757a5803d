using Whirlway.Game.Combat;
using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Water;

/// <summary>
/// The Water mode: riding a water pet that sinks unless tapped, the player meets 64 fish in their fixed order while the
/// water time lasts. Traps cost seconds and time items give them; the furthest fish caught is the stage.
/// </summary>
public sealed class WaterStageManager : ModeScene
{
    private const int MostAlive = 6;
    private const float ReleaseSeconds = 0.5f;
    private const float TrapSeconds = 3.4f;
    private const float TrapQuickening = 0.035f;
    private const float MostQuickening = 2.9f;
    private const int TimeItemPercent = 10;
    private const float FieldLeft = -6.5f, FieldRight = 6.8f;

    /// <summary>Fish come in from the right, off the screen; traps and time items from further right.</summary>
    private const float FishX = 7.4f, DriftX = 8;

    private const float Low = -4.5f, High = 9;

    private static readonly Onlookers Shoal = new([new(-1.5f, 3.6f), new(0.6f, 6.2f), new(2.4f, 2.6f)], FleeTo: (9, 12), Seconds: (1.5f, 2.5f))
    {
        TurnAround = true,
    };

    private readonly Template<WaterMonsterCtrl> fish;
    private readonly Template<WaterHazard> hazard;
    private readonly Release<WaterMonsterCtrl> release = new(WaterRules.Fish, MostAlive);
    private int currentMonsterNum = -1;

    public WaterStageManager(GameSession game)
        : base(game, WaterRules.Mode, scene => new WaterPlayerCtrl((WaterStageManager)scene))
    {
        Backdrop = World.Add(new SeaBackdrop { Position = new Vector2(0, WaterRules.Mode.Camera.Heights[0]) });
        World.Add(Walls());
        fish = new Template<WaterMonsterCtrl>(() => new WaterMonsterCtrl(this));
        hazard = new Template<WaterHazard>(() => new WaterHazard(this));
        Clock = new RunClock(() => WaterRules.RunSeconds(Data), WaterRules.RunSeconds(Data));
        Hud.AddHeadline("icons/hourglass", () => Clock.Text);
        PanelLayer.Add(new WaterPanel(this)).ShowWhen(() => !isDungeonStart);
        PanelLayer.Add(new WaterRunBar(this));
        WorldPointer = Rider;

        // The pet rises only on a tap on the sea, or a key pressed with the pointer there: one on the clock, the counters or any
        // other panel is not one.
        PanelsKeepPresses = true;
        KeysPressTheWorld = true;
    }

    [Terms]
    public static IEnumerable<string> Terms => ["NoChallenge", "SkipMessage2"];

    public RunClock Clock { get; }

    public WaterPlayerCtrl Rider => (WaterPlayerCtrl)Player;

    /// <summary>The furthest fish caught in this run, counted from 1.</summary>
    public long currentStageClear { get; private set; }

    public void WaterStart()
    {
        if (!IsReady || Refuses(Data.waterSkipCount < 1 ? "SkipMessage2" : Data.waterKey < 1 ? "NoChallenge" : null))
        {
            return;
        }

        currentStageClear = 0;
        release.Reset();
        Counts.Add(ref Data.waterCount);
        Data.waterKey--;
        BeginRun();
        Clock.Start(Run, () => EndRun(RunEnd.Failed));
        Run.Every(ReleaseSeconds, MonsterZen);
        Run.Start(TrapCoroutine());
    }

    public void MonsterUICreate(int kind)
    {
        if (kind != currentMonsterNum)
        {
            currentMonsterNum = kind;
            Hud.Monster.Show(WaterMonsterCtrl.Looks[kind], "Fish", (kind + 1).Plain());
        }
    }

    /// <summary>A fish is gone, caught or escaped. One in ten leaves a time item behind.</summary>
    public void MonsterDie(WaterMonsterCtrl gone)
    {
        var wasLast = release.Gone(gone);
        Hud.Monster.Empty();
        if (wasLast && !Player.isDie)
        {
            EndRun(RunEnd.Cleared);
        }

        if (isDungeonStart && Dice.Below(100) < TimeItemPercent)
        {
            Drift(HazardKind.TimeItem, gone.Position);
        }

        currentStageClear = Math.Max(currentStageClear, gone.monsterNum + 1);
        WaterRules.Rewards.Reached(Data, currentStageClear);
    }

    /// <summary>Sets a trap or a time item drifting.</summary>
    public WaterHazard Drift(HazardKind kind, Vector2 at)
    {
        var drifting = monsterSp.Spawn(hazard, at);
        drifting.SetUp(kind);
        return drifting;
    }

    /// <summary>
    /// At the player's end the field empties at once and the pet is put back to rest, before he stands down. A give-up
    /// leaves the fish to the tear-down's cover and the pet to its weight and the taps.
    /// </summary>
    protected override void OnRunEnding(RunEnd end)
    {
        if (end != RunEnd.GaveUp)
        {
            monsterSp.DespawnAll();
            release.Reset();
            Rider.Park();
        }
    }

    protected override void ClearField()
    {
        release.Reset();
        Rider.Bubbles.DespawnAll();
        currentMonsterNum = -1;
    }

    /// <summary>A few fish are about when the player arrives, and swim off.</summary>
    protected override void OnStart() => World.Start(Shoal.Flee(World, Dice, kind => WaterMonsterCtrl.Looks[kind]));

    private static Node Walls()
    {
        var walls = new Node();
        walls.Add(Actor.Wall(Tag.BoomerangWall, new Vector2(FieldRight + 1, 2), 2, 40));
        walls.Add(Actor.Wall(Tag.KnockWall, new Vector2(FieldLeft - 1, 2), 2, 40));
        return walls;
    }

    private void MonsterZen()
    {
        if (!Player.isDie)
        {
            release.Step(kind =>
            {
                var swimmer = monsterSp.Spawn(fish, new Vector2(FishX, 0));
                swimmer.Release(kind);
                return swimmer;
            });
        }
    }

    private IEnumerator<Wait> TrapCoroutine()
    {
        while (Player.battle)
        {
            yield return TrapSeconds - Math.Min((release.Released + 1) * TrapQuickening, MostQuickening);
            Drift(Dice.Pick(HazardKind.Traps), new Vector2(DriftX, Dice.Between(Low, High)));
        }
    }
}
