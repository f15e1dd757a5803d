namespace Whirlway.Game.Tests;

/// <summary>Seeded dice whose whole-number rolls a test can fix, and whose real draws it can list.</summary>
public sealed class LoadedDice() : Dice(seed: 1)
{
    /// <summary>Given a roll's lowest and highest, the result; null leaves it to chance.</summary>
    public Func<int, int, int?>? Fix { get; set; }

    /// <summary>No critical, no ability, no lucky doubling.</summary>
    public void AlwaysHighest() => Fix = (_, highest) => highest;

    public void AlwaysLowest() => Fix = (lowest, _) => lowest;

    /// <summary>Each real number drawn while this is set, with the range it was drawn in.</summary>
    public List<(float Lowest, float Highest, float Drawn)>? Reals { get; set; }

    public override int Roll(int lowest, int highest) => Fix?.Invoke(lowest, highest) ?? base.Roll(lowest, highest);

    public override float Between(float lowest, float highest)
    {
        var drawn = base.Between(lowest, highest);
        Reals?.Add((lowest, highest, drawn));
        return drawn;
    }
}
