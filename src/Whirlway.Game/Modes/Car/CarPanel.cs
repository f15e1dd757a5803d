using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Car;

/// <summary>The Car mode's panel: the fuel, the stages of the run and of the day, and the day's rewards.</summary>
public sealed class CarPanel : ModePanel
{
    public CarPanel(CarStageManager scene)
        : base(scene)
    {
        var data = scene.Data;
        var body = Body;
        AddFacts(
            body.CutTop(FactRow.Height, 10),
            new Fact("icons/flag", "CarStageReached", () => scene.currentStageClear.Plain()),
            new Fact("icons/calendar", "ModeBestToday", () => data.carStage.Plain()),
            new Fact("icons/trophy", "MyCarStage", () => data.carBestStage.Plain()));
        Sheet.Add(new Bar(body.CutTop(44, 12).Inset(12, 0), Palette.Gold, () => scene.Clock.Gauge, () => scene.Clock.Text));
        Sheet.Add(new MilestoneListView(body, scene, CarRules.Rewards));
        AddStart(nameof(scene.CarStart), scene.CarStart);
    }
}
