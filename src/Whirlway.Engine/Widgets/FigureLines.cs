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
    /// middle, so that every digit still reads. A figure of digits alone stays whole, as broken in two it would read as two numbers.
    /// </summary>
    public static string For(string figure, Label label) => Fits(figure, label) ? figure : Broken(figure);

    /// <summary>The figure in two lines of about the same length, broken at a separator; one without a separator stays whole.</summary>
    public static string Broken(string figure)
    {
        var middle = figure.Length / 2f;
        var breaks = figure.Index().Where(character => !char.IsAsciiDigit(character.Item) && character.Index < figure.Length - 1)
            .Select(character => character.Index + 1).ToList();
        return breaks.Count == 0 ? figure : figure.Insert(breaks.MinBy(at => Math.Abs(at - middle)), "\n");
    }
}
