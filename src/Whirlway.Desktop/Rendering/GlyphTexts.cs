using SkiaSharp;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Floating texts, each put together once from cached glyphs into a picture of its own, which is kept while it is drawn. A
/// number floats for a second or so and is drawn every frame of it; drawn a glyph at a time, with each glyph's outline, the
/// numbers of a busy fight took some 700 quads a frame, as many as all the rest of the screen.
/// </summary>
/// <remarks>
/// A text's glyphs stand on whole pixels, so that putting them together changes none of their pixels. The text fades as one
/// picture, where its fill and outline faded apart.
/// </remarks>
internal sealed class GlyphTexts(Atlas atlas)
{
    private const int TextFramesKept = 60;
    private const int GlyphFramesKept = 3_600;
    private const int FramesBetweenSweeps = 30;

    /// <summary>Glyphs are copied pixel for pixel.</summary>
    private static readonly SKSamplingOptions Whole = new(SKFilterMode.Nearest);

    private readonly PatchCache<(string Text, TextStyle Style, float Scale)> texts = new(atlas, TextFramesKept);

    /// <summary>The glyphs' pixels, which every new text is put together from.</summary>
    private readonly Dictionary<(char Character, TextStyle Style, bool Outline, float Scale), Glyph> glyphs = [];

    private readonly List<(Glyph Glyph, Vector2 Pen)> placed = [];
    private long frame;

    /// <summary>The pixels that the texts take up in the textures.</summary>
    public long Bytes => texts.Bytes;

    public void NextFrame()
    {
        _ = texts.NextFrame();
        if (++frame % FramesBetweenSweeps != 0)
        {
            return;
        }

        foreach (var (key, glyph) in glyphs)
        {
            if (frame - glyph.LastUsed > GlyphFramesKept)
            {
                glyph.Dispose();
                glyphs.Remove(key);
            }
        }
    }

    public void Clear()
    {
        texts.Clear();
        foreach (var glyph in glyphs.Values)
        {
            glyph.Dispose();
        }

        glyphs.Clear();
    }

    /// <summary>The picture of a text, each line centred on the text's origin and its outline, if any, under all its fill.</summary>
    public Patch Find(string text, TextStyle style, float scale, Typesetter typesetter)
    {
        var key = (text, style, scale);
        return texts.Find(key) ?? texts.Add(key, Compose(text, style, scale, typesetter));
    }

    private Raster Compose(string text, TextStyle style, float scale, Typesetter typesetter)
    {
        placed.Clear();
        var lines = text.AsSpan().TrimEnd('\n');
        var y = -lines.Count('\n') * style.Size * Typesetter.LineSpacing / 2;
        foreach (var range in lines.Split('\n'))
        {
            var line = lines[range];
            var width = 0f;
            foreach (var character in line)
            {
                width += GlyphOf(character, style, outline: false, scale, typesetter).View.Width;
            }

            if (style.Outlined)
            {
                Place(line, style, outline: true, scale, new Vector2(-width / 2, y), typesetter);
            }

            Place(line, style, outline: false, scale, new Vector2(-width / 2, y), typesetter);
            y += style.Size * Typesetter.LineSpacing;
        }

        var bounds = placed.Count == 0 ? default : placed.Select(glyph => glyph.Glyph.Box.Shift(glyph.Pen.X, glyph.Pen.Y)).Aggregate((all, box) => all.Union(box));
        return Raster.Paint(bounds, scale, canvas =>
        {
            // The canvas stands at the bounds' corner, a pixel in; each glyph goes on the whole pixel nearest its place.
            var corner = canvas.TotalMatrix.MapPoint(bounds.X, bounds.Y);
            canvas.ResetMatrix();
            foreach (var (glyph, pen) in placed)
            {
                var at = new Vector2(glyph.Box.X + pen.X - bounds.X, glyph.Box.Y + pen.Y - bounds.Y) * scale;
                canvas.DrawImage(glyph.Image, corner.X + MathF.Round(at.X), corner.Y + MathF.Round(at.Y), Whole, null);
            }
        });
    }

    private void Place(ReadOnlySpan<char> line, TextStyle style, bool outline, float scale, Vector2 pen, Typesetter typesetter)
    {
        foreach (var character in line)
        {
            var glyph = GlyphOf(character, style, outline, scale, typesetter);
            placed.Add((glyph, pen));
            pen.X += glyph.View.Width;
        }
    }

    private Glyph GlyphOf(char character, TextStyle style, bool outline, float scale, Typesetter typesetter)
    {
        var key = (character, style, outline, scale);
        if (!glyphs.TryGetValue(key, out var glyph))
        {
            glyphs[key] = glyph = new Glyph(typesetter.Glyph(character, style, outline, scale));
        }

        glyph.LastUsed = frame;
        return glyph;
    }

    /// <summary>A glyph's pixels, and what they cover and take up in the line, in the text's units.</summary>
    private sealed class Glyph : IDisposable
    {
        public Glyph(Raster raster)
        {
            using var pixels = raster.Pixels;
            Image = SKImage.FromBitmap(pixels);
            (Box, View) = (raster.Box, raster.View);
        }

        public SKImage Image { get; }

        public Box Box { get; }

        public Box View { get; }

        public long LastUsed { get; set; }

        public void Dispose() => Image.Dispose();
    }
}
