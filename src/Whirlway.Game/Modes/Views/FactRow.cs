namespace Whirlway.Game.Modes.Views;

/// <summary>Facts side by side, each with its icon and caption.</summary>
public sealed class FactRow : Widget
{
    public const float Height = 108;

    private static readonly TextStyle FigureStyle = TextStyle.Heading.Sized(42);
    private static readonly TextStyle ColouredStyle = TextStyle.Light.Sized(42).Aligned(Align.Left);

    public FactRow(Box box, Localizer text, params IReadOnlyList<Fact> facts)
        : base(box)
    {
        foreach (var (index, fact) in facts.Index())
        {
            var tile = Add(new Frame(Area.Column(index, facts.Count, 12), Skin.Row));
            var room = tile.Area.Inset(14, 8);
            tile.Add(new Image(room.CutLeft(72, 12), fact.Icon));
            tile.Add(new Label(room.CutTop(38), TextStyle.Detail.Sized(26), () => fact.Bulleted ? Bullets.Of(text[fact.Term]) : text[fact.Term]));
            var figure = tile.Add(fact.Amount is { } amount
                ? new Label(room, FigureStyle) { TurnsAbout = StartOf(room) }.Showing(amount, count => count.Grouped())
                : new Label(room, FigureStyle, fact.Value) { TurnsAbout = StartOf(room) });
            if (fact.Colour is { } colour)
            {
                figure.Bind(label => label.Style = ColouredStyle.Coloured(colour()));
            }

            FirstFigure ??= figure;
        }
    }

    /// <summary>The figure that a change of stage swells, from where its letters start.</summary>
    public Label? FirstFigure { get; }

    /// <summary>The left end of the figure's middle line, where its letters start, which a swell keeps in place.</summary>
    private static Vector2 StartOf(Box room) => new(0, room.Height / 2);
}
