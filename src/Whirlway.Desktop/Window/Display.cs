using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

public static class Display
{
    private static readonly string[] Variables = ["DISPLAY", "WAYLAND_DISPLAY"];

    /// <summary>
    /// The window library's stand-ins for a display: where it can open none of those named, or one refuses it, it makes do with
    /// one of these, and the game would play on with no window anywhere.
    /// </summary>
    private static readonly string[] Unseen = ["offscreen", "dummy", "evdev"];

    public static bool IsAvailable =>
        !OperatingSystem.IsLinux() || Variables.Any(variable => Environment.GetEnvironmentVariable(variable) is { Length: > 0 });

    /// <summary>
    /// The displays the game was given, such as "DISPLAY=:0", for a message about them; where none is named, as on Windows, the
    /// kind of display that was opened.
    /// </summary>
    public static string Named => string.Join(", ", Variables
        .Select(variable => (variable, value: Environment.GetEnvironmentVariable(variable)))
        .Where(given => !string.IsNullOrEmpty(given.value))
        .Select(given => $"{given.variable}={given.value}")) is { Length: > 0 } named ? named : VideoDriver();

    /// <summary>Whether the window, once made, shows nowhere; only a window library that has been started can tell.</summary>
    public static bool ShowsNowhere => Unseen.Contains(VideoDriver());

    /// <summary>The window library's name for the kind of display it opened, such as "x11"; empty before it has opened one.</summary>
    public static unsafe string VideoDriver() =>
        Marshal.PtrToStringUTF8(((delegate* unmanaged<nint>)Sdl.Function("SDL_GetCurrentVideoDriver"))()) ?? string.Empty;
}
