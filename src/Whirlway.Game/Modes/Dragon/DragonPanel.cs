/*
 * Fills the sheet with two facts and the notes, then adds the refill, skip and start buttons.
 * Texts and the record's colour are functions over the save data rather than fixed values, and the
 * buttons hand over to the scene, which checks the keys.
 */
using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Dragon;

/// <summary>The Dragon's panel: the best damage and what a skip of the keys would pay, the refill, the skip and the start.</summary>
public sealed class DragonPanel : ModePanel
{
    public DragonPanel(DragonStageManager scene)
        : base(scene)
    {
        var (data, text) = (scene.Data, scene.Text);
        var body = Body;
        AddFacts(
            body.CutTop(FactRow.Height, 12),
            Fact.Count("icons/trophy", "MyBestDamage", () => DragonTiers.Best(data)) with
            {
                Colour = () => DragonTiers.Colour(DragonTiers.BestTier(data)),
                Bulleted = true,
            },
            new Fact(Currency.DragonBall.Icon, "ModeToday", () => data.dragonTodayDragonball.Plain()));
        Sheet.Add(Notes.In(body, () => $"{Bullets.Of(DragonRules.SkipLine(text, data))}\n{scene.Mode.TipLines(text)}"));
        // DragonRefillNotice and SkipNoticeOpen do not test IsReady themselves, so the conditions
        // here and on the skip are needed; DragonStart makes that test itself.
        DimsDuringRuns(AddAction(ModeAction.Refill(nameof(scene.DragonRefillNotice), scene.DragonRefillNotice, DragonRules.Refill)).InteractableWhen(() => scene.IsReady));
        DimsDuringRuns(AddAction(ModeAction.Skip(nameof(scene.SkipNoticeOpen), scene.SkipNoticeOpen)).InteractableWhen(() => scene.IsReady));
        AddStart(nameof(scene.DragonStart), scene.DragonStart);
    }
}
