using Whirlway.Game.Balance;

namespace Whirlway.Game.State;

/// <summary>
/// Counts that play has already changed for something still to come, such as a cooldown that starts with its video: a save or an
/// upload meanwhile holds each as it was before, so that it holds the change only together with what the change pays for.
/// </summary>
public sealed class Unsettled
{
    private readonly List<(IntField Field, int Before)> held = [];

    /// <summary>Keeps the value of now for the saves, until <see cref="Settle"/>; a count already held keeps its first value.</summary>
    public void Hold(DataManager data, IntField field)
    {
        if (!held.Exists(entry => entry.Field == field))
        {
            held.Add((field, field(data)));
        }
    }

    /// <summary>What the count was changed for has come, or will not: the saves hold the count as it is.</summary>
    public void Settle(IntField field) => held.RemoveAll(entry => entry.Field == field);

    public void AsBefore(DataManager data, Action write) => AsBefore(data, () =>
    {
        write();
        return true;
    });

    /// <summary>Runs <paramref name="write"/> with every held count as it was before, and puts the counts of now back after it.</summary>
    public T AsBefore<T>(DataManager data, Func<T> write)
    {
        if (held.Count == 0)
        {
            return write();
        }

        var now = held.Select(entry => entry.Field(data)).ToArray();
        foreach (var (field, before) in held)
        {
            field(data) = before;
        }

        try
        {
            return write();
        }
        finally
        {
            foreach (var (index, (field, _)) in held.Index())
            {
                field(data) = now[index];
            }
        }
    }
}
