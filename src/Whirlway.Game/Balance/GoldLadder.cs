using System.Collections.Immutable;

namespace Whirlway.Game.Balance;

/// <summary>
/// The long price ladder of attack, health and gold income. It climbs by a schedule of steps, stretched where necessary so that
/// it passes through every anchor.
/// </summary>
internal static class GoldLadder
{
    private const int Length = 12_000;
    private const long Billion = 1_000_000_000;

    private static readonly ImmutableArray<(int Level, long Price)> Anchors =
    [
        (0, 1), (396, 80_596), (397, 81_998), (398, 81_401), (499, 127_255), (500, 128_360), (501, 129_060),
        (1_000, 41_833_660), (1_130, 111_828_760), (1_131, 111_828_760), (1_199, 181_059_560),
        (2_000, 8_590_847_660), (2_400, 18_930_000_000), (3_500, 51_930_000_000), (4_000, 102_560_000_000),
        (8_000, 4_110_660_000_000), (11_200, 10_510_660_000_000), (11_201, 10_321_660_000_000), (11_999, 11_909_660_000_000),
    ];

    /// <summary>Each of these levels trades prices with the next, which so comes a little cheaper.</summary>
    private static readonly ImmutableArray<int> Dips =
    [
        508, 1_085, 1_410, 1_975, 3_780, 3_784, 4_690, 4_699, 9_950, 9_960, 9_970, 9_980, 9_990, 11_600, 11_610, 11_620, 11_630,
    ];

    public static readonly ImmutableArray<long> Prices = Build();

    private static ImmutableArray<long> Build()
    {
        var scheduled = new long[Length];
        long step = 0;
        for (var level = 0; level < Length - 1; level++)
        {
            step = Step(level, step);
            scheduled[level + 1] = scheduled[level] + step;
        }

        var prices = new long[Length];
        foreach (var (from, to) in Anchors.Zip(Anchors.Skip(1)))
        {
            Int128 rise = to.Price - from.Price;
            var scheduledRise = scheduled[to.Level] - scheduled[from.Level];
            for (var level = from.Level; level <= to.Level; level++)
            {
                prices[level] = from.Price + (long)(rise * (scheduled[level] - scheduled[from.Level]) / scheduledRise);
            }
        }

        foreach (var level in Dips)
        {
            (prices[level], prices[level + 1]) = (prices[level + 1], prices[level]);
        }

        return [.. prices];
    }

    /// <summary>The scheduled rise from a level's price to the next.</summary>
    private static long Step(int level, long previous) => level switch
    {
        < 178 => level + 4,
        178 => 365,
        < 290 => level + 5,
        290 => 591,
        < 500 => level + 6,
        500 => 700,
        < 1_300 => previous + (100 << (level / 100 - 5)),
        < 2_400 => previous + 25_600,
        < 3_500 => 30_000_000,
        3_500 => 730_000_000,
        < 4_000 => 100_000_000,
        4_000 => 9_100_000_000,
        < 8_000 => Billion,
        _ => level % 10 == 0 ? 11 * Billion : Billion,
    };
}
