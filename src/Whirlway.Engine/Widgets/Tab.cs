namespace Whirlway.Engine.Widgets;

/// <summary>One page of a <see cref="Tabs"/>. Its name is its button's; its page is built when first shown.</summary>
public sealed record Tab(string Name, Func<string> Caption, Func<Box, Widget> Build)
{
    public string? Icon { get; init; }

    public Func<bool>? RedDot { get; init; }

    public Func<string>? RedDotCount { get; init; }

    /// <summary>While this holds, the tab wears a lock; pressing it runs <see cref="Refused"/> instead of opening.</summary>
    public Func<bool>? Locked { get; init; }

    public Action? Refused { get; init; }

    /// <summary>Whether the lock is drawn, where the drawing may lag behind <see cref="Locked"/>; without it the lock shows while locked.</summary>
    public Func<bool>? LockShown { get; init; }

    /// <summary>A button elsewhere opens this page directly, so it is made ready with the page its menu opens at.</summary>
    public bool ShownAhead { get; init; }
}
