using System.Collections.Immutable;

namespace Whirlway.Game.Balance;

/// <summary>
/// Reading a table at a level that may lie outside it. A panel that only shows a level must open whatever the level holds, so it
/// shows the entry of the nearest end of the table rather than fail.
/// </summary>
public static class NearestEntry
{
    public static T AtNearest<T>(this ImmutableArray<T> table, long level) => table[(int)Math.Clamp(level, 0, table.Length - 1)];
}
