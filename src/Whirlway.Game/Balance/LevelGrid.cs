namespace Whirlway.Game.Balance;

/// <summary>A read-only table by boomerang kind and level, worked out from its rule as it is read.</summary>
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
            ArgumentOutOfRangeException.ThrowIfNegative(level);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, levels);
            return rule(kind, level);
        }
    }
}
