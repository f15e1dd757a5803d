namespace Whirlway.Game.Skills.Casts;

/// <summary>The party's shadows rise and fight along.</summary>
public sealed class ShadowCast(PlayScene scene) : LastingCast
{
    protected override float Duration => scene.Stats.shadowSkill[scene.Data.shadowSkillLevel];

    protected override void Switch(bool on) => scene.Player.shadowSkillOn = on;
}
