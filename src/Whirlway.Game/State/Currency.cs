using System.Collections.Immutable;

namespace Whirlway.Game.State;

/// <summary>One of the player's eleven purses.</summary>
public sealed class Currency
{
    public static readonly Currency Gold = new("gold", "CurrencyGold", data => ref data.gold);
    public static readonly Currency Ruby = new("ruby", "CurrencyRuby", data => ref data.ruby);
    public static readonly Currency Emerald = new("emerald", "CurrencyEmerald", data => ref data.emerald);
    public static readonly Currency Diamond = new("diamond", "CurrencyDiamond", data => ref data.diamond);
    public static readonly Currency DragonBall = new("dragonBall", "CurrencyDragonBall", data => ref data.dragonBall);
    public static readonly Currency Feather = new("feather", "CurrencyFeather", data => ref data.feather);
    public static readonly Currency Piece = new("piece", "CurrencyPiece", data => ref data.piece);
    public static readonly Currency GoldPiece = new("goldPiece", "CurrencyGoldPiece", data => ref data.goldPiece);
    public static readonly Currency TimePiece = new("timePiece", "CurrencyTimePiece", data => ref data.timePiece);
    public static readonly Currency Pearl = new("pearl", "CurrencyPearl", data => ref data.pearl);
    public static readonly Currency Mileage = new("mileage", "CurrencyMileage", data => ref data.Mileage);

    public static readonly ImmutableArray<Currency> All =
        [Gold, Ruby, Emerald, Diamond, DragonBall, Feather, Piece, GoldPiece, TimePiece, Pearl, Mileage];

    private readonly Purse purse;

    private Currency(string id, string term, Purse purse) => (Id, Icon, Term, this.purse) = (id, $"currency/{id}", term, purse);

    private delegate ref long Purse(DataManager data);

    public string Id { get; }

    public string Icon { get; }

    public string Term { get; }

    public long Balance(DataManager data) => purse(data);

    /// <summary>
    /// A full purse stays full instead of wrapping round. A payment is never below zero: one that is, which only a value from
    /// outside can make, pays nothing rather than take from the purse; a take goes through <see cref="TrySpend"/>.
    /// </summary>
    public void Add(DataManager data, long amount)
    {
        if (amount > 0)
        {
            Counts.Add(ref purse(data), amount);
        }
    }

    /// <summary>False, with nothing taken, when the purse holds less, or the price is below zero and would pay out.</summary>
    public bool TrySpend(DataManager data, long price)
    {
        if (!Covers(data, price))
        {
            return false;
        }

        purse(data) = purse(data).Minus(price);
        return true;
    }

    /// <summary>What a buy button shows for a price in this currency.</summary>
    public PriceTag Tag(DataManager data, long price) => new(Icon, price.Grouped(), Covers(data, price));

    private bool Covers(DataManager data, long price) => price >= 0 && purse(data) >= price;
}
