using System.Diagnostics;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Draws labels, each rasterised once for each text it shows, and floating numbers from cached glyphs. Labels wanted ahead, such
/// as those of closed panels, are set on worker threads and taken in as they come; one drawn now is set at once.
/// </summary>
internal sealed class TextRenderer(Atlas atlas, QuadBatch batch, TaskScheduler ahead)
{
    private const int LabelFramesKept = 90;

    /// <summary>A single label is quicker set at once than handed to a worker and waited for.</summary>
    private const int FewestSetSideBySide = 2;

    /// <summary>Room for floating text that is not plain ASCII, and so needs shaping like a label.</summary>
    private static readonly Box ShapedRoom = Box.Around(Vector2.Zero, 900, 300);

    private readonly PatchCache<(string Text, TextStyle Style, Vector2 Box, float Scale)> labels = new(atlas, LabelFramesKept);
    private readonly Dictionary<(string Text, TextStyle Style, Vector2 Box, float Scale), (Task<Raster> Raster, bool Held)> making = [];
    private readonly List<(string Text, TextStyle Style, Vector2 Box, float Scale)> wantedNow = [];
    private readonly List<(string Text, TextStyle Style, Vector2 Box, float Scale)> missing = [];
    private readonly GlyphTexts glyphTexts = new(atlas);
    private Typesetter typesetter = new(Localizer.English);

    /// <summary>The pixels that the labels and the floating texts take up in the textures.</summary>
    public long Bytes => labels.Bytes + glyphTexts.Bytes;

    public void NextFrame(string language)
    {
        if (language != typesetter.Language)
        {
            typesetter = new Typesetter(language);
            Clear();
        }

        _ = labels.NextFrame();
        glyphTexts.NextFrame();
    }

    public void Release()
    {
        labels.Release();
    }

    /// <summary>Whether labels wanted ahead are still being set.</summary>
    public bool IsMaking => making.Count > 0;

    /// <summary>Whether the frame's labels that were missing were just set: a click's answer, mostly.</summary>
    public bool SetSome => missing.Count > 0;

