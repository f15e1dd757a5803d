using System.Globalization;

namespace Whirlway.Playtest;

/// <summary>A window's size as a script writes it, such as 540x960.</summary>
public static class WindowSize
{
    public static (int Width, int Height)? Parse(string words) =>
        words.Split('x') is [var across, var down]
        && int.TryParse(across, CultureInfo.InvariantCulture, out var width) && width > 0
        && int.TryParse(down, CultureInfo.InvariantCulture, out var height) && height > 0
            ? (width, height)
            : null;
}
