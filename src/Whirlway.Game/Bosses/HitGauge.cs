using Whirlway.Game.Bosses.Views;

namespace Whirlway.Game.Bosses;

/// <summary>Counts hits towards a goal, which moves by <paramref name="step"/> each time it is reached until it is at its limit.</summary>
public sealed class HitGauge(int start, int step, int? limit = null)
{
    public int attackCount { get; set; }

    public int maxAttackCount { get; private set; } = start;

    public bool IsAtLimit => maxAttackCount == limit;

    /// <summary>Counts one hit. True if that filled the gauge, which then starts again from 0.</summary>
    public bool Count()
    {
        if (++attackCount < maxAttackCount)
        {
            return false;
        }

        attackCount = 0;
        maxAttackCount += IsAtLimit ? 0 : step;
        return true;
    }

    public BossGauge View(string icon, Func<int>? tally = null, int line = 0, bool tallyFromOne = false, bool glides = false) =>
        new(icon, () => attackCount, () => maxAttackCount, tally, line, tallyFromOne, glides);
}
