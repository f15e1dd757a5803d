using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Packs rasters into textures of a few pages each. Cells come in set sizes, so a freed one fits the next raster like it. What is
/// kept for later, like the pictures of closed panels, fills pages of its own: spread among them, what a frame draws would switch
/// textures at nearly every quad. The pages are not large, as the last one is seldom full and holds its whole size in memory.
/// A page that nothing is left on goes, or is kept ready for the next one wanted, and pages full of holes are packed afresh into
/// fewer in the quiet frames that follow.
/// </summary>
public sealed class Atlas : IDisposable
{
    private const int PageSize = 1024;
    private const int WidthStep = 32;
    private const int HeightStep = 16;

    /// <summary>
    /// What is kept for later is seldom let go, and seldom then for another raster of its size: its cells are cut closer, and waste
    /// less of its pages than those of what is drawn, which come in steps wide enough for a changing label to fit a freed one.
    /// </summary>
    private const int KeptWidthStep = 8;
    private const int BytesPerPixel = 4;

    /// <summary>
    /// Labels that change and pictures that age out leave holes that only a cell of the same size fills: after a bench, ten pages
    /// of what is drawn held what fits in four. The pages are packed afresh when that saves this many.
    /// </summary>
    private const int FewestPagesSaved = 1;

    /// <summary>
    /// The most that one frame copies from page to page while packing: about a quarter of a millisecond a megabyte on a software
    /// driver, well within a frame where nothing else is made.
    /// </summary>
    private const long MostBytesCopiedAFrame = 4 << 20;

    /// <summary>
    /// The most new pages a packing makes: the pages it empties go only as their last cells leave, so until then both are held,
    /// and packing thirteen pages into eight at once held twenty-one for a while. With one, a bench ended with a drawn page more.
    /// </summary>
    private const int MostPagesMadeAPlan = 2;

    /// <summary>
    /// Quiet frames in a row before a look at whether the pages should be packed afresh, which sorts every cell: while a player
    /// leafs through a menu, labels come and go too fast for a plan to hold.
    /// </summary>
    private const int QuietFramesBeforeLooking = 10;

    /// <summary>Rasters go into textures through one buffer of this size, a band of rows at a time.</summary>
    private const int StagingBytes = 1 << 20;

    private readonly GraphicsDevice device;
    private readonly List<Texture2D> pages = [];

    /// <summary>
    /// Made once: a buffer that grew to fit each larger raster was a new large object every time, and those bring on full
    /// collections.
    /// </summary>
    private readonly byte[] staging = GC.AllocateUninitializedArray<byte>(StagingBytes);

    /// <summary>The patches on each page, which packing afresh moves, and the pixels of their cells.</summary>
    private readonly Dictionary<Texture2D, (HashSet<Patch> Patches, long Bytes)> live = [];

    /// <summary>
    /// Pages nothing is left on, no longer filled; they go before the next frame is built, as the quads of the last one may still
    /// name them.
    /// </summary>
    private readonly List<Texture2D> leaving = [];

    private readonly SparePage<Texture2D> spare;

    private readonly SpareTextures<Texture2D> spareAlone = new(texture => (texture.Width, texture.Height), texture => texture.Dispose());

    private Shelves<Texture2D>? drawnShelves;
    private Shelves<Texture2D>? keptShelves;
    private long aloneBytes;
    private int quietFrames;

    /// <summary>The cells that packing has still to copy, a frame's worth at a time, each with its place on a new page.</summary>
    private readonly Queue<(PackedPage Into, List<(Patch Patch, Rectangle Cell)> Cells)> packing = new();

    /// <summary>
    /// The shelves that a cell was placed on or freed from since their last look found nothing to pack: until then, packing afresh
    /// saves no more. What is kept for later changes seldom, and is then seldom looked at.
    /// </summary>
    private readonly HashSet<Shelves<Texture2D>> holesChanged = [];

    public Atlas(GraphicsDevice device)
    {
        this.device = device;
        spare = new SparePage<Texture2D>(MakePage, Clear);
    }

    /// <summary>
    /// The pages of what is drawn now and then, but for those being packed into others. More of them than it needs means that they
    /// are full of holes.
    /// </summary>
    public int Pages => Drawn.Needed;

    public int KeptPages => Kept.Needed;

    /// <summary>The pixels held in textures: the pages, whatever they hold, and each picture that has one of its own.</summary>
    public long Bytes => KeptBytes + DrawnBytes + SpareBytes + AloneBytes + SpareAloneBytes;

