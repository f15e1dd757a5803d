using SkiaSharp;

namespace Whirlway.Desktop.Rendering;

/// <summary>A picture at one size: so many pixels a unit, or, with <paramref name="Fit"/>, as large as fits that many units.</summary>
public readonly record struct PictureKey(string Picture, float Scale, Vector2 Fit = default)
{
    /// <summary>The size at which an item's picture is made, in a window of so many pixels a unit; none for a text or a solid.</summary>
    public static PictureKey? Of(in DrawItem item, float pixelsPerUnit) => item.Kind switch
    {
        DrawKind.Sprite => new PictureKey(item.Content, pixelsPerUnit * Renderer.Detail(item.Matrix)),
        DrawKind.Stretched => new PictureKey(item.Content, pixelsPerUnit),
        DrawKind.Fitted => new PictureKey(item.Content, pixelsPerUnit * Renderer.Detail(item.Matrix), item.Box.Size),
        _ => null,
    };
}
