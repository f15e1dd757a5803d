using Whirlway.Desktop.Rendering;

namespace Whirlway.Playtest;

/// <summary>
/// The lines of right-to-left text in sight whose parts do not show in reading order: an arrow that points against the reading,
/// an arrow whose figures the letters before them turn into a run that reads left to right (a figure the typesetter keeps whole
/// reads so on purpose), and arrows of one screen that point both ways. Each line is
/// looked at as the typesetter prepares it (with the figures it keeps left to right) and resolved by the rules of mixed
/// directions, as far as they reach these lines: no embeddings, one level of isolates.
/// </summary>
public static class RightToLeftLines
{
    private const char LeftToRightIsolate = '\u2066';
    private const char PopIsolate = '\u2069';

    /// <summary>A list's bullet, which leads its line rather than pointing from one figure to the next; the typesetter turns it.</summary>
    private const char Bullet = '▶', TurnedBullet = '◀';

    /// <summary>Arrows that no script turns: drawn pointing right in either direction.</summary>
    private const string FixedRightArrows = "→⟶➔➜➝➞➡▶►⇒";

    /// <summary>A line for each such line of the frame as it would be drawn now, naming the widgets that hold it.</summary>
    public static IEnumerable<string> Of(IEnumerable<DrawItem> items, Typesetter typesetter)
    {
        var labels = items.Where(item => item.Kind == DrawKind.Label && item.Tint.A >= CoveredTexts.Faded).DistinctBy(item => item.Source)
            .Select(item => (Item: item, Plain: RichText.Plain(item.Content)))
            .Where(label => ScriptRules.IsRightToLeft(label.Plain));
        var pointing = new List<(bool Right, string Line, Node Source)>();
        foreach (var (item, plain) in labels)
        {
            var prepared = ScriptRules.Prepare(plain, typesetter.Language, rightToLeft: true);
            foreach (var line in prepared.Split('\n'))
            {
                var shown = Strip(line);
                var resolved = Resolve(line);
                for (var i = 0; i < line.Length; i++)
                {
                    if (Arrow(line, i) is not { } right)
                    {
                        continue;
                    }

                    // Only the ASCII arrows turn, as their brackets do, where they run right to left.
                    var drawnRight = Turns(line[i]) && resolved[i] == Direction.Right ? !right : right;
                    if (line[i] is not (Bullet or TurnedBullet))
                    {
                        pointing.Add((drawnRight, shown, item.Source));
                    }

                    if (drawnRight && resolved[i] == Direction.Right)
                    {
                        yield return $"\"{shown}\" ({CoveredTexts.Name(item.Source)}) has an arrow that points against the reading";
                    }

                    if (resolved[i] == Direction.Left)
                    {
                        yield return $"\"{shown}\" ({CoveredTexts.Name(item.Source)}) has an arrow whose figures read left to right, against the line";
                    }
                }
            }
        }

        if (pointing.Select(arrow => arrow.Right).Distinct().Count() > 1)
        {
            var (left, right) = (pointing.First(arrow => !arrow.Right), pointing.First(arrow => arrow.Right));
            yield return $"arrows point both ways on one screen: \"{left.Line}\" ({CoveredTexts.Name(left.Source)}) and \"{right.Line}\" ({CoveredTexts.Name(right.Source)})";
        }
    }

    /// <summary>Whether an arrow starts at that character, and whether it is written pointing right; null where none does.</summary>
    private static bool? Arrow(string line, int i) => line[i] switch
    {
        '-' or '=' when i + 1 < line.Length && line[i + 1] == '>' => true,
        '<' when i + 1 < line.Length && line[i + 1] == '-' => false,
        '←' or '◀' or '⟵' or '⇐' => false,
        _ when FixedRightArrows.Contains(line[i]) => true,
        _ => null,
    };

    private static bool Turns(char arrow) => arrow is '-' or '=' or '<';

    private static string Strip(string line) => line.Replace(LeftToRightIsolate.ToString(), string.Empty).Replace(PopIsolate.ToString(), string.Empty);

    private enum Direction
    {
        Right,
        Left,
        Isolated,
    }

    private enum Kind
    {
        Strong,
        Number,
        Sign,
        Neutral,
        Isolated,
    }

    /// <summary>
    /// Which way each character of a line in a right-to-left paragraph runs. Figures run left to right, but lean as the strong
    /// letters before them do; a sign or a percent beside a figure joins it; what is neutral takes the way of its neighbours where
    /// both agree, and the paragraph's way where they do not.
    /// </summary>
    private static Direction[] Resolve(string line)
    {
        var kinds = new Kind[line.Length];
        var strongRight = new bool[line.Length];
        var depth = 0;
        var lastStrongRight = true;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == LeftToRightIsolate || c == PopIsolate || depth > 0)
            {
                depth += c == LeftToRightIsolate ? 1 : c == PopIsolate ? -1 : 0;
                kinds[i] = Kind.Isolated;
                continue;
            }

            (kinds[i], strongRight[i]) = c switch
            {
                _ when IsRightToLeftLetter(c) => (Kind.Strong, true),
                _ when char.IsLetter(c) => (Kind.Strong, false),
                _ when char.IsDigit(c) => (Kind.Number, lastStrongRight),
                '+' or '-' or '−' or '%' or '.' or ',' => (Kind.Sign, false),
                _ => (Kind.Neutral, false),
            };
            if (kinds[i] == Kind.Strong)
            {
                lastStrongRight = strongRight[i];
            }
        }

        // A separator between digits, and a percent beside them, belongs to the figure.
        for (var i = 0; i < line.Length; i++)
        {
            if (kinds[i] != Kind.Sign)
            {
                continue;
            }

            var before = i > 0 && kinds[i - 1] == Kind.Number;
            var after = i + 1 < line.Length && kinds[i + 1] == Kind.Number;
            if ((before && after) || (line[i] == '%' && (before || after)))
            {
                (kinds[i], strongRight[i]) = (Kind.Number, strongRight[before ? i - 1 : i + 1]);
            }
        }

        var resolved = new Direction[line.Length];
        for (var i = 0; i < line.Length;)
        {
            if (kinds[i] is Kind.Strong or Kind.Number)
            {
                // A figure after right-to-left letters still runs left to right within itself, but lines up with them.
                resolved[i] = strongRight[i] ? Direction.Right : Direction.Left;
                i++;
                continue;
            }

            var end = i;
            while (end < line.Length && kinds[end] is Kind.Sign or Kind.Neutral or Kind.Isolated)
            {
                end++;
            }

            var leftBefore = i > 0 && !strongRight[i - 1];
            var leftAfter = end < line.Length && !strongRight[end];
            var run = leftBefore && leftAfter ? Direction.Left : Direction.Right;
            for (var j = i; j < end; j++)
            {
                resolved[j] = kinds[j] == Kind.Isolated ? Direction.Isolated : run;
            }

            i = end;
        }

        return resolved;
    }

    private static bool IsRightToLeftLetter(char c) => c is >= '\u0590' and <= '\u08ff' or >= '\ufb1d' and <= '\ufdff' or >= '\ufe70' and <= '\ufeff';
}
