using Whirlway.Desktop.Rendering;

namespace Whirlway.Playtest;

/// <summary>The labels in sight that had to shrink below a readable size to fit their boxes.</summary>
public static class TightLabels
{
    /// <summary>A line for each, its size first.</summary>
    public static IEnumerable<string> Of(Driver driver, Typesetter typesetter) =>
        Shrunk(driver.Showing<Label>(), typesetter).Select(tight => $"{tight.Size.Decimals(0)} {OneLine(tight.Label)}");

    /// <summary>
    /// A line for each label of the frame as it would be drawn now, naming the widgets that hold it. A figure too long for its
    /// place, as a counter's, the enemy's attack or an ore count, takes two lines rather than shrink.
    /// </summary>
    public static IEnumerable<string> Drawn(IEnumerable<DrawItem> items, Typesetter typesetter)
    {
        var drawn = items.Where(item => item.Kind == DrawKind.Label && item.Tint.A >= CoveredTexts.Faded).Select(item => item.Source).OfType<Label>();
        return Shrunk(drawn.Distinct(), typesetter)
            .Select(tight => $"\"{OneLine(tight.Label)}\" ({CoveredTexts.Name(tight.Label)}) is shrunk to {tight.Size.Decimals(0)} units");
    }

    private static IEnumerable<(Label Label, float Size)> Shrunk(IEnumerable<Label> labels, Typesetter typesetter)
    {
        foreach (var label in labels.Where(label => label.Text.Length > 0))
        {
            if (typesetter.FittedSize(label.Text, label.Style, label.TextBounds.Size) is < Typesetter.SmallestReadable - 0.5f and var size)
            {
                yield return (label, size);
            }
        }
    }

    private static string OneLine(Label label) => RichText.Plain(label.Text).ReplaceLineEndings("\\n");
}
