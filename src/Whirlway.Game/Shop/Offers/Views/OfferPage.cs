namespace Whirlway.Game.Shop.Offers.Views;

/// <summary>A list of offer cards, under a line of advice if it has one.</summary>
internal sealed class OfferPage : Widget
{
    private const float StripHeight = 84;
    private const float StripMargin = 10;

    private readonly List<Offer> offers;
    private readonly ScrollList list;

    public OfferPage(Box box, GameScene scene, InAppPurchaser purchaser, IReadOnlyList<Offer> offers, string? hint)
        : base(box)
    {
        (this.offers, Anchor) = ([.. offers], Anchor.Stretch);
        var room = Area;
        if (hint is not null)
        {
            // Tall enough for the longest mileage in two lines, whose letters keep clear of the cards scrolling under the strip.
            var strip = room.CutTop(StripHeight, -8).Inset(20, StripMargin);
            if (offers[0].Price?.Currency == Currency.Mileage)
            {
                Add(new Counter(strip.CutRight(330, 12), Currency.Mileage.Icon, () => scene.Data.Mileage));
            }

            Add(new Label(strip, TextStyle.Detail.Sized(27).Wrapping(), () => scene.Text[hint]));
        }

        list = Add(new ScrollList(
            room, offers.Count, OfferCard.Height, (index, cell) => new OfferCard(cell, scene, purchaser, offers[index])));
    }

    public void ScrollTo(Offer offer) => list.ScrollTo(offers.IndexOf(offer)).Pulse(1.03f, 0.25f);

    public void GlideTo(Offer offer, float seconds) => list.GlideTo(offers.IndexOf(offer), seconds).Pulse(1.03f, 0.25f);
}
