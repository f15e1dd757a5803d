using Whirlway.Game.Combat;
using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Car;

/// <summary>The Car mode: on a tank of fuel the player chases 77 runaways in their fixed order; the furthest beaten is the stage.</summary>
public sealed class CarStageManager : ModeScene
{
    /// <summary>A player left idle this long after a run is taken home.</summary>
    public const float AutoExitSeconds = 60;

    private const int MostAlive = 4;
    private const float ReleaseSeconds = 0.5f;
    private const int Portraits = 7;

    /// <summary>Runaways come in from the right, off the screen, at one of these.</summary>
    private static readonly Vector2[] SpawnPoints = [new(5.4f, 4.3f + CarRules.RestY), new(5.4f, 5.1f + CarRules.RestY), new(5.4f, 5.8f + CarRules.RestY)];

    private static readonly Onlookers Bystanders = new(
        [new(0.8f, 4.4f + CarRules.RestY), new(1.9f, 4.9f + CarRules.RestY), new(3, 4.4f + CarRules.RestY)], FleeTo: (8, 10), Seconds: (1, 2));

    private readonly Template<CarMonsterCtrl> monster;
    private readonly Release<CarMonsterCtrl> release = new(CarRules.Monsters, MostAlive);
    private readonly AutoExit idleExit;
    private readonly CarPanel panel;
    private int currentMonsterNum = -1;

    public CarStageManager(GameSession game)
        : base(game, CarRules.Mode, scene => new CarPlayerCtrl(scene))
    {
        monster = new Template<CarMonsterCtrl>(() => new CarMonsterCtrl(this));
        Clock = new RunClock(() => CarRules.RunSeconds(Data), CarRules.GaugeSeconds);
        Run.Add(new CarEngineSound(Audio));
        Hud.AddHeadline("icons/fuel", () => Clock.Text);
        panel = PanelLayer.Add(new CarPanel(this));
        idleExit = World.Add(new AutoExit(AutoExitSeconds, ExitButtonClick) { Active = false });
        RunBegan += () => idleExit.Active = false;
    }

    [Terms]
    public static IEnumerable<string> Terms => ["NoChallenge", "SkipMessage2", "RunawayTurtle"];

    public RunClock Clock { get; }

    /// <summary>The furthest runaway beaten in this run, counted from 1.</summary>
    public long currentStageClear { get; private set; }

    public void CarStart()
    {
        if (!IsReady || Refuses(Data.carSkipCount < 1 ? "SkipMessage2" : Data.carKey < 1 ? "NoChallenge" : null))
        {
            return;
        }

        currentStageClear = 0;
        release.Reset();
        Counts.Add(ref Data.carCount);
        Data.carKey--;
        BeginRun();
        Clock.Start(Run, () => EndRun(RunEnd.Failed));
        Run.Every(ReleaseSeconds, MonsterZen);
        panel.StageWave();
    }

    /// <summary>
    /// The panel shows the runaway being hit. Seven portraits serve all, and the panel changes only with the portrait, so a
    /// runaway that shares the one on show leaves the name as it is.
    /// </summary>
    public void MonsterUICreate(int number)
    {
        var portrait = number % Portraits;
        if (portrait != currentMonsterNum)
        {
            currentMonsterNum = portrait;
            Hud.Monster.Show(CarMonsterCtrl.Looks[portrait], "RunawayTurtle", $" {number + 1}");
        }
    }

    /// <summary>A runaway is gone, beaten or escaped.</summary>
    public void MonsterDie(CarMonsterCtrl gone)
    {
        var wasLast = release.Gone(gone);
        Hud.Monster.Empty();
        currentStageClear = Math.Max(currentStageClear, gone.monsterNum + 1);
        CarRules.Rewards.Reached(Data, currentStageClear);
        panel.StageWave();
        if (wasLast && !Player.isDie)
        {
            EndRun(RunEnd.Cleared);
        }
    }

    /// <summary>The run's end shows only its banner; the stage and the rewards stay on the panel.</summary>
    protected override void OnRunEnded(RunEnd end) => idleExit.Restart();

    /// <summary>A few runaways wait by the road and flee as the car arrives.</summary>
    protected override void OnStart() => World.Start(Bystanders.Flee(World, Dice, number => CarMonsterCtrl.Looks[number]));

    protected override void ClearField()
    {
        release.Reset();
        currentMonsterNum = -1;
    }

    private void MonsterZen()
    {
        if (!Player.isDie)
        {
            release.Step(number =>
            {
                var runaway = monsterSp.Spawn(monster, Dice.Pick(SpawnPoints));
                runaway.Release(number);
                return runaway;
            });
        }
    }
}
