namespace Whirlway.Game.Balance;

/// <summary>
/// Reading a table at a level that may lie outside it, where a wrong entry must not be used at all: the caller drops what it
/// was doing instead of failing.
/// </summary>
public static class TableEntry
{
    public static bool TryAt<T>(this IReadOnlyList<T> table, long level, out T entry)
    {
        var inside = level >= 0 && level < table.Count;
        entry = inside ? table[(int)level] : default!;
        return inside;
    }
}
