using System.Globalization;
using Whirlway.Engine.Tracing;

namespace Whirlway.Game.Tests;

/// <summary>The fight's trace line by line, with each line's moment in seconds from when the log began.</summary>
internal sealed class TraceLog
{
    private readonly TestGame game;
    private readonly Trace trace;
    private readonly List<(double Time, string Text)> lines = [];
    private readonly double began;

    public TraceLog(TestGame game)
    {
        this.game = game;
        trace = game.Game.Loop.Trace = new Trace(game.Game.Loop);
        began = game.Game.Loop.Seconds;
    }

    /// <summary>Seconds since the log began.</summary>
    public double Now => game.Game.Loop.Seconds - began;

    /// <summary>The moments of the lines so far that hold all of these words, counted from <paramref name="since"/>.</summary>
    public double[] Times(double since, params string[] words) =>
        [.. Lines(words).Select(line => Math.Round(line.Time - since, 2))];

    /// <summary>The lines so far that hold all of these words.</summary>
    public List<(double Time, string Text)> Lines(params string[] words)
    {
        foreach (var line in trace.Take())
        {
            var space = line.IndexOf(' ');
            lines.Add((double.Parse(line[..space], CultureInfo.InvariantCulture), line[(space + 1)..]));
        }

        return [.. lines.Where(line => words.All(line.Text.Contains))];
    }
}
