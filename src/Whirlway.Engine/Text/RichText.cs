using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Whirlway.Engine.Text;

/// <summary>
/// The &lt;color&gt; and &lt;size&gt; tags of a label. An unclosed tag lasts to the end; a stray closing one is dropped. A text that
/// comes from outside the game (a name, a path, a value read from a file) goes in through <see cref="Literal"/>, so that it shows
/// as it is written and no tag in it takes effect.
/// </summary>
public static partial class RichText
{
    /// <summary>
    /// The largest size a tag may ask for, in interface units: a few times the largest text of any screen. A larger one is taken
    /// as this, as a label with an absurd size would need pictures of gigabytes, or more than the text library can measure.
    /// </summary>
    public const float LargestSize = 200;

    // Marks the character after it as one to show as it is. Control characters are in none of the game's texts.
    private const char Escape = '\u001B';

    private const char LeftToRightEmbedding = '\u202A';
    private const char RightToLeftOverride = '\u202E';
    private const char LeftToRightIsolate = '\u2066';
    private const char FirstStrongIsolate = '\u2068';
    private const char PopIsolate = '\u2069';

    private static readonly Dictionary<string, Rgba> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Palette.Red,
        ["green"] = Palette.Green,
        ["yellow"] = Palette.Gold,
        ["orange"] = Palette.Orange,
        ["blue"] = Palette.Blue,
        ["white"] = Rgba.White,
        ["black"] = Palette.Ink,
    };

    public static string Coloured(this string text, Rgba colour) => $"<color={colour.ToHex()}>{text}</color>";

    /// <summary>
    /// A text that a label shows whole and as it stands, whatever tags or turns of direction it seems to hold; it may sit among
    /// tags and words of the game's own.
    /// </summary>
    public static string Literal(string text) => Isolated(
        text.Contains('<') || text.Contains(Escape)
            ? text.Replace(Escape.ToString(), $"{Escape}{Escape}", StringComparison.Ordinal).Replace("<", $"{Escape}<", StringComparison.Ordinal)
            : text);

    // A control of direction in a text from outside would turn the game's words after it too, as a reversing mark in a folder's
    // name once wrote the rest of a notice backwards. Such a text is set apart, its own closings matched: a stray one, which
    // does nothing within the text, is dropped, as it would close the setting apart, and those it leaves open are closed.
    private static string Isolated(string text)
    {
        if (!text.Any(IsDirectionControl))
        {
            return text;
        }

        var isolated = new StringBuilder().Append(FirstStrongIsolate);
        var open = 0;
        foreach (var letter in text)
        {
            if (letter == PopIsolate && open == 0)
            {
                continue;
            }

            open += letter == PopIsolate ? -1 : letter is >= LeftToRightIsolate and <= FirstStrongIsolate ? 1 : 0;
            isolated.Append(letter);
        }

        // The closing of an isolate also ends every embedding and override opened within it.
        return isolated.Append(PopIsolate, open + 1).ToString();
    }

    private static bool IsDirectionControl(char letter) => letter is >= LeftToRightEmbedding and <= RightToLeftOverride or >= LeftToRightIsolate and <= PopIsolate;

    /// <summary>What a label shows, without its tags.</summary>
    public static string Plain(string text) => Unescaped(Tag().Replace(text, string.Empty));

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colours = new Stack<Rgba?>([null]);
        var sizes = new Stack<float?>([null]);
        var from = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            AddRun(tag.Index);
            from = tag.Index + tag.Length;
            var closes = tag.Value[1] == '/';
            var value = tag.Groups["value"].Value;
            if (tag.Groups["name"].Value == "color")
            {
                Apply(colours, closes, Rgba.TryParse(value, out var colour) || Named.TryGetValue(value, out colour) ? colour : null);
            }
            else
            {
                Apply(sizes, closes, float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0 ? Math.Min(size, LargestSize) : null);
            }
        }

        AddRun(text.Length);
        return runs;

        void AddRun(int end)
        {
            if (end > from)
            {
                runs.Add(new TextRun(Unescaped(text[from..end]), colours.Peek(), sizes.Peek()));
            }
        }
    }

    private static string Unescaped(string text) => text.Contains(Escape) ? Escaped().Replace(text, "$1") : text;

    private static void Apply<T>(Stack<T?> open, bool closes, T? value)
        where T : struct
    {
        if (!closes)
        {
            open.Push(value ?? open.Peek());
        }
        else if (open.Count > 1)
        {
            open.Pop();
        }
    }

    // A tag begins at a '<' that an even number of escapes stands before: an odd number leaves it escaped.
    [GeneratedRegex("(?<=(?:^|[^\u001B])(?:\u001B\u001B)*)</?(?<name>color|size)(=(?<value>[^<>]*))?>")]
    private static partial Regex Tag();

    [GeneratedRegex("\u001B(.)", RegexOptions.Singleline)]
    private static partial Regex Escaped();
}
