using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

/// <summary>
/// What the X server itself says of the window's size. The window library takes a window asked to fill the display as filling it,
/// though on a display with no window manager nothing ever resizes it.
/// </summary>
internal static unsafe class X11Window
{
    /// <summary>How the window library names the X window system among the systems it may be running on.</summary>
    public const int X11System = 2;

    /// <summary>The window library's own version, which it asks to be told before it fills in what it knows of the system.</summary>
    private const byte Major = 2, Minor = 0, Patch = 22;

    /// <summary>Room for the window library's record of the system: its version and system, then its widest system's part.</summary>
    private const int RecordSize = 128;
    private const int SystemOffset = 4, DisplayOffset = 8, WindowOffset = 16;

    public static readonly Lazy<nint> Library = new(() => NativeLibrary.TryLoad("libX11.so.6", out var library) ? library : 0);

    /// <summary>The window's size in pixels as the X server has it, or none where the window is not an X window.</summary>
    public static (int Width, int Height)? Size(nint window)
    {
        if (Geometry(window) is not { } geometry)
        {
            return null;
        }

        return (geometry.Width, geometry.Height);
    }

    /// <summary>
    /// Where the window's own top left corner lies on the desktop as the X server has it, inside any frame a window manager gave
    /// it, or none where the window is not an X window. The window library tells the place it last asked for until it hears of
    /// the move.
    /// </summary>
    public static (int X, int Y)? Position(nint window)
    {
        if (Handles(window) is not var (display, own) || Geometry(window) is not { } geometry)
        {
            return null;
        }

        var translate = (delegate* unmanaged<nint, nuint, nuint, int, int, int*, int*, nuint*, int>)
            NativeLibrary.GetExport(Library.Value, "XTranslateCoordinates");
        int x, y;
        nuint child;
        return translate(display, own, geometry.Root, 0, 0, &x, &y, &child) == 0 ? null : (x, y);
    }

    /// <summary>Whether a window manager has put the window in a frame of its own, as it does once the window is first shown.</summary>
    public static bool Framed(nint window)
    {
        if (Handles(window) is not var (display, own))
        {
            return false;
        }

        var query = (delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int>)
            NativeLibrary.GetExport(Library.Value, "XQueryTree");
        var free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(Library.Value, "XFree");
        nuint root, parent;
        nuint* children;
        uint count;
        if (query(display, own, &root, &parent, &children, &count) == 0)
        {
            return false;
        }

        if (children is not null)
        {
            free(children);
        }

        return parent != root;
    }

    private static (nuint Root, int Width, int Height)? Geometry(nint window)
    {
        if (Handles(window) is not var (display, own))
        {
            return null;
        }

        var geometry = (delegate* unmanaged<nint, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int>)
            NativeLibrary.GetExport(Library.Value, "XGetGeometry");
        nuint root;
        int x, y;
        uint width, height, border, depth;
        return geometry(display, own, &root, &x, &y, &width, &height, &border, &depth) == 0 ? null : (root, (int)width, (int)height);
    }

    /// <summary>The X display and X window behind the window library's window, or none where it is not an X window.</summary>
    private static (nint Display, nuint Window)? Handles(nint window)
    {
        if (!OperatingSystem.IsLinux() || Library.Value == 0)
        {
            return null;
        }

        var record = stackalloc byte[RecordSize];
        new Span<byte>(record, RecordSize).Clear();
        (record[0], record[1], record[2]) = (Major, Minor, Patch);
        var describe = (delegate* unmanaged<nint, byte*, int>)Sdl.Function("SDL_GetWindowWMInfo");
        return describe(window, record) == 0 || *(int*)(record + SystemOffset) != X11System
            ? null
            : (*(nint*)(record + DisplayOffset), *(nuint*)(record + WindowOffset));
    }
}
