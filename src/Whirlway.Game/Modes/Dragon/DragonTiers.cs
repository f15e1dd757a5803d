/*
 * Turns a run's damage into a tier, and the tier into a reward and a colour. TierOf does the
 * lookup against the ascending thresholds; Reward and Colour then work from the number it returns.
 * Tiers count from 1 while the arrays start at 0, so tier k sits at index k - 1, and tier 0 stands
 * for damage below the first threshold. Best reads the record back from its text in the save,
 * which the scene writes with the same invariant culture.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Whirlway.Game.Modes.Dragon;

/// <summary>The tiers of a Dragon run's damage: tier k pays 2 x k dragon balls and shows in the colour of its place in the cycle.</summary>
public static class DragonTiers
{
    /// <summary>
    /// Has to equal the number of thresholds: TierOf begins at index Count - 1, so a larger value
    /// would run past the array and a smaller one would put the top tiers out of reach.
    /// </summary>
    public const int Count = 125;
    public const int BallsPerTier = 2;

    /// <summary>The damage each tier needs, tier 1 first; the last ones are beyond 64 bits.</summary>
    public static readonly ImmutableArray<Int128> Thresholds = [.. new[]
    {
        "500_000", "650_000", "845_000", "1_098_500", "1_428_050",
        "1_856_465", "2_413_405", "3_137_427", "4_078_655", "5_302_252",
        "6_892_928", "8_960_806", "11_649_048", "15_143_762", "19_686_891",
        "25_592_958", "33_270_845", "43_252_099", "56_227_729", "73_096_048",
        "95_024_862", "123_532_321", "160_592_017", "208_769_622", "271_400_509",
        "352_820_662", "458_666_861", "596_266_919", "775_146_995", "1_007_691_094",
        "1_309_998_422", "1_702_997_949", "2_213_897_334", "2_878_066_534", "3_741_486_494",
        "4_863_932_442", "6_323_112_175", "8_220_045_828", "10_686_059_576", "13_891_877_449",
        "18_059_440_684", "23_477_272_889", "30_520_454_756", "39_676_591_183", "51_579_568_538",
        "67_053_439_099", "87_169_470_829", "113_320_312_078", "147_316_405_701", "191_511_327_411",
        "248_964_725_634", "323_654_143_324", "420_750_386_321", "546_975_502_217", "711_068_152_882",
        "924_388_598_747", "1_201_705_178_371", "1_562_216_731_882", "2_030_881_751_447", "2_640_146_276_881",
        "3_432_190_159_945", "4_461_847_207_929", "5_800_401_370_308", "7_540_521_781_400", "9_802_678_315_820",
        "12_743_481_810_566", "16_566_526_353_736", "21_536_484_259_857", "27_997_429_537_814", "36_396_658_399_158",
        "47_315_655_918_905", "61_510_352_694_577", "79_963_458_502_950", "103_952_496_053_836", "135_138_244_869_987",
        "175_679_718_330_984", "228_383_633_830_280", "296_898_723_979_365", "385_968_341_173_175", "501_758_843_525_128",
        "652_286_496_582_667", "847_972_445_557_468", "1_102_364_179_224_708", "1_433_073_432_992_120", "1_862_995_462_889_756",
        "2_421_894_101_756_683", "3_148_462_332_283_688", "4_093_001_031_968_794", "5_320_901_341_559_432", "6_917_171_744_027_262",
        "8_992_323_267_235_441", "11_690_020_247_406_073", "15_197_026_321_627_895", "19_756_134_218_116_264", "25_682_974_483_551_143",
        "33_387_866_828_616_486", "43_404_226_877_201_432", "56_425_494_940_361_862", "73_353_143_422_470_421", "95_359_086_449_211_547",
        "123_966_812_383_975_011", "161_156_856_099_167_514", "209_503_912_928_917_768", "272_355_086_807_593_098", "354_061_612_849_871_027",
        "460_280_096_704_832_335", "598_364_125_716_282_036", "777_873_363_431_166_647", "1_011_235_372_460_516_641", "1_314_605_984_198_671_633",
        "1_708_987_779_458_273_123", "2_221_684_113_295_755_060", "2_888_189_347_284_481_578", "3_754_646_151_469_826_051", "4_881_039_996_910_773_866",
        "6_345_351_995_984_006_026", "8_248_957_594_779_207_834", "10_723_644_873_212_970_184", "13_940_738_335_176_861_239", "18_122_959_835_729_919_611",
        "23_559_847_786_448_895_494", "30_627_802_122_383_564_142", "39_816_142_759_098_633_385", "51_760_985_586_828_223_401", "67_289_281_262_876_690_421",
    }.Select(digits => Int128.Parse(digits.Replace("_", string.Empty), CultureInfo.InvariantCulture))];

    /// <summary>Tiers 1 to 19, then white at 20; the cycle repeats from tier 21. Below tier 1 is white too.</summary>
    private static readonly ImmutableArray<Rgba> Colours =
    [
        Rgba.Hex(0xfbf0c0), Rgba.Hex(0xffbf7a), Rgba.Hex(0xffa442), Rgba.Hex(0xffca1e), Rgba.Hex(0xfcff00),
        Rgba.Hex(0x6aa30e), Rgba.Hex(0x35c311), Rgba.Hex(0x0de332), Rgba.Hex(0x00ffc0), Rgba.Hex(0x0e8aa2),
        Rgba.Hex(0x176ec3), Rgba.Hex(0x1447dd), Rgba.Hex(0x4531d8), Rgba.Hex(0x6908ce), Rgba.Hex(0xaa08cd),
        Rgba.Hex(0xca2fec), Rgba.Hex(0xf610c0), Rgba.Hex(0xe72c6e), Rgba.Hex(0xff0000), Rgba.White,
    ];

    /// <summary>
    /// The least damage that pays anything; DragonRules refuses a skip while the best is below it.
    /// </summary>
    public static Int128 First => Thresholds[0];

    /// <summary>The highest tier the damage reaches; 0 below the first.</summary>
    public static int TierOf(Int128 damage)
    {
        // Steps down from the top tier while its threshold is above the damage, which relies on
        // the thresholds ascending. For 700,000 it passes tier 3 (845,000) and stops at 2, as
        // 650,000 is reached. Exactly 500,000 gives 1.
        var tier = Count;
        // Testing tier first keeps the index from reaching -1 when the damage is below every
        // threshold.
        while (tier > 0 && damage < Thresholds[tier - 1])
        {
            tier--;
        }

        return tier;
    }

    /// <summary>
    /// An int argument is taken as a tier, but a long or an Int128 binds to the other overload and
    /// is taken as damage. Tier 0 pays 0 and tier 125 pays 250.
    /// </summary>
    public static long Reward(int tier) => BallsPerTier * (long)tier;

    /// <summary>
    /// 700,000 is tier 2 and so pays 4 balls.
    /// </summary>
    public static long Reward(Int128 damage) => Reward(TierOf(damage));

    /// <summary>
    /// Tier 0 is split off because (0 - 1) % 20 is -1 in C#, which is no index. Tier 20 gives 19,
    /// the last entry, and tier 21 gives 20 % 20 = 0, the first colour again.
    /// </summary>
    public static Rgba Colour(int tier) => tier == 0 ? Rgba.White : Colours[(tier - 1) % Colours.Length];

    public static string Shown(Int128 damage) => damage.Grouped().Coloured(Colour(TierOf(damage)));

    /// <summary>The stored best damage; a text that is not a number counts as none.</summary>
    public static Int128 Best(DataManager data) =>
        Int128.TryParse(data.dragonBestDamageString, NumberStyles.None, CultureInfo.InvariantCulture, out var best) ? best : 0;
}
