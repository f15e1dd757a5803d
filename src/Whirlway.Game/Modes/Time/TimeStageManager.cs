using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Time;

/// <summary>The Time mode: a few seconds of throws at a standing target, each hit paid in time pieces.</summary>
public sealed class TimeStageManager : ModeScene
{
    private static readonly Vector2 TargetPlace = new(1.9f, Stage.StageLayout.GroundY);

    private readonly ResultPopup result;

    public TimeStageManager(GameSession game)
        : base(game, TimeRules.Mode, scene => new SidePlayer(scene, withCompanions: false))
    {
        Clock = new RunClock(() => TimeRules.RunSeconds(Data), TimeRules.GaugeSeconds);
        Monster = World.Add(new TimeMonsterCtrl(this) { Position = TargetPlace });
        Hud.AddHeadline("icons/hourglass", () => Clock.Text);
        PanelLayer.Add(new TimePanel(this));
        var won = Fact.Count(Currency.TimePiece.Icon, "TimeRunPieces", () => Monster.tempTimePiece);
        result = AddPopup(new ResultPopup(this, won, Currency.TimePiece.Icon, () => Monster.tempTimePiece.Grouped()));
    }

    public RunClock Clock { get; }

    public TimeMonsterCtrl Monster { get; }

    public void TimeStart()
    {
        if (!IsReady || Refuses(Data.timeKey < 1 ? "NoChallenge" : null))
        {
            return;
        }

        Monster.DamageReset();
        Data.timeCount++;
        Data.timeKey--;
        BeginRun();
        Clock.Start(Run, () => EndRun(RunEnd.Failed));
    }

    protected override void OnRunEnded(RunEnd end) => result.Restart();
}
