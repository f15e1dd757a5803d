namespace Whirlway.Game.State;

/// <summary>The lowest and the highest value that a level or an index may have.</summary>
public sealed record LegalRange(long Min, long Max)
{
    public long Clamp(long value) => Math.Clamp(value, Min, Max);
}
