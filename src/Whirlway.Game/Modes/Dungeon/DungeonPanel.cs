/*
 * Lays out the Dungeon's sheet: facts on top, the quest row at the bottom, notes between, and
 * buttons that call the scene's own methods. Figures and notes are lambdas, so they read the save
 * data each time they are evaluated.
 */
using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Dungeon;

public sealed class DungeonPanel : ModePanel
{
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
        // The notes fill what the two cuts have left of body, so they must come after both.
        Sheet.Add(Notes.In(body, () => $"{Bullets.Of(DungeonRules.BestLine(text, data))}\n{scene.Mode.TipLines(text)}"));
        AddAction(ModeAction.Refill(nameof(scene.DungeonRefillNotice), scene.DungeonRefillNotice, DungeonRules.Refill));
        AddAction(ModeAction.Skip(nameof(scene.DungeonSkipNotice), scene.DungeonSkipNotice));
        AddStart(nameof(scene.DungeonStart), scene.DungeonStart);
    }
}
