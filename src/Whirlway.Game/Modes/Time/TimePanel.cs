using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Time;

/// <summary>The Time mode's panel: the run's clock, its takings and the records.</summary>
public sealed class TimePanel : ModePanel
{
    /// <summary>The Time run keeps no stage of its own: the line shows the day's furthest Car stage.</summary>
    private const string StageCaption = "Stage : ";

    private static readonly TextStyle StageStyle = new(32, Palette.Ink, Align.Left);

    public TimePanel(TimeStageManager scene)
        : base(scene)
    {
        var (data, text) = (scene.Data, scene.Text);
        var body = Body;
        Sheet.Add(new FactRow(
            body.CutTop(FactRow.Height, 12),
            text,
            Fact.Count(Currency.TimePiece.Icon, "TimeRunPieces", () => scene.Monster.tempTimePiece),
            new Fact("icons/trophy", "TimeBest", () => data.timeBestStage.Grouped()),
            Fact.Count("icons/calendar", "ModeToday", () => data.timeTodayTimePiece)));
        Sheet.Add(new Label(body.CutTop(44, 8).Inset(12, 0), StageStyle, () => StageCaption + data.carStage.Plain()));
        Sheet.Add(new Bar(body.CutTop(56, 16).Inset(12, 0), Palette.Gold, () => scene.Clock.Gauge, () => scene.Clock.Text));
        Sheet.Add(Notes.In(body, () => scene.Mode.TipLines(text)));
        AddStart(nameof(scene.TimeStart), scene.TimeStart);
    }
}
