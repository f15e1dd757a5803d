/*
 * Turns upgrade levels into their effects by running small rules once and storing the results as
 * read-only tables. StatManager inherits the tables, so it indexes them as its own fields when it
 * sums percentages, and the board code reads intervals, capacities and chances through the scene's
 * stats. A table's length fixes its highest level at one less than the length, and entry 0, the
 * value before any upgrade, is often not zero. The rules at the end are static because field
 * initializers cannot call instance methods.
 */
using System.Collections.Immutable;
using static Whirlway.Game.Balance.Tables;

namespace Whirlway.Game.Balance;

/// <summary>
/// What each upgrade level gives: entry L of a table is the value at level L of the game state's field of the same stem.
/// The game reads these through <see cref="StatManager"/>.
/// </summary>
public abstract class StatTables
{
    // The two longest tables are built once and shared by every game.
    private static readonly ImmutableArray<long> SharedDamage = Of(13_100, Attack);
    /// <summary>
    /// Computed from the attack rule itself, so health stays 100 times damage at each level,
    /// irregular stretch included. It needs a long: level 13,099 gives 8,585,740,000, beyond an
    /// int.
    /// </summary>
    private static readonly ImmutableArray<long> SharedHealth = Of(13_100, level => 100 * Attack(level));

    // Basic stats.
    public readonly LevelTable<long> damage = SharedDamage;
    public readonly LevelTable<long> health = SharedHealth;
    /// <summary>
    /// Level 288 gives the same 289 as level 289, so reaching 288 adds 2 and the next level adds
    /// nothing.
    /// </summary>
    public readonly LevelTable<long> gold = Of<long>(1_201, level => level == 288 ? 289 : level);
    public readonly LevelTable<float> criticalPercent = Hundredths(61, 0, 20);
    public readonly LevelTable<long> criticalDamage = Linear(61, 0, 1);

    // Special stats, ruby stats and levelled dragon stones, in percent.
    public readonly LevelTable<long> specialDamage = Of(1_501, SpecialPercent);
    public readonly LevelTable<long> specialHealth = Of(1_501, SpecialPercent);
    public readonly LevelTable<long> specialGold = Linear(502, 0, 1);
    public readonly LevelTable<float> specialCriticalPercent = Hundredths(31, 0, 40);
    public readonly LevelTable<long> specialCriticalDamage = Linear(31, 0, 4);
    /// <summary>
    /// The product is halved last and stays exact, since level × (level + 1) is even: level 2 gives
    /// 5 × 2 × 3 / 2 = 15.
    /// </summary>
    public readonly LevelTable<long> damageRuby = Triangular(1_301, 5);
    public readonly LevelTable<long> healthRuby = Triangular(1_301, 2);
    public readonly LevelTable<long> goldRuby = Triangular(101, 1);
    public readonly LevelTable<float> criticalPercentRuby = Hundredths(31, 0, 40);
    public readonly LevelTable<long> criticalDamageRuby = Linear(31, 0, 4);
    public readonly LevelTable<long> dragonDamage = Triangular(501, 5);
    public readonly LevelTable<long> dragonHealth = Triangular(501, 2);
    public readonly LevelTable<long> dragonGold = Triangular(101, 1);

    // Awakening, in percent, by boomerang kind and level.
    public readonly LevelGrid awaken = Awakening.Bonuses;

    // Board items: two capacities, then five intervals in seconds.
    public readonly LevelTable<long> boomerangMax = Linear(51, 5, 1);
    public readonly LevelTable<int> create = Of(36, level => 5 + level);
    /// <summary>
    /// Falls from 5 seconds at level 0 to 1 second at level 40. The negative step would reach zero
    /// at level 50, which limits how far the table can grow.
    /// </summary>
    public readonly LevelTable<float> time = Hundredths(41, 500, -10);
    public readonly LevelTable<float> autoCreate = Of(56, AutomationInterval);
    public readonly LevelTable<float> magnet = Of(56, AutomationInterval);
    /// <summary>
    /// The same rule serves both mines, and only the lengths differ: rubies end at 175 seconds at
    /// level 31, emeralds at 25 seconds at level 61.
    /// </summary>
    public readonly LevelTable<float> rubyMine = Of(32, MineInterval);
    public readonly LevelTable<float> emeraldMine = Of(62, MineInterval);

