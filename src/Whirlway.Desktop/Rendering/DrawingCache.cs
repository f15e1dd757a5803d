using Whirlway.Engine.Art;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Keeps the drawings last rasterised, so that a picture shown at several sizes, like a currency's icon, is read and parsed
/// once rather than at every size: parsing makes many times the garbage that painting does. Safe to use from several threads.
/// </summary>
public sealed class DrawingCache(ArtLibrary art, long mostBytes)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, (Drawing Drawing, long LastUsed)> drawings = [];
    private long uses;
    private long bytes;

    /// <summary>About what the drawings kept hold, in bytes.</summary>
    public long Bytes
    {
        get
        {
            lock (gate)
            {
                return bytes;
            }
        }
    }

    /// <summary>
    /// The composed drawing of a picture; null for one whose files cannot be read. The caller must not dispose it: another thread
    /// may be drawing it.
    /// </summary>
    public Drawing? Of(string picture)
    {
        lock (gate)
        {
            if (drawings.TryGetValue(picture, out var kept))
            {
                drawings[picture] = kept with { LastUsed = ++uses };
                return kept.Drawing;
            }
        }

        if (art.Compose(picture) is not { } source)
        {
            return null;
        }

        var drawing = new Drawing(source);
        lock (gate)
        {
            if (drawings.TryAdd(picture, (drawing, ++uses)))
            {
                bytes += drawing.Bytes;
                LetGo();
            }
        }

        return drawing;
    }

    /// <summary>
    /// Lets the drawings least lately used go while they hold more than they may. They are not disposed, as a thread may be
    /// drawing one still; the collector frees what they hold.
    /// </summary>
    private void LetGo()
    {
        while (bytes > mostBytes && drawings.Count > 1)
        {
            var (oldest, (drawing, _)) = drawings.MinBy(entry => entry.Value.LastUsed);
            drawings.Remove(oldest);
            bytes -= drawing.Bytes;
        }
    }
}
