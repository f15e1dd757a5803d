namespace Whirlway.Game.Shop.Costumes.Views;

/// <summary>The shown item's name and effects, with the buttons that buy, wear and enhance it.</summary>
internal sealed class ItemCard : Frame
{
    private const float ButtonHeight = 104;
    private const float LoneButtonWidth = 300;
    private const string NoBonusToCome = "0%";

    private readonly GameScene scene;
    private readonly Rack rack;

    public ItemCard(Box box, GameScene scene, Rack rack, CostumeTexts texts, Action celebrate)
        : base(box, Skin.Row)
    {
        (this.scene, this.rack) = (scene, rack);
        var (data, text) = (scene.Data, scene.Text);
        Add(new Label(Area.Inset(40), TextStyle.Body.Coloured(Palette.SoftInk), () => text["WardrobePick"]).ShowWhen(() => Item < 0));

        var card = Add(new Widget(Area).ShowWhen(() => Item >= 0));
        var room = Area.Inset(20, 12);
        var title = room.CutTop(54, 2);
        var buttons = room.CutBottom(ButtonHeight, 4);
        var enhances = rack.Enhancement is not null;
        if (enhances)
        {
            card.Add(new Label(title.CutRight(110, 6), TextStyle.Accent, () => text["Level", texts.Level(Item)]));
            AddEnhanceButton(card, buttons.CutRight(buttons.Width / 2, 12), celebrate);
        }
        else
        {
            card.Add(new Label(room.CutBottom(56), TextStyle.Detail.Sized(24).Wrapping(), () => Note(texts)));
            buttons = buttons.Centred(LoneButtonWidth, ButtonHeight);
        }

        card.Add(new Image(title.CutLeft(title.Height, 10), rack.Icon));
        card.Add(new Label(title, TextStyle.Heading, () => text[rack.NameTerm(Item)]));
        var effects = TextStyle.Detail.Sized(enhances ? 26 : 30).Coloured(Palette.Ink).Wrapping();
        card.Add(new Label(room, effects, () => texts.Effects(Item)));

        // A purchase tells of itself by its cue, the hero dressed in the item, the label and the owned mark; only a new level flashes.
        card.Add(new PriceButton($"Buy{rack.Kind}", buttons, () => texts.Offer(Item), () => scene.Shop.Buy(rack.Kind)))
            .Bind(button => button.Picture = !Owned ? button.Picture : Worn ? Skin.Gold : Skin.Blue);
    }

    private int Item => rack.Costume.Shown(scene.Data);

    private bool Owned => rack.Costume.Owns(scene.Data, Item);

    private bool Worn => rack.Costume.Current(scene.Data) == Item;

    private string Note(CostumeTexts texts) => texts.Season(Item) is { Length: > 0 } season && !Owned
        ? season.Coloured(Palette.Amber)
        : scene.Text["WardrobeOwnedCounts"];

    private void AddEnhanceButton(Widget card, Box box, Action celebrate)
    {
        // At the highest level there is nothing left to buy, nor anything to explain.
        card.Add(new PriceButton($"{rack.Kind}Enh", box, Price, Enhance, () => scene.Text["WardrobeEnhance"]))
            .InteractableWhen(() => scene.Wardrobe.EnhancementPrice(rack, Item) is not null);
        card.Add(new LockCover(box).ShowWhen(() => !Owned));

        // An item not owned at the highest level, as a copy from the cloud can leave it, offers no bonus to come.
        PriceTag Price() => scene.Wardrobe.EnhancementPrice(rack, Item) is { } price
            ? rack.Currency.Tag(scene.Data, price)
            : new(null, Owned ? scene.Text["Max"] : NoBonusToCome, false);

        void Enhance()
        {
            if (scene.Wardrobe.Enhance(rack.Kind))
            {
                celebrate();
            }
        }
    }
}
