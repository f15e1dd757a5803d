using System.Collections.Immutable;

namespace Whirlway.Game.Balance;

/// <summary>Whether a level read from the game state names an entry of the table it is looked up in.</summary>
public static class TableIndex
{
    public static bool Has<T>(this ImmutableArray<T> table, long index) => index >= 0 && index < table.Length;

    public static bool Has<T>(this IReadOnlyList<T> table, long index) => index >= 0 && index < table.Count;
}
