using Whirlway.Game.Bosses.Views;

namespace Whirlway.Game.Bosses;

/// <summary>Counts hits towards a goal, which moves by <paramref name="step"/> each time it is reached until it is at its limit.</summary>
public sealed class HitGauge(int start, int step, int? limit = null)
{
    public int attackCount
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke();
        }
    }

    public int maxAttackCount { get; private set; } = start;

    public bool IsAtLimit => maxAttackCount == limit;

    /// <summary>The count has changed, and with it perhaps the goal.</summary>
    private event Action? Changed;

    /// <summary>Counts one hit. True if that filled the gauge, which then starts again from 0.</summary>
    public bool Count()
    {
        var fills = attackCount + 1 >= maxAttackCount;
        if (fills)
        {
            maxAttackCount += IsAtLimit ? 0 : step;
        }

        attackCount = fills ? 0 : attackCount + 1;
        return fills;
    }

    /// <summary>Its bar slides from the hit that changes the count, in that very tick.</summary>
    public BossGauge View(string icon, Func<int>? tally = null, int line = 0, bool tallyFromOne = false)
    {
        var view = new BossGauge(icon, () => attackCount, () => maxAttackCount, tally, line, tallyFromOne);
        Changed += view.Follow;
        return view;
    }
}