    public void Clear()
    {
        labels.Clear();
        glyphTexts.Clear();

        // Those still being set may be in another language, or at a size no longer shown.
        foreach (var (raster, _) in making.Values)
        {
            _ = raster.ContinueWith(static done => done.Result.Pixels.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }

        making.Clear();
        wantedNow.Clear();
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

    /// <summary>
    /// Sets a label on a worker thread before it is first drawn, unless it is made or being made. One that is
    /// <paramref name="held"/> is kept among what is kept for later, and however long it goes undrawn.
    /// </summary>
    public void Order((string Text, TextStyle Style, Vector2 Box, float Scale) key, bool held) => Order(key, held, ahead);

    /// <summary>Sets a label that a frame about to be drawn shows on any worker thread, as that frame will wait for it.</summary>
    public void OrderNow((string Text, TextStyle Style, Vector2 Box, float Scale) key)
    {
        Order(key, held: false, TaskScheduler.Default);
        wantedNow.Add(key);
    }

    /// <summary>Waits, within <paramref name="patience"/>, for the labels set with <see cref="OrderNow"/>, and takes them in.</summary>
    public void CollectNow(TimeSpan patience)
    {
        var began = Stopwatch.GetTimestamp();
        foreach (var key in wantedNow)
        {
            var left = patience - Stopwatch.GetElapsedTime(began);
            if (left > TimeSpan.Zero && making.TryGetValue(key, out var order) && order.Raster.Wait(left))
            {
                TakeIn(key, order);
            }
        }

        wantedNow.Clear();
    }

    /// <summary>
    /// Makes the labels and floating texts that a frame shows and that are not made yet, before any of the frame is built: part of
    /// it goes to the driver while the rest is built, and a label put into a page that the driver was drawing from waited until it
    /// was done, some 5 ms on a software driver. Several new labels are set side by side, the game's thread among the workers: a
    /// panel that opens with forty new figures set them one after another, and handed to workers and waited for, they queued
    /// behind the pictures of a scene coming in. One that a worker is still setting is set here too, as the frame would set it anyway.
    /// </summary>
    public void MakeMissing(ReadOnlySpan<DrawItem> items, float pixelsPerUnit)
    {
        missing.Clear();
        foreach (ref readonly var item in items)
        {
            if (item.Kind == DrawKind.Label)
            {
                Want((item.Content, item.Style!, item.Box.Size, pixelsPerUnit * Renderer.Detail(item.Matrix)));
            }
            else if (item.Kind == DrawKind.Glyphs && System.Text.Ascii.IsValid(item.Content))
            {
                _ = glyphTexts.Find(item.Content, item.Style!, pixelsPerUnit, typesetter);
            }
            else if (item.Kind == DrawKind.Glyphs)
            {
                Want((item.Content, item.Style!, ShapedRoom.Size, pixelsPerUnit));
            }
        }

        if (missing.Count == 0)
        {
            return;
        }

        var (setter, keys, rasters) = (typesetter, missing, new Raster[missing.Count]);
        if (keys.Count < FewestSetSideBySide)
        {
            rasters[0] = setter.Label(keys[0].Text, keys[0].Style, keys[0].Box, keys[0].Scale);
        }
        else
        {
            Parallel.For(0, keys.Count, i => rasters[i] = setter.Label(keys[i].Text, keys[i].Style, keys[i].Box, keys[i].Scale));
        }

        for (var i = 0; i < keys.Count; i++)
        {
            if (Found(keys[i], held: false) is null)
            {
                labels.Add(keys[i], rasters[i]);
            }
            else
            {
                // The same label twice in the frame.
                rasters[i].Pixels.Dispose();
            }
        }
    }

    /// <summary>Takes in the labels set on worker threads that are done, for as long as <paramref name="patience"/> lasts.</summary>
    public void Collect(TimeSpan patience)
    {
        var began = Stopwatch.GetTimestamp();
        foreach (var (key, order) in making)
        {
            if (Stopwatch.GetElapsedTime(began) >= patience)
            {
                break;
            }

            if (order.Raster.IsCompleted)
            {
                TakeIn(key, order);
            }
        }
    }

    public void Glyphs(string text, TextStyle style, float scale, in Matrix3x2 matrix, Rgba tint)
    {
        if (!System.Text.Ascii.IsValid(text))
        {
            Label(text, style, ShapedRoom, scale, matrix, tint);
            return;
        }

        var patch = glyphTexts.Find(text, style, scale, typesetter);
        batch.Add(patch, patch.Box, patch.Box, matrix, tint);
    }

    /// <summary>Lists a label of the frame that is not made, taking in one that a worker has finished.</summary>
    private void Want((string Text, TextStyle Style, Vector2 Box, float Scale) key)
    {
        if (Found(key, held: false) is not null)
        {
            return;
        }

        if (making.TryGetValue(key, out var order) && order.Raster.IsCompleted)
        {
            TakeIn(key, order);
        }
        else
        {
            missing.Add(key);
        }
    }

    private void TakeIn((string Text, TextStyle Style, Vector2 Box, float Scale) key, (Task<Raster> Raster, bool Held) order)
    {
        making.Remove(key);
        if (Found(key, order.Held) is null)
        {
            labels.Add(key, order.Raster.Result, apart: order.Held);
        }
        else
        {
            // It was drawn, and so set, before the worker was done.
            order.Raster.Result.Pixels.Dispose();
        }
    }

    private void Order((string Text, TextStyle Style, Vector2 Box, float Scale) key, bool held, TaskScheduler scheduler)
    {
        var made = Found(key, held) is not null;
        if (!made && making.TryGetValue(key, out var order))
        {
            making[key] = order with { Held = order.Held || held };
        }
        else if (!made)
        {
            var setter = typesetter;
            making.Add(key, (Task.Factory.StartNew(() => setter.Label(key.Text, key.Style, key.Box, key.Scale), CancellationToken.None, TaskCreationOptions.DenyChildAttach, scheduler), held));
        }
    }

    /// <summary>A label made already, then held if <paramref name="held"/>.</summary>
    private Patch? Found((string Text, TextStyle Style, Vector2 Box, float Scale) key, bool held)
    {
        var holding = labels.Holding;
        labels.Holding |= held;
        var patch = labels.Find(key);
        labels.Holding = holding;
        return patch;
    }

    private Patch Made(string text, TextStyle style, Vector2 box, float scale)
    {
        var key = (text, style, box, scale);
        return labels.Find(key) ?? labels.Add(key, typesetter.Label(text, style, box, scale));
    }
}
