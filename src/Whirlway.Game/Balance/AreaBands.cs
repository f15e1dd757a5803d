/*
 * Finds the band that a stage of the main road belongs to, by walking one ordered table until a
 * band ends at or after the stage. Only the last stages are compared, so the rows must stay
 * ascending and without gaps for the first stages to hold true. Monster kinds run on by seven from
 * band to band, except that band 24 ends at kind 167 and band 25 starts at 169, which leaves 168
 * to the mimic.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Balance;

/// <summary>The 27 areas of the main stages.</summary>
public static class AreaBands
{
    /// <summary>The one monster kind that belongs to no band.</summary>
    public const int MimicKind = 168;

    /// <summary>In order: band n is at index n - 1.</summary>
    public static readonly ImmutableArray<AreaBand> All =
    [
        // Number, first and last stage, hit-point factor (normal, big), speed range, first monster kind, background.
        new(1, 1, 19, 10, 10, 0.70f, 1.10f, 0, 1),
        new(2, 20, 39, 12, 12, 0.65f, 1.05f, 7, 2),
        new(3, 40, 79, 15, 15, 0.70f, 1.10f, 14, 3),
        new(4, 80, 159, 18, 18, 0.75f, 1.15f, 21, 5),
        new(5, 160, 319, 21, 21, 0.80f, 1.20f, 28, 4),
        new(6, 320, 639, 25, 25, 0.85f, 1.25f, 35, 6),
        new(7, 640, 1_279, 31, 31, 0.90f, 1.30f, 42, 7),
        new(8, 1_280, 2_559, 37, 37, 0.95f, 1.35f, 49, 8),
        new(9, 2_560, 5_119, 44, 44, 1.00f, 1.40f, 56, 9),
        new(10, 5_120, 10_239, 52, 52, 1.05f, 1.45f, 63, 10),
        new(11, 10_240, 20_479, 60, 60, 1.10f, 1.50f, 70, 11),
        new(12, 20_480, 35_839, 71, 71, 1.15f, 1.55f, 77, 12),
        new(13, 35_840, 56_319, 83, 83, 1.20f, 1.60f, 84, 13),
        new(14, 56_320, 81_919, 95, 95, 1.30f, 1.70f, 91, 14),
        new(15, 81_920, 112_639, 108, 108, 1.40f, 1.80f, 98, 15),
        new(16, 112_640, 148_479, 122, 122, 1.50f, 1.90f, 105, 16),
        new(17, 148_480, 189_439, 140, 140, 1.60f, 2.00f, 112, 17),
        new(18, 189_440, 235_519, 159, 159, 1.70f, 2.10f, 119, 18),
        new(19, 235_520, 286_719, 178, 178, 1.80f, 2.20f, 126, 19),
        new(20, 286_720, 343_039, 198, 198, 1.90f, 2.30f, 133, 20),
        new(21, 343_040, 404_479, 220, 220, 2.00f, 2.40f, 140, 21),
        new(22, 404_480, 471_039, 325, 325, 2.10f, 2.50f, 147, 22),
        new(23, 471_040, 542_719, 595, 595, 2.20f, 2.60f, 154, 23),
        new(24, 542_720, 619_519, 1_375, 1_375, 2.30f, 2.70f, 161, 24),
        new(25, 619_520, 701_439, 3_895, 3_895, 2.40f, 2.80f, 169, 25),
        new(26, 701_440, 999_999, 12_775, 12_775, 2.50f, 2.90f, 176, 26),
        new(27, 1_000_000, long.MaxValue, 45_895, 25_795, 2.60f, 3.00f, 183, 27),
    ];

    /// <summary>
    /// Stage 100 passes the ends 19, 39 and 79 and stops at 159, which gives band 4. Zero or a
    /// negative stage gives band 1.
    /// </summary>
    public static AreaBand Of(long stage)
    {
        var index = 0;
        // No bounds check is needed: the last band ends at long.MaxValue, which no stage exceeds.
        // A table whose last row had a lower end could run past the array here.
        while (stage > All[index].LastStage)
        {
            index++;
        }

        return All[index];
    }
}
