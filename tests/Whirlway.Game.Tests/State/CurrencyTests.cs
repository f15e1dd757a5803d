/*
 * Checks spending and adding on a bare DataManager, with no game running. A test sets one balance,
 * moves it through its Currency and reads the same field back, so a refused spend must show an
 * untouched purse.
 */
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

/// <summary>A price and a payment have one sign: whoever asks, the purse never pays out for a price nor takes for a payment.</summary>
public sealed class CurrencyTests
{
    /// <summary>
    /// A price equal to the balance is paid and leaves 0, and a price of 0 is paid too. A negative
    /// price is refused even though it is below the balance; subtracting long.MinValue from
    /// long.MaxValue would also overflow.
    /// </summary>
    [Theory]
    [InlineData(500, 200, true, 300)]
    [InlineData(500, 500, true, 0)]
    [InlineData(500, 0, true, 500)]
    [InlineData(500, 501, false, 500)]
    [InlineData(0, -1_000, false, 0)]
    [InlineData(long.MaxValue, long.MinValue, false, long.MaxValue)]
    public void A_price_is_taken_only_when_the_purse_holds_it_and_below_zero_never(long held, long price, bool paid, long left)
    {
        var data = new DataManager { piece = held };
        var tag = Currency.Piece.Tag(data, price);

        // The tuple is evaluated left to right: the tag is asked before the spend and the balance
        // read after it. With 500 held and a price of 500, asking later would find an empty purse.
        Assert.Equal((paid, paid, left), (tag.Affordable, Currency.Piece.TrySpend(data, price), data.piece));
    }

    /// <summary>
    /// A negative amount leaves the 500 as it was, and 5 added one below the top gives
    /// long.MaxValue instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(500, 200, 700)]
    [InlineData(500, 0, 500)]
    [InlineData(500, -50_000, 500)]
    [InlineData(long.MaxValue - 1, 5, long.MaxValue)]
    public void A_payment_fills_the_purse_up_to_its_top_and_below_zero_takes_nothing(long held, long amount, long after)
    {
        var data = new DataManager { diamond = held };
        Currency.Diamond.Add(data, amount);

        Assert.Equal(after, data.diamond);
    }
}
