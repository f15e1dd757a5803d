namespace Whirlway.Game.Modes.Views;

public static class Notes
{
    /// <summary>From the top, so that a tall window's spare height gathers under the rules instead of around them.</summary>
    private static readonly TextStyle Style = new(33, Palette.Ink, Align.Left, Wraps: true) { FromTop = true };

    /// <summary>The breath between the rules and what stands above them.</summary>
    private const float TopGap = 10;

    /// <summary>A few lines of rules and records on cream; without <paramref name="lines"/> the caller sets them.</summary>
    public static Label In(Box box, Func<string>? lines)
    {
        var room = box.Inset(12, 0);
        room.CutTop(TopGap);
        return new Label(room, Style, lines) { Anchor = Anchor.Stretch };
    }

    /// <summary>The same in a box of a fixed size, such as a popup's, which the lines fill from its middle.</summary>
    public static Label Centred(Box box, Func<string> lines) => new(box.Inset(12, 0), Style with { FromTop = false }, lines);
}
