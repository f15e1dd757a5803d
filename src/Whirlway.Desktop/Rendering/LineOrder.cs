using Topten.RichTextKit;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Puts the runs of each line of a laid-out text in reading order by their levels: from the deepest level up to the shallowest odd
/// one, every stretch of runs at that level or deeper is turned round. The text library turns only the runs that go against the
/// paragraph, which is right while a line has two levels; a third one, such as the digits and Latin letters of a right-to-left name
/// among English words, it would leave in written order around the name's letters.
/// </summary>
public static class LineOrder
{
    private const int FirstIsolate = 0x2066;
    private const int PopIsolate = 0x2069;

    public static void Apply(TextBlock block)
    {
        // Without both directions on one line there is nothing to turn, and the depths need not be asked.
        if (!block.Lines.Any(line => line.Runs.Any(run => run.Direction == TextDirection.RTL) && line.Runs.Any(run => run.Direction == TextDirection.LTR)))
        {
            return;
        }

        var levels = EmbeddingLevels.Of(block);
        var paragraph = block.BaseDirection == TextDirection.RTL ? 1 : 0;
        foreach (var line in block.Lines)
        {
            var depths = line.Runs.Select(run => (int)levels[run.Start]).ToArray();

            // The spaces a line ends with stand at its end, whatever they stood among: else the space a name breaks at would open
            // the next words, or stand inside the name.
            for (var last = depths.Length - 1; last >= 0 && Blank(line.Runs[last]); last--)
            {
                depths[last] = paragraph;
            }

            if (depths.Length == 0 || depths.Max() <= paragraph + 1)
            {
                continue;
            }

            Place(line.Runs, depths);
        }
    }

    private static bool Blank(FontRun run) =>
        run.RunKind == FontRunKind.TrailingWhitespace || run.CodePoints.All(point => point is >= FirstIsolate and <= PopIsolate || System.Text.Rune.IsWhiteSpace(new System.Text.Rune(point)));

    private static void Place(IReadOnlyList<FontRun> runs, int[] depths)
    {
        var order = Enumerable.Range(0, runs.Count).ToArray();
        var shallowestOdd = depths.Min() | 1;
        for (var level = depths.Max(); level >= shallowestOdd; level--)
        {
            for (var start = 0; start < order.Length; start++)
            {
                if (depths[order[start]] < level)
                {
                    continue;
                }

                var end = start;
                while (end + 1 < order.Length && depths[order[end + 1]] >= level)
                {
                    end++;
                }

                Array.Reverse(order, start, end - start + 1);
                start = end;
            }
        }

        var x = runs.Min(run => run.XCoord);
        foreach (var run in order.Select(index => runs[index]))
        {
            run.MoveGlyphs(x - run.XCoord, 0);
            run.XCoord = x;
            x += run.Width;
        }
    }
}
