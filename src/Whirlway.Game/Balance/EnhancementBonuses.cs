using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>What auroras and water pets add to the player's stats by their enhancement level, in percent.</summary>
public static class EnhancementBonuses
{
    public const long AttackPerLevel = 50_000;

    // Counted from 0, like the enhancement levels.
    private const int GoldAurora = 19;
    private const int CriticalChanceAurora = 20;
    private const int CriticalDamageAurora = 21;

    /// <summary>An aurora's level counts only while it is owned.</summary>
    public static long AuroraAttack(DataManager data) =>
        Enumerable.Range(0, data.auroraLevel.Length).Sum(aurora => AttackPerLevel * OwnedLevel(data, aurora) ?? 0);

    public static long WaterPetAttack(DataManager data) => data.waterPetLevel.Sum(level => AttackPerLevel * level);

    public static long Gold(DataManager data) => OwnedLevel(data, GoldAurora) is { } level ? 50 + 10L * level : 0;

    public static float CriticalChance(DataManager data) => OwnedLevel(data, CriticalChanceAurora) is { } level ? 5f + level : 0;

    public static long CriticalDamage(DataManager data) => OwnedLevel(data, CriticalDamageAurora) is { } level ? 10 + 2L * level : 0;

    private static int? OwnedLevel(DataManager data, int aurora) =>
        Costumes.Of(CostumeKind.Aurora).Owns(data, aurora) ? data.auroraLevel[aurora] : null;
}
