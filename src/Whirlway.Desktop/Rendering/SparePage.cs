namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Keeps one page ready for the next page wanted. A page made afresh is first touched as it is made, which took 3 to 5 ms on a
/// software driver, in the first frame of a panel or a page of a menu as often as not; so a quiet frame makes one ahead, or clears
/// the one let go that is kept instead, and the page wanted is then only taken.
/// </summary>
public sealed class SparePage<TPage>(Func<TPage> make, Action<TPage> clear)
    where TPage : class
{
    private TPage? spare;
    private bool clean;

    public bool Holds => spare is not null;

    /// <summary>Keeps a page that was let go, unless one is kept already; the page that goes for good, if one does.</summary>
    public TPage? Keep(TPage page)
    {
        if (spare is not null)
        {
            return page;
        }

        (spare, clean) = (page, false);
        return null;
    }

    /// <summary>A page ready to fill: the one kept, cleared if it was not yet, else a new one.</summary>
    public TPage Take()
    {
        if (spare is not { } kept)
        {
            return make();
        }

        if (!clean)
        {
            clear(kept);
        }

        spare = null;
        return kept;
    }

    /// <summary>Called in a quiet frame: makes a page to keep if none is, or clears the one kept.</summary>
    public void Prepare()
    {
        if (spare is null)
        {
            (spare, clean) = (make(), true);
        }
        else if (!clean)
        {
            clear(spare);
            clean = true;
        }
    }

    /// <summary>Forgets the page kept, which its owner lets go with the rest.</summary>
    public void Clear() => spare = null;
}
