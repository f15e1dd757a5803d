using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Packs rasters into textures of a few pages each. Cells come in set sizes, so a freed one fits the next raster like it. What is
/// kept for later, like the pictures of closed panels, fills pages of its own: spread among them, what a frame draws would switch
/// textures at nearly every quad. The pages are not large, as the last one is seldom full and holds its whole size in memory.
/// A page that nothing is left on goes at once; a sparse one of what is drawn is emptied into the others on the device.
/// </summary>
public sealed class Atlas(GraphicsDevice device) : IDisposable
{
    private const int PageSize = 1024;
    private const int KeptPageSize = 1024;
    private const int WidthStep = 32;
    private const int HeightStep = 16;
    private const int BytesPerPixel = 4;

    /// <summary>
    /// A page of what is drawn that holds less than this share of its pixels is emptied into the others. Labels that change and
    /// pictures that age out leave holes that only a cell of the same size fills: after a bench, ten pages held what fits in five.
    /// </summary>
    private const float SparseShare = 0.5f;

    /// <summary>Rasters go into textures through one buffer of this size, a band of rows at a time.</summary>
    private const int StagingBytes = 1 << 20;

    private readonly List<Texture2D> pages = [];
    private readonly Shelves drawn = new(PageSize, drawn: true);
    private readonly Shelves kept = new(KeptPageSize, drawn: false);

    /// <summary>
    /// Made once: a buffer that grew to fit each larger raster was a new large object every time, and those bring on full
    /// collections.
    /// </summary>
    private readonly byte[] staging = GC.AllocateUninitializedArray<byte>(StagingBytes);
    private long aloneBytes;

    /// <summary>The patches on each page, which a page emptied into the others moves, and the pixels of their cells.</summary>
    private readonly Dictionary<Texture2D, (HashSet<Patch> Patches, long Bytes)> live = [];

    /// <summary>
    /// Pages nothing is left on, no longer filled; they go before the next frame is built, as the quads of the last one may still
    /// name them.
    /// </summary>
    private readonly List<Texture2D> leaving = [];

    /// <summary>Copies cells from page to page; made with the first page emptied.</summary>
    private SpriteBatch? copier;

    /// <summary>The pages of what is drawn now and then. More of them than it needs means that they are full of holes.</summary>
    public int Pages => drawn.Pages.Count;

    public int KeptPages => kept.Pages.Count;

    /// <summary>The pixels held in textures: the pages, whatever they hold, and each picture that has one of its own.</summary>
    public long Bytes => KeptBytes + DrawnBytes + AloneBytes;

    /// <summary>The pixels of the pages that hold what is kept for later.</summary>
    public long KeptBytes => kept.Pages.Count * PageBytes(KeptPageSize);

    public long DrawnBytes => drawn.Pages.Count * PageBytes(PageSize);

    /// <summary>The pixels of the pictures that have a texture of their own.</summary>
    public long AloneBytes => aloneBytes;

    /// <summary>The pixels that a patch takes up in its texture.</summary>
    public static long BytesOf(Patch patch) => (long)patch.Cell.Width * patch.Cell.Height * BytesPerPixel;


