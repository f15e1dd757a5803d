namespace Whirlway.Engine.Widgets;

/// <summary>The one row of every upgrade list: icon, title, level, effect and a buy button, with a flash on each purchase.</summary>
public sealed class UpgradeRow : Frame
{
    public const float Height = 156;
    public const float HeightWithDescription = 190;

    private const float PlateMargin = 10;
    private const float DescriptionSize = 25;

    private const float IconSize = 120;
    private const float ButtonWidth = 280;
    private const float NoteWidth = 196;
    private const float MaxedInset = 24;
    private const float MaxedTickSize = 60;
    private const float MaxedSize = 40;

    private readonly UpgradeOffer offer;
    private readonly Glint flash;
    private readonly Box buttonBox;

    public UpgradeRow(Box box, UpgradeOffer offer)
        : base(box, Skin.Row)
    {
        this.offer = offer;
        var room = Area.Inset(18, 14);
        Tile = Add(new Frame(room.CutLeft(IconSize, 20).Centred(IconSize, IconSize), Skin.Tile));
        Icon = Tile.Add(new Image(Tile.Area.Inset(12), offer.Icon));

        buttonBox = room.CutRight(ButtonWidth, 16).Centred(ButtonWidth, 112);
        Button = Add(new PriceButton(offer.Name, buttonBox, offer.Price, Buy));
        Button.RepeatEvery = offer.Repeats ? Widgets.Button.HoldInterval : null;
        if (offer.Maxed is { } maxed)
        {
            Button.ShowWhen(() => !maxed.When());
            // A tick and green words on the row itself, as a thing owned or claimed is marked: no plate that could pass for
            // a button, and nothing gold, which says "selected".
            var plate = Add(new Widget(buttonBox.Inset(0, 12)).ShowWhen(maxed.When));
            var mark = plate.Area.Inset(MaxedInset, 0);
            plate.Add(new Image(mark.CutLeft(MaxedTickSize, 8).Centred(MaxedTickSize, MaxedTickSize), "icons/check"));
            plate.Add(new Label(mark, TextStyle.Heading.Sized(MaxedSize).Coloured(Palette.DeepGreen), maxed.Caption));
        }

        var titleLine = room.CutTop(offer.Description is null ? 62 : 50);
        if (offer.Level is not null)
        {
            Add(new Label(titleLine.CutRight(150, 6), TextStyle.Accent, offer.Level));
        }

        Add(new Label(titleLine, TextStyle.Light.Sized(TextStyle.Heading.Size).Aligned(Align.Left), offer.Title));
        if (offer.Description is not null)
        {
            var lines = room.CutTop(room.Height - 42);
            var style = TextStyle.Detail.Sized(DescriptionSize).Wrapping();
            if (offer.DescriptionOnDark)
            {
                Add(new Frame(lines, Skin.Plain) { Tint = Palette.Ink });
                lines = lines.Inset(PlateMargin, 0);

                // Light text, so that its own colours are drawn as written rather than deepened as they would be for cream.
                style = style.Coloured(Palette.Cream);
            }

            Add(new Label(lines, style, offer.Description));
        }

        if (offer.Note is not null)
        {
            Add(new Label(room.CutRight(NoteWidth, 6), TextStyle.Detail.Sized(24).Aligned(Align.Right), offer.Note));
        }

        EffectLine = Add(new Label(room, offer.Description is null ? TextStyle.Detail : TextStyle.Detail.Coloured(Palette.DeepGreen), offer.Effect));
        flash = Add(new Glint(Area));
    }

    public Frame Tile { get; }

    public Image Icon { get; }

    public PriceButton Button { get; }

    /// <summary>The line under the title that says what the offer does.</summary>
    public Label EffectLine { get; }

    /// <summary>Where the icon's tile stands in the row.</summary>
    public Box TileBox => Tile.Area.Shift(Tile.X, Tile.Y);

    /// <summary>
    /// Covers the row while it is locked: the lock stands on the icon and the reason where the button is, which waits unseen
    /// under it, so that neither hides the row's title, description or effect.
    /// </summary>
    public LockCover Lock(Func<bool> locked, Func<string> reason)
    {
        var cover = Add(new LockCover(Area, TileBox, buttonBox, reason)).ShowWhen(locked);
        Button.ShowWhen(() => !locked() && offer.Maxed?.When() != true);
        return cover;
    }

    public void Flash()
    {
        flash.Play(offer.FlashSeconds, offer.FlashRiseSeconds);
        Tile.Pulse(1.12f, 0.08f);
    }

    private void Buy()
    {
        if (offer.Buy())
        {
            Flash();
        }
        else if (offer.RefusalEndsHold)
        {
            Button.StopRepeating();
        }
    }
}
