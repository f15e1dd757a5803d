namespace Whirlway.Game.Skills;

/// <summary>
/// The skills of a side mode or the air, where a run may begin with all of them ready. A count of ninja charges that a cast leaves
/// is put back only from twenty on; a smaller one, however many more than a player can gain, stays as it is.
/// </summary>
public sealed class DungeonSkillCtrl(PlayScene scene, SkillRules rules) : SkillCtrl(scene, rules, MostBelievableCharges)
{
    private const int MostBelievableCharges = 19;

    /// <summary>A run begins: every skill is ready, and the ninja holds all his charges.</summary>
    public void SkillReset() => Charges.Refill();
}
