/*
 * Maps the store's tabs to their pages and gives each page the two delegates it needs: one that
 * builds its widget when called, one that tells whether it has news. Cards, Burning and Ladder
 * make the pages for the three kinds of offer list, and the two free pages are written out in
 * place. Offers come from the static tables, while the player's state is read through the scene
 * whenever news is asked for.
 */
namespace Whirlway.Game.Shop.Offers.Views;

/// <summary>What stands on each page of the store, and under which tab.</summary>
internal sealed class StoreLayout(GameScene scene, InAppPurchaser purchaser, InappTimeManager free)
{
    private const string MileageHint = "MileageHint";

    /// <summary>
    /// Each read makes new sections and pages, so a caller that needs to keep the same StorePage
    /// objects must hold on to the list.
    /// </summary>
    public IReadOnlyList<StoreSection> Sections =>
    [
        new("InappSection:0", "StoreDaily",
        [
            new(StorePage.First, "StoreGifts", [], box => new FreeRewardsPage(box, scene, free), () => free.IsFreeRubyReady),
            new(2, "StoreVideos", [], box => new AdLadderPage(box, scene, free), () => free.IsAdsCheck),
            Burning(StorePage.Burning, "StoreBurning", BurningPackage.First),
            Burning(StorePage.Burning2, "StoreBurning2", BurningPackage.Second),
        ]),
        new("InappSection:1", "StorePackages",
        [
            Cards(8, "StoreSpecial", OfferTable.Special),
            Cards(7, "StoreRubies", OfferTable.RubyPacks, hint: "RubyPackRule"),
            Cards(5, "StoreBombs", ByStage(PackageTable.Bombs)),
            Cards(3, "StoreMonths", ByStage(PackageTable.Monthly)),
            Cards(4, "StoreSeasons", ByStage(PackageTable.Seasonal)),
        ]),
        new(StorePage.ButtonName(StorePage.Growth), "StoreGrowth", [.. ClaimPackageTable.All.Select(Ladder)]),
        new("InappSection:3", "StoreCostumes",
        [
            Cards(StorePage.CostumePackages, "StoreSets", OfferTable.CostumePackages),
            Cards(StorePage.Animals, "StoreAnimals", ByStage(PackageTable.Animals)),
        ]),
        new(StorePage.ButtonName(StorePage.Mileage), "CurrencyMileage",
        [
            Cards(13, "StoreSets", OfferTable.MileageSets, MileageHint),
            Cards(14, "StorePackages", OfferTable.MileagePackages, MileageHint),
            Cards(15, "StorePartySkins", OfferTable.PartySkins, MileageHint),
            Cards(16, "StoreHolidaySkins", OfferTable.HolidaySkins, MileageHint),
        ]),
    ];

    /// <summary>
    /// Sorts into a new array and leaves the table as it is. OrderBy is stable, so offers with
    /// equal stages keep their table order.
    /// </summary>
    private static Offer[] ByStage(IEnumerable<Offer> offers) => [.. offers.OrderBy(offer => offer.Stage)];

    private StorePage Cards(int number, string term, IReadOnlyList<Offer> offers, string? hint = null) =>
        new(number, term, offers, box => new OfferPage(box, scene, purchaser, offers, hint), () => offers.Any(CanTake));

    /// <summary>
    /// There is news both when the package itself can be taken and, once obtained, when a day's
    /// reward is waiting.
    /// </summary>
    private StorePage Burning(int number, string term, BurningPackage package) => new(
        number, term, [package.Offer], box => new BurningPage(box, scene, purchaser, package),
        () => CanTake(package.Offer) || package.StateOf(scene.Data) == ClaimState.Claimable);

    /// <summary>
    /// All growth pages share one number, so the default name would be the same for each and equal
    /// to their tab's. The index from Select keeps them apart: RewardCheck:0, RewardCheck:1 and so
    /// on, in the order of ClaimPackageTable.All.
    /// </summary>
    private StorePage Ladder(ClaimPackage package, int index) => new(
        StorePage.Growth, package.Offer.Title, [package.Offer], box => new ClaimPage(box, scene, purchaser, package),
        () => CanTake(package.Offer) || package.AnyClaimable(scene.Data))
    { Name = $"RewardCheck:{index}" };

    private bool CanTake(Offer offer) => OfferGate.CanTake(offer, scene.Data);
}
