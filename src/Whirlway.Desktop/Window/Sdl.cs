using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

/// <summary>The native library behind the window, for the few things that MonoGame does not pass on.</summary>
internal static class Sdl
{
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
        typeof(Sdl).Assembly,
        null);

    public static nint Function(string name) => NativeLibrary.GetExport(Library, name);

    /// <summary>What the library last said went wrong; empty if it has said nothing.</summary>
    public static unsafe string Error() => Marshal.PtrToStringUTF8(((delegate* unmanaged<nint>)Function("SDL_GetError"))()) ?? string.Empty;
}
