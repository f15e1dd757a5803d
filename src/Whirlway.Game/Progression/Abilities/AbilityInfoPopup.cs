/*
 * Sets a fixed explanation above a plate that AbilityTable.Ranges fills from the combat effects,
 * so the listed figures follow those effects without being written here.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Progression.Abilities;

/// <summary>Explains abilities and lists what a roll can give.</summary>
public sealed class AbilityInfoPopup : PanelPopup
{
    public AbilityInfoPopup(GameScene scene)
        : base(scene, Panel.AbilityInfo, 1000, 880, "Special Ability")
    {
        var body = Body;
        Sheet.Add(new Label(body.CutTop(190, 16), TextStyle.Body.Sized(32), () => scene.Text["AbilityInfo"]));
        Sheet.Add(new AbilityPlate(body, () => AbilityTable.Ranges(scene.Text), 34));
    }
}
