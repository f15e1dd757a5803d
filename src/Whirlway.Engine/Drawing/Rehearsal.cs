namespace Whirlway.Engine.Drawing;

/// <summary>
/// Gets the hidden panels of a scene ready before anyone opens them, so that whoever draws them can make their pictures and
/// texts ahead: each is built and brought up to date as showing it would, and stays hidden. Nothing is enabled, started or
/// ticked, so no rule runs; only the views' own bindings do, and of those taken only as a view comes into sight, the texts.
/// </summary>
public static class Rehearsal
{
    /// <summary>
    /// The outermost views that wait hidden to be shown, each built and up to date at the page it would open at, and the pages
    /// of theirs that are shown ahead, as buttons elsewhere open them directly. Their other pages are left to be built when
    /// chosen: making all of them would take several times as long and as much room.
    /// </summary>
    public static List<Widget> Prepare(Scene scene)
    {
        var hidden = new List<Widget>();
        Find(scene.Ui, hidden, ready: null);
        return hidden;
    }

    /// <summary>
    /// As <see cref="Prepare"/>, but for one hidden view that is not in <paramref name="ready"/>, which it joins; empty when every
    /// such view is ready. Building all of a scene's panels at once kept its first frame waiting.
    /// </summary>
    public static List<Widget> PrepareNext(Scene scene, ISet<Widget> ready)
    {
        var hidden = new List<Widget>();
        Find(scene.Ui, hidden, ready);
        return hidden;
    }

    /// <summary>
    /// One page of a menu in sight that is not shown and not in <paramref name="ready"/>, built and up to date as choosing it
    /// would, with the pages of its own that are shown ahead; empty when every such page is ready. A player who opened a menu
    /// is likely to leaf through it next.
    /// </summary>
    public static List<Widget> PrepareNextPage(Scene scene, ISet<Widget> ready)
    {
        var hidden = new List<Widget>();
        if (NextPage(scene.Ui, ready) is { } page)
        {
            ShowAhead(page, hidden);
        }

        return hidden;
    }

    /// <summary>
    /// As the one above, for the pages of the menus listed, and of those on their pages, that are still in sight, looking first in
    /// the menu at <paramref name="first"/>: taking the menus in turn readies the next page of a menu on a page as soon as the
    /// next page of the menu it is on, and a quick player may leaf through either next.
    /// </summary>
    public static List<Widget> PrepareNextPage(IReadOnlyList<Tabs> menus, ISet<Widget> ready, int first = 0)
    {
        var hidden = new List<Widget>();
        for (var n = 0; n < menus.Count && hidden.Count == 0; n++)
        {
            var i = (first + n) % menus.Count;
            if (menus[i].ActiveInTree && NextPage(menus[i], ready) is { } page)
            {
                ShowAhead(page, hidden);
            }
        }

        return hidden;
    }

    /// <summary>Lists the menus in sight below a node, to tell when one is closed or another opened.</summary>
    public static void MenusInSight(Node node, List<Tabs> menus)
    {
        if (!node.Active)
        {
            return;
        }

        if (node is Tabs tabs)
        {
            menus.Add(tabs);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            MenusInSight(node.Children[i], menus);
        }
    }

    private static LazyView? NextPage(Node node, ISet<Widget> ready)
    {
        if (!node.Active)
        {
            return null;
        }

        if (node is Tabs tabs)
        {
            foreach (var page in tabs.Pages)
            {
                if (!page.Active && ready.Add(page))
                {
                    return page;
                }
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (NextPage(node.Children[i], ready) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Lists every hidden view below a node, or with <paramref name="ready"/> the first one not ready yet.</summary>
    private static void Find(Node node, List<Widget> hidden, ISet<Widget>? ready)
    {
        if (node is Widget { Active: false } view && (view is LazyView || view.PreparedAhead))
        {
            if (ready?.Add(view) ?? true)
            {
                ShowAhead(view, hidden);
            }

            return;
        }

        for (var i = 0; i < node.Children.Count && (ready is null || hidden.Count == 0); i++)
        {
            Find(node.Children[i], hidden, ready);
        }
    }

    /// <summary>Lists a hidden view, and does to it what appearing would, but for enabling it.</summary>
    private static void ShowAhead(Widget view, List<Widget> hidden)
    {
        hidden.Add(view);
        Refresh(view, hidden);
    }

    /// <summary>
    /// Builds what waits to be built below a node that would show, and runs the bindings; a hidden view below it that asks to be
    /// prepared ahead is listed as well.
    /// </summary>
    private static void Refresh(Node node, List<Widget> hidden)
    {
        if (node is LazyView view)
        {
            _ = view.Content;
        }

        // A text taken only as a label comes into sight is taken again when it shows: taken now, it is set ahead with the rest,
        // where a page of notes took a frame of its own to set.
        (node as Widget)?.RefreshHidden();

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                Refresh(node.Children[i], hidden);
            }
            else if (node.Children[i] is LazyView { ShownAhead: true } page)
            {
                ShowAhead(page, hidden);
            }
            else if (node.Children[i] is Widget { PreparedAhead: true } shownLater)
            {
                // Hidden until the view is shown and a rule of the game's shows it, as a hand that points at a row.
                ShowAhead(shownLater, hidden);
            }
        }
    }
}
