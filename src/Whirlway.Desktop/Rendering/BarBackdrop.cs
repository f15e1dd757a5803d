using Whirlway.Engine.Art;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Keeps the blurred backdrop of the bars in step with the scene's: it is made again on a worker thread only when the backdrop
/// shows other pictures or colours, not as its layers scroll or fade, and one at a time, so that a backdrop that keeps changing
/// costs one worker and never the game's thread. Its box is measured from the backdrop's <see cref="Anchor"/>, so that the bars
/// can follow the camera up and down without a new one.
/// </summary>
public sealed class BarBackdrop(ArtLibrary art)
{
    private Look[] asked = [];
    private float askedHeight;
    private Task<Raster>? making;

    /// <summary>How many have been set in the making.</summary>
    public int Made { get; private set; }

    /// <summary>Whether there is nothing to show: the window has no bars, or the scene's backdrop lists nothing.</summary>
    public bool Bare => asked.Length == 0;

    /// <summary>
    /// Sets a new one in the making if the backdrop has changed since the last one was asked for, and none is being made. A window
    /// without bars needs none, and lets go of the last.
    /// </summary>
    public void Update(ReadOnlySpan<DrawItem> backdrop, Letterbox view)
    {
        var screenHeight = view.ScreenHeight;
        if (view.Left <= 0)
        {
            Forget();
            return;
        }

        if (making is not null || (screenHeight == askedHeight && Shows(backdrop, asked)))
        {
            return;
        }

        var items = new List<DrawItem>();
        foreach (var item in backdrop)
        {
            if (Look.Of(item) is not null)
            {
                items.Add(item);
            }
        }

        (asked, askedHeight) = ([.. items.Select(item => Look.Of(item)!.Value)], screenHeight);
        if (items.Count > 0)
        {
            var anchor = Anchor(backdrop);
            making = Task.Run(() => FromAnchor(BackdropBlur.Paint(items, art, screenHeight), anchor));
            Made++;
        }
    }

    /// <summary>How far down the backdrop lies in the interface now: where the first thing it lists stands.</summary>
    public static float Anchor(ReadOnlySpan<DrawItem> backdrop) => backdrop.IsEmpty ? 0 : backdrop[0].Matrix.M32;

    /// <summary>The one made since last asked, once it is done; waits for it up to <paramref name="patience"/>.</summary>
    public Raster? Collect(TimeSpan patience)
    {
        if (making is not { } task || !task.Wait(patience))
        {
            return null;
        }

        making = null;
        return task.Result;
    }

    /// <summary>Lets go of what was asked for; one being made is thrown away when done.</summary>
    public void Forget()
    {
        making?.ContinueWith(task => task.Result.Pixels.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        (making, asked, askedHeight) = (null, [], 0);
    }

    private static Raster FromAnchor(Raster raster, float anchor) => raster with { Box = raster.Box with { Y = raster.Box.Y - anchor } };

    private static bool Shows(ReadOnlySpan<DrawItem> backdrop, Look[] looks)
    {
        var next = 0;
        foreach (var item in backdrop)
        {
            if (Look.Of(item) is { } look && (next >= looks.Length || looks[next++] != look))
            {
                return false;
            }
        }

        return next == looks.Length;
    }

    /// <summary>What of an item the blurred backdrop shows: the picture, or a solid's colour, tinted, but not how see-through.</summary>
    private readonly record struct Look(DrawKind Kind, string Picture, Rgba Tint)
    {
        public static Look? Of(in DrawItem item) => item.Kind is DrawKind.Label or DrawKind.Glyphs
            ? null
            : new Look(item.Kind, item.Content, item.Tint with { A = 1 });
    }
}
