using System.Collections.Immutable;

namespace Whirlway.Game.Balance;

/// <summary>
/// Reading a table at a level from the game state that may lie outside it. A hit or a touch that would use a wrong entry drops
/// what it was doing instead (<see cref="Has{T}(ImmutableArray{T}, long)"/>, <see cref="TryAt"/>); a panel that only shows the
/// level opens all the same, on the entry of the nearest end (<see cref="AtNearest"/>).
/// </summary>
public static class TableIndex
{
    public static bool Has<T>(this ImmutableArray<T> table, long index) => index >= 0 && index < table.Length;

    public static bool Has<T>(this IReadOnlyList<T> table, long index) => index >= 0 && index < table.Count;

    public static bool TryAt<T>(this IReadOnlyList<T> table, long level, out T entry)
    {
        var inside = table.Has(level);
        entry = inside ? table[(int)level] : default!;
        return inside;
    }

    public static T AtNearest<T>(this ImmutableArray<T> table, long level) => table[(int)Math.Clamp(level, 0, table.Length - 1)];
}
