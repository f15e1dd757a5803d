/*
 * Groups prizes so that they can be scaled and paid in one call. The constructor drops each prize
 * whose amount is zero or less, which lets Of list every currency it knows and keep just those
 * given. Times and AndMileage leave this bundle as it is and build a new one through the same
 * filter.
 */
namespace Whirlway.Game.Shop;

/// <summary>Prizes that are paid together.</summary>
public sealed class Bundle(params IEnumerable<Prize> prizes)
{
    public static readonly Bundle Empty = new();

    public IReadOnlyList<Prize> Prizes { get; } = [.. prizes.Where(prize => prize.Amount > 0)];

    public static Bundle Of(
        long ruby = 0, long emerald = 0, long diamond = 0, long dragonBall = 0, long feather = 0, long timePiece = 0, long pearl = 0
    ) => new(
        new Prize(Currency.Ruby, ruby),
        new Prize(Currency.Emerald, emerald),
        new Prize(Currency.Diamond, diamond),
        new Prize(Currency.DragonBall, dragonBall),
        new Prize(Currency.Feather, feather),
        new Prize(Currency.TimePiece, timePiece),
        new Prize(Currency.Pearl, pearl));

    public Bundle Times(long factor) => new(Prizes.Select(prize => prize.Times(factor)));

    /// <summary>
    /// With an amount of zero the result holds the same prizes as before, because the filter drops
    /// the mileage.
    /// </summary>
    public Bundle AndMileage(long amount) => new([.. Prizes, new Prize(Currency.Mileage, amount)]);

    public void Pay(DataManager data)
    {
        foreach (var prize in Prizes)
        {
            prize.Pay(data);
        }
    }
}
