namespace Whirlway.Game.Progression;

public static class UpgradeList
{
    /// <summary>A scrolling list of upgrade rows, tall ones if any of them has a description.</summary>
    public static ScrollList Of(Box box, IReadOnlyList<UpgradeOffer> offers)
    {
        var height = offers.Any(offer => offer.Description is not null) ? UpgradeRow.HeightWithDescription : UpgradeRow.Height;
        return new ScrollList(box, offers.Count, height, (index, row) => new UpgradeRow(row, offers[index]));
    }
}
