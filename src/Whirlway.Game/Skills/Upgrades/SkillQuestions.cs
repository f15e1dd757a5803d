using System.Collections.Immutable;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Skills.Upgrades;

/// <summary>The skills that have a question of their own, whose OK buys their next level as their row's button does.</summary>
public static class SkillQuestions
{
    /// <summary>Rain, shadow, anger and fire, in the order of the bar.</summary>
    private static readonly ImmutableArray<int> ActiveSkills = [226, 171, 227, 262];

    public static void Register(GameScene scene)
    {
        var shop = new SkillUICtrl(scene);
        var rows = ActiveSkillRows.Of(scene.Game).Zip(ActiveSkills)
            .Concat(BoardSkillRows.Craft(scene.Game).Zip(DialogCodes.CraftSkill));
        foreach (var (row, question) in rows)
        {
            scene.Dialog.On(question, () => shop.Buy(row));
        }
    }
}
