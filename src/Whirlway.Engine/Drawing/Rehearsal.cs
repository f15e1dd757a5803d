namespace Whirlway.Engine.Drawing;

/// <summary>
/// Gets the hidden panels of a scene ready before anyone opens them, so that whoever draws them can make their pictures and
/// texts ahead: each is built and brought up to date as showing it would, and stays hidden. Nothing is enabled, started or
/// ticked, so no rule runs; only the views' own bindings do.
/// </summary>
public static class Rehearsal
{
    /// <summary>
    /// The outermost views that wait hidden to be shown, each built and up to date at the page it would open at. Its other
    /// pages are left to be built when chosen: making all of them would take several times as long and as much room.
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
            ShowAhead(view);
            hidden.Add(view);
            return;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Find(node.Children[i], hidden);
        }
    }

    /// <summary>Does what appearing does to a view, but for enabling it: builds what waits to be built and runs the bindings.</summary>
    private static void ShowAhead(Node node)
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
                ShowAhead(node.Children[i]);
            }
        }
    }
}
