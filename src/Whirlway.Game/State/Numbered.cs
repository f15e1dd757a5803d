namespace Whirlway.Game.State;

/// <summary>
/// A family of values counted from 1, as the player and the stored keys count them: <c>bossTime[12]</c> is "bossTime12".
/// </summary>
public sealed class Numbered<T>
{
    public Numbered(int count) => Items = new T[count];

    /// <param name="count">How many members the family has.</param>
    /// <param name="valueOf">Gives the first value of each member from its number.</param>
    public Numbered(int count, Func<int, T> valueOf) => Items = [.. Enumerable.Range(1, count).Select(valueOf)];

    public int Count => Items.Length;

    /// <summary>The members in order, number 1 first, for work on the whole family.</summary>
    public T[] Items { get; }

    public ref T this[int number] => ref Items[number - 1];
}
