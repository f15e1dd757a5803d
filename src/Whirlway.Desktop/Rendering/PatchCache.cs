namespace Whirlway.Desktop.Rendering;

/// <summary>Remembers what has been rasterised, and gives back the room of whatever has not been drawn for a while.</summary>
public sealed class PatchCache<TKey>(Atlas atlas, int framesKept)
    where TKey : notnull
{
    private const int FramesBetweenSweeps = 30;

    private readonly Dictionary<TKey, Patch> patches = [];
    private long frame;

    public Patch? Find(TKey key)
    {
        if (patches.TryGetValue(key, out var patch))
        {
            patch.LastUsed = frame;
        }

        return patch;
    }

    public Patch Add(TKey key, Raster raster)
    {
        var patch = patches[key] = atlas.Place(raster);
        patch.LastUsed = frame;
        return patch;
    }

    public void NextFrame()
    {
        if (++frame % FramesBetweenSweeps == 0)
        {
            Drop(unusedSince: frame - framesKept);
        }
    }

    public void Clear() => Drop(long.MaxValue);

    private void Drop(long unusedSince)
    {
        foreach (var (key, patch) in patches)
        {
            if (patch.LastUsed < unusedSince)
            {
                atlas.Free(patch);
                patches.Remove(key);
            }
        }
    }
}
