namespace Whirlway.Desktop.Rendering;

/// <summary>Draws labels, each rasterised once for each text it shows, and floating numbers from cached glyphs.</summary>
internal sealed class TextRenderer(Atlas atlas, QuadBatch batch)
{
    private const int LabelFramesKept = 90;
    private const int GlyphFramesKept = 3_600;
    private const float GlyphLinePitch = 0.9f;

    /// <summary>Room for floating text that is not plain ASCII, and so needs shaping like a label.</summary>
    private static readonly Box ShapedRoom = Box.Around(Vector2.Zero, 900, 300);

    private readonly PatchCache<(string Text, TextStyle Style, Vector2 Box, float Scale)> labels = new(atlas, LabelFramesKept);
    private readonly PatchCache<(char Character, TextStyle Style, bool Outline, float Scale)> glyphs = new(atlas, GlyphFramesKept);
    private Typesetter typesetter = new(Localizer.English);

    /// <summary>The pixels that the labels and the glyphs take up in the textures.</summary>
    public long Bytes => labels.Bytes + glyphs.Bytes;

    public void NextFrame(string language)
    {
        if (language != typesetter.Language)
        {
            typesetter = new Typesetter(language);
            Clear();
        }

        labels.NextFrame();
        glyphs.NextFrame();
    }

    /// <summary>While set, the labels and glyphs found or made are held, as <see cref="PatchCache{TKey}"/> says.</summary>
    public bool Holding
    {
        get => labels.Holding;
        set => labels.Holding = glyphs.Holding = value;
    }

    public void Release()
    {
        labels.Release();
        glyphs.Release();
    }

    public void Clear()
    {
        labels.Clear();
        glyphs.Clear();
    }

    public void Label(string text, TextStyle style, Box box, float scale, in Matrix3x2 matrix, Rgba tint)
    {
        var patch = Made(text, style, box.Size, scale);
        var target = patch.Box.Shift(box.X, box.Y);
        batch.Add(patch, patch.Box, target, Renderer.Snapped(matrix, target), tint);
    }

    /// <summary>Keeps labels made ahead from ageing out, as if they had been drawn now.</summary>
    public void Keep(List<(string Text, TextStyle Style, Vector2 Box, float Scale)> made)
    {
        foreach (var key in made)
        {
            _ = labels.Find(key);
        }
    }

    /// <summary>Makes a label before it is first drawn, if it is not made yet.</summary>
    public void Make(string text, TextStyle style, Vector2 box, float scale) => Made(text, style, box, scale);

    public void Glyphs(string text, TextStyle style, float scale, in Matrix3x2 matrix, Rgba tint)
    {
        if (!System.Text.Ascii.IsValid(text))
        {
            Label(text, style, ShapedRoom, scale, matrix, tint);
            return;
        }

        var lines = text.AsSpan().TrimEnd('\n');
        var y = -lines.Count('\n') * style.Size * GlyphLinePitch / 2;
        foreach (var range in lines.Split('\n'))
        {
            var width = 0f;
            foreach (var character in lines[range])
            {
                width += Glyph(character, style, outline: false, scale).View.Width;
            }

            if (style.Outlined)
            {
                Line(lines[range], style, outline: true, scale, new Vector2(-width / 2, y), matrix, tint);
            }

            Line(lines[range], style, outline: false, scale, new Vector2(-width / 2, y), matrix, tint);
            y += style.Size * GlyphLinePitch;
        }
    }

    private void Line(ReadOnlySpan<char> line, TextStyle style, bool outline, float scale, Vector2 pen, in Matrix3x2 matrix, Rgba tint)
    {
        foreach (var character in line)
        {
            var patch = Glyph(character, style, outline, scale);
            batch.Add(patch, patch.Box, patch.Box.Shift(pen.X, pen.Y), matrix, tint);
            pen.X += patch.View.Width;
        }
    }

    private Patch Made(string text, TextStyle style, Vector2 box, float scale)
    {
        var key = (text, style, box, scale);
        return labels.Find(key) ?? labels.Add(key, typesetter.Label(text, style, box, scale));
    }

    private Patch Glyph(char character, TextStyle style, bool outline, float scale)
    {
        var key = (character, style, outline, scale);
        return glyphs.Find(key) ?? glyphs.Add(key, typesetter.Glyph(character, style, outline, scale));
    }
}
