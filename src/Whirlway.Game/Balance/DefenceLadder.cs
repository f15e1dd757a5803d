/*
 * Builds the strength of each defence stage once, at start-up, from a list of attacks and growth
 * rates. Rungs must stand above All, whose initialiser reads it.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Balance;

/// <summary>
/// A stage's number is its place in the list and also enters the formulas, so inserting a rung
/// changes the hit points and speeds of later stages too.
/// </summary>
public static class DefenceLadder
{
    /// <summary>Each stage's attack, and how fast its hit points outgrow it; the first six have as many hit points as attack.</summary>
    private static readonly (long Attack, float Growth)[] Rungs =
    [
        (100, 0), (400, 0), (1_600, 0), (3_600, 0),
        (6_400, 0), (14_400, 0), (25_600, 0.0031f), (57_600, 0.0038f),
        (102_400, 0.0047f), (640_000, 0.0057f), (1_638_400, 0.0068f), (3_686_400, 0.008f),
        (6_553_600, 0.0093f), (14_745_600, 0.0107f), (26_214_400, 0.0122f), (58_982_400, 0.0138f),
        (104_857_600, 0.0155f), (235_929_600, 0.0173f), (419_430_400, 0.0192f), (943_718_400, 0.0212f),
        (1_677_721_600, 0.0233f), (3_171_942_400, 0.0255f), (5_138_022_400, 0.0278f), (8_493_465_600, 0.0302f),
        (12_687_769_600, 0.0327f), (19_110_297_600, 0.0353f), (26_843_545_600, 0.038f), (37_853_593_600, 0.0408f),
        (50_751_078_400, 0.0437f), (68_183_654_400, 0.0467f), (88_185_241_600, 0.0498f), (114_189_926_400, 0.053f),
        (143_550_054_400, 0.0563f), (180_591_001_600, 0.0597f), (221_878_681_600, 0.0632f), (256_927_334_400, 0.0668f),
        (294_544_998_400, 0.0705f), (337_700_454_400, 0.0743f), (383_805_030_400, 0.0782f), (436_233_830_400, 0.0822f),
        (492_018_073_600, 0.09f), (562_500_000_000, 0.1f), (640_000_000_000, 0.11f), (810_000_000_000, 0.13f),
        (1_000_000_000_000, 0.16f), (1_322_500_000_000, 0.2f), (1_690_000_000_000, 0.25f), (2_250_000_000_000, 0.31f),
    ];

    /// <summary>In order: stage n is at index n - 1.</summary>
    public static readonly ImmutableArray<DefenceStrength> All = [.. Rungs.Select((rung, index) => Strength(index + 1, rung.Attack, rung.Growth))];

    /// <summary>
    /// Speeds rise by 0.05 a stage, with the fastest 0.4 above the slowest: stage 1 gets 0.70 to
    /// 1.10 and stage 48 gets 3.05 to 3.45.
    /// </summary>
    private static DefenceStrength Strength(int number, long attack, float growth)
    {
        // Works out as the fourth power of the number times growth / 5, cut to a whole number.
        // Stage 7 gives 1.48, so 1, and stage 8 gives 3.11, so 3 x 57,600 = 172,800 hit points.
        // Dividing by 5.0 keeps the fraction. Stage 48 reaches about 7.4e17, which still fits a
        // long.
        var factor = growth == 0 ? 1 : (long)(number * (number / 5.0) * number * (number * growth));
        var slowest = (65 + 5 * number) / 100f;
        return new DefenceStrength(number, attack, attack * factor, slowest, slowest + 0.4f);
    }
}
