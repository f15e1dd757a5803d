using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// One set of square pages of a size, filled a shelf at a time; each shelf holds cells of one height, and a freed cell is given
/// to the next cell of its size. Pages are made by <paramref name="newPage"/> as they are needed.
/// </summary>
public sealed class Shelves<TPage>(int size, Func<TPage> newPage)
    where TPage : class
{
    private readonly Dictionary<int, (TPage Page, int X, int Y)> open = [];
    /// <summary>The freed cells of each size, the last freed last.</summary>
    private readonly Dictionary<(int, int), List<(TPage Page, Rectangle Cell)>> freed = [];

    /// <summary>Pages being emptied into others, whose freed cells are handed out no more.</summary>
    private readonly HashSet<TPage> emptying = [];
    private int nextShelfY;

    public int Size => size;

    public HashSet<TPage> Pages { get; } = [];

    /// <summary>
    /// The pages but for those being emptied into others: a packing into new pages held both for a while, and eight more on top
    /// of thirteen passed the most that a window keeps before dropping them all.
    /// </summary>
    public int Needed => Pages.Count - emptying.Count;

    /// <summary>The page being filled.</summary>
    public TPage? Page { get; private set; }

    public bool Owns(TPage page) => Pages.Contains(page);

    /// <summary>A cell of that size, on a new page if none has room.</summary>
    public (TPage Page, Rectangle Cell) Allocate(int width, int height)
    {
        if (freed.TryGetValue((width, height), out var cells) && cells.Count > 0)
        {
            var cell = cells[^1];
            cells.RemoveAt(cells.Count - 1);
            return cell;
        }

        if (!open.TryGetValue(height, out var shelf) || shelf.X + width > size)
        {
            if (Page is null || nextShelfY + height > size)
            {
                Pages.Add(Page = newPage());
                nextShelfY = 0;
            }

            shelf = (Page, 0, nextShelfY);
            nextShelfY += height;
        }

        open[height] = shelf with { X = shelf.X + width };
        return (shelf.Page, new Rectangle(shelf.X, shelf.Y, width, height));
    }

    /// <summary>Gives a cell back, to be handed to the next cell of its size.</summary>
    public void Free(TPage page, Rectangle cell)
    {
        if (emptying.Contains(page))
        {
            return;
        }

        var key = (cell.Width, cell.Height);
        freed.TryAdd(key, []);
        freed[key].Add((page, cell));
    }

    /// <summary>Leaves a page out of those filled, with its free cells.</summary>
    public void Forget(TPage page) => Forget([page]);

    /// <summary>Leaves pages out of those filled, with their free cells.</summary>
    public void Forget(IReadOnlyCollection<TPage> pages)
    {
        foreach (var page in pages)
        {
            Pages.Remove(page);
            emptying.Remove(page);
            if (Page == page)
            {
                Page = null;
            }
        }

        foreach (var height in open.Where(entry => pages.Contains(entry.Value.Page)).Select(entry => entry.Key).ToList())
        {
            open.Remove(height);
        }

        foreach (var cells in freed.Values)
        {
            _ = cells.RemoveAll(cell => pages.Contains(cell.Page));
        }
    }

    /// <summary>Forgets every page, to be filled again from nothing.</summary>
    public void Clear()
    {
        Pages.Clear();
        open.Clear();
        freed.Clear();
        Page = null;
        nextShelfY = 0;
    }

    /// <summary>
    /// Hands out no more cells of these pages, which are being emptied into others: a raster put into a cell just left there kept
    /// the page, and packing made pages where it meant to save them.
    /// </summary>
    public void Empty(IEnumerable<TPage> pages)
    {
        emptying.UnionWith(pages);
        foreach (var cells in freed.Values)
        {
            _ = cells.RemoveAll(cell => emptying.Contains(cell.Page));
        }

        // A shelf begun on a page before the page being filled was made may still be open.
        foreach (var height in open.Where(entry => emptying.Contains(entry.Value.Page)).Select(entry => entry.Key).ToList())
        {
            open.Remove(height);
        }
    }

    /// <summary>Adds a page whose cells are placed elsewhere, not to be filled further.</summary>
    public TPage AddFilled()
    {
        var page = newPage();
        Pages.Add(page);
        return page;
    }

    /// <summary>
    /// Places cells of these sizes afresh in this order on as many pages as they take, numbered from 0: left to right along a
    /// shelf as tall as its first cell, shelf under shelf, so that cells sorted tallest first leave little room between.
    /// </summary>
    public static List<(int Page, Rectangle Cell)> PlaceAfresh(IReadOnlyList<(int Width, int Height)> cells, int size)
    {
        var placed = new List<(int Page, Rectangle Cell)>(cells.Count);
        var (page, x, y, shelfHeight) = (0, 0, 0, 0);
        foreach (var (width, height) in cells)
        {
            if (x + width > size)
            {
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            }

            if (y + height > size)
            {
                (page, x, y, shelfHeight) = (page + 1, 0, 0, 0);
            }

            placed.Add((page, new Rectangle(x, y, width, height)));
            (x, shelfHeight) = (x + width, Math.Max(shelfHeight, height));
        }

        return placed;
    }
}
