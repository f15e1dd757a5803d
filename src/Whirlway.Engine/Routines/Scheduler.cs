namespace Whirlway.Engine.Routines;

/// <summary>Runs timed routines. Times are whole microseconds, so that long repeats never drift.</summary>
internal sealed class Scheduler
{
    /// <summary>A routine whose waits are all shorter than a tick must not save up lateness for ever.</summary>
    private const long MostCarried = 2 * Loop.TickMicroseconds;

    private readonly List<Entry> entries = [];
    private readonly Stack<Entry> spare = new();
    private long carried;

    public long Now { get; set; }

    /// <summary>The moment the running step was due. Whatever the step starts counts from here, so it keeps pace with the step's next wait.</summary>
    public long StepTime => Now - carried;

    public Routine Start(Node owner, IEnumerator<Wait> steps)
    {
        if (!owner.ActiveInTree)
        {
            return default;
        }

        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Life = owner.Life;
        entry.Steps = steps;
        entry.Stopped = false;
        entries.Add(entry);
        Step(entry);
        return new Routine(entry);
    }

    public void Update()
    {
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Due <= Now && entry.SteppedAt != Now && entry.Alive)
            {
                carried = Math.Min(Now - entry.Due, MostCarried);
                Step(entry);
                carried = 0;
            }

            if (entry.Alive)
            {
                entries[kept++] = entry;
            }
            else
            {
                entry.Run++;
                entry.Owner = null;
                entry.Steps = null;
                spare.Push(entry);
            }
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    private void Step(Entry entry)
    {
        entry.SteppedAt = Now;
        if (entry.Steps!.MoveNext())
        {
            entry.Due = StepTime + Loop.Microseconds(entry.Steps.Current.Seconds);
        }
        else
        {
            entry.Stopped = true;
        }
    }

    internal sealed class Entry
    {
        public Node? Owner;
        public IEnumerator<Wait>? Steps;
        public long Due;
        public long SteppedAt;
        public int Life;
        public int Run;
        public bool Stopped;

        public bool Alive => !Stopped && Owner?.Life == Life;
    }
}
