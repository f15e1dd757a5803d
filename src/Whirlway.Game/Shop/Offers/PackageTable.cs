/*
 * Builds the fixed lists of tiered offers that StoreLayout puts on its pages, as static data made
 * once. Each list spreads calls to Tiers, which pairs a row of stages with a row of bundles; With,
 * Animal and Bomb build on it for skins, costume sets and packages of a single currency. Static
 * initialisers run in the order they are written, so AnimalBundle and FebruaryBundles must stay
 * above the lists that use them, and Xmas above Seasonal. No ownership is kept here: an offer
 * reaches its flag through the DataManager it is given.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Shop.Offers;

/// <summary>The packages that come in three tiers, each tier with the best stage that opens it.</summary>
public static class PackageTable
{
    /// <summary>
    /// The mileage of a first tier, which Tripling raises to 33,000 and 99,000 for the next two.
    /// The packages for February to July, the animals and Three pay it; the other calls of Tripling
    /// leave mileage at zero.
    /// </summary>
    private const long MileageBonus = 11_000;

    /// <summary>
    /// The same amounts as the packages for April to July, but Animal pays them twice: a first tier
    /// gives 300,000 of the leading amount and a third tier 2,700,000.
    /// </summary>
    private static readonly Bundle AnimalBundle = Bundle.Of(150_000, 750_000, 22_500, 7_500, 142_500, 100_000, 10_000);

    // The first tier's feathers are rounded down, so the later tiers are not quite its multiples.
    private static readonly Bundle[] FebruaryBundles =
    [
        Bundle.Of(138_000, 690_000, 20_700, 6_900, 131_000, 92_000, 9_200).AndMileage(MileageBonus),
        .. Tripling(Bundle.Of(138_000, 690_000, 20_700, 6_900, 131_100, 92_000, 9_200), MileageBonus).Skip(1),
    ];

    /// <summary>
    /// StoreLayout sorts these by stage, so calendar order settles only ties: the second tiers of
    /// May and June both open at 11,000, and May comes first. August gives five amounts and leaves
    /// the rest to the defaults of Bundle.Of.
    /// </summary>
    public static readonly ImmutableArray<Offer> Monthly =
    [
        .. Tiers(
            "Jan", "january", d => d.janPackage, [2_600, 8_700, 29_000],
            Tripling(Bundle.Of(132_000, 660_000, 19_800, 6_600, 125_400, 88_000, 8_800))),
        .. Tiers(
            "Feb", "february", d => d.febPackage, [2_800, 9_200, 30_000],
            FebruaryBundles),
        .. Tiers(
            "Mar", "march", d => d.marPackage, [2_900, 9_600, 32_000],
            Tripling(Bundle.Of(144_000, 720_000, 21_600, 7_200, 136_800, 96_000, 9_600), MileageBonus)),
        .. Tiers(
            "Apr", "april", d => d.aprPackage, [3_000, 10_000, 33_000],
            Tripling(Bundle.Of(150_000, 750_000, 22_500, 7_500, 142_500, 100_000, 10_000), MileageBonus)),
        .. Tiers(
            "May", "may", d => d.mayPackage, [3_200, 11_000, 35_000],
            Tripling(Bundle.Of(150_000, 750_000, 22_500, 7_500, 142_500, 100_000, 10_000), MileageBonus)),
        .. Tiers(
            "June", "june", d => d.junePackage, [3_400, 11_000, 37_000],
            Tripling(Bundle.Of(150_000, 750_000, 22_500, 7_500, 142_500, 100_000, 10_000), MileageBonus)),
        .. Tiers(
            "July", "july", d => d.julyPackage, [3_600, 12_000, 40_000],
            Tripling(Bundle.Of(150_000, 750_000, 22_500, 7_500, 142_500, 100_000, 10_000), MileageBonus)),
        .. Tiers(
            "August", "august", d => d.augustPackage, [2_000, 6_600, 22_000],
            Tripling(Bundle.Of(102_000, 510_000, 15_300, 5_100, 96_900))),
        .. Tiers(
            "Sep", "september", d => d.sepPackage, [2_100, 7_000, 23_000],
            Tripling(Bundle.Of(108_000, 540_000, 16_200, 5_400, 102_600, 70_000, 7_000))),
        .. Tiers(
            "Oct", "october", d => d.octPackage, [2_300, 7_500, 25_000],
            Tripling(Bundle.Of(114_000, 570_000, 17_100, 5_700, 108_300, 76_000, 7_600))),
        .. Tiers(
            "Nov", "november", d => d.novPackage, [2_400, 7_900, 26_000],
            Tripling(Bundle.Of(120_000, 600_000, 18_000, 6_000, 114_000, 80_000, 8_000))),
        .. Tiers(
            "Dec", "december", d => d.decPackage, [2_500, 8_300, 27_000],
            Tripling(Bundle.Of(126_000, 630_000, 18_900, 6_300, 119_700, 84_000, 8_400))),
    ];

    /// <summary>
    /// OfferShortcuts leads to the first of these, and Seasonal spreads the same offers, so
    /// OfferPage can find the linked one with IndexOf. Building the tiers again for Seasonal would
    /// give them other flag delegates and could leave IndexOf without a match.
    /// </summary>
    public static readonly ImmutableArray<Offer> Xmas =
    [
        .. Tiers(
            "Xmas", "christmas", d => d.xmasPackage, [5_300, 18_000, 58_000],
            Tripling(Bundle.Of(126_000, 630_000, 18_900, 6_300, 119_700, 84_000, 8_400))).With(CompanionSkins.Xmas, passes: 2),
    ];

    /// <summary>
    /// Three takes FebruaryBundles three times over: its first tier pays 414,000 of the leading
    /// amount, but still 11,000 mileage.
    /// </summary>
    public static readonly ImmutableArray<Offer> Seasonal =
    [
        .. Tiers(
            "Halloween", "halloween", d => d.halloweenPackage, [5_100, 17_000, 55_000],
            Tripling(Bundle.Of(120_000, 600_000, 18_000, 6_000, 114_000, 80_000, 8_000))).With(CompanionSkins.Halloween, passes: 2),
        .. Xmas,
        .. Tiers(
            "Thanksgiving", "thanksgiving", d => d.thanksgivingPackage, [5_600, 19_000, 61_000],
            Tripling(Bundle.Of(132_000, 660_000, 19_800, 6_600, 125_400, 88_000, 8_800))).With(CompanionSkins.Thanksgiving, passes: 2),
        .. Tiers(
            "Three", "anniversary", d => d.threePackage, [9_200, 30_000, 100_000],
            FebruaryBundles).With(CompanionSkins.Three, passes: 3),
    ];

    public static readonly ImmutableArray<Offer> Animals =
    [
        .. Animal("Rabbit", d => d.rabbitPackage, CostumeSet.Rabbit, [6_500, 21_000, 70_000]),
        .. Animal("Hamster", d => d.hamsterPackage, CostumeSet.Hamster, [7_000, 23_000, 77_000]),
        .. Animal("Bear", d => d.bearPackage, CostumeSet.Bear, [7_600, 25_000, 83_000]),
    ];

    /// <summary>
    /// The amounts are written out because they do not all triple: the third Diamond tier pays
    /// 210,000, where Tripling would make it 413,100.
    /// </summary>
    public static readonly ImmutableArray<Offer> Bombs =
    [
        .. Bomb("Dragonball", Currency.DragonBall, d => d.bombDragonballPackage, [400, 1_500, 5_200], [12_600, 37_800, 113_400]),
        .. Bomb("Feather", Currency.Feather, d => d.bombFeatherPackage, [600, 1_800, 6_200], [256_500, 769_500, 2_308_500]),
        .. Bomb("Emerald", Currency.Emerald, d => d.bombEmeraldPackage, [800, 2_700, 8_500], [1_440_000, 4_320_000, 12_960_000]),
        .. Bomb("Diamond", Currency.Diamond, d => d.bombDiamondPackage, [900, 3_000, 4_800], [45_900, 137_700, 210_000]),
        .. Bomb("TimePiece", Currency.TimePiece, d => d.bombTimePiecePackage, [1_200, 3_600, 11_000], [210_000, 630_000, 1_890_000]),
    ];

    /// <summary>
    /// Mileage is added before the multiplication, so it grows with the rest. A leading amount of
    /// 132,000 becomes 132,000, 396,000 and 1,188,000. The result has three bundles, which Tiers
    /// matches to stages by position.
    /// </summary>
    private static Bundle[] Tripling(Bundle first, long mileage = 0) =>
        [.. new[] { 1, 3, 9 }.Select(factor => first.AndMileage(mileage).Times(factor))];

    /// <summary>
    /// Tiers count from 1 in the flags but from 0 in both arrays, and contents needs at least as
    /// many entries as stages. The first tier has no number in its name: JanPackageBuy, then
    /// JanPackage2Buy and JanPackage3Buy, all under the title JanPackage. The flag is returned by
    /// reference, so whoever holds the offer can set it as well as read it.
    /// </summary>
    private static IEnumerable<Offer> Tiers(
        string family, string picture, Func<DataManager, Numbered<bool>> flags, long[] stages, Bundle[] contents) =>
        Enumerable.Range(1, stages.Length).Select(tier => new Offer(
            $"{family}Package{(tier > 1 ? tier.Plain() : string.Empty)}Buy",
            $"{family}Package",
            $"offers/{picture}",
            d => ref flags(d)[tier],
            contents[tier - 1])
        { Tier = tier, Stage = stages[tier - 1] });

    /// <summary>
    /// The passes come on top of the tripling: a third Halloween tier pays 120,000 × 9 × 2 =
    /// 2,160,000 of the leading amount.
    /// </summary>
    private static IEnumerable<Offer> With(this IEnumerable<Offer> tiers, CompanionSkins skins, int passes) =>
        tiers.Select(tier => tier.Repeated(passes) with { Skins = skins, Detail = "OfferSkinsDetail" });

    /// <summary>A seasonal package pays its bundle several times over, but its mileage only once.</summary>
    private static Offer Repeated(this Offer offer, int passes) => offer with
    {
        Contents = new Bundle(offer.Contents.Prizes.Select(prize => prize.Currency == Currency.Mileage ? prize : prize.Times(passes))),
    };

    /// <summary>
    /// Only the title gets a space: the first Rabbit tier is shown as "Rabbit Package" but keeps
    /// the name RabbitPackageBuy. The picture is the family in lower case.
    /// </summary>
    private static IEnumerable<Offer> Animal(string family, Func<DataManager, Numbered<bool>> flags, CostumeSet set, long[] stages) =>
        Tiers(family, family.ToLowerInvariant(), flags, stages, Tripling(AnimalBundle, MileageBonus))
            .Select(tier => tier.Repeated(2) with { Title = $"{family} Package", Set = set, Detail = "OfferSetDetail" });

    /// <summary>
    /// Each amount becomes a bundle with one prize, so amounts must line up with stages. The name
    /// comes from the family, as in BombFeatherPackage2Buy, but the picture from the currency's Id.
    /// </summary>
    private static IEnumerable<Offer> Bomb(
        string family, Currency currency, Func<DataManager, Numbered<bool>> flags, long[] stages, long[] amounts) =>
        Tiers($"Bomb{family}", $"bomb-{currency.Id}", flags, stages, [.. amounts.Select(n => new Bundle(new Prize(currency, n)))]);
}
