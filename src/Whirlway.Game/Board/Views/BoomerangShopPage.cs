namespace Whirlway.Game.Board.Views;

/// <summary>The boomerang shop's level, its re-draw button and its ten offers.</summary>
public sealed class BoomerangShopPage : Widget
{
    /// <summary>A bought or opened slot flashes up for this long, and back down for as long.</summary>
    private const float FlashHalfSeconds = 0.25f;

    private readonly GameScene scene;
    private readonly BoomerangBuyManager shop;

    public BoomerangShopPage(Box box, GameScene scene, BoomerangBuyManager shop)
        : base(box)
    {
        (this.scene, this.shop) = (scene, shop);
        Anchor = Anchor.Stretch;
        var (data, text) = (scene.Data, scene.Text);
        var room = Area;
        room.CutTop(10);
        var head = room.CutTop(112).Inset(22, 0);
        Add(new PriceButton(
            nameof(shop.BoomerangBuyReset),
            head.CutRight(300, 20),
            () => Currency.Piece.Tag(data, data.boomerangBuyPrice),
            shop.BoomerangBuyReset,
            () => text["StarPurchaseChange"])).InteractableOnAppear(() => shop.CanRedraw);
        var line = head.CutTop(56, 8);
        Add(new Counter(line.CutRight(300, 12), Currency.Piece.Icon, () => data.piece));
        Add(new Label(line, TextStyle.Heading.Sized(34), () => $"{text["BoomerangBuyContent2"]} : {text["LevelDot", (data.boomerangBuyLevel + 1).Plain()]}"));
        Add(new Bar(head, Palette.Gold, () => (float)data.boomerangBuyLevelExp / shop.ExperienceNeeded, () => $"{data.boomerangBuyLevelExp}/{shop.ExperienceNeeded}"));
        Add(new Label(room.CutTop(72).Inset(24, 2), TextStyle.Detail.Sized(25).Wrapping(), () => "▶ " + text["BoomerangBuyContent"]));
        Add(new ScrollList(room, BoomerangBuyManager.Slots, UpgradeRow.Height, Slot));
    }

    protected override void OnEnable() => shop.Open();

    private UpgradeRow Slot(int slot, Box box)
    {
        var (data, text) = (scene.Data, scene.Text);
        var row = new UpgradeRow(box, new UpgradeOffer(
            $"{nameof(shop.BoomerangBuy)}:{slot}",
            Pictures.Boomerangs[0],
            () => text[BoomerangNames.Term(Level())],
            () => $"{text["BuyCount"]} : {data.boomerangBuyCount[Level()]}",
            () => data.isBoomerangBuy[slot] ? new PriceTag(null, text["BuySuccess"], false) : Currency.Piece.Tag(data, BoomerangBuyManager.BoomerangPrice(Level())),
            () => shop.BoomerangBuy(slot))
        {
            Level = () => text["Level", (Level() + 1).Plain()],
            FlashRiseSeconds = FlashHalfSeconds,
            FlashSeconds = FlashHalfSeconds,
        });
        row.Icon.Bind(icon => icon.Picture = Pictures.Boomerangs[Level()]);
        row.Button.InteractableWhen(() => !data.isBoomerangBuy[slot]);
        if (slot >= BoomerangBuyManager.OpenSlots)
        {
            AddLock(row, slot);
        }

        return row;

        int Level() => shop.Offer(slot);
    }

    /// <summary>Only the next lock in line offers to open.</summary>
    private void AddLock(UpgradeRow row, int slot)
    {
        var lockIndex = slot - BoomerangBuyManager.OpenSlots;
        var price = BoomerangBuyManager.BoomerangLockPrice(lockIndex);
        // The lock stands on the icon and the price line where the count of buys was, so that no name, however long, lies under
        // either; the count waits unseen while the price line shows.
        var effect = row.EffectLine;
        var cover = row.Add(new LockCover(row.Area, row.TileBox, new Box(effect.X, effect.Y, effect.Size.X, effect.Size.Y), Reason))
            .ShowWhen(() => !shop.IsOpen(slot));
        effect.ShowWhen(() => shop.IsOpen(slot) || !shop.IsOpen(slot - 1));
        var place = row.Button.Area.Shift(row.Button.X, row.Button.Y);
        cover.Add(new PriceButton($"{nameof(shop.BoomerangLockOff)}:{lockIndex}", place, () => Currency.Ruby.Tag(scene.Data, price), Unlock))
            .ShowWhen(() => shop.IsOpen(slot - 1));

        // The offer to open stands where the row's own price will be; that price waits unseen under it.
        row.Button.ShowWhen(() => shop.IsOpen(slot) || !shop.IsOpen(slot - 1));

        string Reason() => shop.IsOpen(slot - 1) ? $"{scene.Text["UnLock"]} : {scene.Text["ruby"]} {price.Grouped()}" : string.Empty;

        void Unlock()
        {
            if (shop.BoomerangLockOff(lockIndex))
            {
                row.Flash();
            }
        }
    }
}
