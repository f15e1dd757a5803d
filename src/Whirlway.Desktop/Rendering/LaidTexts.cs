namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Floating texts laid out in glyphs, kept while they are drawn. A number floats for a second or so and is drawn every frame of
/// it; looking each of its glyphs up every time cost more than drawing them.
/// </summary>
internal sealed class LaidTexts
{
    private const int FramesKept = 60;
    private const int FramesBetweenSweeps = 30;

    /// <summary>
    /// A text kept longer is laid out afresh, which tells the glyphs' cache that its glyphs are still drawn; that cache lets go of
    /// a glyph undrawn for far longer.
    /// </summary>
    private const int FramesTrusted = 600;

    private readonly Dictionary<(string Text, TextStyle Style, float Scale), Laid> texts = [];
    private long frame;

    public void NextFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
        {
            return;
        }

        foreach (var (key, laid) in texts)
        {
            if (frame - laid.LastDrawn > FramesKept)
            {
                texts.Remove(key);
            }
        }
    }

    public void Clear() => texts.Clear();

    public GlyphQuad[]? Find((string Text, TextStyle Style, float Scale) key)
    {
        if (!texts.TryGetValue(key, out var laid) || frame - laid.Made > FramesTrusted)
        {
            return null;
        }

        laid.LastDrawn = frame;
        return laid.Quads;
    }

    public void Add((string Text, TextStyle Style, float Scale) key, GlyphQuad[] quads) => texts[key] = new Laid(quads, frame) { LastDrawn = frame };

    private sealed class Laid(GlyphQuad[] quads, long made)
    {
        public GlyphQuad[] Quads => quads;

        public long Made => made;

        public long LastDrawn { get; set; }
    }
}

/// <summary>A glyph of a laid text, and where its pen stands in the text's own units.</summary>
internal readonly record struct GlyphQuad(Patch Patch, Vector2 Pen);
