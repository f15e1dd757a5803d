using System.Globalization;
using System.Text;

namespace Whirlway.Engine.Text;

/// <summary>
/// A name, an id or another short text from outside the game, made fit to stand among the game's words on a label. Another program
/// may have written it: a line break in it would add a line that reads as the game's own, and a control of direction would turn
/// the words around it. So it keeps to one line, each run of breaks and other control characters standing as one space; it loses
/// its own controls and marks of direction; and it is set apart, reading in the direction of its first letter, so that neither
/// its letters nor its digits move the words beside it. Whatever tags it seems to hold show as written.
/// </summary>
public static class OutsideName
{
    private const char FirstStrongIsolate = '\u2068';
    private const char PopIsolate = '\u2069';
    private const char ArabicLetterMark = '\u061C';
    private const char LeftToRightMark = '\u200E';
    private const char RightToLeftMark = '\u200F';
    private const char LeftToRightEmbedding = '\u202A';
    private const char RightToLeftOverride = '\u202E';
    private const char LeftToRightIsolate = '\u2066';

    /// <summary>The text for a label, cut to its first <paramref name="longest"/> characters as a reader counts them.</summary>
    public static string Shown(string text, int longest = int.MaxValue)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var letter in text)
        {
            if (IsDirectionControl(letter))
            {
                continue;
            }

            if (OneLine.Breaks(letter))
            {
                if (kept.Length > 0 && kept[^1] != ' ')
                {
                    kept.Append(' ');
                }

                continue;
            }

            kept.Append(letter);
        }

        var characters = new StringInfo(kept.ToString().Trim());
        // A cut that ends at a break would leave its space standing before the closing.
        var cut = characters.LengthInTextElements <= longest ? characters.String : characters.SubstringByTextElements(0, longest).TrimEnd();
        return cut.Length == 0 ? string.Empty : $"{FirstStrongIsolate}{RichText.Literal(cut)}{PopIsolate}";
    }

    /// <summary>Whether the character turns or sets the direction of the letters around it, and shows nothing of its own.</summary>
    public static bool IsDirectionControl(char letter) => letter
        is ArabicLetterMark or LeftToRightMark or RightToLeftMark
        or >= LeftToRightEmbedding and <= RightToLeftOverride
        or >= LeftToRightIsolate and <= PopIsolate;
}
