using System.Globalization;
using System.Text.RegularExpressions;

namespace Whirlway.Engine.Text;

/// <summary>The &lt;color&gt; and &lt;size&gt; tags of a label. An unclosed tag lasts to the end; a stray closing one is dropped.</summary>
public static partial class RichText
{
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

    public static string Plain(string text) => Tag().Replace(text, string.Empty);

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
                Apply(sizes, closes, float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0 ? size : null);
            }
        }

        AddRun(text.Length);
        return runs;

        void AddRun(int end)
        {
            if (end > from)
            {
                runs.Add(new TextRun(text[from..end], colours.Peek(), sizes.Peek()));
            }
        }
    }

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

    [GeneratedRegex("</?(?<name>color|size)(=(?<value>[^<>]*))?>")]
    private static partial Regex Tag();
}
