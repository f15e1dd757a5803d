using System.Collections.Immutable;

namespace Whirlway.Game.Balance;

/// <summary>
/// Asking whether a list that is not a <see cref="LevelTable{T}"/> (a worked-out stat per boomerang, a family of pictures) has an
/// entry at a level from the game state. A hit or a touch that would use a wrong entry drops what it was doing instead.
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
}
