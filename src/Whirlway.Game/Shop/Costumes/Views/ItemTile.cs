/*
 * Builds a wardrobe grid cell that selects its item when pressed. The constructor lays out the
 * portrait, a strip at the bottom and the corner marks once; what changes later is read from the
 * game data by the closures given to Bind, ShowWhen and Showing, so a purchase or a change of
 * costume needs no call to the tile. Price and worn label share the strip, the price giving way
 * once the item is owned. Portrait picks a plain image or a small layered scene by the rack's
 * kind.
 */
namespace Whirlway.Game.Shop.Costumes.Views;

/// <summary>An item in the wardrobe's grid: gold while it is shown, ticked once owned, and priced until then.</summary>
internal sealed class ItemTile : Button
{
    private const float StripHeight = 36;

    public ItemTile(Box box, GameScene scene, Rack rack, CostumeTexts texts, int item)
        : base($"{rack.Kind}SelectUI:{item}", box, Skin.Tile, () => scene.Wardrobe.Select(rack.Kind, item))
    {
        var (data, costume) = (scene.Data, rack.Costume);
        // Selection is tested before ownership, so a selected item is gold whether or not it is
        // owned.
        this.Bind(_ => Picture = costume.Selected(data) == item ? Skin.GoldTile : Owned() ? Skin.CreamTile : Skin.Tile);

        var room = Area.Inset(8);
        var strip = room.CutBottom(StripHeight);
        Face.Add(Portrait(room, rack, item));

        var price = Face.Add(new Frame(strip, Skin.Pill).ShowWhen(() => !Owned()));
        var line = price.Area.Inset(4, 1);
        // This label takes the whole line, so it must be made before CutLeft takes 26 off for the
        // icon and leaves the rest to the amount.
        var words = price.Add(new Label(line, TextStyle.Light.Sized(24)));
        var icon = price.Add(new Image(line.CutLeft(26)));
        var amount = price.Add(new Label(line, TextStyle.Light.Sized(24)));
        price.Bind(_ =>
        {
            // An offer without an icon is plain words over the full line; with one, the text moves
            // beside the icon. The other label is emptied, or the two would overlap.
            var tag = texts.Offer(item);
            icon.Picture = tag.Icon;
            (words.Text, amount.Text) = tag.Icon is null ? (tag.Text, "") : ("", tag.Text);
        });

        var worn = Face.Add(new Widget(strip).ShowWhen(() => costume.Current(data) == item));
        worn.Add(new Frame(worn.Area, Skin.Plain) { Tint = Palette.DeepGreen });
        worn.Add(new Label(worn.Area.Inset(4, 1), new TextStyle(24, Rgba.White), () => scene.Text["Equipped"]));
        Face.Add(new Image(new Box(Area.Right - 46, 4, 42, 42), "icons/check").ShowWhen(Owned));
        // The comparison with true is needed because InSeason can also answer null, which hides
        // the calendar just as false does.
        Face.Add(new Image(new Box(6, 6, 38, 38), "icons/calendar"))
            .ShowWhen(() => !Owned() && scene.Shop.InSeason(rack.Kind, item) == true);
        if (rack.Enhancement is not null)
        {
            Face.Add(new Label(new Box(10, 6, 70, 36), TextStyle.Light.Sized(28).Coloured(Palette.Gold).Aligned(Align.Left)))
                .Showing(() => texts.Level(item), level => level > 0 ? $"+{level.Plain()}" : "");
        }

        bool Owned() => costume.Owns(data, item);
    }

    /// <summary>Caps and faces are drawn on a head and clothes get their sleeve; by themselves they are hard to read.</summary>
    private static Node Portrait(Box box, Rack rack, int item)
    {
        // The centre offset is scaled by the zoom, so the two must be tuned together: a cap's view
        // sits 142 * 0.72, about 102 units, from the box's centre. A sleeve is looked up by the
        // same item number as its clothes, so both lists must keep one order.
        var picture = rack.ItemPictures[item];
        return rack.Kind switch
        {
            CostumeKind.Cap => Layers(centre: 142, zoom: 0.72f, new("hero/head"), new(Pictures.Faces[0]), new(picture)),
            CostumeKind.Face => Layers(centre: 124, zoom: 1.02f, new("hero/head"), new(picture)),
            CostumeKind.Clothes => Layers(
                centre: 58,
                zoom: 1.1f,
                new(picture),
                new(Pictures.Sleeves[item]) { Position = new Vector2(4, 74) / Screen.UnitsPerWorldUnit, Rotation = 25 }),
            _ => new Image(box, picture),
        };

        WorldView Layers(float centre, float zoom, params ReadOnlySpan<Sprite> sprites)
        {
            var view = new WorldView(box.Centre + new Vector2(0, centre * zoom), zoom);
            foreach (var sprite in sprites)
            {
                view.Add(sprite);
            }

            return view;
        }
    }
}
