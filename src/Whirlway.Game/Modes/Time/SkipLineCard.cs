namespace Whirlway.Game.Modes.Time;

/// <summary>The Time page's skip line on a card of its own, under its caption: the best run times the keys, and what they make.</summary>
public sealed class SkipLineCard : Frame
{
    public const float Height = 132;

    private const float IconSize = 84;

    private static readonly TextStyle CaptionStyle = TextStyle.Detail.Sized(26);
    private static readonly TextStyle LineStyle = new(36, Palette.Ink, Align.Left, Wraps: true) { FromTop = true };

    public SkipLineCard(Box box, Localizer text, DataManager data)
        : base(box, Skin.Row)
    {
        Anchor = Anchor.Bottom;
        var room = Area.Inset(18, 10);
        Add(new Image(room.CutLeft(IconSize, 16).Centred(IconSize, IconSize), Currency.TimePiece.Icon));
        Add(new Label(room.CutTop(34, 4), CaptionStyle, () => text["SkipTimePiece"]));
        Add(new Label(room, LineStyle, () => TimeRules.SkipLine(data)));
    }
}
