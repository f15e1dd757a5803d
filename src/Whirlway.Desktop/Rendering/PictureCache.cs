using System.Diagnostics;
using SkiaSharp;
using Whirlway.Engine.Art;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Rasterises pictures at the size they are shown, on worker threads, so that opening a panel does not stall the game. Those
/// made for later, while holding, go to the few threads of <paramref name="ahead"/>: hundreds read at once on every thread would
/// leave the heap swollen for good and slow the game's own thread, and nothing waits for them.
/// </summary>
public sealed class PictureCache(Atlas atlas, ArtLibrary art, DrawingCache drawings, TaskScheduler ahead)
{
    private const int FramesKept = 3_600;

    private readonly PatchCache<PictureKey> patches = new(atlas, FramesKept);

    /// <summary>The pictures in the making, and whether each was first asked for while holding, which keeps it apart.</summary>
    private readonly Dictionary<PictureKey, (Task<Raster?> Raster, bool Apart)> pending = [];

    /// <summary>The pictures in the making that this frame draws, which it may wait for.</summary>
    private readonly HashSet<PictureKey> wanted = [];

    /// <summary>The pixels of the pictures made and not yet moved into a texture.</summary>
    public long WaitingBytes => pending.Values.Where(entry => entry.Raster.IsCompletedSuccessfully).Sum(entry => (long?)entry.Raster.Result?.Pixels.ByteCount ?? 0);

    /// <summary>Whether any picture is in the making.</summary>
    public bool IsMaking => pending.Count > 0;

    /// <summary>Whether this frame waits for a picture it shows.</summary>
    public bool IsAwaited => wanted.Count > 0;

    /// <summary>The pixels that the pictures take up in the textures.</summary>
    public long Bytes => patches.Bytes;

    /// <summary>A picture to draw now: null while it is being made, and for one that does not exist.</summary>
    public Patch? Find(PictureKey key)
    {
        var patch = Ask(key);
        if (patch is null && pending.ContainsKey(key))
        {
            wanted.Add(key);
        }

        return patch;
    }

    /// <summary>Sets a picture in the making if it is not made yet, for later; no frame waits for it.</summary>
    public Patch? Ask(PictureKey key)
    {
        var patch = patches.Find(key);
        if (patch is null && !pending.ContainsKey(key) && art.Has(key.Picture))
        {
            Order(key);
        }

        return patch;
    }

    /// <summary>
    /// Takes in the pictures that are done, for as long as <paramref name="patience"/> lasts, before a frame is built: none is
    /// waited for.
    /// </summary>
    public void TakeInMade(TimeSpan patience) => TakeIn(patience, drawnOnly: false);

    /// <summary>
    /// Takes in the pictures that this frame draws that are done within <paramref name="patience"/>; true if any came. Moving one
    /// into a texture takes time too, so once patience has run out the rest wait for the next frame, even those already made.
    /// The others are left to the next frame's <see cref="TakeInMade"/>: part of this frame may be with the driver by now, and a
    /// write into a page that it is drawing from waits until it is done.
    /// </summary>
    public bool Collect(TimeSpan patience) => TakeIn(patience, drawnOnly: true);

    /// <summary>While set, the pictures found, asked for or taken in are held, as <see cref="PatchCache{TKey}"/> says.</summary>
    public bool Holding { get => patches.Holding; set => patches.Holding = value; }

    /// <summary>The most that pictures with a texture of their own may hold, as <see cref="PatchCache{TKey}"/> says.</summary>
    public long MostAloneBytes { get => patches.MostAloneBytes; set => patches.MostAloneBytes = value; }

    /// <summary>True when textures were let go.</summary>
    public bool NextFrame()
    {
        wanted.Clear();
        return patches.NextFrame();
    }

    public void Release() => patches.Release();

    public void Clear() => patches.Clear();

    private bool TakeIn(TimeSpan patience, bool drawnOnly)
    {
        var began = Stopwatch.GetTimestamp();
        var drawn = false;
        foreach (var (key, (task, apart)) in pending)
        {
            var left = patience - Stopwatch.GetElapsedTime(began);
            if (left <= TimeSpan.Zero)
            {
                break;
            }

            var waited = wanted.Contains(key);
            if ((waited || !drawnOnly) && task.Wait(waited ? left : TimeSpan.Zero))
            {
                // A picture whose file turned out damaged is one the art lacks from now on, and is not asked for again.
                if (task.Result is { } raster)
                {
                    patches.Add(key, raster, apart);
                }

                pending.Remove(key);
                drawn |= waited;
            }
        }

        return drawn;
    }

    private void Order(PictureKey key) => pending.Add(key, (
        Task.Factory.StartNew(() => Rasterise(key), CancellationToken.None, TaskCreationOptions.DenyChildAttach, Holding ? ahead : TaskScheduler.Default),
        Holding));

    private Raster? Rasterise(PictureKey key)
    {
        if (drawings.Of(key.Picture) is not { } drawing)
        {
            return null;
        }

        var view = new Box(drawing.Box.Left, drawing.Box.Top, drawing.Box.Width, drawing.Box.Height);
        var scale = key.Fit == default ? key.Scale : key.Scale * Math.Min(key.Fit.X / view.Width, key.Fit.Y / view.Height);
        // Scenery tiles where it is shown at its own size; fitted into a box, it is a picture like any other.
        var raster = Raster.Paint(view, scale, Draw, mayBeAlone: key.Fit == default) with { Border = drawing.Border };

        // Smoothing reads a pixel beyond the middle too.
        return drawing.Border > 0 ? raster with { OpaqueMiddle = raster.IsOpaque(view.Inset(drawing.Border - 1 / scale)) } : raster;

        void Draw(SKCanvas canvas)
        {
            canvas.ClipRect(drawing.Box);
            drawing.Draw(canvas);
        }
    }
}