    // The boomerang shop's levels, and the experience that leaves each.
    public readonly LevelTable<int> boomerangBuyLevel = Of(30, level => level);
    public readonly LevelTable<int> boomerangBuyExp = Of(30, ShopExperience);

    // Active skills.
    public readonly LevelTable<float> rainSkill = Of(32, level => 19f + Math.Max(level, 1));
    public readonly LevelTable<float> shadowSkill = Of(31, level => 30f + level);
    public readonly LevelTable<float> angerSkill = Of(31, level => 30f + level);
    public readonly LevelTable<float> fireSkill = Hundredths(32, 200, 5);
    public readonly LevelTable<long> ninjaSkill = Linear(201, 100, 2);
    /// <summary>
    /// Runs from 20 to exactly 100 at level 800; crafting compares it with a roll between 0 and
    /// 100.
    /// </summary>
    public readonly LevelTable<float> burningSkill = Hundredths(801, 2_000, 10);

    // Chances in percent, by level: all craft skills share one table, and all merge skills another.
    public readonly LevelTable<float> createSkill = Of(151, level => level == 0 ? 0 : (100 + level) / 10f);
    public readonly LevelTable<float> mergeSkill = Of(151, MergeChance);

    // Companion skills, in percent, before the evolutions add theirs.
    public readonly LevelTable<long> monkeyAttackPercent = Linear(21, 5, 1);
    public readonly LevelTable<long> monkeyPiercingPercent = Linear(21, 100, 1);
    public readonly LevelTable<long> dragongjuDoubleShotPercent = Linear(21, 10, 1);
    public readonly LevelTable<long> dragongjuDamagePercent = Linear(21, 300, 3);
    public readonly LevelTable<long> keyDoublePercent = Linear(21, 20, 1);
    public readonly LevelTable<float> keyDungeonPercent = Of(21, level => 20f + level);
    public readonly LevelTable<float> dudezodadMinePercent = Of(21, level => 5f + level);
    public readonly LevelTable<float> dudezodadStagePercent = Hundredths(21, 100, 10);
    public readonly LevelTable<float> hippoHeal = Hundredths(21, 100, 10);
    public readonly LevelTable<float> hippoHealDouble = Of(21, level => 5f + level);
    public readonly LevelTable<long> bearDefencePercent = Linear(21, 15, 1);
    public readonly LevelTable<long> bearKnockBackPercent = Linear(21, 15, 1);

