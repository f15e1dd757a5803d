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

    /// <summary>
    /// The pixels that an opaque box covers, drawn by an upright matrix (mirrored too, as the world's y runs up) and cut to a
    /// clip; none for a box that is turned. A pixel is left at each of the box's own edges, where it may be smoothed, but none at
    /// the clip's, which cuts sharp: the fade over the whole stage then covers all that the stage's clip lets show.
    /// </summary>
    public static Box? Area(Box box, in Matrix3x2 matrix, Box clip)
    {
        if (matrix.M12 != 0 || matrix.M21 != 0)
        {
            return null;
        }

        Vector2 corner = Vector2.Transform(new Vector2(box.X, box.Y), matrix), opposite = Vector2.Transform(new Vector2(box.Right, box.Bottom), matrix);
        Vector2 least = Vector2.Min(corner, opposite), most = Vector2.Max(corner, opposite);
        return new Box(least.X, least.Y, most.X - least.X, most.Y - least.Y).Inset(1).Intersect(clip);
    }

    public void Clear()
    {
        covers.Clear();
        next = 0;
    }

    /// <summary>Starts the asking over, for the rest of a frame built again from an item before the last one asked about.</summary>
    public void Rewind() => next = 0;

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
