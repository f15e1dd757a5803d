using System.Globalization;
using System.Numerics;

namespace Whirlway.Game.State;

/// <summary>What a key holds: a text, or else a whole number. Flags are 0 and 1; fractions and points are texts.</summary>
public readonly record struct PreferenceValue(long Number, string? Text = null)
{
    public PreferenceValue(string text)
        : this(0, text)
    {
    }

    /// <summary>
    /// The whole number that the value stands for, whether held as a number or as its decimal text (a sign and white space about
    /// it allowed, " +7 " is 7, whatever the machine's culture), as a save edited by another program may hold it; past 64 bits, the
    /// nearer end, as a count that stops at the largest number. Null for any other text.
    /// </summary>
    public long? Whole => Text is null ? Number
        : BigInteger.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? long.CreateSaturating(number)
        : null;

    /// <summary>The value as text: a number in plain decimal digits.</summary>
    public string AsText => Text ?? Number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A real number of a save edited by another program: the whole number it is, past 64 bits in all of its figures, which a text
    /// such as the Dragon record keeps and a number field reads as the nearer end; else its text, which no number field takes.
    /// </summary>
    public static PreferenceValue OfReal(double value) =>
        !double.IsFinite(value) || !double.IsInteger(value) ? new(value.ToString("R", CultureInfo.InvariantCulture))
        : value is >= long.MinValue and < long.MaxValue ? new((long)value)
        : new(new BigInteger(value).ToString(CultureInfo.InvariantCulture));
}
