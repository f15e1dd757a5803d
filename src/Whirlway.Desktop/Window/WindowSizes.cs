using Whirlway.Desktop.Rendering;

namespace Whirlway.Desktop.Window;

/// <summary>
/// The sizes the window may take. The interface is laid out in units, and a window shows them at its own scale: below a certain
/// size the smallest words of the interface are too few pixels high to read, so the window cannot be made smaller than that.
/// </summary>
public static class WindowSizes
{
    public const int UsualWidth = 540;
    public const int UsualHeight = 960;

    /// <summary>The fewest pixels that the smallest words of the interface may be drawn with and still be read.</summary>
    public const float SmallestTextPixels = 9;

    /// <summary>Leaves room for the title bar and a task bar.</summary>
    private const float ShareOfDisplay = 0.9f;

    /// <summary>The least pixels to an interface unit.</summary>
    public static float LeastScale => SmallestTextPixels / Typesetter.SmallestReadable;

    /// <summary>
    /// The smallest window that shows the smallest words at <see cref="SmallestTextPixels"/>: a window at least this wide and
    /// this high shows the interface at <see cref="LeastScale"/> or more, whatever its shape.
    /// </summary>
    public static (int Width, int Height) Least =>
        ((int)MathF.Ceiling(Screen.Width * LeastScale), (int)MathF.Ceiling(Screen.Height * LeastScale));

    /// <summary>The least size, but no larger than the display, which no window outgrows.</summary>
    public static (int Width, int Height) LeastOn(int displayWidth, int displayHeight) =>
        (Math.Min(Least.Width, displayWidth), Math.Min(Least.Height, displayHeight));

    /// <summary>A size asked for, made no smaller than <see cref="Least"/>, as the window makes it.</summary>
    public static (int Width, int Height) AtLeast((int Width, int Height) size) =>
        (Math.Max(size.Width, Least.Width), Math.Max(size.Height, Least.Height));

    /// <summary>
    /// Where a window left at <paramref name="left"/> opens again on a display that lies at <paramref name="display"/>, inside a
    /// frame of a window manager's that reaches that far past each of its sides: the same, where it still fits; no larger than
    /// the display leaves room for within the frame, and no smaller than the least that fits there; and moved in until the
    /// whole of it, frame and all, is on the display, should the display have changed meanwhile. A frame that leaves no room
    /// at all is none the window could fit, and only the window's inside is fitted.
    /// </summary>
    public static (int X, int Y, int Width, int Height) Within(
        (int X, int Y, int Width, int Height) left, (int X, int Y, int Width, int Height) display, WindowFrame frame = default)
    {
        var room = (X: display.X + frame.Left, Y: display.Y + frame.Top,
            Width: display.Width - frame.Left - frame.Right, Height: display.Height - frame.Top - frame.Bottom);
        if (room.Width <= 0 || room.Height <= 0 || frame.Left < 0 || frame.Top < 0 || frame.Right < 0 || frame.Bottom < 0)
        {
            room = display;
        }

        var (leastWidth, leastHeight) = LeastOn(room.Width, room.Height);
        var width = Math.Clamp(left.Width, leastWidth, room.Width);
        var height = Math.Clamp(left.Height, leastHeight, room.Height);
        return (Math.Clamp(left.X, room.X, room.X + room.Width - width),
            Math.Clamp(left.Y, room.Y, room.Y + room.Height - height), width, height);
    }

    /// <summary>
    /// Whether the game opens full screen: as it was <paramref name="left"/>, where that was kept. A save from before the choice was
    /// kept at every start holds it only where the full-screen key was pressed; one without it that holds a window's place was
    /// left in that window. Else as the display suits, <paramref name="displaySuits"/> (see <see cref="Opening"/>).
    /// </summary>
    public static bool OpensFullScreen(bool? left, bool placeKept, bool displaySuits) => left ?? (!placeKept && displaySuits);

    /// <summary>
    /// How the game opens on a display of that size: in a window of the usual shape as tall as the display leaves room for, up to
    /// the usual size; where that window would be smaller than the least, as on a laptop 768 pixels high, over the whole display.
    /// </summary>
    public static (int Width, int Height, bool FullScreen) Opening(int displayWidth, int displayHeight)
    {
        var height = Math.Min(UsualHeight, (int)(displayHeight * ShareOfDisplay));
        var width = height * UsualWidth / UsualHeight;
        return width >= Least.Width && height >= Least.Height ? (width, height, false) : (displayWidth, displayHeight, true);
    }
}

