namespace Whirlway.Engine.Widgets;

/// <summary>Runs the bindings of the widgets in sight.</summary>
internal sealed class ViewRefresher
{
    private const int TicksBetweenRefreshes = 10;

    private readonly Queue<Widget> appeared = new();
    private bool requested;

    public void Appeared(Widget widget) => appeared.Enqueue(widget);

    /// <summary>Asks for a refresh of everything at the end of this tick.</summary>
    public void Request() => requested = true;

    public void Update(Loop loop)
    {
        if (requested || loop.TickCount % TicksBetweenRefreshes == 0)
        {
            RefreshAll(loop);
        }
        else
        {
            RefreshAppeared(loop.TickCount);
        }
    }

    public void RefreshAll(Loop loop)
    {
        requested = false;
        RefreshBelow(loop.Scene);
        RefreshBelow(loop.Overlay);
        RefreshAppeared(loop.TickCount);
    }

    private static void RefreshBelow(Node node)
    {
        (node as Widget)?.Refresh();
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveInTree)
            {
                RefreshBelow(node.Children[i]);
            }
        }
    }

    /// <summary>The tick in which a view last came into sight.</summary>
    public long LastAppeared { get; private set; } = long.MinValue;

    private void RefreshAppeared(long tick)
    {
        while (appeared.TryDequeue(out var widget))
        {
            if (widget.ActiveInTree)
            {
                widget.RefreshAppearing();
                LastAppeared = tick;
            }
        }
    }
}
