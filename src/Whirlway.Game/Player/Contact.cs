using System.Collections.Immutable;

namespace Whirlway.Game.Player;

/// <summary>
/// One row of a scene's contact table: what the touch of one kind of enemy does to the player. The bear's roll comes first; a block
/// runs the row's block instead of the damage, and what follows a hit runs only when the touch lands.
/// </summary>
/// <param name="Name">What the row is called in a trace.</param>
public sealed record Contact(string Name, BearBlock Block)
{
    /// <summary>How the damage follows from what its source deals.</summary>
    public DamageRule Damage { get; init; } = DamageRule.Own;

    /// <summary>Against it the bear's fifth evolution adds nothing to the chance of a block.</summary>
    public bool ShortBearLadder { get; init; }

    /// <summary>What touched him goes back to its pool, blocked or not; otherwise it stays where it is.</summary>
    public bool Returned { get; init; }

    /// <summary>Its running tweens are killed once the touch is over.</summary>
    public bool KillsTweens { get; init; }

    /// <summary>Runs before the bear's roll.</summary>
    public ImmutableArray<TouchEffect> BeforeRoll { get; init; } = [];

    /// <summary>Runs only when the touch lands.</summary>
    public ImmutableArray<TouchEffect> OnHit { get; init; } = [];

    /// <summary>Runs last, blocked or not.</summary>
    public ImmutableArray<TouchEffect> Then { get; init; } = [];

    /// <summary>A touch by this row, from a source that deals <paramref name="sourceDamage"/>.</summary>
    public Touch Touch(long sourceDamage) => new(Damage.From(sourceDamage), this);
}
