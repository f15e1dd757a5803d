/*
 * Pairs a currency with an amount, to pay into the game data or scale into a copy.
 */
namespace Whirlway.Game.Shop;

/// <summary>An amount of one currency.</summary>
public readonly record struct Prize(Currency Currency, long Amount)
{
    public void Pay(DataManager data) => Currency.Add(data, Amount);

    public Prize Times(long factor) => this with { Amount = Amount.Times(factor) };
}
