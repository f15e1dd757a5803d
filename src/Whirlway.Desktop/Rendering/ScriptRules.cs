using System.Text;
using System.Text.RegularExpressions;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// What some scripts need before they are shaped: Korean wraps between words, Japanese keeps a katakana word whole, Arabic
/// keeps sums and figures with their signs in reading order, and a sum keeps to one line in every script.
/// </summary>
public static partial class ScriptRules
{
    private const char WordJoiner = '\u2060';
    private const char LeftToRightIsolate = '\u2066';
    private const char FirstStrongIsolate = '\u2068';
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
    /// value now first, its arrow turned towards the next. What an isolate sets apart, such as a name from outside, has no say: an
    /// Arabic name among English words leaves them running left to right.
    /// </summary>
    public static bool RunsRightToLeft(string text, bool rightToLeftLanguage)
    {
        var own = Unisolated(text);
        return IsRightToLeft(own) || (rightToLeftLanguage && own.Contains(Step, StringComparison.Ordinal));
    }

    /// <summary>The text without what its isolates set apart; a closing that closes nothing is a character like another.</summary>
    private static string Unisolated(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange(LeftToRightIsolate, FirstStrongIsolate))
        {
            return text;
        }

        var own = new StringBuilder(text.Length);
        var open = 0;
        foreach (var letter in text)
        {
            if (letter is >= LeftToRightIsolate and <= FirstStrongIsolate)
            {
                open++;
            }
            else if (letter == PopIsolate && open > 0)
            {
                open--;
            }
            else if (open == 0)
            {
                own.Append(letter);
            }
        }

        return own.ToString();
    }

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
        return rightToLeft
            ? Figures().Replace(text, figure => Isolated(figure.Groups[SumGroup].Success ? KeepWhole(figure.Value) : figure.Value))
            : Sums().Replace(text, sum => KeepWhole(sum.Value));
    }

    /// <summary>Laid out left to right inside a line that runs right to left, in the order it was written.</summary>
    private static string Isolated(string text) => $"{LeftToRightIsolate}{text}{PopIsolate}";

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

    private const string SumGroup = "sum";

    /// <summary>A plus or minus that belongs to its figure: one just after a letter or a figure is a hyphen or a sum's.</summary>
    private const string Sign = @"(?<![\p{L}\d.,])[+\-]";

    /// <summary>Digits with their separators; a point or a comma after the last digit ends the sentence ("+5."), not the figure.</summary>
    private const string Number = @"\d(?:[\d.,]*\d)?";

    /// <summary>An operator and the number after it, which may carry its own sign: " X 3" in "5 X 3", " ~ +5%" in "2% ~ +5%".</summary>
    private const string Operation = $@"\s*[Xx×=+\-/~]\s*[+\-]?{Number}%?";

    /// <summary>A sum or a range: "250 X 5", "0 X 3 = 0", "2.3% ~ 5.0%", "-5 ~ +5".</summary>
    private const string Sum = $@"(?<{SumGroup}>(?:{Sign})?{Number}%?(?:{Operation})+)";

    /// <summary>A Latin word or unit, taken whole: "Max", "ATK", "s".</summary>
    private const string Latin = @"(?>[A-Za-z]+)";

    /// <summary>
    /// A figure with its sign or its percent ("+40,220,720%", "-5", "700%", "1.5 %") that starts no sum, taken whole with the
    /// Latin words or unit it stands with ("+1s", "Max 1,578,050%", "+5 ATK"), so that those keep their written order with it.
    /// </summary>
    private const string Marked =
        $@"(?<![\p{{L}}\d.,])(?:{Latin}\.?\x20?)*(?:{Sign}{Number}(?:\x20?%)?|{Number}\x20?%)(?!{Operation})(?:\x20?{Latin})*";

    /// <summary>What a line that runs left to right keeps whole: a sum, which broken at a line end reads as two figures.</summary>
    [GeneratedRegex(Sum)]
    private static partial Regex Sums();

    /// <summary>
    /// The figures written left to right in a line that runs right to left: a sum would otherwise read backwards, and a marked
    /// figure have its sign and percent carried to the wrong ends ("%700", "1s+").
    /// </summary>
    [GeneratedRegex($"{Sum}|{Marked}")]
    private static partial Regex Figures();
}
