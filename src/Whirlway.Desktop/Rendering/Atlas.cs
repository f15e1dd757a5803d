using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Packs rasters into textures of a few pages each. Cells come in set sizes, so a freed one fits the next raster like it. What is
/// kept for later, like the pictures of closed panels, fills pages of its own: spread among them, what a frame draws would switch
/// textures at nearly every quad. The pages are not large, as the last one is seldom full and holds its whole size in memory.
/// </summary>
public sealed class Atlas(GraphicsDevice device) : IDisposable
{
    private const int PageSize = 1024;
    private const int KeptPageSize = 1024;
    private const int WidthStep = 32;
    private const int HeightStep = 16;
    private const int BytesPerPixel = 4;

    /// <summary>Rasters go into textures through one buffer of this size, a band of rows at a time.</summary>
    private const int StagingBytes = 1 << 20;

    private readonly List<Texture2D> pages = [];
    private readonly Shelves drawn = new(PageSize);
    private readonly Shelves kept = new(KeptPageSize);

    /// <summary>
    /// Made once: a buffer that grew to fit each larger raster was a new large object every time, and those bring on full
    /// collections.
    /// </summary>
    private readonly byte[] staging = GC.AllocateUninitializedArray<byte>(StagingBytes);
    private long aloneBytes;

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
        return new Patch(texture, cell, raster);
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
        var size = (patch.Cell.Width, patch.Cell.Height);
        shelves.Freed.TryAdd(size, []);
        shelves.Freed[size].Push((patch.Texture, patch.Cell));
    }

    /// <summary>Drops every page. The atlas can be filled again.</summary>
    public void Dispose()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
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

    private static long PageBytes(int size) => (long)size * size * BytesPerPixel;

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;

    private (Texture2D, Rectangle) Allocate(Shelves into, int width, int height)
    {
        if (into.Freed.TryGetValue((width, height), out var cells) && cells.TryPop(out var cell))
        {
            return cell;
        }

        if (!into.Open.TryGetValue(height, out var shelf) || shelf.X + width > into.Size)
        {
            if (into.Page is null || into.NextShelfY + height > into.Size)
            {
                pages.Add(into.Page = new Texture2D(device, into.Size, into.Size));
                into.Pages.Add(into.Page);
                into.NextShelfY = 0;
            }

            shelf = (into.Page, 0, into.NextShelfY);
            into.NextShelfY += height;
        }

        into.Open[height] = shelf with { X = shelf.X + width };
        return (shelf.Page, new Rectangle(shelf.X, shelf.Y, width, height));
    }

    /// <summary>One set of pages of a size, filled a shelf at a time; each shelf holds cells of one height.</summary>
    private sealed class Shelves(int size)
    {
        public int Size => size;

        public HashSet<Texture2D> Pages { get; } = [];

        public Dictionary<int, (Texture2D Page, int X, int Y)> Open { get; } = [];

        public Dictionary<(int, int), Stack<(Texture2D Page, Rectangle Cell)>> Freed { get; } = [];

        /// <summary>The page being filled.</summary>
        public Texture2D? Page { get; set; }

        public int NextShelfY { get; set; }

        public bool Owns(Texture2D page) => Pages.Contains(page);

        public void Clear()
        {
            Pages.Clear();
            Open.Clear();
            Freed.Clear();
            Page = null;
        }
    }
}
