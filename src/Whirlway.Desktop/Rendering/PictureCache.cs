using System.Diagnostics;
using SkiaSharp;
using Whirlway.Engine.Art;

namespace Whirlway.Desktop.Rendering;

/// <summary>Rasterises pictures at the size they are shown, on worker threads, so that opening a panel does not stall the game.</summary>
public sealed class PictureCache(Atlas atlas, ArtLibrary art)
{
    private const int FramesKept = 3_600;

    private readonly PatchCache<PictureKey> patches = new(atlas, FramesKept);

    /// <summary>The pictures in the making, and whether each was first asked for while holding, which keeps it apart.</summary>
    private readonly Dictionary<PictureKey, (Task<Raster> Raster, bool Apart)> pending = [];

    /// <summary>Null while the picture is being made, and for one that does not exist.</summary>
    public Patch? Find(PictureKey key)
    {
        var patch = patches.Find(key);
        if (patch is null && !pending.ContainsKey(key) && art.Has(key.Picture))
        {
            Order(key);
        }

        return patch;
    }

    /// <summary>
    /// Takes in the pictures that are done within <paramref name="patience"/>; true if there were any. Moving one into a texture
    /// takes time too, so once patience has run out the rest wait for the next frame, even those already made.
    /// </summary>
    public bool Collect(TimeSpan patience)
    {
        var began = Stopwatch.GetTimestamp();
        var any = false;
        foreach (var (key, (task, apart)) in pending)
        {
            var left = patience - Stopwatch.GetElapsedTime(began);
            if (left <= TimeSpan.Zero)
            {
                break;
            }

            if (task.Wait(left))
            {
                patches.Add(key, task.Result, apart);
                pending.Remove(key);
                any = true;
            }
        }

        return any;
    }

    /// <summary>While set, the pictures found, asked for or taken in are held, as <see cref="PatchCache{TKey}"/> says.</summary>
    public bool Holding { get => patches.Holding; set => patches.Holding = value; }

    public void NextFrame() => patches.NextFrame();

    public void Release() => patches.Release();

    public void Clear() => patches.Clear();

    private void Order(PictureKey key) => pending.Add(key, (Task.Run(() => Rasterise(key)), Holding));

    private Raster Rasterise(PictureKey key)
    {
        using var drawing = new Drawing(art.Compose(key.Picture));
        var view = new Box(drawing.Box.Left, drawing.Box.Top, drawing.Box.Width, drawing.Box.Height);
        var scale = key.Fit == default ? key.Scale : key.Scale * Math.Min(key.Fit.X / view.Width, key.Fit.Y / view.Height);
        return Raster.Paint(view, scale, Draw, mayBeAlone: true) with { Border = drawing.Border };

        void Draw(SKCanvas canvas)
        {
            canvas.ClipRect(drawing.Box);
            drawing.Draw(canvas);
        }
    }
}
