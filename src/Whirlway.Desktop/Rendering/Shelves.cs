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
    private readonly Dictionary<(int, int), Stack<(TPage Page, Rectangle Cell)>> freed = [];
    private int nextShelfY;

    public int Size => size;

    public HashSet<TPage> Pages { get; } = [];

    /// <summary>The page being filled.</summary>
    public TPage? Page { get; private set; }

    public bool Owns(TPage page) => Pages.Contains(page);

    /// <summary>A cell of that size, on a new page if none has room.</summary>
    public (TPage Page, Rectangle Cell) Allocate(int width, int height)
    {
        if (freed.TryGetValue((width, height), out var cells) && cells.TryPop(out var cell))
        {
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
        var key = (cell.Width, cell.Height);
        freed.TryAdd(key, []);
        freed[key].Push((page, cell));
    }

    /// <summary>Leaves a page out of those filled, with its free cells.</summary>
    public void Forget(TPage page)
    {
        Pages.Remove(page);
        if (Page == page)
        {
            Page = null;
        }

        foreach (var height in open.Where(entry => entry.Value.Page == page).Select(entry => entry.Key).ToList())
        {
            open.Remove(height);
        }

        foreach (var cells in freed.Values)
        {
            var others = cells.Where(cell => cell.Page != page).Reverse().ToList();
            cells.Clear();
            others.ForEach(cells.Push);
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
}
