using System.Collections.Immutable;
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shop.Offers.Views;

/// <summary>The side buttons that lead to an offer, once the player has been playing for a while.</summary>
internal static class OfferShortcuts
{
    private const long FromPlayTime = 5_000;

    private static readonly Offer Xmas = PackageTable.Xmas[0];

    /// <summary>The offers that the buttons lead to; the store has their pages ready.</summary>
    public static readonly ImmutableArray<Offer> Offers =
        [ClaimPackageTable.Level.Offer, ClaimPackageTable.Create.Offer, ClaimPackageTable.Merge.Offer, Xmas];

    public static void AddTo(GameScene scene, Action<Offer> show)
    {
        var data = scene.Data;

        // The time played is looked at as the scene starts: buttons earned on the way show from the next start.
        var playedEnough = data.playTime >= FromPlayTime;
        Add(scene.Hud.Left, 5, "levelPackageObj", "ShortcutLevel", ClaimPackageTable.Level.Offer, () => !data.levelPackage);
        Add(scene.Hud.Right, 6, "createPackageObj", "starCreate", ClaimPackageTable.Create.Offer, () => !data.createPackage);
        Add(scene.Hud.Right, 7, "mergePackageObj", "starMerge", ClaimPackageTable.Merge.Offer,
            () => data.createPackage && !data.mergePackage);
        Add(scene.Hud.Right, 8, "xmasPackageObj", "ShortcutXmas", Xmas, () => OfferGate.CanTake(Xmas, data));

        void Add(SideButtons side, int rank, string name, string term, Offer offer, Func<bool> wanted) => side
            .Add(rank, name, offer.Picture, () => scene.Text[term], () => show(offer))
            .ShowWhen(() => playedEnough && wanted());
    }
}
