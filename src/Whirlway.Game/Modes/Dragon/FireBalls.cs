using System.Collections.Immutable;

namespace Whirlway.Game.Modes.Dragon;

/// <summary>When the dragon throws, and what each fireball of a run deals.</summary>
public static class FireBalls
{
    private const long First = 1_000_000;
    private const int Doublings = 23;
    private const int LastCounted = 34;
    private const long Beyond = 17_171_677_829_120_000;

    /// <summary>The 24th and 25th do not follow the doubling; the series doubles on from the 25th.</summary>
    private static readonly long[] Exceptions = [8_384_608_000_000, 16_769_216_630_000];

    /// <summary>Seconds into a run.</summary>
    public static readonly ImmutableArray<int> AttackSeconds =
        [10, 18, 24, 28, 30, 32, 34, 36, 38, 40, 42, 44, 46, 48, .. Enumerable.Range(50, 20)];

    /// <summary>The damage of the fireball with this number in its run, counted from 1.</summary>
    public static long Damage(int number) => number switch
    {
        >= 1 and <= Doublings => First << (number - 1),
        Doublings + 1 => Exceptions[0],
        >= Doublings + 2 and <= LastCounted => Exceptions[1] << (number - Doublings - 2),
        _ => Beyond,
    };
}
