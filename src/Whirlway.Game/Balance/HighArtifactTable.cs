/*
 * Defines the diamond artifacts as rows of data, each tying a dialog code and a level field of the
 * game state to a table of effects. Rows with a counter feed Total, which sums their Bonus: the
 * counter times the effect of the current level, held to Cap. Cap in turn reads the level of
 * LimitDamage, so raising that one artifact lifts the limit of the attack artifacts together. The
 * levels live in DataManager and no result is kept here, so each call reflects the state at that
 * moment.
 */
using System.Collections.Immutable;
using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>The twenty high artifacts. Fifteen raise the attack with one of the player's records, each up to a common cap.</summary>
public static class HighArtifactTable
{
    /// <summary>
    /// Not the whole cap at any level: LimitDamage adds 300 even at level 0, so the cap starts at
    /// 2,300.
    /// </summary>
    private const long BaseCap = 2_000;

    /// <summary>
    /// Without a counter its Bonus is 0, so it leaves Total alone and its value is had through
    /// Effect. The 31 entries include level 0, which leaves 30 prices and a highest level of 30.
    /// </summary>
    public static readonly HighArtifact AttackSpeed = new(
        nameof(AttackSpeed), 318, d => ref d.HighArtifactAttackSpeedLevel, Tables.Linear(31, 0, 1));

    public static readonly HighArtifact Speed = new(
        nameof(Speed), 319, d => ref d.HighArtifactSpeedLevel, Tables.Linear(31, 0, 1));

    /// <summary>
    /// The whole-number division drops the rest, so 250 mimics make 2 units and 99 make none.
    /// </summary>
    public static readonly HighArtifact MimicDamage = new(
        nameof(MimicDamage), 320, d => ref d.HighArtifactMimicDamageLevel, PerLevel(5), "Artifact of the Mimic", d => d.mimicCount / 100);

    public static readonly HighArtifact DailyDamage = new(
        nameof(DailyDamage), 321, d => ref d.HighArtifactDailyDamageLevel, PerLevel(10), "Ring of Faithfulness", d => d.dailyCount);

    public static readonly HighArtifact BossDamage = new(
        nameof(BossDamage), 322, d => ref d.HighArtifactBossDamageLevel, PerLevel(3), "Dagger of Victory", d => d.bossCount / 50);

    public static readonly HighArtifact DefenceDamage = new(
        nameof(DefenceDamage), 323, d => ref d.HighArtifactDefenceDamageLevel, PerLevel(3), "Shield of Victory", d => d.defenceCount / 25);

    public static readonly HighArtifact MoreDiamond = new(
        nameof(MoreDiamond), 324, d => ref d.HighArtifactMoreDiamondLevel, PerLevel(1));

    public static readonly HighArtifact DieDamage = new(
        nameof(DieDamage), 361, d => ref d.HighArtifactDieDamageLevel, PerLevel(1), "AxOfDeath", d => d.dieCount / 10);

    public static readonly HighArtifact DungeonDamage = new(
        nameof(DungeonDamage), 362, d => ref d.HighArtifactDungeonDamageLevel, PerLevel(5), "MysteryRing", d => d.dungeonCount);

    public static readonly HighArtifact DragonDamage = new(
        nameof(DragonDamage), 363, d => ref d.HighArtifactDragonDamageLevel, PerLevel(5), "DragonBracelet", d => d.dragonCount);

    public static readonly HighArtifact QuestDamage = new(
        nameof(QuestDamage), 389, d => ref d.HighArtifactQuestDamageLevel, PerLevel(5), "InfiniteArrow", d => d.questCount / 50);

    public static readonly HighArtifact DungeonFloorDamage = new(
        nameof(DungeonFloorDamage), 390, d => ref d.HighArtifactDungeonFloorDamageLevel,
        PerLevel(70), "InfiniteCrossbow", d => d.dungeonBestMonsterLevel);

    public static readonly HighArtifact MonsterDamage = new(
        nameof(MonsterDamage), 394, d => ref d.HighArtifactMonsterDamageLevel, PerLevel(9), "MonsterBook", MonsterKindsMet);

