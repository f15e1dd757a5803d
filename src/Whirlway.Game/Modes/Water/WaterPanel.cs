using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Water;

/// <summary>The Water mode's panel between runs: the stages and the day's pearls. It gives the whole sea to a run.</summary>
public sealed class WaterPanel : ModePanel
{
    public WaterPanel(WaterStageManager scene)
        : base(scene)
    {
        var data = scene.Data;
        var body = Body;
        AddFacts(
            body.CutTop(FactRow.Height, 12),
            new Fact("icons/flag", "CarStageReached", () => scene.currentStageClear.Plain()),
            new Fact("icons/calendar", "ModeBestToday", () => data.waterStage.Plain()),
            new Fact("icons/trophy", "MyWaterStage", () => data.waterBestStage.Plain()));
        Sheet.Add(new MilestoneListView(body, scene, WaterRules.Rewards));
        AddStart(nameof(scene.WaterStart), scene.WaterStart);
    }
}
