/*
 * Shows the boomerang rolled last and its current ability, with a button to roll it again.
 * AbilityManager sets RolledLevel and stores the ability before it opens this panel, so the
 * functions here read the new result.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Progression.Abilities;

/// <summary>What a normal roll gave.</summary>
public sealed class AbilityResultPopup : PanelPopup
{
    private readonly Glint glint;

    public AbilityResultPopup(GameScene scene, AbilityManager abilities)
        : base(scene, Panel.AbilityResult, 960, 790, "AbilityResultTitle")
    {
        var (views, body) = (new AbilityViews(scene, abilities), Body);
        Sheet.Add(views.BoomerangTile(body.CutTop(240, 6).Centred(240, 240), () => abilities.RolledLevel));
        Sheet.Add(views.BoomerangName(body.CutTop(80, 8), TextStyle.Body.Sized(50), () => abilities.RolledLevel));
        // Cut from the bottom first, so that the description can fill what is left between name
        // and button.
        Sheet.Add(views.RollButton(body.CutBottom(128, 24).Centred(300, 128), AbilityManager.Again));
        glint = Sheet.Add(views.Description(body, () => abilities.Current(abilities.RolledLevel))).Glint;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        glint.Play(LevelUpgrade.FlashHalfSeconds, LevelUpgrade.FlashHalfSeconds);
    }
}
