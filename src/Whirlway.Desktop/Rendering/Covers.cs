namespace Whirlway.Desktop.Rendering;

/// <summary>
/// The parts of a frame that something opaque covers, such as a panel's sheet, each with the place in the frame's list of
/// what covers it. Whatever lies wholly under a cover drawn after it changes no pixel, and is left out: a software renderer
/// spends as long on a hidden quad as on one in sight, and an open panel hides most of the board.
/// </summary>
public sealed class Covers
{
    private readonly List<(int Item, Box Area)> covers = [];

    /// <summary>The first cover that comes after the item being drawn; items are drawn in order.</summary>
    private int next;

    public int Count => covers.Count;

    public void Clear()
    {
        covers.Clear();
        next = 0;
    }

    /// <summary>Notes that the item at <paramref name="item"/> in the frame's list covers <paramref name="area"/>, in pixels.</summary>
    public void Add(int item, Box area) => covers.Add((item, area));

    /// <summary>
    /// Whether something of the item at <paramref name="item"/> that covers <paramref name="extent"/> lies wholly under a cover
    /// drawn after it. The items are asked about in order.
    /// </summary>
    public bool Hide(int item, Box extent)
    {
        while (next < covers.Count && covers[next].Item <= item)
        {
            next++;
        }

        for (var i = next; i < covers.Count; i++)
        {
            var area = covers[i].Area;
            if (extent.X >= area.X && extent.Y >= area.Y && extent.Right <= area.Right && extent.Bottom <= area.Bottom)
            {
                return true;
            }
        }

        return false;
    }
}
