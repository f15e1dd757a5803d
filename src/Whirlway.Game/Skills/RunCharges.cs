namespace Whirlway.Game.Skills;

/// <summary>Casts handed out at the start of a measured run. The game state's timers and charges are left alone.</summary>
public sealed class RunCharges(DataManager data) : ISkillCharges
{
    private readonly HashSet<ActiveSkill> unused = [];

    public int ninjaSkillCount { get; private set; }

    public bool Holds(ActiveSkill skill) => skill == ActiveSkill.Ninja ? ninjaSkillCount > 0 : unused.Contains(skill);

    public float Gauge(ActiveSkill skill) => unused.Contains(skill) ? 1 : 0;

    public void Spend(ActiveSkill skill)
    {
        unused.Remove(skill);
        if (skill == ActiveSkill.Ninja)
        {
            ninjaSkillCount--;
        }
    }

    public void Refill()
    {
        unused.UnionWith(ActiveSkill.All);
        ninjaSkillCount = StateTimers.MaxNinjaCharges(data);
    }

    public void Recharge()
    {
        // What is spent stays spent until the next run.
    }
}
