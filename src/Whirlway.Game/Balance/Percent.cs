namespace Whirlway.Game.Balance;

/// <summary>The percentages of damage and rewards, in single precision; their sums stop at the top, as all counts do.</summary>
public static class Percent
{
    /// <summary>The value with a percent bonus. The added 0.0001 keeps round bonuses from falling one short; a bonus beyond the range saturates.</summary>
    public static long WithBonus(this long value, long percent) => value.Plus(long.CreateSaturating((percent + 0.0001f) * value * 0.01f));
}
