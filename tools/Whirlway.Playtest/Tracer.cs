using Whirlway.Engine.Tracing;

namespace Whirlway.Playtest;

/// <summary>Plays a fight on and writes down its events, or where everything in it stands at given moments.</summary>
public sealed class Tracer(Driver driver, TextWriter output)
{
    private Loop Loop => driver.Game.Loop;

    /// <summary>One line an event for so many seconds; a filter keeps the lines that contain it.</summary>
    public void Trace(double seconds, string? filter)
    {
        var trace = Loop.Trace = new Trace(Loop);
        try
        {
            driver.Wait(seconds);
        }
        finally
        {
            Loop.Trace = null;
        }

        foreach (var line in trace.Take().Where(line => filter is null || line.Contains(filter, StringComparison.Ordinal)))
        {
            output.WriteLine(line);
        }
    }

    /// <summary>At each moment, counted from now, a line for each thing of the fight: where it is and how it stands.</summary>
    public void Sample(IEnumerable<double> moments)
    {
        var start = Loop.Seconds;
        foreach (var moment in moments.Order())
        {
            driver.Wait(start + moment - Loop.Seconds);
            foreach (var node in Loop.Scene.Subtree().Where(Follows))
            {
                var state = node is ITracedState traced ? $" {traced.TraceState}" : string.Empty;
                output.WriteLine($"{TraceText.Time((float)moment)} {((ITraced)node).TraceName} at {TraceText.Figure(node.WorldPosition)}{state}");
            }
        }
    }

    /// <summary>Each traced thing once, not its parts, and not the bare walls of the road.</summary>
    private static bool Follows(Node node) =>
        node is ITraced { TraceName: not null } && node.ActiveInTree && node.GetType() != typeof(Whirlway.Game.Combat.Actor)
        && (node.Parent is null || TraceText.NameOf(node.Parent) is null);
}
