namespace Whirlway.Game.Skills;

/// <summary>What pays for a cast.</summary>
public interface ISkillCharges
{
    int ninjaSkillCount { get; }

    bool Holds(ActiveSkill skill);

    /// <summary>How full the skill's gauge is, from 0 to 1.</summary>
    float Gauge(ActiveSkill skill);

    /// <summary>Whole seconds until the skill holds a cast again; 0 while it holds one, or where nothing recharges it.</summary>
    int SecondsToCharge(ActiveSkill skill);

    void Spend(ActiveSkill skill);

    /// <summary>Makes every skill ready.</summary>
    void Refill();

    /// <summary>Runs once a second.</summary>
    void Recharge();
}
