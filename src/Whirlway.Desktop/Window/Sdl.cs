using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

/// <summary>The native library behind the window, for the few things that MonoGame does not pass on.</summary>
internal static class Sdl
{
    private static readonly nint Library = NativeLibrary.Load(FileName, typeof(Sdl).Assembly, null);

    /// <summary>The library's file; asking it loads nothing.</summary>
    public static string FileName => OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    public static nint Function(string name) => NativeLibrary.GetExport(Library, name);

    /// <summary>A function of the current OpenGL context's driver, or none where it has no such function.</summary>
    public static unsafe nint GlFunction(string name)
    {
        var lookUp = (delegate* unmanaged<byte*, nint>)Function("SDL_GL_GetProcAddress");
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* named = bytes)
        {
            return lookUp(named);
        }
    }

    /// <summary>What the library last said went wrong; empty if it has said nothing.</summary>
    public static unsafe string Error() => Marshal.PtrToStringUTF8(((delegate* unmanaged<nint>)Function("SDL_GetError"))()) ?? string.Empty;

    /// <summary>Has the library pass on each of the window system's own events, just before what it makes of it.</summary>
    public static unsafe void PassSystemEvents()
    {
        const uint systemEvent = 0x201;
        const int enable = 1;
        ((delegate* unmanaged<uint, int, byte>)Function("SDL_EventState"))(systemEvent, enable);
    }

    /// <summary>Keeps the player from making the window smaller than that, in pixels.</summary>
    public static unsafe void SetMinimumSize(nint window, int width, int height) =>
        ((delegate* unmanaged<nint, int, int, void>)Function("SDL_SetWindowMinimumSize"))(window, width, height);

    /// <summary>Gives the window a border and title bar, or takes them away.</summary>
    public static unsafe void SetBordered(nint window, bool bordered) =>
        ((delegate* unmanaged<nint, int, void>)Function("SDL_SetWindowBordered"))(window, bordered ? 1 : 0);

    /// <summary>Moves the window's top left corner there, in pixels of the desktop.</summary>
    public static unsafe void SetPosition(nint window, int x, int y) =>
        ((delegate* unmanaged<nint, int, int, void>)Function("SDL_SetWindowPosition"))(window, x, y);

    /// <summary>Gives a window that does not fill the display that size, in pixels.</summary>
    public static unsafe void SetSize(nint window, int width, int height) =>
        ((delegate* unmanaged<nint, int, int, void>)Function("SDL_SetWindowSize"))(window, width, height);

    /// <summary>The frame a window manager gave the window, as far as the library has heard of it; none before, or with no window manager.</summary>
    public static unsafe WindowFrame Frame(nint window)
    {
        int top, left, bottom, right;
        return ((delegate* unmanaged<nint, int*, int*, int*, int*, int>)Function("SDL_GetWindowBordersSize"))(window, &top, &left, &bottom, &right) == 0
            ? new(left, top, right, bottom)
            : default;
    }

    /// <summary>Where the display that shows most of the window lies on the desktop, in pixels.</summary>
    public static unsafe (int X, int Y, int Width, int Height) DisplayBounds(nint window)
    {
        var index = ((delegate* unmanaged<nint, int>)Function("SDL_GetWindowDisplayIndex"))(window);
        var bounds = stackalloc int[4];
        return ((delegate* unmanaged<int, int*, int>)Function("SDL_GetDisplayBounds"))(Math.Max(index, 0), bounds) == 0
            ? (bounds[0], bounds[1], bounds[2], bounds[3])
            : (0, 0, 0, 0);
    }
}
