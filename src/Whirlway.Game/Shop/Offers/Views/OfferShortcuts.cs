using Whirlway.Game.Hud;

namespace Whirlway.Game.Shop.Offers.Views;

/// <summary>The side buttons that lead to an offer, once the player has been playing for a while.</summary>
internal static class OfferShortcuts
{
    private const long FromPlayTime = 5_000;

    public static void AddTo(GameScene scene, Action<Offer> show)
    {
        var data = scene.Data;
        Add(scene.Hud.Left, 5, "levelPackageObj", "ShortcutLevel", ClaimPackageTable.Level.Offer, () => !data.levelPackage);
        Add(scene.Hud.Right, 6, "createPackageObj", "starCreate", ClaimPackageTable.Create.Offer, () => !data.createPackage);
        Add(scene.Hud.Right, 7, "mergePackageObj", "starMerge", ClaimPackageTable.Merge.Offer,
            () => data.createPackage && !data.mergePackage);
        var xmas = PackageTable.Xmas[0];
        Add(scene.Hud.Right, 8, "xmasPackageObj", "ShortcutXmas", xmas, () => OfferGate.CanTake(xmas, data));

        void Add(SideButtons side, int rank, string name, string term, Offer offer, Func<bool> wanted) => side
            .Add(rank, name, offer.Picture, () => scene.Text[term], () => show(offer))
            .ShowWhen(() => data.playTime >= FromPlayTime && wanted());
    }
}