    /// <summary>The pixels of the pages that hold what is kept for later.</summary>
    public long KeptBytes => Kept.Pages.Count * PageBytes;

    public long DrawnBytes => Drawn.Pages.Count * PageBytes;

    /// <summary>The pixels of the page kept ready for the next one wanted, if one is.</summary>
    public long SpareBytes => spare.Holds ? PageBytes : 0;

    /// <summary>The pixels of the pictures that have a texture of their own.</summary>
    public long AloneBytes => aloneBytes;

    /// <summary>The pixels of the textures of their own let go and kept for the next picture of their size.</summary>
    public long SpareAloneBytes => spareAlone.Bytes;

    /// <summary>
    /// The most that the textures of their own let go may hold while kept: each stage and fight has its scenery in layers of
    /// the same few sizes, so those of the scene left behind serve the next one.
    /// </summary>
    public long MostSpareAloneBytes { get => spareAlone.MostBytes; set => spareAlone.MostBytes = value; }

    private static long PageBytes => (long)PageSize * PageSize * BytesPerPixel;

    private Shelves<Texture2D> Drawn => drawnShelves ??= NewShelves();

    private Shelves<Texture2D> Kept => keptShelves ??= NewShelves();

    /// <summary>The pixels that a patch takes up in its texture.</summary>
    public static long BytesOf(Patch patch) => (long)patch.Cell.Width * patch.Cell.Height * BytesPerPixel;

    /// <summary>Takes the raster over and releases its pixels. One that is <paramref name="forLater"/> goes among the kept.</summary>
    public Patch Place(Raster raster, bool forLater = false)
    {
        using var pixels = raster.Pixels;
        var (texture, cell) = raster.Alone
            ? (spareAlone.Take(pixels.Width, pixels.Height) ?? new Texture2D(device, pixels.Width, pixels.Height), new Rectangle(0, 0, pixels.Width, pixels.Height))
            : forLater ? Kept.Allocate(RoundUp(pixels.Width, KeptWidthStep), RoundUp(pixels.Height, HeightStep))
            : Drawn.Allocate(RoundUp(pixels.Width, WidthStep), RoundUp(pixels.Height, HeightStep));
        if (raster.Alone)
        {
            aloneBytes += (long)pixels.Width * pixels.Height * BytesPerPixel;
        }
        else
        {
            holesChanged.Add(forLater ? Kept : Drawn);
        }

        Upload(pixels, texture, cell);
        var patch = new Patch(texture, cell, raster);
        if (!raster.Alone)
        {
            Hold(patch);
        }

        return patch;
    }

    /// <summary>
    /// Lets the pages that nothing is left on go, the one being filled only in a <paramref name="quiet"/> frame, where pages full
    /// of holes are also packed afresh and the spare page is made ready. Called before any of a frame is built or sent: the last frame is done with the pages by
    /// then, and a copy into one waits for nothing. True if a page went.
    /// </summary>
    public bool BeforeFrame(bool quiet)
    {
        quietFrames = quiet ? quietFrames + 1 : 0;
        var ready = false;
        if (quiet)
        {
            LetEmptyGo(Drawn);
            LetEmptyGo(Kept);
            if (packing.Count > 0)
            {
                PackNext();
            }
            else if (holesChanged.Count > 0 && quietFrames % QuietFramesBeforeLooking == 0)
            {
                _ = Looked(Drawn) || Looked(Kept);
            }
            else
            {
                ready = true;
            }
        }

        var went = false;
        foreach (var page in leaving)
        {
            went |= spare.Keep(page) is { } gone && Drop(gone);
        }

        leaving.Clear();

        // Only in a frame that copies nothing between pages, whose few milliseconds it would add to.
        if (ready)
        {
            spare.Prepare();
        }

        return went;
    }

    public void Free(Patch patch)
    {
        if (patch.Alone)
        {
            aloneBytes -= (long)patch.Texture.Width * patch.Texture.Height * BytesPerPixel;
            spareAlone.Keep(patch.Texture);
            return;
        }

        var shelves = Kept.Owns(patch.Texture) ? Kept : Drawn;
        holesChanged.Add(shelves);
        // The page being filled stays while the frames are busy: let go, it is made again for the next raster.
        if (Unhold(patch) == 0 && patch.Texture != shelves.Page)
        {
            LetGo(shelves, patch.Texture);
            return;
        }

        shelves.Free(patch.Texture, patch.Cell);
    }