    /// <summary>
    /// The added 1 makes a best level of 0 count as one unit already.
    /// </summary>
    public static readonly HighArtifact BoomerangDamage = new(
        nameof(BoomerangDamage), 395, d => ref d.HighArtifactBoomerangDamageLevel, PerLevel(24), "WeaponBook", d => d.boomerangBestLevel + 1);

    public static readonly HighArtifact EggDamage = new(
        nameof(EggDamage), 406, d => ref d.HighArtifactEggDamageLevel, PerLevel(100), "SecretBook", d => d.egg.Items.Count(found => found));

    /// <summary>
    /// Level 0 holds 300, level 1 holds 601 and level 1,500 holds 1,576,050. Its own Prices replace
    /// the default multiples of 10 and must stay one entry shorter than the effects, since MaxLevel
    /// is their length. Entries 799 to 808 carry 100 more, so entry 808 costs 8,190 and entry 809
    /// drops back to 8,100.
    /// </summary>
    public static readonly HighArtifact LimitDamage = new(
        nameof(LimitDamage), 409, d => ref d.HighArtifactLimitDamageLevel,
        Tables.Of(1_501, level => 300L * (level + 1) + level * (level + 1) / 2), "MaximumDamage")
    {
        Prices = Tables.Of(1_500, level => 10L * (level + 1) + (level is >= 799 and <= 808 ? 100 : 0)),
    };

    /// <summary>
    /// The type argument is needed: the rule yields int, and a table of int would not convert to
    /// the LevelTable of long that the record takes.
    /// </summary>
    public static readonly HighArtifact NextStage2 = new(
        nameof(NextStage2), 408, d => ref d.HighArtifactNextStage2Level,
        Tables.Of<long>(201, level => level <= 60 ? Math.Min(2 * level, 100) : level));

    public static readonly HighArtifact CarKillDamage = new(
        nameof(CarKillDamage), 493, d => ref d.HighArtifactCarKillDamageLevel, PerLevel(5), "ChaseSpear", d => d.carKillCount / 50);

    public static readonly HighArtifact CarCountDamage = new(
        nameof(CarCountDamage), 492, d => ref d.HighArtifactCarCountDamageLevel, PerLevel(5), "ChaseShield", d => d.carCount);

    public static readonly HighArtifact CarBestDamage = new(
        nameof(CarBestDamage), 491, d => ref d.HighArtifactCarBestDamageLevel, PerLevel(50), "ChaseRing", d => d.carBestStage);

    /// <summary>In the order of their panel.</summary>
    public static readonly ImmutableArray<HighArtifact> All =
    [
        AttackSpeed, Speed, MimicDamage, DailyDamage, BossDamage, DefenceDamage, MoreDiamond,
        DieDamage, DungeonDamage, DragonDamage, QuestDamage, DungeonFloorDamage, MonsterDamage, BoomerangDamage,
        EggDamage, LimitDamage, NextStage2, CarKillDamage, CarCountDamage, CarBestDamage,
    ];

    /// <summary>The most that any one attack artifact adds, in percent.</summary>
    public static long Cap(DataManager data) => BaseCap + LimitDamage.Effect(data);

    /// <summary>
    /// Each artifact is capped before the sum, so the total can rise above Cap. The five artifacts
    /// without a counter add 0.
    /// </summary>
    public static long Total(DataManager data) => All.Sum(artifact => artifact.Bonus(data));

    /// <summary>
    /// Covers levels 0 to 200, with nothing at level 0, so an artifact not yet bought adds no
    /// attack.
    /// </summary>
    private static ImmutableArray<long> PerLevel(long effect) => Tables.Linear(201, 0, effect);

    /// <summary>
    /// Worked out from the best stage rather than from meetings on record, so it rises in steps of
    /// KindCount as the best stage enters a new band and stays level in between.
    /// </summary>
    private static long MonsterKindsMet(DataManager data) => AreaBand.KindCount * AreaBands.Of(data.bestStageCount).Number;
}