    /// <summary>Takes the raster over and releases its pixels. One that is <paramref name="forLater"/> goes among the kept.</summary>
    public Patch Place(Raster raster, bool forLater = false)
    {
        using var pixels = raster.Pixels;
        var (texture, cell) = raster.Alone
            ? (new Texture2D(device, pixels.Width, pixels.Height), new Rectangle(0, 0, pixels.Width, pixels.Height))
            : Allocate(forLater ? kept : drawn, RoundUp(pixels.Width, WidthStep), RoundUp(pixels.Height, HeightStep));
        if (raster.Alone)
        {
            aloneBytes += (long)pixels.Width * pixels.Height * BytesPerPixel;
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
    /// Lets the pages that nothing is left on go (the one being filled only when <paramref name="mayMove"/>, at a quiet moment),
    /// and may empty one sparse page of what is drawn into the others. Called before a frame is built, as the quads of the last
    /// one still name the pages. True if a page went.
    /// </summary>
    public bool BeforeFrame(bool mayMove)
    {
        if (mayMove)
        {
            LetEmptyGo(drawn);
            LetEmptyGo(kept);
            if (Sparsest() is { } sparse)
            {
                MoveOut(sparse);
            }
        }

        if (leaving.Count == 0)
        {
            return false;
        }

        foreach (var page in leaving)
        {
            pages.Remove(page);
            page.Dispose();
        }

        leaving.Clear();
        return true;
    }

    public void Free(Patch patch)
    {
        if (patch.Alone)
        {
            aloneBytes -= (long)patch.Texture.Width * patch.Texture.Height * BytesPerPixel;
            patch.Texture.Dispose();
            return;
        }

        var shelves = kept.Owns(patch.Texture) ? kept : drawn;
        // The page being filled stays while the frames are busy: let go, it is made again for the next raster.
        if (Unhold(patch) == 0 && patch.Texture != shelves.Page)
        {
            LetGo(shelves, patch.Texture);
            return;
        }

        var size = (patch.Cell.Width, patch.Cell.Height);
        shelves.Freed.TryAdd(size, []);
        shelves.Freed[size].Push((patch.Texture, patch.Cell));
    }

    /// <summary>Drops every page. The atlas can be filled again.</summary>
    public void Dispose()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
        live.Clear();
        leaving.Clear();
        copier?.Dispose();
        copier = null;
        drawn.Clear();
        kept.Clear();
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
    }

    /// <summary>The page of what is drawn that holds least, if it is sparse.</summary>
    private Texture2D? Sparsest()
    {
        Texture2D? sparse = null;
        var fewest = SparseShare * PageBytes(PageSize);
        foreach (var page in drawn.Pages)
        {
            var bytes = live.GetValueOrDefault(page).Bytes;
            if (page != drawn.Page && bytes < fewest)
            {
                (sparse, fewest) = (page, bytes);
            }
        }

        return sparse;
    }

    /// <summary>
    /// Draws each patch of a sparse page, its whole cell with the padding, into a free cell of the same size on another page: one
    /// texel onto one texel at whole offsets, unfiltered and unblended, so the patch samples the same texels there. The page is
    /// left out of those filled first, so that none of its own cells is given back; a patch that finds no room stays. The page
    /// goes once nothing is left on it.
    /// </summary>
    private void MoveOut(Texture2D sparse)
    {
        drawn.Forget(sparse);
        var moves = new List<(Patch Patch, Texture2D Page, Rectangle Cell)>();
        foreach (var patch in live[sparse].Patches)
        {
            if (Allocate(drawn, patch.Cell.Width, patch.Cell.Height, mayAddPage: false) is var (page, cell))
            {
                moves.Add((patch, page, cell));
            }
        }

        copier ??= new SpriteBatch(device);
        foreach (var into in moves.GroupBy(move => move.Page))
        {
            device.SetRenderTarget((RenderTarget2D)into.Key);
            copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            foreach (var (patch, _, cell) in into)
            {
                copier.Draw(sparse, cell, patch.Cell, Microsoft.Xna.Framework.Color.White);
            }

            copier.End();
        }

        device.SetRenderTarget(null);
        foreach (var (patch, page, cell) in moves)
        {
            _ = Unhold(patch);
            patch.MoveTo(page, cell);
            Hold(patch);
        }

        if (live[sparse].Patches.Count == 0)
        {
            live.Remove(sparse);
            leaving.Add(sparse);
        }
        else
        {
            // Some found no room: the page is filled again, its freed cells forgotten with the rest.
            drawn.Pages.Add(sparse);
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
    private void LetEmptyGo(Shelves shelves)
    {
        if (shelves.Page is { } page && live.GetValueOrDefault(page).Patches is not { Count: > 0 })
        {
            LetGo(shelves, page);
        }
    }

    /// <summary>A page that nothing is left on is filled no more, and goes before the next frame.</summary>
    private void LetGo(Shelves shelves, Texture2D page)
    {
        shelves.Forget(page);
        live.Remove(page);
        leaving.Add(page);
    }

    private static long PageBytes(int size) => (long)size * size * BytesPerPixel;

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;

    private (Texture2D, Rectangle) Allocate(Shelves into, int width, int height) => Allocate(into, width, height, mayAddPage: true)!.Value;

    /// <summary>A free cell of that size; null if there is none without a new page and <paramref name="mayAddPage"/> is false.</summary>
    private (Texture2D, Rectangle)? Allocate(Shelves into, int width, int height, bool mayAddPage)
    {
        if (into.Freed.TryGetValue((width, height), out var cells) && cells.TryPop(out var cell))
        {
            return cell;
        }

        if (!into.Open.TryGetValue(height, out var shelf) || shelf.X + width > into.Size)
        {
            if (into.Page is null || into.NextShelfY + height > into.Size)
            {
                if (!mayAddPage)
                {
                    return null;
                }

                pages.Add(into.Page = into.Drawn ? Target(into.Size) : new Texture2D(device, into.Size, into.Size));
                into.Pages.Add(into.Page);
                into.NextShelfY = 0;
            }

            shelf = (into.Page, 0, into.NextShelfY);
            into.NextShelfY += height;
        }

        into.Open[height] = shelf with { X = shelf.X + width };
        return (shelf.Page, new Rectangle(shelf.X, shelf.Y, width, height));
    }

    /// <summary>A page that cells can be drawn into, whose texels stay as they are when the device draws elsewhere.</summary>
    private RenderTarget2D Target(int size) =>
        new(device, size, size, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);

    /// <summary>
    /// One set of pages of a size, filled a shelf at a time; each shelf holds cells of one height. Pages of what is
    /// <paramref name="drawn"/> can be drawn into, as a sparse one is emptied into the others.
    /// </summary>
    private sealed class Shelves(int size, bool drawn)
    {
        public int Size => size;

        public bool Drawn => drawn;

        public HashSet<Texture2D> Pages { get; } = [];

        public Dictionary<int, (Texture2D Page, int X, int Y)> Open { get; } = [];

        public Dictionary<(int, int), Stack<(Texture2D Page, Rectangle Cell)>> Freed { get; } = [];

        /// <summary>The page being filled.</summary>
        public Texture2D? Page { get; set; }

        public int NextShelfY { get; set; }

        public bool Owns(Texture2D page) => Pages.Contains(page);

        /// <summary>Leaves a page out of those filled, with its free cells.</summary>
        public void Forget(Texture2D page)
        {
            Pages.Remove(page);
            if (Page == page)
            {
                Page = null;
            }

            foreach (var height in Open.Where(entry => entry.Value.Page == page).Select(entry => entry.Key).ToList())
            {
                Open.Remove(height);
            }

            foreach (var cells in Freed.Values)
            {
                var others = cells.Where(cell => cell.Page != page).Reverse().ToList();
                cells.Clear();
                others.ForEach(cells.Push);
            }
        }

        public void Clear()
        {
            Pages.Clear();
            Open.Clear();
            Freed.Clear();
            Page = null;
        }
    }
}
