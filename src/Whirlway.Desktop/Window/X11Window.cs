using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

/// <summary>
/// What the X server itself says of the window's size. The window library takes a window asked to fill the display as filling it,
/// though on a display with no window manager nothing ever resizes it.
/// </summary>
internal static unsafe class X11Window
{
    /// <summary>How the window library names the X window system among the systems it may be running on.</summary>
    private const int X11System = 2;

    /// <summary>The window library's own version, which it asks to be told before it fills in what it knows of the system.</summary>
    private const byte Major = 2, Minor = 0, Patch = 22;

    /// <summary>Room for the window library's record of the system: its version and system, then its widest system's part.</summary>
    private const int RecordSize = 128;
    private const int SystemOffset = 4, DisplayOffset = 8, WindowOffset = 16;

    private static readonly Lazy<nint> Library = new(() => NativeLibrary.TryLoad("libX11.so.6", out var library) ? library : 0);

    /// <summary>The window's size in pixels as the X server has it, or none where the window is not an X window.</summary>
    public static (int Width, int Height)? Size(nint window)
    {
        if (!OperatingSystem.IsLinux() || Library.Value == 0)
        {
            return null;
        }

        var record = stackalloc byte[RecordSize];
        new Span<byte>(record, RecordSize).Clear();
        (record[0], record[1], record[2]) = (Major, Minor, Patch);
        var describe = (delegate* unmanaged<nint, byte*, int>)Sdl.Function("SDL_GetWindowWMInfo");
        if (describe(window, record) == 0 || *(int*)(record + SystemOffset) != X11System)
        {
            return null;
        }

        var geometry = (delegate* unmanaged<nint, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int>)
            NativeLibrary.GetExport(Library.Value, "XGetGeometry");
        nuint root;
        int x, y;
        uint width, height, border, depth;
        return geometry(*(nint*)(record + DisplayOffset), *(nuint*)(record + WindowOffset), &root, &x, &y, &width, &height, &border, &depth) == 0
            ? null
            : ((int)width, (int)height);
    }
}
