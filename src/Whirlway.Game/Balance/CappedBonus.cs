namespace Whirlway.Game.Balance;

internal static class CappedBonus
{
    /// <summary>A record times a factor, at most the cap. The record is bounded first, so the product cannot overflow.</summary>
    public static long Of(long record, long factor, long cap) => Math.Min(Math.Clamp(record, 0, cap) * factor, cap);
}
