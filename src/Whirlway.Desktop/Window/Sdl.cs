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

    /// <summary>Keeps the player from making the window smaller than that, in pixels.</summary>
    public static unsafe void SetMinimumSize(nint window, int width, int height) =>
        ((delegate* unmanaged<nint, int, int, void>)Function("SDL_SetWindowMinimumSize"))(window, width, height);
}
