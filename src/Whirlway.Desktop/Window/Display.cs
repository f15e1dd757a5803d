using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

public static class Display
{
    // The player's own choice of the window library's kind of display, which decides which of those below it tries, if any.
    private const string DriverVariable = "SDL_VIDEODRIVER";

    private static readonly string[] Variables = ["DISPLAY", "WAYLAND_DISPLAY"];

    /// <summary>
    /// The window library's stand-ins for a display: where it can open none of those named, or one refuses it, it makes do with
    /// one of these, and the game would play on with no window anywhere.
    /// </summary>
    private static readonly string[] Unseen = ["offscreen", "dummy", "evdev"];

    public static bool IsAvailable =>
        !OperatingSystem.IsLinux() || Variables.Any(variable => Environment.GetEnvironmentVariable(variable) is { Length: > 0 });

    /// <summary>
    /// The displays the game was given, such as "DISPLAY=:0", for a message about them, after the kind of display asked for where
    /// the player chose one; where none is named, as on Windows, the kind of display that was opened.
    /// </summary>
    public static string Named => string.Join(", ", Variables.Prepend(DriverVariable)
        .Select(variable => (variable, value: Environment.GetEnvironmentVariable(variable)))
        .Where(given => !string.IsNullOrEmpty(given.value))
        .Select(given => $"{given.variable}={given.value}")) is { Length: > 0 } named ? named : VideoDriver();

    /// <summary>
    /// Whether the window, once made, shows nowhere; only a window library that has been started can tell. Where the player chose
    /// a kind of display that cannot be opened, the library opens none, and the window it makes is no window.
    /// </summary>
    public static bool ShowsNowhere => VideoDriver() is var driver && (driver.Length == 0 || Unseen.Contains(driver));

    /// <summary>The window library's name for the kind of display it opened, such as "x11"; empty before it has opened one.</summary>
    public static unsafe string VideoDriver() =>
        Marshal.PtrToStringUTF8(((delegate* unmanaged<nint>)Sdl.Function("SDL_GetCurrentVideoDriver"))()) ?? string.Empty;
}
