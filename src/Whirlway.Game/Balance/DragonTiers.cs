using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace Whirlway.Game.Balance;

/// <summary>
/// The tiers of a Dragon run's damage: tier k pays 2 x k dragon balls and shows in the colour of its place in the cycle. Tier 0
/// lies below them all.
/// </summary>
public static class DragonTiers
{
    public const int Count = 125;
    public const int BallsPerTier = 2;

    private const int FirstThreshold = 500_000;

    /// <summary>The damage each tier needs, tier 1 first; the last ones are beyond 64 bits.</summary>
    private static readonly ImmutableArray<Int128> Thresholds = BuildThresholds();

    /// <summary>Tiers 1 to 19, then white at 20; the cycle repeats from tier 21. Below tier 1 is white too.</summary>
    private static readonly ImmutableArray<Rgba> Colours =
    [
        Rgba.Hex(0xfbf0c0), Rgba.Hex(0xffbf7a), Rgba.Hex(0xffa442), Rgba.Hex(0xffca1e), Rgba.Hex(0xfcff00),
        Rgba.Hex(0x6aa30e), Rgba.Hex(0x35c311), Rgba.Hex(0x0de332), Rgba.Hex(0x00ffc0), Rgba.Hex(0x0e8aa2),
        Rgba.Hex(0x176ec3), Rgba.Hex(0x1447dd), Rgba.Hex(0x4531d8), Rgba.Hex(0x6908ce), Rgba.Hex(0xaa08cd),
        Rgba.Hex(0xca2fec), Rgba.Hex(0xf610c0), Rgba.Hex(0xe72c6e), Rgba.Hex(0xff0000), Rgba.White,
    ];

    public static Int128 First => Thresholds[0];

    /// <summary>The highest tier the damage reaches; 0 below the first.</summary>
    public static int TierOf(Int128 damage)
    {
        var index = Thresholds.BinarySearch(damage);
        return index >= 0 ? index + 1 : ~index;
    }

    /// <summary>The stored best damage; a text that is not a number counts as none, and one too long for 128 bits as the most.</summary>
    public static Int128 Best(DataManager data) =>
        BigInteger.TryParse(data.dragonBestDamageString, NumberStyles.None, CultureInfo.InvariantCulture, out var best)
            ? Int128.CreateSaturating(best)
            : 0;

    public static int BestTier(DataManager data) => TierOf(Best(data));

    /// <summary>The dragon balls that a run ending in this tier pays.</summary>
    public static long Reward(int tier) => BallsPerTier * (long)tier;

    public static long Reward(Int128 damage) => Reward(TierOf(damage));

    public static Rgba Colour(int tier) => tier == 0 ? Rgba.White : Colours[(tier - 1) % Colours.Length];

    private static ImmutableArray<Int128> BuildThresholds()
    {
        var thresholds = new List<Int128> { FirstThreshold };
        for (var tier = 2; tier <= Count; tier++)
        {
            // 1.3 times the tier before, halves rounded up; six tiers sit one above that.
            var extra = tier is 74 or 76 or 77 or 78 or 81 or 82 ? 1 : 0;
            thresholds.Add((thresholds[^1] * 13 + 5) / 10 + extra);
        }

        return [.. thresholds];
    }
}
