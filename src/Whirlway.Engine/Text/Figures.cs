using System.Globalization;

namespace Whirlway.Engine.Text;

/// <summary>Numbers and times as the player reads them, the same on every machine.</summary>
public static class Figures
{
    /// <summary>Widths of a figure, a separator and a capital, as parts of the text's size, with room for an outline.</summary>
    private const float FigureWidth = 0.62f, SeparatorWidth = 0.3f, LetterWidth = 0.95f;

    /// <summary>With thousands separators and no decimals: 1,284,500.</summary>
    public static string Grouped<T>(this T number)
        where T : INumber<T> => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>About how wide a figure is at a size: a little wider than it is, so that what is thought to fit does.</summary>
    public static float WidthAt(string figure, float size) => size * figure.Sum(character =>
        char.IsAsciiDigit(character) ? FigureWidth : char.IsAsciiLetter(character) ? LetterWidth : SeparatorWidth);

    /// <summary>With thousands separators and a fixed number of decimals: 62.0.</summary>
    public static string Decimals<T>(this T number, int decimals = 1)
        where T : INumber<T> => number.ToString(decimals == 1 ? "N1" : $"N{decimals}", CultureInfo.InvariantCulture);

    /// <summary>As short as it can be written, without separators.</summary>
    public static string Plain<T>(this T number)
        where T : INumber<T> => number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>14:59. A time that has run out reads 00:00.</summary>
    public static string MinutesAndSeconds(long seconds)
    {
        seconds = Math.Max(seconds, 0);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");
    }

    /// <summary>01:14:59. A time that has run out reads 00:00:00.</summary>
    public static string HoursMinutesAndSeconds(long seconds)
    {
        seconds = Math.Max(seconds, 0);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }
}
