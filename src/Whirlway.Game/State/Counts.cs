namespace Whirlway.Game.State;

/// <summary>
/// The arithmetic of the state's counts, stages, levels, times and rewards. Each sum and product stops at the largest number its
/// type can hold rather than wrap round to a negative one, which the next start would refuse: a save may hold values far beyond
/// play, and whatever the game adds to them must leave them legal.
/// </summary>
public static class Counts
{
    public static void Add(ref long count, long amount = 1) => count = count.Plus(amount);

    public static void Add(ref int count, int amount = 1) => count = int.CreateSaturating((long)count + amount);

    /// <summary>Adds, and stops at <paramref name="most"/>, as a store of keys or of experience fills.</summary>
    public static void AddUpTo(ref int count, int amount, int most) => count = (int)Math.Min((long)count + amount, most);

    public static long Plus(this long value, long other) => long.CreateSaturating((Int128)value + other);

    public static long Minus(this long value, long other) => long.CreateSaturating((Int128)value - other);

    public static long Times(this long value, long factor) => long.CreateSaturating((Int128)value * factor);
}
