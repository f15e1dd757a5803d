using System.Collections.Immutable;
using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>The damage of a thrown boomerang: the base of its kind, and one percent more for each limit-break level.</summary>
public static class LimitBreak
{
    public const int MaxLevel = 300;

    public static readonly ImmutableArray<long> BaseDamage = BuildBaseDamage();

    public static long ThrownDamage(int kind, int level) =>
        BaseDamage[kind] + (long)((float)(BaseDamage[kind] * Nearest(level)) * 0.01f);

    /// <summary>A stored level outside the ladder counts as its nearest end, as a level outside a balance table reads.</summary>
    public static int Nearest(int level) => Math.Clamp(level, 0, MaxLevel);

    private static ImmutableArray<long> BuildBaseDamage()
    {
        List<long> damage = [20, 40, 70, 110, 160];
        while (damage.Count < DataManager.BoomerangLevels)
        {
            // 2.2 times the kind two below, to the nearest whole number.
            damage.Add((damage[^2] * 22 + 5) / 10);
        }

        return [.. damage];
    }
}
