namespace Whirlway.Engine.Core;

/// <summary>The game's one source of chance. A seed makes a run repeatable; tests override the two draws.</summary>
public class Dice(Random random)
{
    public Dice(int seed)
        : this(new Random(seed))
    {
    }

    /// <summary>A whole number from <paramref name="lowest"/> to <paramref name="highest"/>, both included.</summary>
    public virtual int Roll(int lowest, int highest) => random.Next(lowest, highest + 1);

    /// <summary>
    /// A real number from <paramref name="lowest"/> to <paramref name="highest"/>, both included, from one number of the source.
    /// A fraction that rounds up to one gives the top itself, where a single-precision draw would throw it away and draw again.
    /// </summary>
    public virtual float Between(float lowest, float highest)
    {
        var fraction = (float)random.NextDouble();
        return fraction >= 1 ? highest : lowest + (highest - lowest) * fraction;
    }

    /// <summary>A whole number from 0 to <paramref name="count"/> - 1.</summary>
    public int Below(int count) => Roll(0, count - 1);

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];
}
