using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlway.Desktop.Rendering;

/// <summary>Packs rasters into a few large textures. Cells come in set sizes, so a freed one fits the next raster like it.</summary>
public sealed class Atlas(GraphicsDevice device) : IDisposable
{
    private const int PageSize = 2048;
    private const int WidthStep = 32;
    private const int HeightStep = 16;
    private const int BytesPerPixel = 4;

    private readonly List<Texture2D> pages = [];
    private readonly Dictionary<int, (Texture2D Page, int X, int Y)> shelves = [];
    private readonly Dictionary<(int, int), Stack<(Texture2D Page, Rectangle Cell)>> freed = [];
    private byte[] upload = [];
    private int nextShelfY = PageSize;
    private long aloneBytes;

    public int Pages => pages.Count;

    /// <summary>The pixels held in textures: the pages, whatever they hold, and each picture that has one of its own.</summary>
    public long Bytes => (long)pages.Count * PageSize * PageSize * BytesPerPixel + aloneBytes;

    /// <summary>Takes the raster over and releases its pixels.</summary>
    public Patch Place(Raster raster)
    {
        using var pixels = raster.Pixels;
        var (texture, cell) = raster.Alone
            ? (new Texture2D(device, pixels.Width, pixels.Height), new Rectangle(0, 0, pixels.Width, pixels.Height))
            : Allocate(RoundUp(pixels.Width, WidthStep), RoundUp(pixels.Height, HeightStep));
        if (raster.Alone)
        {
            aloneBytes += (long)pixels.Width * pixels.Height * BytesPerPixel;
        }

        var bytes = pixels.GetPixelSpan();
        if (upload.Length < bytes.Length)
        {
            upload = new byte[bytes.Length];
        }

        bytes.CopyTo(upload);
        texture.SetData(0, new Rectangle(cell.X, cell.Y, pixels.Width, pixels.Height), upload, 0, bytes.Length);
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

        var size = (patch.Cell.Width, patch.Cell.Height);
        freed.TryAdd(size, []);
        freed[size].Push((patch.Texture, patch.Cell));
    }

    /// <summary>Drops every page. The atlas can be filled again.</summary>
    public void Dispose()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
        shelves.Clear();
        freed.Clear();
        nextShelfY = PageSize;
    }

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;

    private (Texture2D, Rectangle) Allocate(int width, int height)
    {
        if (freed.TryGetValue((width, height), out var cells) && cells.TryPop(out var cell))
        {
            return cell;
        }

        if (!shelves.TryGetValue(height, out var shelf) || shelf.X + width > PageSize)
        {
            if (nextShelfY + height > PageSize)
            {
                pages.Add(new Texture2D(device, PageSize, PageSize));
                nextShelfY = 0;
            }

            shelf = (pages[^1], 0, nextShelfY);
            nextShelfY += height;
        }

        shelves[height] = shelf with { X = shelf.X + width };
        return (shelf.Page, new Rectangle(shelf.X, shelf.Y, width, height));
    }
}
