namespace Whirlway.Game.Balance;

/// <summary>The arithmetic of damage and rewards: single precision for percentages, and no wrapping at the top.</summary>
public static class Percent
{
    public static long Plus(this long value, long other) => long.CreateSaturating((Int128)value + other);

    public static long Times(this long value, long factor) => long.CreateSaturating((Int128)value * factor);

    /// <summary>The value with a percent bonus. The added 0.0001 keeps round bonuses from falling one short; a bonus beyond the range saturates.</summary>
    public static long WithBonus(this long value, long percent) => value.Plus(long.CreateSaturating((percent + 0.0001f) * value * 0.01f));
}
