/*
 * Gives each artifact's terms and its effect per level, and multiplies that by the level held in
 * the game state. An artifact is known only by its index, which is shared with the saved levels
 * and with the constants 0 to 4 in ArtifactBonuses, so moving a row would hand its level and its
 * role to another artifact.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Balance;

public static class ArtifactTable
{
    /// <summary>
    /// Effect does not clamp to this. At level 50 the first artifact gives 50 x 20 = 1,000 percent
    /// and the fifth 50 x 0.5 = 25.
    /// </summary>
    public const int MaxLevel = 50;

    /// <summary>In the order of <see cref="DataManager.artifact"/>.</summary>
    public static readonly ImmutableArray<Artifact> All =
    [
        new("Sword of the Hero", "increaseAttack", 20),
        new("Shield of the Titan", "increaseHp", 10),
        new("Ruby Gold Ring", "increaseGold", 5),
        new("Spike Bracelet", "increaseCriticalDamage", 5),
        new("Ogre Gauntlet", "increaseCriticalChance", 0.5f),
        new("Penetrating Hammer", "artAutoCreate", 2),
        new("Ruby Necklace", "gainTheChanceToRuby", 2),
        new("Emerald Necklace", "gainTheChanceToEmerald", 2),
        new("Mages Hood", "artHair", 1) { PerCostume = CostumeKind.Cap },
        new("Mages Robe", "artFace", 1) { PerCostume = CostumeKind.Face },
        new("Mages Clothes", "artClothes", 1) { PerCostume = CostumeKind.Clothes },
        new("Mages Shoes", "artShoes", 1) { PerCostume = CostumeKind.Shoes },
        new("Mages Belt", "artPet", 1) { PerCostume = CostumeKind.Pet },
        new("Magnetic Ring", "artMagnet", 2),
        new("ShadowRing", "ShadowReduced", 2, InSeconds: true),
        new("AngerPendant", "AngerReduced", 2, InSeconds: true),
        new("EmeraldStrap", "BossDoubleEmerald", 2),
        new("EmeraldGloves", "DefenceDoubleEmerald", 2),
        new("GoldBelt", "MonsterDoubleGold", 2),
        new("MasterHammer", "MasterHammerContnet", 2),
    ];

    /// <summary>The size of an artifact's own effect at its present level, in its unit.</summary>
    public static float Effect(DataManager data, int artifact) => All[artifact].PerLevel * data.artifact[artifact];
}
