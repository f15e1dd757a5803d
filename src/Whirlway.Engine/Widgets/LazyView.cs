namespace Whirlway.Engine.Widgets;

/// <summary>A view that is hidden until shown, and not built before then.</summary>
public class LazyView : Widget
{
    private readonly Func<Box, Widget> build;

    /// <summary><paramref name="build"/> gets the box to fill.</summary>
    public LazyView(Box box, Func<Box, Widget> build)
        : base(box)
    {
        this.build = build;
        Anchor = Anchor.Stretch;
        Active = false;
    }

    public Widget Content => field ??= Add(build(Area));

    /// <summary>
    /// Made ready ahead even inside a view that shows another page first, as a page that a button elsewhere opens directly is;
    /// a view that waits hidden by itself is made ready ahead anyway.
    /// </summary>
    public bool ShownAhead { get; init; }

    protected override void OnEnable() => _ = Content;
}
