namespace Whirlway.Engine.Widgets;

/// <summary>A figure that keeps every digit readable in a place of fixed width, in two lines where one would shrink too far.</summary>
public static class FigureLines
{
    /// <summary>No figure is set smaller than this.</summary>
    public const float SmallestSize = 24;

    /// <summary>Sizes within this of the floor read as the floor.</summary>
    private const float Slack = 0.5f;

    /// <summary>Whether the text fits the label's box at a readable size; where the platform cannot tell, it is taken to.</summary>
    public static bool Fits(string text, Label label) =>
        label.Loop.FitText is not { } fit || fit(text, label.Style, label.TextBounds.Size) >= SmallestSize - Slack;

    /// <summary>
    /// The figure on one line, or, where that would be smaller than is readable, broken after the group separator nearest its
    /// middle (or at its middle, where it has none), so that every digit still reads.
    /// </summary>
    public static string For(string figure, Label label) => Fits(figure, label) ? figure : Broken(figure);

    /// <summary>The figure in two lines of about the same length.</summary>
    public static string Broken(string figure)
    {
        if (figure.Length < 2)
        {
            return figure;
        }

        var middle = figure.Length / 2f;
        var breaks = figure.Index().Where(character => !char.IsAsciiDigit(character.Item) && character.Index < figure.Length - 1)
            .Select(character => character.Index + 1).ToList();
        var at = breaks.Count == 0 ? (int)MathF.Ceiling(middle) : breaks.MinBy(at => Math.Abs(at - middle));
        return figure.Insert(at, "\n");
    }
}
