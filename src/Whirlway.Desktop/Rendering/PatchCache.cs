namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Remembers what has been rasterised, and gives back the room of whatever has not been drawn for a while, but for what it
/// has been asked to hold.
/// </summary>
public sealed class PatchCache<TKey>(Atlas atlas, int framesKept)
    where TKey : notnull
{
    private const int FramesBetweenSweeps = 30;

    /// <summary>A picture with a texture of its own is let go early only once it has not been drawn for this long.</summary>
    private const int FramesShown = 60;

    private readonly Dictionary<TKey, Patch> patches = [];
    private long frame;

    /// <summary>
    /// The most that the patches with a texture of their own, such as scenery, may hold. Beyond it, those not held and not drawn
    /// lately go first, least lately drawn first: one scene's scenery left behind takes several megabytes, and a cell freed in a
    /// page frees nothing.
    /// </summary>
    public long MostAloneBytes { get; set; } = long.MaxValue;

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

    /// <summary>True when the sweep of this frame let textures go.</summary>
    public bool NextFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
        {
            return false;
        }

        var dropped = Drop(unusedSince: frame - framesKept, evenHeld: false);
        return LetAloneGo() || dropped;
    }

    public void Clear() => Drop(long.MaxValue, evenHeld: true);

    /// <summary>True if any patch with a texture of its own went.</summary>
    private bool Drop(long unusedSince, bool evenHeld)
    {
        var alone = false;
        foreach (var (key, patch) in patches)
        {
            if (patch.LastUsed < unusedSince && (evenHeld || !patch.Held))
            {
                alone |= patch.Alone;
                atlas.Free(patch);
                patches.Remove(key);
            }
        }

        return alone;
    }

    private bool LetAloneGo()
    {
        var bytes = patches.Values.Where(patch => patch.Alone).Sum(Atlas.BytesOf);
        if (bytes <= MostAloneBytes)
        {
            return false;
        }

        var old = patches.Where(entry => entry.Value is { Alone: true, Held: false } && entry.Value.LastUsed < frame - FramesShown);
        var went = false;
        foreach (var (key, patch) in old.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            atlas.Free(patch);
            patches.Remove(key);
            went = true;
            bytes -= Atlas.BytesOf(patch);
            if (bytes <= MostAloneBytes)
            {
                break;
            }
        }

        // Scenery that may not go yet, held or shown lately, keeps the textures over their share without anything given back.
        return went;
    }
}
