/*
 * Builds the clock and the target that the headline and panel read, and lets TimeStart spend a key
 * on a run that ends when the clock runs out.
 */
namespace Whirlway.Game.Modes.Time;

/// <summary>The Time mode: a few seconds of throws at a standing target, each hit paid in time pieces.</summary>
public sealed class TimeStageManager : ModeScene
{
    private static readonly Vector2 TargetPlace = new(1.9f, Stage.StageLayout.GroundY);

    public TimeStageManager(GameSession game)
        : base(game, TimeRules.Mode, scene => new SidePlayer(scene, withCompanions: false))
    {
        Clock = new RunClock(() => TimeRules.RunSeconds(Data), TimeRules.GaugeSeconds);
        Monster = World.Add(new TimeMonsterCtrl(this) { Position = TargetPlace });
        Hud.AddHeadline("icons/hourglass", () => Clock.Text);
        PanelLayer.Add(new TimePanel(this));
    }

    public RunClock Clock { get; }

    public TimeMonsterCtrl Monster { get; }

    public void TimeStart()
    {
        if (!IsReady || Refuses(Data.timeKey < 1 ? "NoChallenge" : null))
        {
            return;
        }

        // The best is raised from this tally as hits pay, so without the reset a run of 40 after
        // one of 60 would record 100.
        Monster.DamageReset();
        Counts.Add(ref Data.timeCount);
        Data.timeKey--;
        BeginRun();
        Clock.Start(Run, () => EndRun(RunEnd.Failed));
    }
}
