namespace Whirlway.Game.Player;

/// <summary>The ways in which the bear's block differs between scenes.</summary>
/// <param name="ChanceEvolutions">How many evolutions add to the chance of a knock-back.</param>
/// <param name="DistanceEvolutions">How many evolutions add to its distance.</param>
/// <param name="Heals">From its third evolution a block may heal the player.</param>
public sealed record BearRules(int ChanceEvolutions, int DistanceEvolutions, bool Heals)
{
    public static readonly BearRules MainStage = new(2, 3, Heals: true) { BlockBonus = BearGuard.AuroraBonus, KnockBackDelay = 0.05f };
    public static readonly BearRules SideMode = new(5, 5, Heals: false);

    /// <summary>Percent points added to the chance of a block.</summary>
    public Func<DataManager, long> BlockBonus { get; init; } = _ => 0;

    /// <summary>Percent points added to the chance of a knock-back.</summary>
    public Func<DataManager, long> KnockBackBonus { get; init; } = _ => 0;

    /// <summary>
    /// Seconds from the block to the knock-back, which then starts from wherever the enemy's own recoil has taken it. Without a
    /// delay the enemy is thrown at once, from where it touched.
    /// </summary>
    public float KnockBackDelay { get; init; }

    /// <summary>What the bear's aurora is worth in a side mode, whatever its level.</summary>
    public static long FlatAuroraBonus(DataManager data) => data.buyAurora[BearGuard.BlockAurora] ? 5 : 0;
}
