using System.Collections.Immutable;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Board;

/// <summary>The boomerang shop: ten drawn offers paid in pieces, seven of them behind locks paid in rubies.</summary>
public sealed class BoomerangBuyManager(GameScene scene, MergeBoard board)
{
    public const int Slots = 10;
    public const int OpenSlots = 3;

    /// <summary>The lowest level the shop draws.</summary>
    public const int LowestOffer = 9;

    public const int HighestOffer = 27;

    /// <summary>From <see cref="LowestOffer"/> up.</summary>
    private static readonly ImmutableArray<long> Prices =
    [
        1_000, 1_960, 3_840, 7_520, 14_720, 28_800, 56_320, 110_080, 215_040, 419_840, 819_200, 1_597_440, 3_112_960, 6_062_080,
        11_796_480, 22_937_600, 44_564_480, 86_507_520, 167_772_160, 325_058_560, 629_145_600,
    ];

    /// <summary>The re-draw opens once two of the lowest offer have been bought.</summary>
    public bool CanRedraw => Data.boomerangBuyCount[LowestOffer] > 1;

    public int ExperienceNeeded => scene.Stats.boomerangBuyExp[Data.boomerangBuyLevel];

    private DataManager Data => scene.Data;

    /// <summary>The boomerang level that a slot offers: a stored offer beyond the board's levels offers the nearest one.</summary>
    public int Offer(int slot) => Math.Clamp(Data.boomerangBuyNum[slot], 0, DataManager.BoomerangLevels - 1);

    public static long BoomerangPrice(int level) => Prices[Math.Clamp(level - LowestOffer, 0, Prices.Length - 1)];

    public static long BoomerangLockPrice(int lockIndex) => 1_000L << lockIndex;

    public bool IsOpen(int slot) => slot < OpenSlots || Data.isBoomerangLockBuy[slot - OpenSlots];

    /// <summary>
    /// A shop that has never been drawn is drawn, at the usual price, when it is looked at. It is known by its first offer showing
    /// the plainest boomerang, which no draw gives.
    /// </summary>
    public void Open()
    {
        if (Offer(0) == 0)
        {
            BoomerangBuyReset();
        }
    }

    public bool BoomerangBuy(int slot)
    {
        var level = Offer(slot);
        var refusal = board.Room <= 0 ? scene.Text["PurchaseNinjaStar"]
            : Data.isBoomerangBuy[slot] ? scene.Text["AlreadyPurchase"]
            : !Currency.Piece.TrySpend(Data, BoomerangPrice(level)) ? scene.Text["PieceNo"]
            : null;
        if (refusal is not null)
        {
            scene.Notice.NoticeMessageCoroutine(refusal);
            return false;
        }

        Data.isBoomerangBuy[slot] = true;
        Counts.Add(ref Data.boomerangBuyCount[level]);
        BoomerangBuyLevelUP(level);
        board.Crafting.BoomerangBuyFunction(level);
        return true;
    }

    public void BoomerangBuyReset()
    {
        if (!Currency.Piece.TrySpend(Data, Data.boomerangBuyPrice))
        {
            scene.Notice.NoticeMessageCoroutine(scene.Text["PieceNo"]);
            return;
        }

        Data.boomerangBuyPrice = Data.boomerangBuyPrice.Times(2);
        for (var slot = 0; slot < Slots; slot++)
        {
            Data.isBoomerangBuy[slot] = false;
            Data.boomerangBuyNum[slot] = scene.Dice.Roll(LowestOffer, Math.Min(LowestOffer + scene.Stats.boomerangBuyLevel[Data.boomerangBuyLevel], HighestOffer));
        }
    }

    public bool BoomerangLockOff(int lockIndex)
    {
        if (!Currency.Ruby.TrySpend(Data, BoomerangLockPrice(lockIndex)))
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
            return false;
        }

        return Data.isBoomerangLockBuy[lockIndex] = true;
    }

    /// <summary>Experience beyond a level's need is lost.</summary>
    private void BoomerangBuyLevelUP(int boughtLevel)
    {
        Counts.AddUpTo(ref Data.boomerangBuyLevelExp, boughtLevel + 1, ExperienceNeeded);
        if (Data.boomerangBuyLevelExp == ExperienceNeeded && Data.boomerangBuyLevel < scene.Stats.boomerangBuyLevel.Length - 1)
        {
            Data.boomerangBuyLevelExp = 0;
            Data.boomerangBuyLevel++;
        }
    }
}
