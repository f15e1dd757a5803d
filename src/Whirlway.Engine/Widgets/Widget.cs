namespace Whirlway.Engine.Widgets;

/// <summary>
/// A box of the interface; its children are placed from its top-left corner. Views are never told that the state changed:
/// they say what to show in bindings, which run when the widget appears, after every input and five times a second.
/// </summary>
public class Widget : Node
{
    private readonly Box laidOut;
    private Action? bindings;
    private Action? appearBindings;

    /// <summary>Those of <see cref="appearBindings"/> that only say what the widget shows, which may also run while it is hidden.</summary>
    private Action? appearTexts;
    private float shift;
    private float extraHeight;
    private bool folded;

    public Widget(Box box)
    {
        laidOut = box;
        Position = new Vector2(box.X, box.Y);
    }

    /// <summary>The widget's own area as it was laid out, for placing its children.</summary>
    public Box Area => new(0, 0, laidOut.Width, laidOut.Height);

    /// <summary>The widget's own area as it is now, in a window of any height.</summary>
    public Box Bounds => new(0, 0, laidOut.Width, laidOut.Height + extraHeight);

    public Vector2 Size => Bounds.Size;

    /// <summary>The centre in the units of the whole interface.</summary>
    public Vector2 ScreenCentre => Vector2.Transform(Bounds.Centre, WorldMatrix);

    /// <summary>The box it covers in the units of the whole interface, whichever way it is scaled or flipped.</summary>
    public Box ScreenBounds
    {
        get
        {
            var (corner, far) = (Vector2.Transform(Vector2.Zero, WorldMatrix), Vector2.Transform(Size, WorldMatrix));
            var (low, high) = (Vector2.Min(corner, far), Vector2.Max(corner, far));
            return new Box(low.X, low.Y, high.X - low.X, high.Y - low.Y);
        }
    }

    public Anchor Anchor { get; init; }

    /// <summary>Keeps the pointer from whatever lies behind.</summary>
    public bool BlocksPointer { get; set; }

    public bool ClipsChildren { get; init; }

    /// <summary>
    /// Made ready while it waits hidden, as a panel is, for a view that a button shows at once rather than through a lazy view,
    /// or that the game shows within a panel or page once it is open: its pictures and texts are then made ahead, and its first
    /// frame does not wait for them.
    /// </summary>
    public bool PreparedAhead { get; init; }

    internal Func<bool>? Condition { get; set; }

    /// <summary>Whether it asks to be shown: by its condition where it has one, and otherwise always.</summary>
    public bool Wanted => Condition?.Invoke() ?? true;

    /// <summary>Kept out of sight by the widget that lays it out, whatever its condition says; unfolded, it shows as that asks.</summary>
    public bool Folded
    {
        get => folded;
        set
        {
            if (folded == value)
            {
                return;
            }

            folded = value;
            Active = !value && Wanted;
        }
    }

    /// <summary>The point of its area that it scales and turns about; its centre where none is given.</summary>
    public Vector2? TurnsAbout { get; init; }

    internal override Vector2 Pivot => TurnsAbout ?? Size / 2;

    internal void AddBinding(Action binding) => bindings += binding;

    internal void AddAppearBinding(Action binding) => appearBindings += binding;

    internal void AddAppearText(Action binding)
    {
        appearBindings += binding;
        appearTexts += binding;
    }

    /// <summary>The widget has come into sight: what is taken only then is taken before the usual refresh.</summary>
    internal void RefreshAppearing()
    {
        appearBindings?.Invoke();
        Refresh();
    }

    /// <summary>As showing it would bring it up to date, but of what is taken only as it comes into sight, only what it shows.</summary>
    internal void RefreshHidden()
    {
        appearTexts?.Invoke();
        Refresh();
    }

    internal void Refresh()
    {
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { Condition: { } shown } child)
            {
                child.Active = !child.Folded && shown();
            }
        }

        OnRefresh();
        bindings?.Invoke();
    }

    internal void Relayout(float parentExtraHeight)
    {
        var wanted = parentExtraHeight * Anchor switch { Anchor.Middle => 0.5f, Anchor.Bottom => 1, _ => 0 };
        Y += wanted - shift;
        shift = wanted;
        extraHeight = Anchor == Anchor.Stretch ? parentExtraHeight : 0;
        for (var i = 0; i < Children.Count; i++)
        {
            (Children[i] as Widget)?.Relayout(extraHeight);
        }
    }

    /// <summary>The pointer went down on this widget, at a point in its own units.</summary>
    protected internal virtual void OnPress(Vector2 point)
    {
    }

    protected internal virtual void OnDrag(Vector2 point)
    {
    }

    /// <summary>The press has ended: with a click, or elsewhere, or because the widget was hidden.</summary>
    protected internal virtual void OnRelease(bool clicked)
    {
    }

    /// <summary>Shows the current state; runs just before the bindings.</summary>
    protected virtual void OnRefresh()
    {
    }

    private protected override void OnAdded()
    {
        if (Parent is Widget parent)
        {
            Relayout(parent.extraHeight);
        }
    }

    private protected override void OnActivityChanged()
    {
        if (ActiveInTree)
        {
            Loop.Views.Appeared(this);
        }
    }
}
