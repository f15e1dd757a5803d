namespace Whirlway.Game.State;

/// <summary>
/// A count of the state that play adds to, such as kills, merges or a purse that only grows. At the largest number it can hold it
/// stops rather than wrap round to a negative one, which the next start would refuse.
/// </summary>
public static class Counts
{
    public static void Add(ref long count, long amount = 1) => count = long.CreateSaturating((Int128)count + amount);

    public static void Add(ref int count, int amount = 1) => count = int.CreateSaturating((long)count + amount);
}
