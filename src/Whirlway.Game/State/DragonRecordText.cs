using System.Numerics;

namespace Whirlway.Game.State;

/// <summary>The best damage of a Dragon run, which outgrew 64 bits and is kept as its decimal text.</summary>
public static class DragonRecordText
{
    /// <summary>
    /// Far past any run's total, which adds its hits up in 128 bits (39 figures), yet short enough to read at once. A longer
    /// text is refused before anything reads it as a number, which for millions of figures would hold the start up for most
    /// of a minute.
    /// </summary>
    public const int MaxDigits = 64;

    /// <summary>Whether the text is a record as the game writes one: plain figures, no sign, no leading zero.</summary>
    public static bool IsLegal(string text) =>
        text.Length is > 0 and <= MaxDigits && text.All(char.IsAsciiDigit) && (text.Length == 1 || text[0] != '0');

    /// <summary>The record as a number, for a legal text.</summary>
    public static BigInteger Value(string text) => BigInteger.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
