namespace Whirlway.Engine.Input;

/// <summary>Queues the player's input and gives each event, exactly once, to the widget or the world under the pointer.</summary>
public sealed class InputRouter(Loop loop)
{
    /// <summary>How far a press may slide before the list around it takes it for a drag.</summary>
    private const float DragThreshold = 18;

    private readonly Queue<InputEvent> queue = new();
    private Widget? held;
    private int heldLife;
    private IWorldPointer? heldWorld;
    private Vector2 pressPoint;

    /// <summary>A button has been clicked; the game answers with a sound.</summary>
    public event Action? Clicked;

    /// <summary>While set, Escape goes here instead of to the scene.</summary>
    public Action? EscapeTaker { get; set; }

    public Vector2 Pointer { get; private set; } = new(-1);

    /// <summary>The tick of the last click, which the frames just after it answer.</summary>
    public long LastClickTick { get; private set; } = long.MinValue / 2;

    public Widget? Hovered { get; private set; }

    public void Send(InputEvent input) => queue.Enqueue(input);

    /// <summary>The frontmost widget that takes the pointer at a point, if any.</summary>
    public Widget? WidgetAt(Vector2 point) => Find(loop.Overlay, point, TakesPointer) ?? Find(loop.Scene.Ui, point, TakesPointer);

    /// <summary>The frontmost widget at a point that takes the pointer or shows a panel, a frame or a bar there, if any.</summary>
    private Widget? PanelAt(Vector2 point) => Find(loop.Overlay, point, ShowsPanel) ?? Find(loop.Scene.Ui, point, ShowsPanel);

    /// <summary>Ends whatever is being held, without a click.</summary>
    public void Release()
    {
        var (widget, world) = (held, heldWorld);
        (held, heldWorld) = (null, null);
        widget?.OnRelease(clicked: false);
        world?.Release(loop.Scene.Camera.ToWorld(Pointer));
    }

    internal void AnnounceClick()
    {
        LastClickTick = loop.TickCount;
        Clicked?.Invoke();
    }

    internal void Deliver()
    {
        if (held is not null && held.Life != heldLife)
        {
            Release();
        }

        while (queue.TryDequeue(out var input))
        {
            if (input.Kind != InputKind.Escape)
            {
                MoveTo(input.Point);
            }

            switch (input.Kind)
            {
                case InputKind.Down: Press(); break;
                case InputKind.Up: Lift(); break;
                case InputKind.Wheel: ListAround(Hovered)?.Wheel(input.Notches); break;
                case InputKind.Escape when EscapeTaker is { } take: take(); break;
                case InputKind.Escape: loop.Scene.PressEscape(); break;
                case InputKind.Key: PressKey(); break;
                default: continue;
            }

            // The next event must meet the views as this one left them.
            loop.Views.RefreshAll(loop);
            Hovered = WidgetAt(Pointer);
        }
    }

    private bool KeptByPanel => loop.Scene.PanelsKeepPresses && PanelAt(Pointer) is not null;

    private static bool TakesPointer(Widget widget) => widget.BlocksPointer;

    /// <summary>A panel faded out of sight is no longer there for the pointer.</summary>
    private static bool ShowsPanel(Widget widget) => widget.BlocksPointer || widget is Frame or Bar && widget.Alpha > 0;

    private static Widget? Find(Node node, Vector2 pointInParent, Func<Widget, bool> takes)
    {
        if (!node.ActiveInTree || !Matrix3x2.Invert(node.LocalMatrix(node.Position), out var inverse))
        {
            return null;
        }

        var point = Vector2.Transform(pointInParent, inverse);
        var widget = node as Widget;
        var inside = widget is not null && widget.Bounds.Contains(point);
        if (widget is { ClipsChildren: true } && !inside)
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Find(node.Children[i], point, takes) is { } found)
            {
                return found;
            }
        }

        return inside && takes(widget!) ? widget : null;
    }

    private static ScrollList? ListAround(Node? node) => node is null ? null : node as ScrollList ?? ListAround(node.Parent);

    private void MoveTo(Vector2 point)
    {
        var moved = point != Pointer;
        Pointer = point;
        Hovered = WidgetAt(point);
        if (!moved)
        {
            return;
        }

        if (held is not (null or ScrollList or Slider) && Math.Abs(point.Y - pressPoint.Y) > DragThreshold && ListAround(held) is { } list)
        {
            Release();
            Hold(list, pressPoint);
        }

        held?.OnDrag(held.ToLocal(point));
        heldWorld?.Drag(loop.Scene.Camera.ToWorld(point));
    }

    private void Press()
    {
        Release();
        pressPoint = Pointer;
        if (Hovered is { } widget)
        {
            Hold(widget, Pointer);
            return;
        }

        if (KeptByPanel)
        {
            return;
        }

        var point = loop.Scene.Camera.ToWorld(Pointer);
        if (loop.Contacts.Query(point).Select(collider => collider.Node).OfType<ITappable>().LastOrDefault() is { } tapped)
        {
            tapped.Tap();
            return;
        }

        heldWorld = loop.Scene.WorldPointer;
        heldWorld?.Press(point);
    }

    /// <summary>Where the scene lets a key press the world, it does so as a tap does, but takes no widget and no tappable node.</summary>
    private void PressKey()
    {
        if (!loop.Scene.KeysPressTheWorld || Hovered is not null || KeptByPanel || loop.Scene.WorldPointer is not { } world)
        {
            return;
        }

        var point = loop.Scene.Camera.ToWorld(Pointer);
        world.Press(point);
        world.Release(point);
    }

    private void Hold(Widget widget, Vector2 point)
    {
        (held, heldLife) = (widget, widget.Life);
        widget.OnPress(widget.ToLocal(point));
    }

    private void Lift()
    {
        if (held is { } widget && widget == Hovered && widget.Life == heldLife)
        {
            held = null;
            widget.OnRelease(clicked: true);
        }

        Release();
    }
}
