namespace Whirlway.Engine.Tracing;

/// <summary>
/// Writes down what happens in a fight, one line an event, so that a timeline can be laid beside the one it should follow. Only
/// nodes that are <see cref="ITraced"/>, or lie below one, are followed. Nothing is recorded unless a trace is set on the loop.
/// </summary>
public sealed class Trace(Loop loop)
{
    private readonly List<Line> lines = [];

    /// <summary>Spawned nodes whose state is written once whoever spawned them has armed them.</summary>
    private readonly List<(Line Line, Node Node)> spawned = [];
    private long written;

    /// <summary>Game time when the trace began; lines are stamped from here.</summary>
    public long Since { get; } = loop.Routines.Now;

    /// <summary>Records an event of a node at the moment of the step now running, if the node is followed.</summary>
    public void Note(Node subject, string what) => NoteAt(loop.Routines.StepTime, subject, what);

    /// <summary>Records an event of something that is no node, such as a floating text.</summary>
    public void Note(string subject, string what) => Add(loop.Routines.StepTime, $"{subject} {what}");

    /// <summary>The lines recorded since the last call, in the order of their moments.</summary>
    public List<string> Take()
    {
        Settle();
        var taken = lines.OrderBy(line => line.Time).ThenBy(line => line.Order)
            .Select(line => $"{TraceText.Time((line.Time - Since) / 1e6f)} {line.Text}").ToList();
        lines.Clear();
        return taken;
    }

    /// <summary>Records a spawn; what the node says of its state is added at the end of the step that spawned it.</summary>
    internal void NoteSpawn(Node node, string what)
    {
        if (TraceText.NameOf(node) is { } name)
        {
            spawned.Add((new Line(loop.Routines.StepTime, written++, $"{name} {what}"), node));
        }
    }

    /// <summary>Writes the spawns of the steps that have ended.</summary>
    internal void Settle()
    {
        foreach (var (line, node) in spawned)
        {
            lines.Add(node is ITracedState state ? line with { Text = $"{line.Text}, {state.TraceState}" } : line);
        }

        spawned.Clear();
    }

    internal void NoteAt(long time, Node subject, string what)
    {
        if (TraceText.NameOf(subject) is { } name)
        {
            Add(time, $"{name} {what}");
        }
    }

    private void Add(long time, string text) => lines.Add(new Line(time, written++, text));

    private readonly record struct Line(long Time, long Order, string Text);
}
