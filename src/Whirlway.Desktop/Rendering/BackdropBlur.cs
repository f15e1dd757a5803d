using SkiaSharp;
using Whirlway.Engine.Art;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Paints a scene's backdrop small, as the frame lists it, then blurs and darkens it: calm enough to stretch over the bars
/// beside the interface, and dark enough that the game's panels stand out against it.
/// </summary>
internal static class BackdropBlur
{
    /// <summary>Interface units to a pixel of the backdrop as it is painted, before the blur.</summary>
    public const float UnitsPerPixel = 12;

    /// <summary>The blurred picture has this many pixels for each of the small one's.</summary>
    private const int Enlarged = 2;

    /// <summary>The blur's spread, in pixels of the small picture.</summary>
    private const float Spread = 8;

    /// <summary>How much of the scenery's light and colour is kept.</summary>
    private const float Light = 0.6f, Colour = 0.85f;

    /// <summary>How much of the interface's ink is laid over it, which ties every scene's bars to the game's own dark violet.</summary>
    private const float Ink = 0.35f;

    /// <summary>The backdrop over an interface of that height, blurred; opaque, where nothing was drawn the ink shows.</summary>
    public static Raster Paint(IReadOnlyList<DrawItem> items, ArtLibrary art, float screenHeight)
    {
        var drawings = new Dictionary<string, Drawing>();
        try
        {
            var sharp = Raster.Paint(new Box(0, 0, Screen.Width, screenHeight), 1 / UnitsPerPixel, canvas => Draw(canvas, items, art, drawings), mayBeAlone: true);
            using var pixels = sharp.Pixels;
            return sharp with { Pixels = Blurred(pixels) };
        }
        finally
        {
            foreach (var drawing in drawings.Values)
            {
                drawing.Dispose();
            }
        }
    }

    private static void Draw(SKCanvas canvas, IReadOnlyList<DrawItem> items, ArtLibrary art, Dictionary<string, Drawing> drawings)
    {
        foreach (var item in items)
        {
            if (item.Kind is DrawKind.Label or DrawKind.Glyphs || item.Tint.A <= 0)
            {
                continue;
            }

            canvas.Save();
            canvas.ClipRect(SKRect.Create(item.Clip.X, item.Clip.Y, item.Clip.Width, item.Clip.Height));
            if (item.Kind == DrawKind.Solid)
            {
                canvas.Concat(Sk(item.Matrix));
                using var paint = new SKPaint { Color = Sk(item.Tint), IsAntialias = true };
                canvas.DrawRect(SKRect.Create(item.Box.X, item.Box.Y, item.Box.Width, item.Box.Height), paint);
            }
            else if (Find(item.Content, art, drawings) is { } drawing)
            {
                canvas.Concat(Sk(Placed(item, drawing.Box) * item.Matrix));
                canvas.ClipRect(drawing.Box);
                using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Sk(item.Tint), SKBlendMode.Modulate) };
                canvas.SaveLayer(item.Tint == Rgba.White ? null : tint);
                drawing.Draw(canvas);
                canvas.Restore();
            }

            canvas.Restore();
        }
    }

    /// <summary>Where a picture lies in its item's own units, as the renderer places it.</summary>
    private static Matrix3x2 Placed(in DrawItem item, SKRect view)
    {
        var box = item.Box;
        switch (item.Kind)
        {
            case DrawKind.Fitted:
                var zoom = Math.Min(box.Width / view.Width, box.Height / view.Height);
                return Matrix3x2.CreateScale(zoom) * Matrix3x2.CreateTranslation(box.Centre - new Vector2(view.MidX, view.MidY) * zoom);
            case DrawKind.Stretched:
                var scale = new Vector2(box.Width / view.Width, box.Height / view.Height);
                return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(new Vector2(box.X, box.Y) - new Vector2(view.Left, view.Top) * scale);
            default:
                return Matrix3x2.Identity;
        }
    }

    private static Drawing? Find(string picture, ArtLibrary art, Dictionary<string, Drawing> drawings)
    {
        if (!drawings.TryGetValue(picture, out var drawing) && art.Has(picture) && art.Compose(picture) is { } source)
        {
            drawing = drawings[picture] = new Drawing(source);
        }

        return drawing;
    }

    /// <summary>Blurred, and made larger with a smooth filter on the way: stretched straight from the small one, a soft glow shows the pixels' edges.</summary>
    private static SKBitmap Blurred(SKBitmap sharp)
    {
        var blurred = new SKBitmap(sharp.Info.WithSize(sharp.Width * Enlarged, sharp.Height * Enlarged));
        using var canvas = new SKCanvas(blurred);
        canvas.Clear(Sk(Palette.Ink));
        canvas.Scale(Enlarged);
        using var paint = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateBlur(Spread, Spread, SKShaderTileMode.Clamp),
            ColorFilter = SKColorFilter.CreateColorMatrix(Dimmed()),
        };
        using var image = SKImage.FromBitmap(sharp);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        canvas.DrawColor(Sk(Palette.Ink.WithAlpha(Ink)), SKBlendMode.SrcOver);
        return blurred;
    }

    /// <summary>Keeps <see cref="Colour"/> of each colour's difference from its grey, then <see cref="Light"/> of the whole.</summary>
    private static float[] Dimmed()
    {
        const float R = 0.2126f, G = 0.7152f, B = 0.0722f;
        var grey = 1 - Colour;
        return
        [
            Light * (Colour + grey * R), Light * grey * G, Light * grey * B, 0, 0,
            Light * grey * R, Light * (Colour + grey * G), Light * grey * B, 0, 0,
            Light * grey * R, Light * grey * G, Light * (Colour + grey * B), 0, 0,
            0, 0, 0, 1, 0,
        ];
    }

    private static SKColor Sk(Rgba colour) => new(Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    private static SKMatrix Sk(in Matrix3x2 matrix) => new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);
}
