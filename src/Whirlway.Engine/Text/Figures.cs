using System.Globalization;

namespace Whirlway.Engine.Text;

/// <summary>Numbers and times as the player reads them, the same on every machine.</summary>
public static class Figures
{
    /// <summary>The marks of whole thousands, millions, and so on, up to the largest whole number a balance can hold.</summary>
    private static readonly string[] Thousands = ["", "K", "M", "B", "T", "Qa", "Qi"];

    /// <summary>With thousands separators and no decimals: 1,284,500.</summary>
    public static string Grouped<T>(this T number)
        where T : INumber<T> => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// <see cref="Grouped"/> if that <paramref name="fits"/>; else with as few of its last groups dropped as make it fit, and
    /// their mark: 9,000,000T. It never shows more than the number.
    /// </summary>
    public static string GroupedWithin(this long number, Func<string, bool> fits)
    {
        var text = number.Grouped();
        for (var dropped = 1; !fits(text) && dropped < Thousands.Length; dropped++)
        {
            number /= 1000;
            text = number.Grouped() + Thousands[dropped];
        }

        return text;
    }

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
