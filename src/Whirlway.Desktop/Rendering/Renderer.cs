using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Whirlway.Engine.Art;
using Xna = Microsoft.Xna.Framework;

namespace Whirlway.Desktop.Rendering;

/// <summary>Draws what the painter lists. Everything is rasterised at the size it is shown, so it is sharp in any window.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>
    /// More atlas pages than this, in a window of one pixel a unit, means they are full of holes; they are then filled afresh.
    /// Everything is rasterised at the size it is shown, so a larger window needs more room: the limits grow with its area.
    /// </summary>
    private const float MostPagesAtFullSize = 40;

    /// <summary>The kept pages hold a scene's panels (19 of them at full size), and those of the scenes just left until they age out.</summary>
    private const float MostKeptPagesAtFullSize = 38;

    /// <summary>
    /// What the pictures with a texture of their own may hold, in a window of one pixel a unit: about three scenes' scenery, that
    /// of the stage a fight was begun from, the fight's and the fight's before.
    /// </summary>
    private const float MostAloneBytesAtFullSize = 36_000_000;

    /// <summary>What the textures of their own that were let go may hold while kept for the next scene: one scene's scenery.</summary>
    private const float MostSpareAloneBytesAtFullSize = 11_000_000;

    /// <summary>However small the window, the pages are never counted full of holes below these.</summary>
    private const int FewestMostPages = 20, FewestMostKeptPages = 12;

    /// <summary>What is made ahead, which nothing waits for, takes a thread for so many cores, and no more than so many threads.</summary>
    private const int CoresPerThreadAhead = 4, MostThreadsAhead = 4;

    /// <summary>About the drawings of a few hundred pictures: those shown at several sizes are parsed once.</summary>
    private const long MostDrawingBytes = 4_000_000;

    /// <summary>Covers smaller than this many pixels hide too little to be worth looking under.</summary>
    private const float SmallestCover = 64 * 64;

    /// <summary>
    /// How long a frame waits for the pictures it shows and moves them into textures. A frame at 60 a second has 16.7 ms, and
    /// drawing it takes about half of that: a picture not made by then appears a frame later, which the eye does not catch
    /// where a panel's first frame that waited longer was seen to stutter.
    /// </summary>
    private static readonly TimeSpan UsualPatience = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// The device deletes a texture a few frames after it was disposed, and only then is its memory free. Once everything was
    /// forgotten, as after a resize, the memory is given back to the system this many frames later, about half a second: what a
    /// window of 8000 pixels square had filled, more than 2 GB, otherwise stayed with the game at any smaller size.
    /// </summary>
    private const int FramesBeforeTrim = 30;

    /// <summary>A frame's items are built in so many parts, each drawn while the next is built.</summary>
    private const int PartsOfAFrame = 2;

    private static readonly TimeSpan FullPatience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The C library keeps what the painting threads and the driver free in its arenas until it is asked to give it back, which
    /// is otherwise only when textures go: 2 to 3.5 MB came back a few seconds after a long round of menus and stage changes.
    /// </summary>
    private static readonly TimeSpan TrimEvery = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Quiet frames after a busy stretch, such as a stage change or a round of menus, before the C library is asked to give back
    /// what the stretch freed: half a second after a stage change it held 4 to 7 MB that a trim a few seconds later gave back.
    /// </summary>
    private const int QuietFramesBeforeTrim = 10;

    /// <summary>
    /// The frames that are not quiet that make a busy stretch worth a trim: a stage change's fade has more, where a label set now
    /// and then in a fight would otherwise bring one on every second or so.
    /// </summary>
    private const int BusyFramesBeforeTrim = 60;

    /// <summary>How long a frame may spend taking in texts set ahead on worker threads.</summary>
    private static readonly TimeSpan TextsPatience = TimeSpan.FromMilliseconds(2);

    private static readonly Xna.Color Bars = new(Palette.Ink.R, Palette.Ink.G, Palette.Ink.B);

    private readonly GraphicsDevice device;
    private readonly Painter painter = new();
    private readonly Atlas atlas;
    private readonly QuadBatch batch;
    private readonly DrawingCache drawings;
    private readonly PictureCache pictures;
    private readonly TextRenderer texts;
    private readonly PanelPreparation preparation;
    private readonly MenuPages menuPages;
    private readonly QuietCollections collections = new();
    private readonly BackgroundCollections backgroundCollections = new();
    private readonly SideBars bars;
    private Patch? white;
    private Letterbox view;
    private int framesToTrim;
    private int quietFramesInARow;
    private int busyFramesSinceTrim;
    private long trimmed = Stopwatch.GetTimestamp();

    /// <summary>
    /// Whether the last frame began no scene, followed no click, made nothing and fell in no change of the scene, as a page is
    /// emptied into the others only after such a frame, and in one like it: one that answers a click is the one a player sees
    /// stutter, and a stage change is watched frame by frame as its fade lifts.
    /// </summary>
    private bool lastQuiet;

    /// <summary>Whether the scene changes behind its fade in this frame.</summary>
    private bool sceneChanging;

    /// <summary>The first of the frame's items whose quads have not gone to the driver yet.</summary>
    private int firstUnsent;

    public Renderer(GraphicsDevice device, ArtLibrary art)
    {
        this.device = device;
        atlas = new Atlas(device);

        // The first scene's pictures would otherwise wait for their families' tables to be read on the game's thread.
        _ = Task.Run(art.ReadAll);
        batch = new QuadBatch(device);
        var ahead = Ahead = new ConcurrentExclusiveSchedulerPair(
            TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / CoresPerThreadAhead, 1, MostThreadsAhead)).ConcurrentScheduler;
        drawings = new DrawingCache(art, MostDrawingBytes);
        pictures = new PictureCache(atlas, art, drawings, ahead);
        texts = new TextRenderer(atlas, batch, ahead);
        preparation = new PanelPreparation(pictures, texts);
        menuPages = new MenuPages(pictures, texts);
        bars = new SideBars(device, art);
    }

    /// <summary>The worker threads for what is made ahead, which nothing waits for.</summary>
    public TaskScheduler Ahead { get; }

    /// <summary>What the textures hold, in bytes.</summary>
    public long TextureBytes => atlas.Bytes + bars.Bytes;

    public RendererMemory Memory => new(
        atlas.KeptBytes,
        atlas.DrawnBytes,
        atlas.SpareBytes,
        atlas.AloneBytes,
        atlas.SpareAloneBytes,
        pictures.Bytes,
        texts.Bytes,
        pictures.WaitingBytes,
        drawings.Bytes,
        bars.Bytes,
        SKGraphics.GetFontCacheUsed());

    /// <summary>
    /// Draws a frame. Unless it must be <paramref name="complete"/>, a picture that is slow to make appears a frame later. The first
    /// frame of a scene is complete, and first starts making what its closed panels show; it then returns true, and whoever paces
    /// the game should leave the time it took out, as the scene has not been seen yet.
    /// </summary>
    public bool Draw(Loop loop, string language, Letterbox letterbox, float tickShare, bool complete = false)
    {
        // Only a frame asked to be complete waits for the bars' backdrop; a scene's first frame lets it fade in a little later.
        var asked = complete;
        // A window taller than the interface's shape shows more of it, not larger: the units shown count too.
        var area = letterbox.Scale * letterbox.Scale * letterbox.ScreenHeight / Screen.Height;
        if (letterbox.Width != view.Width || atlas.Pages > Math.Max(FewestMostPages, MostPagesAtFullSize * area)
            || atlas.KeptPages > Math.Max(FewestMostKeptPages, MostKeptPagesAtFullSize * area))
        {
            Forget();
            complete = true;
        }

        view = letterbox;
        white ??= atlas.Place(Raster.Paint(new Box(0, 0, 4, 4), 1, canvas => canvas.Clear(SKColors.White)));
        pictures.MostAloneBytes = (long)(MostAloneBytesAtFullSize * area);
        atlas.MostSpareAloneBytes = (long)(MostSpareAloneBytesAtFullSize * area);
        var letGo = pictures.NextFrame();
        if (letGo || (framesToTrim > 0 && --framesToTrim == 0))
        {
            Trim();
        }

        texts.NextFrame(language);
        var items = painter.Paint(loop, tickShare);
        bars.BeforeFrame(painter.Backdrop, view, asked);
        var entered = preparation.BeforeFrame(loop, language, items, view.Scale, out var began);
        complete |= began;

        // What is done goes into its pages before any of the frame goes to the driver, which the first write into a page that it
        // is drawing from would wait for.
        pictures.TakeInMade(UsualPatience);
        texts.Collect(TextsPatience);
        if (began)
        {
            // Its labels were set on worker threads while its pictures are being made.
            texts.CollectNow(FullPatience);
        }
        else
        {
            texts.MakeMissing(items, view.Scale);
            if (!preparation.IsPreparing)
            {
                menuPages.BeforeFrame(loop, view.Scale);
            }
        }

        var quiet = lastQuiet && !complete && !began && !texts.SetSome && !loop.ViewJustAppeared() && !loop.JustClicked()
            && !loop.Scene.IsChanging;
        if (atlas.BeforeFrame(quiet) && framesToTrim == 0)
        {
            framesToTrim = FramesBeforeTrim;
        }

        sceneChanging = loop.Scene.IsChanging;
        Build(items, sendEarly: true);
        if (pictures.Collect(complete ? FullPatience : UsualPatience))
        {
            // A part went to the driver only while no picture was waited for, so the pictures that came are all in the rest.
            if (batch.PartSent)
            {
                BuildRest(items);
            }
            else
            {
                Build(items, sendEarly: false);
            }
        }

        if (batch.PartSent)
        {
            batch.SendRest();
        }
        else
        {
            DrawAgain();
        }

        lastQuiet = !entered && !pictures.IsMaking && !texts.IsMaking && !preparation.IsPreparing && !loop.ViewJustAppeared()
            && !loop.Scene.IsChanging;
        if (!backgroundCollections.AfterFrame(quiet: lastQuiet))
        {
            collections.AfterFrame(quiet: lastQuiet);
        }

        busyFramesSinceTrim += lastQuiet ? 0 : 1;
        quietFramesInARow = lastQuiet ? quietFramesInARow + 1 : 0;
        var afterBusy = busyFramesSinceTrim >= BusyFramesBeforeTrim && quietFramesInARow >= QuietFramesBeforeTrim;
        if (lastQuiet && (afterBusy || Stopwatch.GetElapsedTime(trimmed) >= TrimEvery))
        {
            Trim();
        }
        return entered;
    }

    /// <summary>Draws the last frame's quads once more.</summary>
    public void DrawAgain()
    {
        device.Clear(Bars);
        batch.Submit();
    }

    public void Dispose()
    {
        Forget();
        bars.Dispose();
        batch.Dispose();
    }

    /// <summary>Shifts an upright matrix so that a box begins on a whole pixel, which keeps small print crisp.</summary>
    internal static Matrix3x2 Snapped(Matrix3x2 matrix, Box box)
    {
        if (matrix.M12 == 0)
        {
            var corner = Vector2.Transform(new Vector2(box.X, box.Y), matrix);
            matrix.Translation += Vector2.Round(corner) - corner;
        }

        return matrix;
    }

    /// <summary>Something shown enlarged is rasterised larger, in steps wide enough that a pulse does not make a new size.</summary>
    internal static float Detail(in Matrix3x2 matrix)
    {
        var magnified = new Vector2(matrix.M11, matrix.M12).Length();
        return magnified <= 1.35f ? 1 : magnified <= 2.4f ? 2 : 3;
    }

    private void Trim()
    {
        NativeHeap.Trim();
        trimmed = Stopwatch.GetTimestamp();
        busyFramesSinceTrim = 0;
    }

    private void Forget()
    {
        pictures.Clear();
        texts.Clear();
        atlas.Dispose();
        white = null;
        preparation.Forget();
        menuPages.Forget();
        framesToTrim = FramesBeforeTrim;
    }

    /// <summary>
    /// Lays out the frame's quads. With <paramref name="sendEarly"/>, each part of them is drawn while the next is built, unless
    /// the frame waits for a picture there, and would then build them again.
    /// </summary>
    private void Build(ReadOnlySpan<DrawItem> items, bool sendEarly)
    {
        batch.Clear();
        bars.AddTo(batch);
        var toPixels = ToPixels();
        var partLength = Math.Max(1, (items.Length + PartsOfAFrame - 1) / PartsOfAFrame);
        for (var i = 0; i < items.Length; i++)
        {
            if (CoverOf(items[i], toPixels) is { } cover)
            {
                batch.Covers.Add(i, cover);
            }
        }

        for (var i = 0; i < items.Length; i++)
        {
            if (sendEarly && i > 0 && i % partLength == 0 && !pictures.IsAwaited)
            {
                if (!batch.PartSent)
                {
                    device.Clear(Bars);
                }

                batch.SendSoFar();
                firstUnsent = i;
            }

            Add(items, i, toPixels);
        }
    }

    /// <summary>Lays out again the quads of the items that have not gone to the driver, once pictures that they waited for came.</summary>
    private void BuildRest(ReadOnlySpan<DrawItem> items)
    {
        batch.DropUnsent();
        var toPixels = ToPixels();
        for (var i = firstUnsent; i < items.Length; i++)
        {
            Add(items, i, toPixels);
        }
    }

    private Matrix3x2 ToPixels() => Matrix3x2.CreateScale(view.Scale) * Matrix3x2.CreateTranslation(view.Left, view.Top);

    private void Add(ReadOnlySpan<DrawItem> items, int index, in Matrix3x2 toPixels)
    {
        ref readonly var item = ref items[index];
        batch.Clip = ClipOf(item);
        batch.Item = index;
        Add(item, item.Matrix * toPixels, view.Scale * Detail(item.Matrix));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Xna.Rectangle ClipOf(in DrawItem item) =>
        new(view.Left + Pixels(item.Clip.X), view.Top + Pixels(item.Clip.Y), Pixels(item.Clip.Width), Math.Min(Pixels(item.Clip.Height), view.Height));

    /// <summary>
    /// The pixels that an item covers with opaque colour, if it is a large upright box: a solid, or a frame whose middle is opaque.
    /// A pixel is left at each edge, where the box may be smoothed.
    /// </summary>
    private Box? CoverOf(in DrawItem item, in Matrix3x2 toPixels)
    {
        if (item.Tint.A < 1 || item.Kind is not (DrawKind.Solid or DrawKind.Stretched))
        {
            return null;
        }

        var matrix = item.Matrix * toPixels;
        var box = item.Box;
        if (matrix.M12 != 0 || matrix.M21 != 0 || Math.Abs(box.Width * matrix.M11 * box.Height * matrix.M22) < SmallestCover)
        {
            return null;
        }

        if (item.Kind == DrawKind.Stretched)
        {
            if (pictures.Find(new PictureKey(item.Content, view.Scale)) is not { Border: > 0, OpaqueMiddle: true } patch)
            {
                return null;
            }

            box = box.Inset(Math.Min(patch.Border, Math.Min(box.Width, box.Height) / 2));
        }

        return Covers.Area(box, matrix, ClipBoxOf(item)) is { } cover && cover.Width * cover.Height >= SmallestCover ? cover : null;
    }

    private Box ClipBoxOf(in DrawItem item)
    {
        var clip = ClipOf(item);
        return new Box(clip.X, clip.Y, clip.Width, clip.Height);
    }

    private int Pixels(float units) => (int)MathF.Round(units * view.Scale);

    private void Add(in DrawItem item, in Matrix3x2 matrix, float scale)
    {
        if (PictureKey.Of(item, view.Scale) is { } picture)
        {
            // Nothing shows of an item whose whole clip lies under a cover drawn after it, so the frame does not wait for its
            // picture: the new stage's scenery and figures come in behind the opaque fade, and are made while it stays. The
            // scenery's clip is the whole window, which the fade over the stage and the board below hide only together, and
            // a layer took longer to make than a frame waits: nine waits in ten for it came to nothing.
            var hidden = batch.Covers.Hide(batch.Item, ClipBoxOf(item)) || (sceneChanging && item.InBackdrop);
            if ((hidden ? pictures.Ask(picture) : pictures.Find(picture)) is { } patch)
            {
                AddPicture(item, patch, matrix);
            }

            return;
        }

        switch (item.Kind)
        {
            case DrawKind.Solid:
                batch.Add(white!, white!.View.Inset(1), item.Box, matrix, item.Tint);
                break;
            case DrawKind.Label:
                texts.Label(item.Content, item.Style!, item.Box, scale, matrix, item.Tint);
                break;
            case DrawKind.Glyphs:
                texts.Glyphs(item.Content, item.Style!, view.Scale, matrix, item.Tint);
                break;
        }
    }

    private void AddPicture(in DrawItem item, Patch patch, in Matrix3x2 matrix)
    {
        switch (item.Kind)
        {
            case DrawKind.Sprite:
                batch.Add(patch, patch.Box, patch.Box, matrix, item.Tint);
                break;
            case DrawKind.Stretched:
                batch.AddStretched(patch, item.Box, matrix, item.Tint);
                break;
            case DrawKind.Fitted:
                var zoom = Math.Min(item.Box.Width / patch.View.Width, item.Box.Height / patch.View.Height);
                var fitted = Matrix3x2.CreateScale(zoom) * Matrix3x2.CreateTranslation(item.Box.Centre - patch.View.Centre * zoom) * matrix;
                batch.AddFilled(patch, item.Fill, item.FillMode, Snapped(fitted, patch.Box), item.Tint);
                break;
        }
    }
}
