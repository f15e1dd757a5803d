namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Keeps textures let go, up to a number of bytes, for the next raster of the same size: one made afresh takes memory fresh from
/// the system, and faulting in a scene's scenery took some 3 ms in the first frame of a stage change, where writing an old texture
/// again takes a fraction of that. What is over goes, the longest kept first.
/// </summary>
public sealed class SpareTextures<TTexture>(Func<TTexture, (int Width, int Height)> sizeOf, Action<TTexture> dispose)
    where TTexture : class
{
    private const int BytesPerPixel = 4;

    /// <summary>The textures kept, the longest kept first.</summary>
    private readonly List<TTexture> kept = [];
    private long most;

    public long Bytes { get; private set; }

    /// <summary>The most the kept textures may hold; those over it go at once.</summary>
    public long MostBytes
    {
        get => most;
        set
        {
            most = value;
            LetGoOver();
        }
    }

    public void Keep(TTexture texture)
    {
        kept.Add(texture);
        Bytes += BytesOf(texture);
        LetGoOver();
    }

    /// <summary>A kept texture of the size, if there is one, which is then no longer kept.</summary>
    public TTexture? Take(int width, int height)
    {
        var index = kept.FindIndex(texture => sizeOf(texture) == (width, height));
        if (index < 0)
        {
            return null;
        }

        var texture = kept[index];
        kept.RemoveAt(index);
        Bytes -= BytesOf(texture);
        return texture;
    }

    public void Clear()
    {
        kept.ForEach(dispose);
        kept.Clear();
        Bytes = 0;
    }

    private void LetGoOver()
    {
        while (Bytes > most && kept.Count > 0)
        {
            Bytes -= BytesOf(kept[0]);
            dispose(kept[0]);
            kept.RemoveAt(0);
        }
    }

    private long BytesOf(TTexture texture)
    {
        var (width, height) = sizeOf(texture);
        return (long)width * height * BytesPerPixel;
    }
}
