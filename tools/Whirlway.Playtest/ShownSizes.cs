using Whirlway.Desktop.Rendering;

namespace Whirlway.Playtest;

/// <summary>
/// How high each text of a frame stands in the window, after the camera and every scale above it: what the player sees, where
/// a label's own size in its units says nothing of a zoomed-out scene.
/// </summary>
public static class ShownSizes
{
    /// <summary>The height of a drawn text's letters in interface units, or null for an item that is no text.</summary>
    public static float? Units(in DrawItem item, Typesetter typesetter) => item.Kind switch
    {
        DrawKind.Label => typesetter.FittedSize(item.Content, item.Style!, item.Box.Size) * Upright(item.Matrix),
        DrawKind.Glyphs => item.Style!.Size * Upright(item.Matrix),
        _ => null,
    };

    /// <summary>The same in pixels of a window of that size.</summary>
    public static float? Pixels(in DrawItem item, Typesetter typesetter, (int Width, int Height) window) =>
        Units(item, typesetter) * Letterbox.Fit(window.Width, window.Height).Scale;

    /// <summary>Whether the item was listed by a node in the scene's world, under its camera, rather than by the interface.</summary>
    public static bool InWorld(in DrawItem item, Scene scene)
    {
        for (var node = item.Source; node is not null; node = node.Parent)
        {
            if (node == scene.World)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How much a matrix stretches what it draws upright, in which the height of letters is measured.</summary>
    private static float Upright(in Matrix3x2 matrix) => new Vector2(matrix.M21, matrix.M22).Length();

    /// <summary>A line for each text in the world that the frame shows now, its height in pixels first, the smallest first.</summary>
    public static IEnumerable<string> OfWorld(Loop loop, Typesetter typesetter, (int Width, int Height) window) =>
        new Painter().Paint(loop).ToArray()
            .Where(item => item.Tint.A >= CoveredTexts.Faded && item.Content.Trim().Length > 0 && InWorld(item, loop.Scene))
            .Select(item => (Pixels: Pixels(item, typesetter, window), Text: RichText.Plain(item.Content).ReplaceLineEndings("\\n")))
            .Where(text => text.Pixels is not null)
            .OrderBy(text => text.Pixels)
            .Select(text => $"{text.Pixels!.Value.Decimals(1)} px {text.Text}");
}
