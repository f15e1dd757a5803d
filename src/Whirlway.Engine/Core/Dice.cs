namespace Whirlway.Engine.Core;

/// <summary>The game's one source of chance. A seed makes a run repeatable; tests override the two draws.</summary>
public class Dice(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A whole number from <paramref name="lowest"/> to <paramref name="highest"/>, both included.</summary>
    public virtual int Roll(int lowest, int highest) => random.Next(lowest, highest + 1);

    public virtual float Between(float lowest, float highest) => lowest + (highest - lowest) * random.NextSingle();

    /// <summary>A whole number from 0 to <paramref name="count"/> - 1.</summary>
    public int Below(int count) => Roll(0, count - 1);

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];
}
