/*
 * Holds the store's rows and the helpers that build each kind from a few numbers. InAppPurchaser
 * reads All to connect confirmation dialogs to their offers and to find cards that share a flag,
 * so an offer missing from All would lose both. An offer with a Price is paid for in game
 * currency, and one without is opened by its Stage. Static fields are set from top to bottom, but
 * the helpers are methods and may stand below the rows.
 */
using System.Collections.Immutable;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Shop.Offers;

/// <summary>The offers that stand alone: special packages, ruby packs, costume packages and the mileage shop.</summary>
public static class OfferTable
{
    /// <summary>One stage for both: whoever owns either counts as owning the other from the next start on.</summary>
    private const long NoAdsStage = 1_000;

    /// <summary>
    /// Shared by the costume sets and the companion skins of the mileage shop; the mileage packages
    /// have a price of their own.
    /// </summary>
    private const long MileagePrice = 100_000;
    /// <summary>
    /// Packs 1 to 3 skip the cloud upload after a grant, and packs 4 to 8 make it.
    /// </summary>
    private const int FirstUploadedPack = 4;

    /// <summary>
    /// The second no-ads offer also sets the first one's flag. The purchaser notices that both
    /// point at the same field and holds back the owned look of the first card until the store next
    /// starts.
    /// </summary>
    public static readonly ImmutableArray<Offer> Special =
    [
        new("DailyPackageBuy", "AttendancePackageOffer", "offers/daily", d => ref d.dailyPackage, Bundle.Empty.AndMileage(5_500))
        {
            Stage = 20,
            Detail = "OfferDailyDetail",
        },
        new(
            "SpecialPackageBuy", "SpecialPackage", "offers/special", d => ref d.specialPackage,
            Bundle.Of(30_000, 150_000, 4_500, 1_500, 28_500, 20_000, 2_000).AndMileage(1_100)) { Stage = 300 },
        new("NoAdsBuy", "NoAdsPackage", "offers/no-ads", d => ref d.noAds, Bundle.Of(ruby: 6_000))
        {
            Stage = NoAdsStage,
            Detail = "OfferNoAdsDetail",
        },
        new("NoAds2Buy", "NoAdsPackage", "offers/no-ads-2", d => ref d.noAds2, Bundle.Of(ruby: 150_000).AndMileage(5_500))
        {
            Tier = 2,
            Stage = NoAdsStage,
            Detail = "OfferNoAdsDetail",
            AlsoSets = d => ref d.noAds,
        },
    ];

    /// <summary>
    /// The first argument is the tier and the index of the saved flag, so renumbering a pack would
    /// give it another pack's first-time bonus state. The second only forms the button name.
    /// </summary>
    public static readonly ImmutableArray<Offer> RubyPacks =
    [
        Rubies(1, 100, new RubyPack(8_000, 800), mileage: 1_100, stage: 100),
        Rubies(2, 300, new RubyPack(24_000, 4_800), mileage: 3_300, stage: 700),
        Rubies(3, 500, new RubyPack(40_000, 12_000), mileage: 5_500, stage: 2_500),
        Rubies(4, 1000, new RubyPack(80_000, 32_000), mileage: 9_900, stage: 7_000),
        Rubies(5, 3000, new RubyPack(240_000, 120_000), mileage: 33_000, stage: 20_000),
        Rubies(6, 5000, new RubyPack(400_000, 240_000), mileage: 55_000, stage: 40_000),
        Rubies(7, 7000, new RubyPack(560_000, 392_000), mileage: 77_000, stage: 65_000),
        Rubies(8, 9000, new RubyPack(792_000, 633_600, AddsBestStage: true), mileage: 99_000, stage: 100_000),
    ];

    /// <summary>
    /// The rows stand in a different order from their numbers, which match the costume flags of
    /// their sets. The purchaser ties each question code to one offer's purchase, so a new row
    /// needs a code of its own.
    /// </summary>
    public static readonly ImmutableArray<Offer> CostumePackages =
    [
        Costume(9, "HoneybeePackageOffer", CostumeSet.Bee, rubies: 8_000, emeralds: 2_000, question: 447),
        Costume(5, "PiratePackageOffer", CostumeSet.Pirate, rubies: 8_000, emeralds: 2_000, question: 252),
        Costume(1, "SharkPackageOffer", CostumeSet.Shark, rubies: 4_000, emeralds: 1_000, question: 90),
        Costume(2, "CatPackageOffer", CostumeSet.Cat, rubies: 4_000, emeralds: 1_000, question: 92),
        Costume(3, "PandaPackageOffer", CostumeSet.Panda, rubies: 4_000, emeralds: 1_000, question: 94),
        Costume(4, "DuckPackageOffer", CostumeSet.Duck, rubies: 4_000, emeralds: 1_000, question: 96),
        Costume(6, "CrocodilePackageOffer", CostumeSet.Crocodile, rubies: 4_000, emeralds: 1_000, question: 255),
        Costume(7, "YoungPrincePackageOffer", CostumeSet.LittlePrince, rubies: 4_000, emeralds: 1_000, question: 294),
        Costume(8, "LionPackageOffer", CostumeSet.Lion, rubies: 4_000, emeralds: 1_000, question: 350),
    ];

    /// <summary>
    /// These have no question code, so Request buys at once, without asking first.
    /// </summary>
    public static readonly ImmutableArray<Offer> MileageSets =
        [MileageSet("Penguin", CostumeSet.Penguin), MileageSet("Rabbit", CostumeSet.Rabbit), MileageSet("Hamster", CostumeSet.Hamster)];

