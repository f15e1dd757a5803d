/*
 * Sells two attack upgrades, each level costing one kind of piece and a fixed sum of rubies.
 * Offers describes both for the page, and their buttons call the two public buying methods, which
 * share Buy. The offers read level and price through functions, so they follow the saved data
 * after each purchase.
 */
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Progression.Growth;

/// <summary>Two attack upgrades paid with the pieces that merges drop, and with rubies.</summary>
public sealed class PieceEnhManager(SessionScene scene)
{
    public const long RubyPrice = 300;
    private const long GoldPiecePrice = 100;

    private DataManager Data => scene.Data;

    // Single precision on purpose: above level 4,096 the price is the nearest float to the square.
    private long PiecePrice => (long)((float)Data.pieceDamageLevel * Data.pieceDamageLevel);

    /// <summary>
    /// The price is worked out from the present level before Buy raises it: level 0 takes no pieces
    /// and level 7 takes 49, with 300 rubies on top each time.
    /// </summary>
    public bool PieceDamageBuy() => Buy(ref Data.pieceDamageLevel, Currency.Piece, PiecePrice);

    public bool GoldPieceDamageBuy() => Buy(ref Data.goldPieceDamageLevel, Currency.GoldPiece, GoldPiecePrice);

    public IReadOnlyList<UpgradeOffer> Offers() =>
    [
        Offer(nameof(PieceDamageBuy), "PieceAttack", Currency.Piece, () => Data.pieceDamageLevel, () => PiecePrice, PieceDamageBuy),
        Offer(
            nameof(GoldPieceDamageBuy), "GoldPieceAttack", Currency.GoldPiece,
            () => Data.goldPieceDamageLevel, () => GoldPiecePrice, GoldPieceDamageBuy),
    ];

    private static string Bonus(int level) => $"{(level * StatManager.PieceDamagePerLevel).Grouped()}%";

    /// <summary>
    /// Both purses are checked together because Buy empties them in turn; checking one at a time
    /// could take the pieces and then fail on the rubies.
    /// </summary>
    private bool CanPay(Currency pieces, long price) => pieces.Balance(Data) >= price && Data.ruby >= RubyPrice;

    private bool Buy(ref int level, Currency pieces, long price)
    {
        // The top level is refused before the price is looked at, so it brings up no dialog about
        // missing currency.
        if (level >= StatManager.PieceDamageMaxLevel)
        {
            return false;
        }

        if (!CanPay(pieces, price))
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
            return false;
        }

        // Both purses hold enough, as just checked.
        _ = pieces.TrySpend(Data, price);
        _ = Currency.Ruby.TrySpend(Data, RubyPrice);
        // The level is a reference into the saved data, so this raises the stored value, and it
        // must happen before the damage is recalculated.
        level++;
        scene.Stats.CurrentDamagePersentUpdate();
        return true;
    }

    /// <summary>
    /// Affordable is overridden with CanPay so that the tag also counts the rubies: enough pieces
    /// with 299 rubies is still not affordable. At the top level the effect drops its arrow, as
    /// there is no next bonus to show.
    /// </summary>
    private UpgradeOffer Offer(string name, string term, Currency pieces, Func<int> level, Func<long> price, Func<bool> buy) => new(
        name,
        pieces.Icon,
        () => scene.Text[term],
        () => $"{scene.Text["Attack"]} {Bonus(level())}" + (level() < StatManager.PieceDamageMaxLevel ? $" -> {Bonus(level() + 1)}" : string.Empty),
        () => pieces.Tag(Data, price()) with { Affordable = CanPay(pieces, price()) },
        buy)
    {
        Level = () => scene.Text["Level", level().Plain()],
        Description = () => MaxLevelManager.Heading(scene.Text["PieceRubyCost", RubyPrice], Currency.Ruby),
        Maxed = new(() => level() >= StatManager.PieceDamageMaxLevel, () => scene.Text["Max"]),
        Repeats = true,
        FlashRiseSeconds = LevelUpgrade.FlashHalfSeconds,
        FlashSeconds = LevelUpgrade.FlashHalfSeconds,
    };
}
