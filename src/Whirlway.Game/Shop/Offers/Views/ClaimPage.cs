namespace Whirlway.Game.Shop.Offers.Views;

/// <summary>
/// A growth package: its card, and a row for each tier. The rows show the tiers as they stood when the page came into
/// sight, the package was obtained or a tier was claimed: a goal reached while the page stays open shows at the next of these.
/// </summary>
internal sealed class ClaimPage : Widget
{
    private const int Columns = 4;
    private const float LineHeight = 42;

    private readonly ClaimPackage package;
    private readonly DataManager data;
    private readonly ClaimState[] shown;

    public ClaimPage(Box box, GameScene scene, InAppPurchaser purchaser, ClaimPackage package)
        : base(box)
    {
        (this.package, data, Anchor) = (package, scene.Data, Anchor.Stretch);
        shown = new ClaimState[package.Tiers.Length];
        RewardCheck();
        this.BindOnAppear(_ => RewardCheck());
        purchaser.Granted += offer =>
        {
            if (offer == package.Offer)
            {
                RewardCheck();
            }
        };

        var room = Area;
        room.CutTop(12);
        Add(new OfferCard(room.CutTop(OfferCard.ShortHeight, 6).Inset(16, 0), scene, purchaser, package.Offer));
        var lines = (package.Tiers[0].Reward.Prizes.Count + Columns - 1) / Columns;
        Add(new ScrollList(room, package.Tiers.Length, (lines + 1) * LineHeight + 24, Row, gap: 10));

        Frame Row(int tier, Box cell)
        {
            var row = new Frame(cell, Skin.Row).Bind(bound => bound.Picture = State() == ClaimState.Claimable ? Skin.GoldRow : Skin.Row);
            var inner = row.Area.Inset(18, 12);
            var button = inner.CutRight(230, 8).Centred(230, 84);
            row.Add(new ClaimButton($"RewardButtonClick:{tier}", button, scene.Text, State, () =>
            {
                package.RewardButtonClick(scene, tier);
                RewardCheck();
            }));
            row.Add(new Label(inner.CutTop(LineHeight), TextStyle.Detail, () => package.Tiers[tier].Goal(scene.Text)));
            row.Add(new PrizeGrid(inner, Columns, lines, () => package.Tiers[tier].Reward));
            return row;

            ClaimState State() => shown[tier];
        }
    }

    private void RewardCheck()
    {
        for (var tier = 0; tier < shown.Length; tier++)
        {
            shown[tier] = package.StateOf(tier, data);
        }
    }
}
