namespace Whirlway.Game.Balance;

/// <summary>
/// A read-only table by boomerang kind and level, worked out from its rule as it is read. A level outside the table reads the
/// nearest end, as a <see cref="LevelTable{T}"/> does; a kind is always one of the board's.
/// </summary>
public sealed class LevelGrid(int kinds, int levels, Func<int, int, long> rule)
{
    public int Kinds => kinds;

    public int Levels => levels;

    public long this[int kind, int level]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(kind);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(kind, kinds);
            return rule(kind, Math.Clamp(level, 0, levels - 1));
        }
    }
}
