namespace Whirlway.Game.Modes;

/// <summary>Lets a fixed order of enemies out one at a time, never more than so many at once, and says when the last is gone.</summary>
public sealed class Release<T>(int count, int mostAlive)
    where T : Node
{
    private readonly List<T> alive = [];
    private int next;

    public int Alive => alive.Count;

    /// <summary>How many have been let out so far.</summary>
    public int Released => next;

    /// <summary>Every one of the order has been let out.</summary>
    public bool IsOver => next >= count;

    public void Reset()
    {
        alive.Clear();
        next = 0;
    }

    /// <summary>Lets the next one out, if there is room; <paramref name="spawn"/> takes its number in the order.</summary>
    public void Step(Func<int, T> spawn)
    {
        if (!IsOver && alive.Count < mostAlive)
        {
            alive.Add(spawn(next++));
        }
    }

    /// <summary>True if this was the last of the whole order.</summary>
    public bool Gone(T gone) => alive.Remove(gone) && alive.Count == 0 && IsOver;
}
