using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>What the drawn artifacts add to the player's stats, in percent.</summary>
public static class ArtifactBonuses
{
    /// <summary>Every level of every artifact raises the attack by this much, whatever else it does.</summary>
    public const long AttackPerLevel = 20;

    private const int AttackArtifact = 0;
    private const int HealthArtifact = 1;
    private const int GoldArtifact = 2;
    private const int CriticalDamageArtifact = 3;
    private const int CriticalChanceArtifact = 4;

    /// <summary>The attack that all artifact levels give together, apart from the artifacts' own effects.</summary>
    public static long AttackFromLevels(DataManager data) => data.artifact.Sum(level => AttackPerLevel * level);

    /// <summary>An artifact's own effect on the attack. Five of them give one percent a level for each costume of a kind owned.</summary>
    public static long Attack(DataManager data, int artifact) => (long)ArtifactTable.Effect(data, artifact) * (
        ArtifactTable.All[artifact].PerCostume is { } kind ? CostumeBonusTable.OwnedCount(data, kind)
        : artifact == AttackArtifact ? 1
        : 0);

    public static long TotalAttack(DataManager data) =>
        AttackFromLevels(data) + Enumerable.Range(0, data.artifact.Length).Sum(artifact => Attack(data, artifact));

    public static long Health(DataManager data) => (long)ArtifactTable.Effect(data, HealthArtifact);

    public static long Gold(DataManager data) => (long)ArtifactTable.Effect(data, GoldArtifact);

    public static long CriticalDamage(DataManager data) => (long)ArtifactTable.Effect(data, CriticalDamageArtifact);

    public static float CriticalChance(DataManager data) => ArtifactTable.Effect(data, CriticalChanceArtifact);
}