    /// <summary>Drops every page. The atlas can be filled again.</summary>
    public void Dispose()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
        live.Clear();
        leaving.Clear();
        spare.Clear();
        spareAlone.Clear();
        packing.Clear();
        holesChanged.Clear();
        drawnShelves = null;
        keptShelves = null;
    }

    private void Upload(SKBitmap pixels, Texture2D texture, Rectangle cell)
    {
        var rows = pixels.GetPixelSpan();
        var band = StagingBytes / pixels.RowBytes;
        for (var top = 0; top < pixels.Height; top += band)
        {
            var height = Math.Min(band, pixels.Height - top);
            var bytes = height * pixels.RowBytes;
            rows.Slice(top * pixels.RowBytes, bytes).CopyTo(staging);
            texture.SetData(0, new Rectangle(cell.X, cell.Y + top, pixels.Width, height), staging, 0, bytes);
        }

        Clear(texture, new Rectangle(cell.X + pixels.Width, cell.Y, cell.Width - pixels.Width, cell.Height));
        Clear(texture, new Rectangle(cell.X, cell.Y + pixels.Height, pixels.Width, cell.Height - pixels.Height));
    }

    /// <summary>
    /// Clears what a cell holds beyond its raster. Smoothing at a picture's edge reads a texel beyond it, there or in the cell
    /// before it, which held whatever an earlier raster left: the edges of the board's glow showed lines of it, up to 82 levels
    /// off, that changed with where the picture happened to be placed.
    /// </summary>
    private void Clear(Texture2D texture, Rectangle area)
    {
        var bytes = area.Width * area.Height * BytesPerPixel;
        if (bytes > 0)
        {
            Array.Clear(staging, 0, bytes);
            texture.SetData(0, area, staging, 0, bytes);
        }
    }

    /// <summary>Plans a packing of these shelves if a cell was freed from them since they were last looked at; true if it did.</summary>
    private bool Looked(Shelves<Texture2D> shelves)
    {
        if (!holesChanged.Contains(shelves))
        {
            return false;
        }

        if (PlanPacking(shelves))
        {
            return true;
        }

        _ = holesChanged.Remove(shelves);
        return false;
    }

    /// <summary>
    /// Plans to pack the cells of the sparsest pages of these shelves afresh onto fewer new pages: tallest first, the widest first
    /// among those alike, on shelves as tall as their first. The new pages are filled in the quiet frames that follow, at most
    /// <see cref="MostBytesCopiedAFrame"/> a frame. True if it planned.
    /// </summary>
    private bool PlanPacking(Shelves<Texture2D> shelves)
    {
        if (shelves.Page is not { } filled || !TexelCopy.Available(filled))
        {
            return false;
        }

        // The page being filled stays as it is, taking the rasters that come while the others are emptied.
        var full = shelves.Pages.Where(page => page != filled).OrderBy(page => live.GetValueOrDefault(page).Bytes).ToList();

        // Too few holes to save a page are seen without sorting every cell.
        if (full.Sum(page => live.GetValueOrDefault(page).Bytes) > (full.Count - FewestPagesSaved) * PageBytes)
        {
            return false;
        }

        // As many of the sparsest pages as fit on the fewest new pages, and no more new pages than that at a time.
        var (patches, places, emptied) = (new List<Patch>(), new List<(int Page, Rectangle Cell)>(), 0);
        var cells = new List<Patch>();
        for (var count = 1; count <= full.Count; count++)
        {
            cells.AddRange(live.GetValueOrDefault(full[count - 1]).Patches ?? []);
            if (count <= FewestPagesSaved)
            {
                continue;
            }

            var sorted = cells.OrderByDescending(patch => patch.Cell.Height).ThenByDescending(patch => patch.Cell.Width).ToList();
            var placed = Shelves<Texture2D>.PlaceAfresh([.. sorted.Select(patch => (patch.Cell.Width, patch.Cell.Height))], PageSize);
            var made = placed.Count == 0 ? 0 : placed[^1].Page + 1;
            if (made > MostPagesMadeAPlan)
            {
                break;
            }

            if (made <= count - FewestPagesSaved)
            {
                (patches, places, emptied) = (sorted, placed, count);
            }
        }

        if (emptied == 0)
        {
            return false;
        }

        shelves.Empty(full.Take(emptied));

        var into = new PackedPage(shelves);
        List<(Patch Patch, Rectangle Cell)>? step = null;
        var bytes = 0L;
        for (var i = 0; i < patches.Count; i++)
        {
            if (i > 0 && places[i].Page != places[i - 1].Page)
            {
                (into, step) = (new PackedPage(shelves), null);
            }

            if (step is null || bytes + BytesOf(patches[i]) > MostBytesCopiedAFrame)
            {
                (step, bytes) = ([], 0);
                packing.Enqueue((into, step));
            }

            step.Add((patches[i], places[i].Cell));
            bytes += BytesOf(patches[i]);
        }

        return true;
    }

    /// <summary>
    /// Copies the next frame's worth of cells into their new page, each as it is, padding and all, and tells its patch its new
    /// place; a cell let go since the plan stays where it was. A page left empty goes before the next frame is built.
    /// </summary>
    private void PackNext()
    {
        var (into, cells) = packing.Peek();
        if (into.Page is null)
        {
            // Making a page takes a few milliseconds of its own on a software driver, as its memory is first touched.
            into.Page = into.Shelves.AddFilled();
            return;
        }

        _ = packing.Dequeue();
        foreach (var (patch, cell) in cells)
        {
            var (from, left) = (patch.Texture, patch.Cell);
            if (live.GetValueOrDefault(from).Patches?.Contains(patch) != true)
            {
                continue;
            }

            TexelCopy.Copy(from, left, into.Page, cell.Location);
            var leftOn = Unhold(patch);
            patch.MoveTo(into.Page, cell);
            Hold(patch);
            // Nothing else is put where it was, so the page goes with its last cell.
            if (leftOn == 0)
            {
                LetGo(into.Shelves, from);
            }
        }

        // Every cell planned for the page may have been let go before it came to be copied.
        if ((packing.Count == 0 || packing.Peek().Into != into) && live.GetValueOrDefault(into.Page).Patches is not { Count: > 0 })
        {
            LetGo(into.Shelves, into.Page);
        }
    }

    private void Hold(Patch patch)
    {
        var (patches, bytes) = live.GetValueOrDefault(patch.Texture);
        patches ??= [];
        patches.Add(patch);
        live[patch.Texture] = (patches, bytes + BytesOf(patch));
    }

    /// <summary>How many patches are left on the page of <paramref name="patch"/> without it.</summary>
    private int Unhold(Patch patch)
    {
        var (patches, bytes) = live[patch.Texture];
        patches.Remove(patch);
        live[patch.Texture] = (patches, bytes - BytesOf(patch));
        return patches.Count;
    }

    /// <summary>Lets the page being filled go if nothing is left on it.</summary>
    private void LetEmptyGo(Shelves<Texture2D> shelves)
    {
        if (shelves.Page is { } page && live.GetValueOrDefault(page).Patches is not { Count: > 0 })
        {
            LetGo(shelves, page);
        }
    }

    /// <summary>A page that nothing is left on is filled no more, and goes before the next frame.</summary>
    private void LetGo(Shelves<Texture2D> shelves, Texture2D page)
    {
        shelves.Forget(page);
        live.Remove(page);
        leaving.Add(page);
    }

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;

    /// <summary>Disposes a page for good; true, for a frame that tells whether one went.</summary>
    private bool Drop(Texture2D page)
    {
        pages.Remove(page);
        page.Dispose();
        return true;
    }

    /// <summary>Pages as they are needed: the spare one, which looks like a new one.</summary>
    private Shelves<Texture2D> NewShelves() => new(PageSize, spare.Take);

    /// <summary>A new page, kept in the list of all the atlas disposes.</summary>
    private Texture2D MakePage()
    {
        var page = new Texture2D(device, PageSize, PageSize);
        pages.Add(page);
        return page;
    }

    /// <summary>Clears a whole page, a band of rows at a time: what lies between its cells is read where a picture's edge is smoothed.</summary>
    private void Clear(Texture2D page)
    {
        var rows = StagingBytes / (PageSize * BytesPerPixel);
        for (var top = 0; top < PageSize; top += rows)
        {
            Clear(page, new Rectangle(0, top, PageSize, Math.Min(rows, PageSize - top)));
        }
    }

    /// <summary>A page that packing fills, made as the first of its cells is copied.</summary>
    private sealed class PackedPage(Shelves<Texture2D> shelves)
    {
        public Shelves<Texture2D> Shelves { get; } = shelves;

        public Texture2D? Page { get; set; }
    }
}
