using Whirlway.Game.Hud;
using Whirlway.Game.Progression;

namespace Whirlway.Game.Board.Views;

/// <summary>The board's two pages of the item panel: its upgrades, and the things bought with pieces.</summary>
public sealed class ItemPages
{
    public const int UpgradesPage = 0;
    public const int PiecesPage = 2;
    public const int FirstPiecePage = 8;

    public ItemPages(GameScene scene, MergeBoard board)
    {
        var text = scene.Text;
        var upgrades = new ItemUICtrl(scene, board.Items);
        PiecePages = [new Tab("ItemUIChange:8", () => text["ItemShopTab"], box => new BoomerangShopPage(box, scene, board.Shop)) { Icon = "icons/shop" }];
        scene.Panels.AddPage(Panel.Item, UpgradesPage, new Tab($"ItemUIChange:{UpgradesPage}", () => text["ItemBoardTab"], box =>
        {
            var list = UpgradeList.Of(box, upgrades.Offers);
            upgrades.Confirmed += index => ((UpgradeRow)list.AllItems().ElementAt(index)).Flash();
            return list;
        }));
        scene.Panels.AddPage(Panel.Item, PiecesPage, new Tab($"ItemUIChange:{PiecesPage}", () => text["CurrencyPiece"], box =>
            PieceTabs(box with { Y = 8, Height = box.Height - 8 }, scene.Data))
        {
            Locked = () => scene.Data.boomerangBestLevel < BoomerangBuyManager.LowestOffer,
            LockShown = () => scene.Locks.ShowsBelowLevel(BoomerangBuyManager.LowestOffer),
            Refused = () => scene.Notice.NoticeMessageCoroutine(text["BoomerangLock10"]),
        });
    }

    /// <summary>The pages of pieces, numbered on from <see cref="FirstPiecePage"/> in their order here.</summary>
    public List<Tab> PiecePages { get; }

    /// <summary>The page of pieces last looked at opens again, unless a companion's page was looked at since.</summary>
    private Tabs PieceTabs(Box box, DataManager data)
    {
        // A page chosen by its tab or by a mission's go-button is remembered; going back to the first as the tabs reappear is not.
        var reopening = false;
        var tabs = new Tabs(box, PiecePages, withSheet: false);
        tabs.Changed += index => data.tempFriendUINum = reopening ? data.tempFriendUINum : FirstPiecePage + index;
        foreach (var (index, button) in tabs.Buttons.Index())
        {
            button.Pressed += () => data.tempFriendUINum = FirstPiecePage + index;
        }

        return tabs.BindOnAppear(shown =>
        {
            var last = data.tempFriendUINum - FirstPiecePage;
            reopening = true;
            shown.Select(last >= 0 && last < PiecePages.Count ? last : 0);
            reopening = false;
        });
    }
}
