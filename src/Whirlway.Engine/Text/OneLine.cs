using System.Globalization;

namespace Whirlway.Engine.Text;

/// <summary>
/// Whether a text from outside the game, such as a name, stays on one line where a label shows it. The typesetter breaks a line
/// at a newline, a return, a vertical tab, a form feed and the next-line mark, all of them control characters, and at the
/// separators of lines and of paragraphs, which are not.
/// </summary>
public static class OneLine
{
    public static bool Holds(string text) => !text.Any(Breaks);

    /// <summary>Whether the typesetter would break a line at the character, or it is a control that has no place on one.</summary>
    public static bool Breaks(char letter) => char.GetUnicodeCategory(letter)
        is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
