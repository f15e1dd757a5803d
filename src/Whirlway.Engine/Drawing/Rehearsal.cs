namespace Whirlway.Engine.Drawing;

/// <summary>
/// Gets the hidden panels of a scene ready before anyone opens them, so that whoever draws them can make their pictures and
/// texts ahead: each is built and brought up to date as showing it would, and stays hidden. Nothing is enabled, started or
/// ticked, so no rule runs; only the views' own bindings do.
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
        Find(scene.Ui, hidden);
        return hidden;
    }

    private static void Find(Node node, List<Widget> hidden)
    {
        if (node is LazyView { Active: false } view)
        {
            ShowAhead(view, hidden);
            return;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Find(node.Children[i], hidden);
        }
    }

    /// <summary>Lists a hidden view, and does to it what appearing would, but for enabling it.</summary>
    private static void ShowAhead(LazyView view, List<Widget> hidden)
    {
        hidden.Add(view);
        Refresh(view, hidden);
    }

    /// <summary>Builds what waits to be built below a node that would show, and runs the bindings.</summary>
    private static void Refresh(Node node, List<Widget> hidden)
    {
        if (node is LazyView view)
        {
            _ = view.Content;
        }

        (node as Widget)?.Refresh();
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
        }
    }
}
