using Whirlway.Desktop.Rendering;

namespace Whirlway.Playtest;

/// <summary>The labels in sight that are drawn below a readable size: shrunk to fit their boxes, or made smaller by a camera.</summary>
public static class TightLabels
{
    /// <summary>A line for each, its size first.</summary>
    public static IEnumerable<string> Of(Driver driver, Typesetter typesetter) =>
        Shrunk(driver.Showing<Label>(), typesetter).Select(tight => $"{tight.Size.Decimals(0)} {OneLine(tight.Label)}");

    /// <summary>
    /// A line for each label of the frame as it would be drawn now, naming the widgets that hold it. A figure too long for its
    /// place, as a counter's, the enemy's attack or an ore count, takes two lines rather than shrink. A label in the world is
    /// measured as it reaches the window, through its scene's camera, and named with its size in pixels at that window.
    /// </summary>
    public static IEnumerable<string> Drawn(IEnumerable<DrawItem> items, Typesetter typesetter, (int Width, int Height) window)
    {
        var pixelsPerUnit = Letterbox.Fit(window.Width, window.Height).Scale;
        var drawn = items.Where(item => item.Kind == DrawKind.Label && item.Tint.A >= CoveredTexts.Faded && item.Source is Label label && label.Text.Length > 0)
            .DistinctBy(item => item.Source);
        foreach (var item in drawn)
        {
            var label = (Label)item.Source;
            var size = typesetter.FittedSize(label.Text, label.Style, label.TextBounds.Size);
            // Only the world's camera counts: a popup growing in is not yet read.
            var zoom = InWorld(label) ? Zoom(item.Matrix) : 1;
            if (size * zoom >= Typesetter.SmallestReadable - 0.5f)
            {
                continue;
            }

            yield return Math.Abs(zoom - 1) < 0.01f
                ? $"\"{OneLine(label)}\" ({CoveredTexts.Name(label)}) is shrunk to {size.Decimals(0)} units"
                : $"\"{OneLine(label)}\" ({CoveredTexts.Name(label)}) is drawn at {(size * zoom).Decimals(0)} units through its camera, {(size * zoom * pixelsPerUnit).Decimals(0)} px at {window.Width}x{window.Height}";
        }
    }

    /// <summary>How much taller the matrix draws a line than its own units: the camera's zoom for a label in the world.</summary>
    public static float Zoom(in Matrix3x2 matrix) => Vector2.TransformNormal(Vector2.UnitY, matrix).Length();

    private static bool InWorld(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at is WorldPanel)
            {
                return true;
            }
        }

        return false;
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
