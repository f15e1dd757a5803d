/*
 * Builds a scrolling list in which each row trades one kind of ore for the next kind up. BuildRow
 * lays out the price tile, the arrow, the yield tile and the button, and AddOre fills both tiles.
 * The button calls the exchange manager, whose answer decides whether ore flies in or the held
 * button stops repeating.
 */
using Whirlway.Game.Progression.Ores;

namespace Whirlway.Game.Modes.Mine;

/// <summary>A row for each exchange. The ore panel opens with it, so that the player sees where the ore goes.</summary>
public sealed class OreExchangePage : Widget
{
    private const float RowHeight = 140;

    private readonly GameScene scene;
    private readonly MineChangeManager exchange;

    public OreExchangePage(Box box, GameScene scene, MineChangeManager exchange)
        : base(box)
    {
        (this.scene, this.exchange) = (scene, exchange);
        Anchor = Anchor.Stretch;
        Add(new ScrollList(Area, MineChangeManager.Exchanges, RowHeight, BuildRow));
    }

    protected override void OnEnable() => scene.Ore.OreUIOpen();

    /// <summary>
    /// Row 0 takes ore 0 and gives ore 1, so the number of exchanges must stay below the number of
    /// ore kinds, or kind + 1 would index past the icons and names.
    /// </summary>
    private Widget BuildRow(int kind, Box box)
    {
        var row = new Frame(box, Skin.Row);
        var room = row.Area.Inset(16, 14);
        // Cut off before the columns are laid out, so that they share only what the button leaves.
        var buttonBox = room.CutRight(200, 8);
        var source = AddOre(row, room.Column(0, 2, 64), kind, () => MineChangeManager.Price);
        row.Add(new Image(room.Centred(48, 48), "icons/arrow-right"));
        AddOre(row, room.Column(1, 2, 64), kind + 1, () => exchange.Yield);

        // Exchange captures this variable before the button exists, so it needs a value first; the
        // next statement replaces the null before any press.
        Button button = null!;
        button = row.Add(new PriceButton($"{nameof(exchange.OreChange)}:{kind}", buttonBox, Offer, Exchange));
        button.RepeatEvery = Button.HoldInterval;
        return row;

        PriceTag Offer() => new(null, scene.Text["OreExchange"], exchange.CanAfford(kind));

        void Exchange()
        {
            if (exchange.OreChange(kind))
            {
                scene.Ore.FlyIn.Send(kind + 1, source);
            }
            else
            {
                button.StopRepeating();
            }
        }
    }

    /// <summary>Returns the ore's tile.</summary>
    private Frame AddOre(Widget row, Box box, int kind, Func<int> amount)
    {
        var tile = row.Add(new Frame(box.CutLeft(box.Height, 12), Skin.Tile));
        tile.Add(new Image(tile.Area.Inset(14).Shift(0, -6), OreKinds.Icons[kind]));
        tile.Add(new Label(tile.Area.Inset(8, 4).Row(2, 3), TextStyle.Light.Sized(30).Aligned(Align.Right), () => amount().Plain()));
        box = box.Inset(0, 8);
        row.Add(new Label(box.Row(0, 2), TextStyle.Heading.Sized(32), () => scene.Text[OreKinds.Names[kind]]));
        row.Add(new Label(box.Row(1, 2), TextStyle.Detail.Sized(28), () => scene.Text["OreOwned", scene.Data.ore[kind].Grouped()]));
        return tile;
    }
}
