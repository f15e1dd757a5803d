namespace Whirlway.Game.Modes;

/// <summary>
/// Lets a fixed order of enemies out one at a time, never more than so many at once, and says when the last is gone. The
/// order counts as done only at the step after the last one came out: the last enemies beaten before that step end nothing,
/// and the run goes on to its time.
/// </summary>
public sealed class Release<T>(int count, int mostAlive)
    where T : Node
{
    private readonly List<T> alive = [];
    private int next;
    private bool done;

    public int Alive => alive.Count;

    /// <summary>How many have been let out so far.</summary>
    public int Released => next;

    public void Reset()
    {
        alive.Clear();
        next = 0;
        done = false;
    }

    /// <summary>Lets the next one out, if there is room; <paramref name="spawn"/> takes its number in the order.</summary>
    public void Step(Func<int, T> spawn)
    {
        if (next >= count)
        {
            done = true;
        }
        else if (alive.Count < mostAlive)
        {
            alive.Add(spawn(next++));
        }
    }

    /// <summary>True if this was the last of the whole order.</summary>
    public bool Gone(T gone) => alive.Remove(gone) && alive.Count == 0 && done;
}
