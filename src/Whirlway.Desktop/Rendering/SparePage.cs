namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Keeps one page that was let go, for the next page wanted, and lets it go once none has been wanted for a while. A page made
/// afresh is first touched as it is made, which took 3 to 9 ms on a software driver, in the first frame of a panel as often as
/// not; one taken again is only cleared.
/// </summary>
public sealed class SparePage<TPage>(int framesKept)
    where TPage : class
{
    private TPage? spare;
    private int framesIdle;

    public bool Holds => spare is not null;

    /// <summary>Keeps a page that was let go, unless one is kept already; the page that goes for good, if one does.</summary>
    public TPage? Keep(TPage page)
    {
        if (spare is not null)
        {
            return page;
        }

        (spare, framesIdle) = (page, 0);
        return null;
    }

    /// <summary>The page kept, if any, which is then no longer kept.</summary>
    public TPage? Take()
    {
        var taken = spare;
        spare = null;
        return taken;
    }

    /// <summary>
    /// Counts a frame; the page kept goes after <paramref name="framesKept"/> frames in which none was wanted. The page that goes,
    /// if one does.
    /// </summary>
    public TPage? NextFrame()
    {
        if (spare is null || ++framesIdle < framesKept)
        {
            return null;
        }

        var old = spare;
        spare = null;
        return old;
    }

    /// <summary>Forgets the page kept, which its owner lets go with the rest.</summary>
    public void Clear() => spare = null;
}
