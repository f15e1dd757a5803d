using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>The tiers of the Dragon mode: the damage each takes, what it pays and its colour. Tier 0 lies below them all.</summary>
public static class DragonTiers
{
    public const int Count = 125;

    private const int FirstThreshold = 500_000;
    private const int BallsPerTier = 2;

    private static readonly ImmutableArray<BigInteger> Thresholds = BuildThresholds();

    private static readonly ImmutableArray<uint> Colors =
    [
        0xFFFFFF, 0xFBF0C0, 0xFFBF7A, 0xFFA442, 0xFFCA1E, 0xFCFF00, 0x6AA30E, 0x35C311, 0x0DE332, 0x00FFC0,
        0x0E8AA2, 0x176EC3, 0x1447DD, 0x4531D8, 0x6908CE, 0xAA08CD, 0xCA2FEC, 0xF610C0, 0xE72C6E, 0xFF0000,
    ];

    /// <summary>The least damage that reaches a tier, 1 to 125.</summary>
    public static BigInteger Threshold(int tier) => Thresholds[tier - 1];

    public static int TierOf(BigInteger damage)
    {
        var index = Thresholds.BinarySearch(damage);
        return index >= 0 ? index + 1 : ~index;
    }

    /// <summary>The player's record; a text that is no number counts as no record.</summary>
    public static BigInteger BestDamage(DataManager data) =>
        BigInteger.TryParse(data.dragonBestDamageString, NumberStyles.None, CultureInfo.InvariantCulture, out var best) ? best : 0;

    public static int BestTier(DataManager data) => TierOf(BestDamage(data));

    /// <summary>The dragon balls that a run ending in this tier pays.</summary>
    public static long Reward(int tier) => BallsPerTier * tier;

    /// <summary>The colour of a damage figure in this tier, as 0xRRGGBB.</summary>
    public static uint Rgb(int tier) => Colors[tier % Colors.Length];

    private static ImmutableArray<BigInteger> BuildThresholds()
    {
        var thresholds = new List<BigInteger> { FirstThreshold };
        for (var tier = 2; tier <= Count; tier++)
        {
            // 1.3 times the tier before, halves rounded up; six tiers sit one above that.
            var extra = tier is 74 or 76 or 77 or 78 or 81 or 82 ? 1 : 0;
            thresholds.Add((thresholds[^1] * 13 + 5) / 10 + extra);
        }

        return [.. thresholds];
    }
}
