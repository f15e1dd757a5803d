using System.Globalization;

namespace Whirlway.Game.State;

/// <summary>The best damage of a Dragon run, which outgrew 64 bits and is kept as its decimal text.</summary>
public static class DragonRecordText
{
    /// <summary>
    /// A run adds its hits up in 128 bits, so no record is longer than the largest of those numbers. A longer text is refused
    /// before anything reads it as a number, which for millions of digits would hold the start up for most of a minute.
    /// </summary>
    public static readonly int MaxDigits = Int128.MaxValue.ToString(CultureInfo.InvariantCulture).Length;

    /// <summary>Whether the game could have written the text: a run's total as plain digits.</summary>
    public static bool IsLegal(string text) =>
        text.Length <= MaxDigits
        && Int128.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var record)
        && record.ToString(CultureInfo.InvariantCulture) == text;
}
