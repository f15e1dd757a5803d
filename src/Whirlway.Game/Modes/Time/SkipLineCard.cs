namespace Whirlway.Game.Modes.Time;

/// <summary>
/// The Time page's skip line on a card of its own, under its caption: the best run times the keys, and what they make. The line is
/// written as the page opens and by a skip, and otherwise keeps its text, so a new day's keys show when the page is next opened.
/// </summary>
public sealed class SkipLineCard : Frame
{
    public const float Height = 132;

    private const float IconSize = 84;

    private static readonly TextStyle CaptionStyle = TextStyle.Detail.Sized(26);
    private static readonly TextStyle LineStyle = new(36, Palette.Ink, Align.Left, Wraps: true) { FromTop = true };

    private readonly DataManager data;
    private readonly Label line;

    public SkipLineCard(Box box, Localizer text, DataManager data)
        : base(box, Skin.Row)
    {
        this.data = data;
        Anchor = Anchor.Bottom;
        var room = Area.Inset(18, 10);
        Add(new Image(room.CutLeft(IconSize, 16).Centred(IconSize, IconSize), Currency.TimePiece.Icon));
        Add(new Label(room.CutTop(34, 4), CaptionStyle, () => text["SkipTimePiece"]));
        line = Add(new Label(room, LineStyle)).TextOnAppear(() => TimeRules.SkipLine(data));
    }

    /// <summary>Writes the line afresh, as after a skip has spent the keys.</summary>
    public void Rewrite() => line.Text = TimeRules.SkipLine(data);
}
