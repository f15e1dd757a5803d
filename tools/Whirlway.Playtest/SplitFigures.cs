using System.Text.RegularExpressions;
using Whirlway.Desktop.Rendering;

namespace Whirlway.Playtest;

/// <summary>
/// The texts in sight that break a figure over two lines: its digits, read as one line above the other, make two numbers. A
/// break may be written into the text or made where the figure is wider than its box.
/// </summary>
public static partial class SplitFigures
{
    /// <summary>Wider than its room by less than this, a figure still fits: the rest is rounding.</summary>
    private const float Slack = 0.5f;

    /// <summary>A line for each such text of the frame as it would be drawn now, naming the widgets that hold it.</summary>
    public static IEnumerable<string> Of(IEnumerable<DrawItem> items, Typesetter typesetter)
    {
        var texts = items.Where(item => item.Kind is DrawKind.Label or DrawKind.Glyphs && item.Tint.A >= CoveredTexts.Faded && item.Style is not null)
            .DistinctBy(item => (item.Source, item.Content));
        foreach (var item in texts)
        {
            var plain = RichText.Plain(item.Content);
            if (!plain.Any(char.IsAsciiDigit))
            {
                continue;
            }

            if (WrittenBreak().Match(plain) is { Success: true })
            {
                yield return Fault(plain, item);
                continue;
            }

            if (item.Kind == DrawKind.Label && item.Style!.Wraps && item.Source is Label label && Broken(plain, label, typesetter))
            {
                yield return Fault(plain, item);
            }
        }
    }

    /// <summary>Whether a figure of the text is wider, at the size the text is set at, than the box it wraps in.</summary>
    private static bool Broken(string plain, Label label, Typesetter typesetter)
    {
        var room = label.TextBounds.Size;
        var size = typesetter.FittedSize(label.Text, label.Style, room);
        var alone = label.Style with { Size = size, Wraps = false };
        return Figure().Matches(plain).Any(figure => typesetter.Letters(figure.Value, alone, new Vector2(float.MaxValue / 4, room.Y * 4)).Width > room.X + Slack);
    }

    /// <summary>Named by the figure's shape, each digit as a 0, so that a counter that changes as it is looked at reads as one fault.</summary>
    private static string Fault(string plain, in DrawItem item) =>
        $"a figure of {plain.Count(char.IsAsciiDigit)} digits, \"{Digit().Replace(plain, "0").ReplaceLineEndings("\\n")}\" ({CoveredTexts.Name(item.Source)}), is broken over two lines";

    [GeneratedRegex(@"\d")]
    private static partial Regex Digit();

    /// <summary>
    /// Digits on both sides of a line's end, with at most a space beside it, where the next line goes on with the figure alone
    /// (its digits and separators, then its end, a space, a per cent or a bracket): a date over a time is two figures. A long
    /// figure broken just after one of its group separators reads on, the separator saying that more follows.
    /// </summary>
    [GeneratedRegex(@"\d ?\r?\n\d[\d,.'\u00A0\u202F]*(?=$|[\s%)\]])")]
    private static partial Regex WrittenBreak();

    /// <summary>A figure with what is written within it: its separators, a sign, a per cent, a unit letter after it.</summary>
    [GeneratedRegex(@"[+\-−]?\d[\d,.'\u00A0\u202F]*\d%?")]
    private static partial Regex Figure();
}
