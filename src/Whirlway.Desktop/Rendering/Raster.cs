using System.Runtime.InteropServices;
using SkiaSharp;

namespace Whirlway.Desktop.Rendering;

/// <summary>Pixels waiting to go into a texture.</summary>
/// <param name="Box">What the pixels cover, in the units of whatever was drawn.</param>
/// <param name="View">The part of <paramref name="Box"/> that counts for layout: a picture's view box, a glyph's advance.</param>
/// <param name="Alone">Gets a texture of its own, whose edges meet its neighbours' without a seam.</param>
/// <param name="OpaqueMiddle">The middle of a frame, which stretches, covers whatever lies behind it.</param>
public sealed record Raster(SKBitmap Pixels, Box Box, Box View, float Border = 0, bool Alone = false, bool OpaqueMiddle = false)
{
    /// <summary>Clear pixels around a shared picture, so that smoothing never picks up a neighbour.</summary>
    private const int Margin = 1;
    private const int LargestShared = 640;
    private const uint OpaqueAlpha = 0xFF00_0000;

    /// <summary>Scenery is at least this wide, and is tiled.</summary>
    private const float SceneryWidth = 1000;

    /// <summary>Paints <paramref name="area"/> at <paramref name="scale"/> pixels a unit.</summary>
    public static Raster Paint(Box area, float scale, Action<SKCanvas> paint, bool mayBeAlone = false)
    {
        int width = Math.Max(1, (int)MathF.Ceiling(area.Width * scale)), height = Math.Max(1, (int)MathF.Ceiling(area.Height * scale));
        var seamless = mayBeAlone && area.Width >= SceneryWidth;
        var margin = seamless ? 0 : Margin;
        var pixels = new SKBitmap(width + 2 * margin, height + 2 * margin, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        canvas.Translate(margin, margin);
        canvas.Scale(seamless ? width / area.Width : scale, seamless ? height / area.Height : scale);
        canvas.Translate(-area.X, -area.Y);
        paint(canvas);
        var covered = seamless ? area : new Box(area.X - margin / scale, area.Y - margin / scale, pixels.Width / scale, pixels.Height / scale);
        return new Raster(pixels, covered, area, Alone: seamless || Math.Max(width, height) > LargestShared);
    }

    /// <summary>Whether every pixel that <paramref name="area"/>, in the units drawn, touches is opaque.</summary>
    public bool IsOpaque(Box area)
    {
        var perUnit = new Vector2(Pixels.Width / Box.Width, Pixels.Height / Box.Height);
        var left = Math.Max(0, (int)MathF.Floor((area.X - Box.X) * perUnit.X));
        var top = Math.Max(0, (int)MathF.Floor((area.Y - Box.Y) * perUnit.Y));
        var right = Math.Min(Pixels.Width, (int)MathF.Ceiling((area.Right - Box.X) * perUnit.X));
        var bottom = Math.Min(Pixels.Height, (int)MathF.Ceiling((area.Bottom - Box.Y) * perUnit.Y));
        if (area.Width <= 0 || area.Height <= 0 || right <= left || bottom <= top)
        {
            return false;
        }

        // Four bytes a pixel, red first: as a number, alpha is the highest byte.
        var pixels = MemoryMarshal.Cast<byte, uint>(Pixels.GetPixelSpan());
        var stride = Pixels.RowBytes / sizeof(uint);
        for (var y = top; y < bottom; y++)
        {
            foreach (var pixel in pixels.Slice(y * stride + left, right - left))
            {
                if (pixel < OpaqueAlpha)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
