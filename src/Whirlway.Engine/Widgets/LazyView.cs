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

    protected override void OnEnable() => _ = Content;
}
