namespace Whirlway.Game.Player;

/// <summary>How a contact's damage follows from what its source deals: all of it, a share of it, or a fixed amount.</summary>
public readonly record struct DamageRule(long? Fixed, int Divisor)
{
    public static readonly DamageRule Own = new(null, 1);

    public static DamageRule Share(int divisor) => new(null, divisor);

    public static DamageRule Always(long amount) => new(amount, 1);

    public long From(long sourceDamage) => Fixed ?? sourceDamage / Divisor;

    public override string ToString() => Fixed is { } amount ? $"{amount}" : Divisor == 1 ? "own" : $"own / {Divisor}";
}
