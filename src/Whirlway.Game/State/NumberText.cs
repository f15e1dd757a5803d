/*
 * Puts commas into a whole number's decimal text, working from the right end so that only the
 * leading group may differ from three figures.
 */
using System.Globalization;
using System.Numerics;

namespace Whirlway.Game.State;

public static class NumberText
{
    private const int MaxSeparators = 7;
    private const int GroupLength = 3;

    public static string ToStringComma(BigInteger value) => ToStringComma(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Decimal text with thousands separators; whatever stands before the last 21 digits stays one group.</summary>
    public static string ToStringComma(string digits)
    {
        var firstDigit = digits.StartsWith('-') ? 1 : 0;
        // Taking 1 off keeps a comma from leading: 123 and -123 get none, 1234 gets one.
        var separators = Math.Min((digits.Length - firstDigit - 1) / GroupLength, MaxSeparators);
        return string.Create(digits.Length + separators, digits, static (text, source) =>
        {
            var rest = source.AsSpan();
            // The room left exceeds the digits left by one place for each comma still due, so
            // equal lengths end the loop.
            while (text.Length > rest.Length)
            {
                rest[^GroupLength..].CopyTo(text[^GroupLength..]);
                text[^(GroupLength + 1)] = ',';
                rest = rest[..^GroupLength];
                text = text[..^(GroupLength + 1)];
            }

            rest.CopyTo(text);
        });
    }
}
