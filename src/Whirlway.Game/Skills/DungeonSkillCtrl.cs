namespace Whirlway.Game.Skills;

/// <summary>The skills of a side mode or the air, where a run may begin with all of them ready.</summary>
public sealed class DungeonSkillCtrl(PlayScene scene, SkillRules rules) : SkillCtrl(scene, rules)
{
    /// <summary>A run begins: every skill is ready, and the ninja holds all his charges.</summary>
    public void SkillReset() => Charges.Refill();
}
