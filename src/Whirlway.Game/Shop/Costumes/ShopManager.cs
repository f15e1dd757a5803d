using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Shell;
using Whirlway.Game.Shop.Offers;

namespace Whirlway.Game.Shop.Costumes;

/// <summary>The costume shop: sells, grants and puts on the items of every kind.</summary>
public sealed class ShopManager
{
    /// <summary>The pet that is given for a visit to the game's social page.</summary>
    public const int PagePet = 7;

    private readonly GameScene scene;

    public ShopManager(GameScene scene)
    {
        this.scene = scene;
        RestoreSets();
        LimitedCostumeOnOff();
        scene.Stats.UpdateAll();
        scene.Panels.MenuBar.Opened += InappMenuUiMove;
        foreach (var (code, kind, item) in CostumeQuestion.All)
        {
            scene.Dialog.On(code, () => BuyAsked(kind, item));
        }
    }

    private DataManager Data => scene.Data;

    private int Month => scene.Game.Platform.LocalNow().Month;

    public static bool IsPagePet(CostumeKind kind, int item) => (kind, item) == (CostumeKind.Pet, PagePet);

    /// <summary>The one button of a kind: wears the shown item, buys it, or goes to the set that holds it.</summary>
    public void Buy(CostumeKind kind)
    {
        var rack = Rack.Of(kind);
        var item = rack.Costume.Shown(Data);
        if (item < 0)
        {
            return;
        }

        if (rack.Costume.Owns(Data, item))
        {
            Wear(kind, item);
        }
        else if (CostumeSet.Holding(kind, item) is { } set)
        {
            scene.Store.ShowSet(set);
        }
        else
        {
            Sell(kind, item);
        }
    }

    /// <summary>Gives an item for nothing and puts it on; one that is owned already is put on again.</summary>
    public void Grant(CostumeKind kind, int item)
    {
        var rack = Rack.Of(kind);
        scene.Audio.LevelUpSoundPlay();
        rack.Costume.Owns(Data, item) = true;
        rack.Costume.Current(Data) = item;
        scene.Wardrobe.Select(kind, item);
        scene.Stats.UpdateAll();
        scene.Game.Save();
        if (rack.Uploads)
        {
            scene.Game.Cloud.AllDataServerSave();
        }
    }

    /// <summary>
    /// The OK of an item's own question: it sells the item at its price, even one that otherwise comes only with its set. One
    /// that is owned already is put on, and not paid for twice.
    /// </summary>
    private void BuyAsked(CostumeKind kind, int item)
    {
        if (Rack.Of(kind).Costume.Owns(Data, item))
        {
            Wear(kind, item);
        }
        else
        {
            Sell(kind, item);
        }
    }

    /// <summary>Puts on an owned item; nothing is paid or saved.</summary>
    private void Wear(CostumeKind kind, int item)
    {
        Rack.Of(kind).Costume.Current(Data) = item;
        scene.Wardrobe.Select(kind, item);
    }

    private void Sell(CostumeKind kind, int item)
    {
        if (!Rack.Of(kind).Currency.TrySpend(Data, scene.Prices.CostumePrice(kind, item)))
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
            return;
        }

        Grant(kind, item);
        if (IsPagePet(kind, item))
        {
            scene.Game.Links.Open(WebPage.Social);
        }
    }

    /// <summary>Raises the prices of the limited outfits that are out of season. They stay raised until the next start.</summary>
    public void LimitedCostumeOnOff()
    {
        foreach (var outfit in LimitedOutfit.All.Where(outfit => !outfit.Months.Contains(Month)))
        {
            Reprice(CostumeKind.Cap, scene.Prices.capPriceArr, outfit);
            Reprice(CostumeKind.Clothes, scene.Prices.clothesPriceArr, outfit);
            Reprice(CostumeKind.Shoes, scene.Prices.shoesPriceArr, outfit);
        }
    }

    /// <summary>Whether a limited item can be had at its lower price; null for an item that is not limited.</summary>
    public bool? InSeason(CostumeKind kind, int item) => LimitedOutfit.Holding(kind, item) is { } outfit
        ? outfit.Months.Contains(Month) && scene.Prices.CostumePrice(kind, item) < outfit.EndedPrice
        : null;

    /// <summary>The store's menu button goes to the main page that was shown last, even in an earlier visit to the scene.</summary>
    private void InappMenuUiMove(Panel opened)
    {
        if (opened == Panel.Inapp)
        {
            scene.Store.InappUIChange(StorePage.First);
        }
    }

    private void Reprice(CostumeKind kind, long[] prices, LimitedOutfit outfit)
    {
        if (outfit.Item(kind) is { } item && !Balance.Costumes.Of(kind).Owns(Data, item))
        {
            prices[item] = outfit.EndedPrice;
        }
    }

    /// <summary>Whoever owns a set owns its items. The bear's come only with its purchase.</summary>
    private void RestoreSets()
    {
        foreach (var (kind, item) in CostumeSet.All.Where(set => set != CostumeSet.Bear && set.Owned(Data)).SelectMany(set => set.Items))
        {
            Balance.Costumes.Of(kind).Owns(Data, item) = true;
        }
    }
}
