namespace Whirlway.Desktop.Rendering;

/// <summary>
/// What is made ahead waits while a view has just come into sight: the frames just after it have that view's pictures and texts
/// to take in, and its first frame is the one a player sees stutter.
/// </summary>
internal static class AppearingViews
{
    /// <summary>For so many ticks after a view came into sight, nothing is made ahead.</summary>
    private const int TicksAfterAppearing = 2;

    public static bool ViewJustAppeared(this Loop loop) => loop.TickCount - loop.ViewAppearedTick <= TicksAfterAppearing;

    /// <summary>Whether a click came so lately that this frame is the one answering it.</summary>
    public static bool JustClicked(this Loop loop) => loop.TickCount - loop.Input.LastClickTick <= TicksAfterAppearing;
}
