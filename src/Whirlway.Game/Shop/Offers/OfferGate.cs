namespace Whirlway.Game.Shop.Offers;

/// <summary>
/// The game takes no money, so an offer without a price is earned: it opens at a best stage. Ruby packs can be taken
/// again and again, but only one of them a day.
/// </summary>
public static class OfferGate
{
    public static bool IsReached(Offer offer, DataManager data) => data.bestStageCount >= offer.Stage;

    public static bool WaitsForTomorrow(Offer offer, DataManager data) => offer.Pack is not null && data.rubyPackTodayCheck;

    public static bool CanTake(Offer offer, DataManager data) =>
        offer.Price is null && !offer.IsOwned(data) && IsReached(offer, data) && !WaitsForTomorrow(offer, data);

    public static bool TryTake(Offer offer, DataManager data)
    {
        if (!CanTake(offer, data))
        {
            return false;
        }

        data.rubyPackTodayCheck |= offer.Pack is not null;
        return true;
    }
}
