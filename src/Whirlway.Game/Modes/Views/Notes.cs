namespace Whirlway.Game.Modes.Views;

public static class Notes
{
    private static readonly TextStyle Style = new(33, Palette.Ink, Align.Left, Wraps: true);

    /// <summary>A few lines of rules and records on cream.</summary>
    public static Label In(Box box, Func<string> lines) => new(box.Inset(12, 0), Style, lines) { Anchor = Anchor.Stretch };
}
