using System.Text;
using System.Text.RegularExpressions;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// What some scripts need before they are shaped: Korean wraps between words, Japanese keeps a katakana word whole, Arabic
/// keeps sums in reading order, and a sum keeps to one line in every script.
/// </summary>
public static partial class ScriptRules
{
    private const char WordJoiner = '\u2060';
    private const char LeftToRightIsolate = '\u2066';
    private const char PopIsolate = '\u2069';

    /// <summary>The arrow between a value and the next; laid out right to left, it is drawn turned.</summary>
    private const string Step = "->";

    /// <summary>The bullet that leads a line, pointing into it: rightwards where lines begin at the left.</summary>
    private const char Bullet = '\u25b6';

    /// <summary>The same bullet where lines begin at the right, so that it still points at the words it leads.</summary>
    private const char RightToLeftBullet = '\u25c0';

    /// <summary>Whether a prepared text was meant to stay whole across a line end between these two characters.</summary>
    public static bool KeptTogether(int before, int after) => before == WordJoiner || after == WordJoiner;

    public static bool IsRightToLeft(string text) => text.AsSpan().ContainsAnyInRange('\u0600', '\u06ff');

    /// <summary>
    /// Whether a text runs from right to left: one in Arabic letters does, and in a language that runs so, a step from one value to
    /// the next ("409,500 -> 410,410") does too, though it has no letters, so that every step of a page reads the same way, the
    /// value now first, its arrow turned towards the next.
    /// </summary>
    public static bool RunsRightToLeft(string text, bool rightToLeftLanguage) =>
        IsRightToLeft(text) || (rightToLeftLanguage && text.Contains(Step, StringComparison.Ordinal));

    /// <summary>
    /// The text as the line breaker should see it; <paramref name="atLineStart"/> says whether it begins a line rather than going on
    /// with one.
    /// </summary>
    public static string Prepare(string text, string language, bool rightToLeft, bool atLineStart = true)
    {
        text = language switch
        {
            "ko" => KeepWords(text, IsHangul),
            "ja" => KeepWords(text, IsKatakana),
            _ => text,
        };

        text = rightToLeft ? TurnBullets(text, atLineStart) : text;
        return Formula().Replace(text, sum => rightToLeft ? $"{LeftToRightIsolate}{KeepWhole(sum.Value)}{PopIsolate}" : KeepWhole(sum.Value));
    }

    /// <summary>A sum broken at a line end ("250 X" over "5") reads as two figures, so it moves to the next line whole.</summary>
    private static string KeepWhole(string sum) => sum.Replace(" ", $" {WordJoiner}", StringComparison.Ordinal);

    /// <summary>Turns the bullets that lead lines of a paragraph that runs right to left, which would otherwise point away from their words.</summary>
    private static string TurnBullets(string text, bool atLineStart)
    {
        if (!text.Contains(Bullet))
        {
            return text;
        }

        var turned = text.ToCharArray();
        for (var index = 0; index < turned.Length; index++)
        {
            if (turned[index] == Bullet && (index == 0 ? atLineStart : turned[index - 1] == '\n'))
            {
                turned[index] = RightToLeftBullet;
            }
        }

        return new string(turned);
    }

    /// <summary>
    /// Korean breaks lines at spaces, never between the syllables of one word. Japanese may break between most characters, but a
    /// loanword in katakana cut before its last sound ("ゴール" / "ド") reads badly, so it moves to the next line whole.
    /// </summary>
    private static string KeepWords(string text, Func<char, bool> inWord)
    {
        StringBuilder? joined = null;
        for (var index = 0; index < text.Length; index++)
        {
            if (index > 0 && inWord(text[index - 1]) && inWord(text[index]))
            {
                joined ??= new StringBuilder(text, 0, index, text.Length * 2);
                joined.Append(WordJoiner);
            }

            joined?.Append(text[index]);
        }

        return joined?.ToString() ?? text;
    }

    private static bool IsHangul(char character) => character is >= '\uac00' and <= '\ud7a3';

    /// <summary>Katakana and its long-sound mark; the middle dot between two words still lets the line break.</summary>
    private static bool IsKatakana(char character) => character is >= '\u30a1' and <= '\u30fa' or '\u30fc';

    // A figure with an operator between numbers, such as "250 X 5" or "0 X 3 = 0", or a range ("2.3% ~ 5.0%"), is written left to
    // right in every script.
    [GeneratedRegex(@"\d[\d.,%]*(?:\s*[Xx×=+\-/~]\s*\d[\d.,%]*)+")]
    private static partial Regex Formula();
}
