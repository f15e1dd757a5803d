namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Remembers what has been rasterised, and gives back the room of whatever has not been drawn for a while, but for what it
/// has been asked to hold.
/// </summary>
public sealed class PatchCache<TKey>(Atlas atlas, int framesKept)
    where TKey : notnull
{
    private const int FramesBetweenSweeps = 30;

    private readonly Dictionary<TKey, Patch> patches = [];
    private long frame;

    /// <summary>While set, whatever is found or added is held.</summary>
    public bool Holding { get; set; }

    /// <summary>The pixels that what is remembered takes up in the textures.</summary>
    public long Bytes => patches.Values.Sum(Atlas.BytesOf);


    public Patch? Find(TKey key)
    {
        if (patches.TryGetValue(key, out var patch))
        {
            patch.LastUsed = frame;
            patch.Held |= Holding;
        }

        return patch;
    }

    public Patch Add(TKey key, Raster raster) => Add(key, raster, apart: Holding);

    /// <summary>
    /// With <paramref name="apart"/>, the raster goes among what the atlas keeps for later, away from what is drawn every frame,
    /// and is held; else it is held only while the cache is holding.
    /// </summary>
    public Patch Add(TKey key, Raster raster, bool apart)
    {
        var patch = patches[key] = atlas.Place(raster, forLater: apart);
        patch.LastUsed = frame;
        patch.Held = apart || Holding;
        return patch;
    }

    /// <summary>Lets what was held go when it has not been drawn for a while, like the rest.</summary>
    public void Release()
    {
        foreach (var patch in patches.Values)
        {
            patch.Held = false;
        }
    }

    public void NextFrame()
    {
        if (++frame % FramesBetweenSweeps == 0)
        {
            Drop(unusedSince: frame - framesKept, evenHeld: false);
        }
    }

    public void Clear() => Drop(long.MaxValue, evenHeld: true);

    private void Drop(long unusedSince, bool evenHeld)
    {
        foreach (var (key, patch) in patches)
        {
            if (patch.LastUsed < unusedSince && (evenHeld || !patch.Held))
            {
                atlas.Free(patch);
                patches.Remove(key);
            }
        }
    }
}
