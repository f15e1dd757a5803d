namespace Whirlway.Game.Shop.Offers.Views;

/// <summary>
/// A burning package: its card, its fifty days and today's claim. Today's claim shows as it stood when the page came into
/// sight, the package was obtained or a claim was tried, so a new game day that begins while the page is open shows at the
/// next of these.
/// </summary>
internal sealed class BurningPage : Widget
{
    private const int DaysPerRow = 10;

    private readonly BurningPackage package;
    private readonly DataManager data;
    private (ClaimState State, int Day) shown;

    public BurningPage(Box box, GameScene scene, InAppPurchaser purchaser, BurningPackage package)
        : base(box)
    {
        (this.package, data) = (package, scene.Data);
        BurningPackageCheckTextUpdate();
        this.BindOnAppear(_ => BurningPackageCheckTextUpdate());
        purchaser.Granted += offer =>
        {
            if (offer == package.Offer)
            {
                BurningPackageCheckTextUpdate();
            }
        };

        var room = Area.Inset(16, 12);
        Add(new OfferCard(room.CutTop(OfferCard.ShortHeight, 12), scene, purchaser, package.Offer));

        var today = Add(new Frame(room.CutBottom(120, 12), Skin.Row));
        var line = today.Area.Inset(24, 14);
        today.Add(new ClaimButton(nameof(package.BurningPackageRewardGet), line.CutRight(300, 8), scene.Text, () => shown.State, () =>
        {
            package.BurningPackageRewardGet(scene);
            BurningPackageCheckTextUpdate();
        }));
        today.Add(new Label(line.CutLeft(280), TextStyle.Heading.Sized(46), () => scene.Text["BurningDay", shown.Day]));
        today.Add(new PrizeGrid(line, 1, 1, () => Bundle.Of(ruby: package.Rubies), textSize: 42));

        var days = package.Marks(data).Length;
        foreach (var day in Enumerable.Range(1, days))
        {
            var tile = Add(new Frame(room.Cell(day - 1, DaysPerRow, days / DaysPerRow, 8), Skin.CreamTile)).Bind(bound =>
                bound.Picture = shown == (ClaimState.Claimable, day) ? Skin.GoldTile : Skin.CreamTile);
            var face = tile.Area.Inset(7);
            tile.Add(new Label(face.CutBottom(28), TextStyle.Detail.Sized(24).Aligned(Align.Centre)) { Text = day.Plain() });
            tile.Add(new Image(face, () => package.Marks(data)[day - 1] ? "icons/check" : Currency.Ruby.Icon));
        }
    }

    private void BurningPackageCheckTextUpdate() => shown = (package.StateOf(data), package.Day(data));
}
