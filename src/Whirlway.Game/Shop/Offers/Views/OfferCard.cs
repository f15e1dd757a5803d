/*
 * Draws one offer as a row: picture on the left, heading, detail and button at the top, contents
 * below. The constructor cuts these areas one after another from the same box, so the order of the
 * cuts decides the layout. Texts, price and ownership are read through delegates and follow the
 * player's data, while the choice of layout for the contents is made once. OfferGate decides
 * whether the offer can be taken, and InAppPurchaser whether it looks owned and what a press
 * requests.
 */
using Whirlway.Game.Player;

namespace Whirlway.Game.Shop.Offers.Views;

/// <summary>An offer: its picture, what it holds, and its button or the mark that it is owned.</summary>
internal sealed class OfferCard : Frame
{
    public const float Height = 236;

    /// <summary>Enough for an offer with one or two prizes.</summary>
    public const float ShortHeight = 196;

    private const int Columns = 4;

    private readonly GameScene scene;
    private readonly Offer offer;

    public OfferCard(Box box, GameScene scene, InAppPurchaser purchaser, Offer offer)
        : base(box, Skin.Row)
    {
        (this.scene, this.offer) = (scene, offer);
        var room = Area.Inset(14);
        // The picture is as wide as the room is high, up to 196, so a taller card does not take
        // more width from the texts.
        AddPicture(room.CutLeft(Math.Min(room.Height, 196), 16));

        var top = room.CutTop(112, 4);
        var button = top.CutRight(236, 10);
        Add(new Label(top.CutTop(46), TextStyle.Heading.Sized(36), () => offer.Heading(scene.Text)));
        Add(new Label(top, TextStyle.Detail.Sized(25).Wrapping() with { FromTop = true }, Detail));
        AddContents(room);

        // The button and the owned mark share one box under opposite conditions, so just one of
        // them shows at a time.
        Add(new PriceButton(offer.Name, button, Price, () => purchaser.Request(offer), Caption).ShowWhen(() => !purchaser.LooksOwned(offer)));
        var owned = Add(new Widget(button).ShowWhen(() => purchaser.LooksOwned(offer)));
        var mark = owned.Area.Inset(6, 24);
        owned.Add(new Image(mark.CutLeft(60, 6), "icons/check"));
        owned.Add(new Label(mark, TextStyle.Heading.Sized(34).Coloured(Palette.DeepGreen), () => scene.Text["OfferOwned"]));
        this.Bind(card => card.Picture = OfferGate.CanTake(offer, scene.Data) ? Skin.GoldRow : Skin.Row);
    }

    /// <summary>
    /// Item is an index into the pictures of its own kind. Any kind not named here is looked up
    /// among the pets, so a new kind needs its own case.
    /// </summary>
    private static string IconOf((CostumeKind Kind, int Item) part) => (part.Kind switch
    {
        CostumeKind.Cap => Pictures.Caps,
        CostumeKind.Clothes => Pictures.Clothes,
        CostumeKind.Shoes => Pictures.Shoes,
        CostumeKind.Face => Pictures.Faces,
        _ => Pictures.Pets,
    })[part.Item];

    private void AddPicture(Box box)
    {
        var tile = Add(new Frame(box, Skin.Tile));
        if (offer.Set is { } set)
        {
            // A set without a face is drawn with face 0. The negative Y scale turns the figure
            // over vertically, to suit a box whose Y grows downwards.
            const float Size = 0.76f * Screen.UnitsPerWorldUnit;
            var outfit = new Outfit(set.Cap, set.Clothes, set.Shoes, set.Face ?? 0, Aurora: -1);
            tile.Add(new HeroFigure(() => outfit) { Position = new Vector2(78, box.Height - 20), Scale = new Vector2(Size, -Size) });
            tile.Add(new Image(new Box(box.Width - 90, box.Height - 96, 84, 80), Pictures.Pets[set.Pet]));
        }
        else
        {
            tile.Add(new Image(tile.Area.Inset(10), offer.Picture));
        }

        if (offer.Pack is not null)
        {
            var marker = tile.Add(new Frame(new Box(-8, -10, box.Width + 16, 56), Skin.Red).ShowWhen(() => offer.PaysDouble(scene.Data)));
            marker.Add(new Label(marker.Area.Inset(8, 6).Shift(0, -4), TextStyle.Light.Sized(26), () => scene.Text["OfferFirstDouble"]));
        }
    }

    private void AddContents(Box room)
    {
        // More than four prizes fill a grid of four columns and two rows, and the method ends
        // there, so such a package shows no costume or skin pictures among its contents.
        var count = offer.Listed(scene.Data).Prizes.Count;
        if (count > Columns)
        {
            Add(new PrizeGrid(room, Columns, 2, () => offer.Contents));
            return;
        }

        // A costume set comes before skins, and an offer with neither gets an empty list.
        var looks = (offer.Set?.Items.Select(IconOf) ?? offer.Skins?.Looks ?? []).ToList();
        foreach (var look in looks)
        {
            var tile = Add(new Frame(room.CutLeft(room.Height, 8), Skin.CreamTile));
            tile.Add(new Image(tile.Area.Inset(8), look));
        }

        if (count > 0)
        {
            // Pictures have already taken room from the left, so the prizes beside them get one
            // column instead of two.
            Add(new PrizeGrid(room, looks.Count > 0 ? 1 : 2, 1, () => offer.Listed(scene.Data), textSize: 38));
        }
    }

    /// <summary>
    /// A ruby pack describes itself, and its Detail is then ignored. Other offers show their Detail
    /// term, or nothing if they have none.
    /// </summary>
    private string Detail() =>
        offer.Pack?.Describe(scene.Data, scene.Text)
        ?? (offer.Detail is null ? string.Empty : offer.DetailInBrackets ? $"[{scene.Text[offer.Detail]}]" : scene.Text[offer.Detail]);

    /// <summary>
    /// The first match wins, and Price begins with the same two tests, so caption and tag agree: an
    /// unreached offer for stage 2,600 shows "Best Stage" over a lock and that number.
    /// </summary>
    private string Caption() => scene.Text[
        offer.Price is not null ? "OfferBuy"
        : !OfferGate.IsReached(offer, scene.Data) ? "Best Stage"
        : OfferGate.WaitsForTomorrow(offer, scene.Data) ? "OfferTomorrow"
        : "OfferTake"];

    private PriceTag Price() =>
        offer.Price is { } price ? price.Currency.Tag(scene.Data, price.Amount)
        : !OfferGate.IsReached(offer, scene.Data) ? new PriceTag("icons/lock", offer.Stage.Grouped(), Affordable: false)
        : new PriceTag(null, scene.Text["OfferStage", offer.Stage.Grouped()], OfferGate.CanTake(offer, scene.Data));
}
