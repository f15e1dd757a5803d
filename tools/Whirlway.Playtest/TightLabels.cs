using Whirlway.Desktop.Rendering;

namespace Whirlway.Playtest;

/// <summary>The labels in sight that had to shrink below a readable size to fit their boxes.</summary>
public static class TightLabels
{
    /// <summary>A line for each, its size first.</summary>
    public static IEnumerable<string> Of(Driver driver, Typesetter typesetter)
    {
        foreach (var label in driver.Showing<Label>().Where(label => label.Text.Length > 0))
        {
            if (typesetter.FittedSize(label.Text, label.Style, label.TextBounds.Size) is < Typesetter.SmallestReadable - 0.5f and var size)
            {
                yield return $"{size.Decimals(0)} {RichText.Plain(label.Text).ReplaceLineEndings("\\n")}";
            }
        }
    }
}
