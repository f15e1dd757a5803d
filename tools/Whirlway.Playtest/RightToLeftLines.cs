using Whirlway.Desktop.Rendering;

namespace Whirlway.Playtest;

/// <summary>
/// The lines of right-to-left text in sight whose parts do not show in reading order, as the typesetter lays them out: an arrow
/// between two figures that points from the second to the first, and arrows of one screen that point both ways.
/// </summary>
public static class RightToLeftLines
{
    /// <summary>Arrows that point right as written; the ASCII ones turn, as brackets do, in a run that goes right to left.</summary>
    private const string RightArrows = "→⟶➔➜➝➞➡►⇒";
    private const string LeftArrows = "←⟵⇐◄";

    /// <summary>A line for each such line of the frame as it would be drawn now, naming the widgets that hold it.</summary>
    public static IEnumerable<string> Of(IEnumerable<DrawItem> items, Typesetter typesetter)
    {
        var labels = items.Where(item => item.Kind == DrawKind.Label && item.Tint.A >= CoveredTexts.Faded && item.Style is not null)
            .DistinctBy(item => item.Source).Where(item => ScriptRules.IsRightToLeft(RichText.Plain(item.Content)));
        var pointing = new List<(bool Right, string Line, Node Source)>();
        foreach (var item in labels)
        {
            var placed = typesetter.Placed(item.Content, item.Style!, item.Box.Size);
            for (var i = 0; i < placed.Count; i++)
            {
                if (Arrow(placed, i) is not { } writtenRight || placed[i].Line < 0)
                {
                    continue;
                }

                var turns = placed[i].CodePoint is '-' or '=' or '<';
                var right = turns && placed[i].RightToLeft ? !writtenRight : writtenRight;
                var line = LineOf(placed, placed[i].Line);
                pointing.Add((right, line, item.Source));
                if (Figure(placed, i, -1) is { } from && Figure(placed, i, +1) is { } to && right != (from.X < to.X))
                {
                    yield return $"\"{line}\" ({CoveredTexts.Name(item.Source)}) has an arrow that points from the figure after it to the one before";
                }
            }
        }

        if (pointing.Select(arrow => arrow.Right).Distinct().Count() > 1)
        {
            var (left, right) = (pointing.First(arrow => !arrow.Right), pointing.First(arrow => arrow.Right));
            yield return $"arrows point both ways on one screen: \"{left.Line}\" ({CoveredTexts.Name(left.Source)}) and \"{right.Line}\" ({CoveredTexts.Name(right.Source)})";
        }
    }

    /// <summary>Whether an arrow starts at that point, and whether it is written pointing right; null where none does.</summary>
    private static bool? Arrow(IReadOnlyList<(int CodePoint, int Line, float X, bool RightToLeft)> placed, int i)
    {
        var (point, next) = (placed[i].CodePoint, i + 1 < placed.Count ? placed[i + 1].CodePoint : 0);
        return point switch
        {
            '-' or '=' when next == '>' => true,
            '<' when next == '-' => false,
            _ when point < char.MaxValue && RightArrows.Contains((char)point) => true,
            _ when point < char.MaxValue && LeftArrows.Contains((char)point) => false,
            _ => null,
        };
    }

    /// <summary>Where the nearest digit before or after the arrow stands, on the arrow's line.</summary>
    private static (float X, int Index)? Figure(IReadOnlyList<(int CodePoint, int Line, float X, bool RightToLeft)> placed, int arrow, int step)
    {
        for (var i = arrow + step; i >= 0 && i < placed.Count && placed[i].Line == placed[arrow].Line; i += step)
        {
            if (placed[i].CodePoint is >= '0' and <= '9')
            {
                return (placed[i].X, i);
            }
        }

        return null;
    }

    /// <summary>The line's text in reading order, without the marks the typesetter adds.</summary>
    private static string LineOf(IReadOnlyList<(int CodePoint, int Line, float X, bool RightToLeft)> placed, int line) =>
        string.Concat(placed.Where(point => point.Line == line && point.CodePoint is not (>= 0x2066 and <= 0x2069) and not '\n')
            .Select(point => char.ConvertFromUtf32(point.CodePoint)));
}
