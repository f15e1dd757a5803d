namespace Whirlway.Game.Skills;

/// <summary>What pays for a cast.</summary>
public interface ISkillCharges
{
    int ninjaSkillCount { get; }

    bool Holds(ActiveSkill skill);

    /// <summary>How full the skill's gauge is, from 0 to 1.</summary>
    float Gauge(ActiveSkill skill);

    void Spend(ActiveSkill skill);

    /// <summary>Makes every skill ready.</summary>
    void Refill();

    /// <summary>Runs once a second.</summary>
    void Recharge();
}
