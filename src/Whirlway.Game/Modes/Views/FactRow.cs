namespace Whirlway.Game.Modes.Views;

/// <summary>Facts side by side, each with its icon and caption.</summary>
public sealed class FactRow : Widget
{
    public const float Height = 108;

    private static readonly TextStyle FigureStyle = TextStyle.Heading.Sized(42);
    private static readonly TextStyle ColouredStyle = TextStyle.Light.Sized(42).Aligned(Align.Left);

    public FactRow(Box box, Localizer text, params IReadOnlyList<Fact> facts)
        : this(box, text, 1, facts)
    {
    }

    /// <param name="firstSwell">
    /// How much the first figure may swell to draw the eye: it swells from where it starts, and its box leaves it room to, so that
    /// it stays within its own tile and covers nothing of its caption or of the tile beside it.
    /// </param>
    public FactRow(Box box, Localizer text, float firstSwell, params IReadOnlyList<Fact> facts)
        : base(box)
    {
        foreach (var (index, fact) in facts.Index())
        {
            var tile = Add(new Frame(Area.Column(index, facts.Count, 12), Skin.Row));
            var room = tile.Area.Inset(14, 8);
            tile.Add(new Image(room.CutLeft(72, 12), fact.Icon));
            tile.Add(new Label(room.CutTop(38), TextStyle.Detail.Sized(26), () => fact.Bulleted ? Bullets.Of(text[fact.Term]) : text[fact.Term]));
            var figureRoom = index == 0 ? room with { Width = room.Width / firstSwell } : room;
            var figure = tile.Add(fact.Amount is { } amount
                ? new Label(figureRoom, FigureStyle) { TurnsAbout = StartOf(figureRoom) }.Showing(amount, count => count.Grouped())
                : new Label(figureRoom, FigureStyle, fact.Value) { TurnsAbout = StartOf(figureRoom) });
            if (fact.Colour is { } colour)
            {
                figure.Bind(label => label.Style = ColouredStyle.Coloured(colour()));
            }

            FirstFigure ??= figure;
        }
    }

    /// <summary>The figure that a change of stage swells.</summary>
    public Label? FirstFigure { get; }

    /// <summary>
    /// The left end of the figure's middle line, where its letters start; grown about it, they keep the room's height, as a box
    /// swells about its middle by as much above as below, which the tile's margin holds.
    /// </summary>
    private static Vector2 StartOf(Box room) => new(0, room.Height / 2);
}
