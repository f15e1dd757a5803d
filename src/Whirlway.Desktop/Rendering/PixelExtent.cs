using Xna = Microsoft.Xna.Framework;

namespace Whirlway.Desktop.Rendering;

/// <summary>The pixels that quads cover at most, edges included.</summary>
public readonly record struct PixelExtent(float Left, float Top, float Right, float Bottom)
{
    public static PixelExtent Empty => new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => Left >= Right || Top >= Bottom;

    public PixelExtent With(Vector2 point) =>
        new(Math.Min(Left, point.X), Math.Min(Top, point.Y), Math.Max(Right, point.X), Math.Max(Bottom, point.Y));

    public PixelExtent With(PixelExtent other) =>
        new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    public PixelExtent Within(Xna.Rectangle clip) =>
        new(Math.Max(Left, clip.Left), Math.Max(Top, clip.Top), Math.Min(Right, clip.Right), Math.Min(Bottom, clip.Bottom));

    /// <summary>Touching counts, so that no pixel on a shared edge is left to chance.</summary>
    public bool Overlaps(PixelExtent other) => Left <= other.Right && other.Left <= Right && Top <= other.Bottom && other.Top <= Bottom;
}
