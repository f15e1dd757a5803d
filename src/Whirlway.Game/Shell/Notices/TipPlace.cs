namespace Whirlway.Game.Shell.Notices;

/// <summary>
/// The height the tip's pill stands at among what it must not stand on. What it keeps below, such as the tutorial's box, pushes it
/// down, the highest first. What it keeps off, such as the word of a lost stage, it stands just above or just below, whichever is
/// nearest where it would stand on the road, and below it where the road leaves no such place, rather than wait or hide. What gives
/// way, such as a notice, which finds its own place again off the tip's words, it keeps off too where the road leaves it room.
/// </summary>
public static class TipPlace
{
    /// <param name="pill">The pill at the highest it may stand.</param>
    /// <param name="below">What it keeps below where it would stand on it.</param>
    /// <param name="off">What it keeps off, above or below.</param>
    /// <param name="givesWay">What it keeps off where the road leaves room.</param>
    /// <param name="floor">The lowest its bottom may reach, where there is a place that high.</param>
    /// <param name="gap">How far it keeps from each.</param>
    public static float Top(Box pill, IReadOnlyList<Box> below, IReadOnlyList<Box> off, IReadOnlyList<Box> givesWay, float floor, float gap)
    {
        var pushed = Below(pill, below, gap);
        return OnTheRoad(pill, pushed, below, [.. off, .. givesWay], floor, gap)
            ?? OnTheRoad(pill, pushed, below, off, floor, gap)
            ?? Below(pill, [.. below, .. off], gap);
    }

    /// <summary>Where it stands clear of all of them, nearest where it is pushed to, within the road; none where there is no room.</summary>
    private static float? OnTheRoad(Box pill, float pushed, IReadOnlyList<Box> below, IReadOnlyList<Box> off, float floor, float gap)
    {
        Box[] all = [.. below, .. off];
        bool Clear(float top) => !all.Any((pill with { Y = top }).Touches);
        if (Clear(pushed))
        {
            return pushed;
        }

        var tops = all.Select(box => box.Bottom + gap).Concat(off.Select(box => box.Y - gap - pill.Height));
        var clear = tops.Where(top => top >= pill.Y && top + pill.Height <= floor && Clear(top))
            .OrderBy(top => Math.Abs(top - pushed)).ThenByDescending(top => top).ToList();
        return clear.Count > 0 ? clear[0] : null;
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