    /// <summary>
    /// The last number multiplies price and contents alike: sizes 1, 3 and 9 cost 110,000, 330,000
    /// and 990,000 mileage.
    /// </summary>
    public static readonly ImmutableArray<Offer> MileagePackages =
        [MileagePackage("MileageBuy", 1, 1), MileagePackage("Mileage2Buy", 2, 3), MileagePackage("Mileage3Buy", 3, 9)];

    public static readonly ImmutableArray<Offer> PartySkins =
    [
        MileageSkins("ThreeCostumeBuy", "ThreeSkins", "anniversary", CompanionSkins.Three),
        MileageSkins("HallowenCostumeBuy", "HalloweenSkins", "halloween", CompanionSkins.Halloween),
    ];

    public static readonly ImmutableArray<Offer> HolidaySkins =
    [
        MileageSkins("ThanksgivingCostumeBuy", "ThanksgivingSkins", "thanksgiving", CompanionSkins.Thanksgiving),
        MileageSkins("XmasCostumeBuy", "XmasSkins", "christmas", CompanionSkins.Xmas),
    ];

    /// <summary>
    /// A property, so the other tables are read when it is asked for and not while this class sets
    /// up its own fields. Each read builds a new sequence around the same Offer objects.
    /// </summary>
    public static IEnumerable<Offer> All =>
    [
        .. Special, .. RubyPacks, .. CostumePackages, .. MileageSets, .. MileagePackages, .. PartySkins, .. HolidaySkins,
        .. PackageTable.Monthly, .. PackageTable.Seasonal, .. PackageTable.Animals, .. PackageTable.Bombs,
        .. ClaimPackageTable.All.Select(package => package.Offer), BurningPackage.First.Offer, BurningPackage.Second.Offer,
    ];

    /// <summary>
    /// Paths can repeat, as the costume offers share one picture.
    /// </summary>
    [Pictures]
    public static IEnumerable<string> AllPictures => All.Select(offer => offer.Picture);

    /// <summary>
    /// The detail is optional, and OfType drops the nulls.
    /// </summary>
    [Terms]
    public static IEnumerable<string> AllTerms => All.SelectMany(offer => new[] { offer.Title, offer.Detail }).OfType<string>();

    /// <summary>
    /// Whole-number division gives three packs to a picture: 1 to 3 use ruby-1, 4 to 6 ruby-2, and
    /// 7 and 8 ruby-3. The bundle holds only mileage, because Offer.Listed puts the pack's rubies
    /// in front, and Payout adds them a second time while the flag is unset.
    /// </summary>
    private static Offer Rubies(int number, int size, RubyPack pack, long mileage, long stage) =>
        new($"Ruby{size}Buy", "RubyPack", $"offers/ruby-{(number + 2) / 3}", d => ref d.rubyInapp[number], Bundle.Empty.AndMileage(mileage))
        {
            Tier = number,
            Stage = stage,
            Pack = pack,
            Notice = DialogCodes.RubiesReceived,
            Uploads = number >= FirstUploadedPack,
        };

    /// <summary>
    /// The offer and its set share one flag, so owning either means owning both. The bundle lists
    /// only the emeralds; the pieces come from Set when the purchaser grants them.
    /// </summary>
    private static Offer Costume(int number, string title, CostumeSet set, long rubies, long emeralds, int question) =>
        new($"Costume{number}RubyBuy", title, "offers/costume", set.Owned, Bundle.Of(emerald: emeralds))
        {
            Price = new Prize(Currency.Ruby, rubies),
            Question = question,
            Set = set,
            Detail = "OfferSetDetail",
            Notice = DialogCodes.CostumeReceived,
            Uploads = false,
        };

    /// <summary>
    /// The empty bundle means that no currency is paid back: the player gets only the pieces of the
    /// set. The animal's name forms both the button name and the title term.
    /// </summary>
    private static Offer MileageSet(string animal, CostumeSet set) =>
        new($"{animal}Buy", $"{animal} Package", "offers/costume", set.Owned, Bundle.Empty)
        {
            Price = new Prize(Currency.Mileage, MileagePrice),
            Set = set,
            Detail = "Excluding artifact effects",
            DetailInBrackets = true,
            Uploads = false,
        };

    /// <summary>
    /// The tier picks the picture and the saved flag, while the size only scales the amounts, so
    /// the two can be changed apart.
    /// </summary>
    private static Offer MileagePackage(string name, int tier, int size) => new(
        name, "MileagePackage", $"offers/mileage-{tier}", d => ref d.mileagePackage[tier],
        Bundle.Of(150_000, 750_000, 22_500, 7_500, 142_500, 100_000, 10_000).Times(size))
    { Tier = tier, Price = new Prize(Currency.Mileage, 110_000).Times(size) };

    /// <summary>
    /// The skins are granted by their flag alone, with no items to hand over. Uploads keeps its
    /// default here, so unlike a costume set this purchase is sent to the cloud.
    /// </summary>
    private static Offer MileageSkins(string name, string title, string picture, CompanionSkins skins) =>
        new(name, title, $"offers/{picture}", skins.Owned, Bundle.Empty)
        {
            Price = new Prize(Currency.Mileage, MileagePrice),
            Skins = skins,
            Detail = "OfferSkinsDetail",
        };
}
