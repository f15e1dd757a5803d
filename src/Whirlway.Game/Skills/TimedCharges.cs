/*
 * Decides whether a skill can be cast and takes the price of the cast, working directly on the
 * timers and the ninja count in the game state. Most skills hold a single charge, which is there
 * once the timer has reached the cool time and gone when Spend sets it to 0. The ninja stores
 * several charges, and a call to Recharge turns its full timer into one more.
 */
namespace Whirlway.Game.Skills;

/// <summary>Casts paid for with the game state's timers, which run in every scene.</summary>
/// <param name="mostBelievableCharges">More ninja charges than this, left after a cast, can only come from a damaged save.</param>
public sealed class TimedCharges(DataManager data, int mostBelievableCharges) : ISkillCharges
{
    private const int LongerThanAnyCoolTime = 500;
    private const int RepairedCharges = 2;

    public int ninjaSkillCount => data.ninjaSkillCount;

    public bool Holds(ActiveSkill skill) => skill == ActiveSkill.Ninja ? ninjaSkillCount > 0 : IsCharged(skill);

    public float Gauge(ActiveSkill skill) => Math.Clamp((float)skill.Timer(data) / skill.CoolTime(data), 0, 1);

    public void Spend(ActiveSkill skill)
    {
        if (skill != ActiveSkill.Ninja)
        {
            skill.Timer(data) = 0;
        }
        else if (--data.ninjaSkillCount > mostBelievableCharges)
        {
            // The count drops before it is compared: with a limit of 5, a count of 7 becomes 6 and
            // is set to 2, while 6 becomes 5 and stays.
            data.ninjaSkillCount = RepairedCharges;
        }
    }

    public void Refill()
    {
        foreach (var skill in ActiveSkill.Timed)
        {
            skill.Timer(data) = LongerThanAnyCoolTime;
        }

        data.ninjaSkillCount = StateTimers.MaxNinjaCharges(data);
        // The count is already full here, so for a learnt ninja this only sets its timer back to
        // 0.
        Recharge();
    }

    public void Recharge()
    {
        if (!ActiveSkill.Ninja.IsLearnt(data))
        {
            return;
        }

        if (ninjaSkillCount >= StateTimers.MaxNinjaCharges(data))
        {
            data.ninjaSkillTime = 0;
        }
        else if (IsCharged(ActiveSkill.Ninja))
        {
            data.ninjaSkillCount++;
            data.ninjaSkillTime = 0;
        }
    }

    private bool IsCharged(ActiveSkill skill) => skill.Timer(data) >= skill.CoolTime(data);
}
