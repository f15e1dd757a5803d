using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Dungeon;

public sealed class DungeonPanel : ModePanel
{
    private const string Arrow = "▶";

    /// <summary>The best line is written with a blank after its arrow until its first rewrite, and closed up to it after.</summary>
    private bool rewritten;

    public DungeonPanel(DungeonStageManager scene)
        : base(scene)
    {
        var (data, text) = (scene.Data, scene.Text);
        var body = Body;
        AddFacts(
            body.CutTop(FactRow.Height, 8),
            new Fact("icons/dungeon", "DungeonFloor", () => text["FloorNumber", data.dungeonStage.Plain()]),
            new Fact(Currency.Diamond.Icon, "ModeToday", () => data.dungeonTodayDiamond.Plain()));
        Sheet.Add(new DungeonQuestRow(body.CutBottom(DungeonQuestRow.Height, 8), scene));
        Sheet.Add(Notes.In(body, () => $"{BestLine(DungeonRules.BestLine(text, data))}\n{scene.Mode.TipLines(text)}"));
        AddAction(ModeAction.Refill(nameof(scene.DungeonRefillNotice), scene.DungeonRefillNotice, DungeonRules.Refill));
        AddAction(ModeAction.Skip(nameof(scene.DungeonSkipNotice), scene.DungeonSkipNotice));
        AddStart(nameof(scene.DungeonStart), scene.DungeonStart);
    }

    /// <summary>Pops the floor, and rewrites the best line.</summary>
    public override void StageWave()
    {
        base.StageWave();
        rewritten = true;
    }

    /// <summary>The result of a run rewrites the best line too.</summary>
    public void RunEnded() => rewritten = true;

    private string BestLine(string line) => rewritten ? Arrow + line : Bullets.Of(line);
}
