namespace Whirlway.Game.Shell.Notices;

/// <summary>
/// The height the tip's pill stands at among what it must not stand on. What it keeps below, such as the tutorial's box, pushes it
/// down, the highest first. What it keeps off, such as the word of a lost stage or a notice being read, it stands just above or
/// just below, whichever is nearest where it would stand and leaves it whole on the road, rather than wait or hide.
/// </summary>
public static class TipPlace
{
    /// <param name="pill">The pill at the highest it may stand.</param>
    /// <param name="below">What it keeps below where it would stand on it.</param>
    /// <param name="off">What it keeps off, above or below.</param>
    /// <param name="floor">The lowest its bottom may reach, where there is a place that high.</param>
    /// <param name="gap">How far it keeps from each.</param>
    public static float Top(Box pill, IReadOnlyList<Box> below, IReadOnlyList<Box> off, float floor, float gap)
    {
        var pushed = Below(pill, below, gap);
        Box[] all = [.. below, .. off];
        bool Clear(float top) => !all.Any((pill with { Y = top }).Touches);
        if (Clear(pushed))
        {
            return pushed;
        }

        var tops = all.Select(box => box.Bottom + gap).Concat(off.Select(box => box.Y - gap - pill.Height));
        var clear = tops.Where(top => top >= pill.Y && top + pill.Height <= floor && Clear(top))
            .OrderBy(top => Math.Abs(top - pushed)).ThenByDescending(top => top).ToList();
        return clear.Count > 0 ? clear[0] : Below(pill, all, gap);
    }

    private static float Below(Box pill, IEnumerable<Box> boxes, float gap)
    {
        foreach (var box in boxes.OrderBy(box => box.Y))
        {
            if (box.Touches(pill))
            {
                pill = pill with { Y = box.Bottom + gap };
            }
        }

        return pill.Y;
    }
}