    // High artifacts.
    public readonly LevelTable<long> highArtifactAttackSpeed = HighArtifactTable.AttackSpeed.Effects;
    public readonly LevelTable<long> highArtifactSpeed = HighArtifactTable.Speed.Effects;
    public readonly LevelTable<long> highArtifactMimicDamage = HighArtifactTable.MimicDamage.Effects;
    public readonly LevelTable<long> highArtifactDailyDamage = HighArtifactTable.DailyDamage.Effects;
    public readonly LevelTable<long> highArtifactBossDamage = HighArtifactTable.BossDamage.Effects;
    public readonly LevelTable<long> highArtifactDefenceDamage = HighArtifactTable.DefenceDamage.Effects;
    public readonly LevelTable<long> highArtifactMoreDiamond = HighArtifactTable.MoreDiamond.Effects;
    public readonly LevelTable<long> highArtifactDieDamage = HighArtifactTable.DieDamage.Effects;
    public readonly LevelTable<long> highArtifactDungeonDamage = HighArtifactTable.DungeonDamage.Effects;
    public readonly LevelTable<long> highArtifactDragonDamage = HighArtifactTable.DragonDamage.Effects;
    public readonly LevelTable<long> highArtifactQuestDamage = HighArtifactTable.QuestDamage.Effects;
    public readonly LevelTable<long> highArtifactDungeonFloorDamage = HighArtifactTable.DungeonFloorDamage.Effects;
    public readonly LevelTable<long> highArtifactMonsterDamage = HighArtifactTable.MonsterDamage.Effects;
    public readonly LevelTable<long> highArtifactBoomerangDamage = HighArtifactTable.BoomerangDamage.Effects;
    public readonly LevelTable<long> highArtifactEggDamage = HighArtifactTable.EggDamage.Effects;
    public readonly LevelTable<long> highArtifactLimitDamage = HighArtifactTable.LimitDamage.Effects;
    public readonly LevelTable<long> highArtifactNextStage2 = HighArtifactTable.NextStage2.Effects;
    public readonly LevelTable<long> highArtifactCarKillDamage = HighArtifactTable.CarKillDamage.Effects;
    public readonly LevelTable<long> highArtifactCarCountDamage = HighArtifactTable.CarCountDamage.Effects;
    public readonly LevelTable<long> highArtifactCarBestDamage = HighArtifactTable.CarBestDamage.Effects;

    /// <summary>Each level adds 10 more than the levels ten below it did; the nine after 3,060 overshoot, and 3,070 falls back.</summary>
    private static long Attack(int level)
    {
        // Each of these levels adds 30,730 where the general rule would add 3,070. Level 3,061
        // gives 4,727,830, already 30 above level 3,070, so no code may assume that damage or
        // health rises with every level.
        if (level is > 3_060 and < 3_070)
        {
            // The call recurses only once, because 3,060 lies outside the range tested above.
            return Attack(3_060) + 30_730 * (level - 3_060);
        }

        // Level 25 splits into 2 and 5: (100 + 50) × 3 = 450. Blocks of ten join evenly: 19 gives
        // 280 and 20 gives 300, the same step of 20 as inside the block.
        var (tens, ones) = Math.DivRem(level, 10);
        return (50L * tens + 10 * ones) * (tens + 1);
    }

    /// <summary>
    /// The offsets make the slopes of 1, 2 and 3 meet: 500 gives 500, 1,000 gives 1,500 and 1,500
    /// gives 3,000.
    /// </summary>
    private static long SpecialPercent(int level) => level switch
    {
        <= 500 => level,
        <= 1_000 => 2 * level - 500,
        _ => 3 * level - 1_500,
    };

    /// <summary>
    /// Level 0 is read as level 1, 8.4 seconds; level 55 gives 3. The interval would reach zero at
    /// level 85.
    /// </summary>
    private static float AutomationInterval(int level) => (85 - Math.Max(level, 1)) / 10f;

    /// <summary>
    /// Level 1 gives 325 seconds; a table reaching level 66 would hold a zero interval.
    /// </summary>
    private static float MineInterval(int level) => 330 - 5 * level;

    /// <summary>
    /// The bands join at their edges: 1,500 at level 14, then 2,000 at 15; 6,500 at level 24, then
    /// 7,500 at 25.
    /// </summary>
    private static int ShopExperience(int level) => level switch
    {
        <= 14 => 100 * (level + 1),
        <= 24 => 1_500 + 500 * (level - 14),
        _ => 6_500 + 1_000 * (level - 24),
    };

    /// <summary>
    /// Level 0 never succeeds. Level 1 gives 10.5, level 100 gives 60, and the slower band
    /// continues from there with 60.2 up to 70 at level 150.
    /// </summary>
    private static float MergeChance(int level) => level switch
    {
        0 => 0,
        <= 100 => (100 + 5 * level) / 10f,
        _ => (600 + 2 * (level - 100)) / 10f,
    };
}
