using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>A dragon stone that, once bought, raises the attack by one of the player's records times a factor.</summary>
/// <param name="Term">The localisation term that asks to confirm its purchase.</param>
/// <param name="Price">In dragon balls.</param>
/// <param name="Level">0 until it is bought, then 1.</param>
public sealed record StageStone(string Stem, string Term, long Price, IntField Level, Func<DataManager, long> Counter, long Factor)
{
    /// <summary>The most that any one stone adds, in percent.</summary>
    public const long Cap = 2_000_000;

    public bool IsOwned(DataManager data) => Level(data) >= 1;

    /// <summary>What the stone is worth at today's record, owned or not.</summary>
    public long Value(DataManager data) => CappedBonus.Of(Counter(data), Factor, Cap);

    /// <summary>What it adds to the attack bonus now.</summary>
    public long Bonus(DataManager data) => IsOwned(data) ? Value(data) : 0;
}
