namespace Whirlway.Game.Tests;

/// <summary>Seeded dice whose whole-number rolls a test can fix.</summary>
public sealed class LoadedDice() : Dice(seed: 1)
{
    /// <summary>Given a roll's lowest and highest, the result; null leaves it to chance.</summary>
    public Func<int, int, int?>? Fix { get; set; }

    /// <summary>No critical, no ability, no lucky doubling.</summary>
    public void AlwaysHighest() => Fix = (_, highest) => highest;

    public void AlwaysLowest() => Fix = (lowest, _) => lowest;

    public override int Roll(int lowest, int highest) => Fix?.Invoke(lowest, highest) ?? base.Roll(lowest, highest);
}
