/*
 * Lists the one-time dragon stones as rows, each joining a price and an owned flag in the game
 * state to a counter and a factor. Total asks every row for its Bonus, which is 0 until the stone
 * is bought and after that the counter times the factor, up to StageStone.Cap. The counters read
 * live records, so an owned stone grows without any further step.
 */
using System.Collections.Immutable;
using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>The fifteen dragon stones that are bought once and then grow with a record.</summary>
public static class StageStones
{
    /// <summary>In the order of their panel.</summary>
    public static readonly ImmutableArray<StageStone> All =
    [
        // Stem, term, price, level field, counter, factor.
        new("DragonStage", "LastStone", 10_000, d => ref d.dragonStageLevel, d => d.bestStageCount, 1),
        new("DragonDungeonStage", "LastDungeonStone", 20_000, d => ref d.dragonDungeonStageLevel, d => d.dungeonBestMonsterLevel, 3_500),
        new("DragonDragonStage", "DragonStone", 50_000, d => ref d.dragonDragonStageLevel, d => DragonTiers.BestTier(d), 2_400),
        new("DragonBossStage", "BossStone", 30_000, d => ref d.dragonBossStageLevel, d => Cleared(d.bossClear.Items), 4_000),
        new("DragonDefenceStage", "DefenceStone", 40_000, d => ref d.dragonDefenceStageLevel, d => Cleared(d.defenceClear.Items), 6_500),
        new("DragonAirStage", "AirStone", 60_000, d => ref d.dragonAirStageLevel, d => Cleared(d.airBossClearCheck), 4_500),
        new("DragonChaseStage", "ChaseStone", 70_000, d => ref d.dragonChaseStageLevel, d => d.carBestStage, 6_000),
        new("DragonWaterStage", "WaterStone", 90_000, d => ref d.dragonWaterStageLevel, d => d.waterBestStage, 8_000),
        new("DragonTimeStage", "TimeStone", 80_000, d => ref d.dragonTimeStageLevel, d => d.timeBestStage, 100),
        new("DragonCreateStage", "CreateStone", 100_000, d => ref d.dragonCreateStageLevel, d => Learnt(d.createSkillLevel.Items), 20_000),
        new("DragonMergeStage", "MergeStone", 110_000, d => ref d.dragonMergeStageLevel, d => Learnt(d.mergeSkillLevel.Items), 22_000),
        new("DragonBurningStage", "BurningStone", 120_000, d => ref d.dragonBurningStageLevel, d => d.burningSkillLevel + 1, 700),
        new("DragonDailyStage", "DailyStone", 130_000, d => ref d.dragonDailyStageLevel, d => d.dailyCount, 500),
        new("DragonMimicStage", "MimicStone", 140_000, d => ref d.dragonMimicStageLevel, d => d.mimicCount, 1),
        new("DragonBoomerangStage", "BoomerangStone", 150_000, d => ref d.dragonBoomerangStageLevel, d => d.boomerangBestLevel + 1, 30_000),
    ];

    /// <summary>
    /// The cap holds for each stone, not for the sum. A stone not owned returns 0 before its
    /// counter is read.
    /// </summary>
    public static long Total(DataManager data) => All.Sum(stone => stone.Bonus(data));

    /// <summary>
    /// Counts the flags that are set, in any order: three cleared bosses at factor 4,000 make
    /// 12,000 percent.
    /// </summary>
    private static int Cleared(IEnumerable<bool> flags) => flags.Count(cleared => cleared);

    /// <summary>
    /// Counts skills above level 0, not their levels: levels 0, 3 and 12 give 2, so raising a
    /// learnt skill further adds nothing here.
    /// </summary>
    private static int Learnt(IEnumerable<int> levels) => levels.Count(level => level > 0);
}
