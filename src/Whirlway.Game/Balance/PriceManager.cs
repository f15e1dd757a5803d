/*
 * Gathers the costs of upgrades, skills and costumes in one object, filled on construction from
 * the rules at the bottom of the class and from tables owned by GoldLadder, HighArtifactTable,
 * Awakening and CostumePrices. A buyer reads an upgrade's table at the current level to get the
 * cost of the next. A LevelTable answers a level past its end with its last price, so the level
 * must be checked against the length before paying. Costumes are priced by item through
 * CostumePrice, and only the cap, clothes and shoes arrays can change after construction.
 */
using System.Collections.Immutable;
using static Whirlway.Game.Balance.Tables;

namespace Whirlway.Game.Balance;

/// <summary>
/// Every price. Entry L of an upgrade's table buys level L + 1, so the table's length is the highest level. Costume tables go by
/// item, counted from 0.
/// </summary>
public sealed class PriceManager
{
    // Basic stats, in gold.
    public readonly LevelTable<long> damagePriceArr = GoldLadder.Prices;
    /// <summary>
    /// The same 12,000 entries as the attack table, so a change to the ladder moves both stats
    /// together.
    /// </summary>
    public readonly LevelTable<long> healthPriceArr = GoldLadder.Prices;
    /// <summary>
    /// Only the first 1,200 rungs of the ladder, so gold income ends at level 1,200 but costs the
    /// same as attack up to there.
    /// </summary>
    public readonly LevelTable<long> goldPriceArr = GoldLadder.Prices[..1_200];
    /// <summary>
    /// Starts 10, 13, 18. Entry 50 is worked out with exponent 58 where entry 49 has 49, so that
    /// one step multiplies the price by about 13.3 instead of 1.33.
    /// </summary>
    public readonly LevelTable<long> criticalPercentPriceArr = Of(60, CriticalPrice);
    public readonly LevelTable<long> criticalDamagePriceArr = Of(60, CriticalPrice);

    // Special stats, in emeralds.
    public readonly LevelTable<long> specialDamagePriceArr = Of(1_500, SpecialPrice);
    public readonly LevelTable<long> specialHealthPriceArr = Of(1_500, SpecialPrice);
    public readonly LevelTable<long> specialGoldPriceArr = Multiples(500, 1);
    public readonly LevelTable<long> specialCriticalPercentPriceArr = Multiples(30, 10);
    public readonly LevelTable<long> specialCriticalDamagePriceArr = Multiples(30, 10);

    // Ruby stats.
    public readonly LevelTable<long> damageRubyPriceArr = Of(1_300, RubyPrice);
    public readonly LevelTable<long> healthRubyPriceArr = Of(1_300, RubyPrice);
    public readonly LevelTable<long> goldRubyPriceArr = Multiples(100, 10);
    public readonly LevelTable<long> criticalPercentRubyPriceArr = Multiples(30, 10);
    public readonly LevelTable<long> criticalDamageRubyPriceArr = Multiples(30, 10);

    // Levelled dragon stones, in dragon balls.
    public readonly LevelTable<long> dragonDamagePriceArr = Multiples(500, 10);
    public readonly LevelTable<long> dragonHealthPriceArr = Multiples(500, 10);
    public readonly LevelTable<long> dragonGoldPriceArr = Multiples(100, 10);

    // Board items: the first three in gold, the others in rubies.
    public readonly LevelTable<long> boomerangCountPriceArr = Of(50, level => level == 0 ? 0 : 10L << level);
    /// <summary>
    /// Doubling begins as soon as the sums end, so entries 30 to 34 double five times and the last
    /// is 32 times entry 29.
    /// </summary>
    public readonly LevelTable<long> createPriceArr = CraftPrices(35, doublesFrom: 30);
    /// <summary>
    /// Entry 30 repeats entry 29, as doubling waits until 31. The nine doublings up to entry 39
    /// make the last 512 times entry 29.
    /// </summary>
    public readonly LevelTable<long> timePriceArr = CraftPrices(40, doublesFrom: 31);
    public readonly LevelTable<long> autoCreatePriceArr = Multiples(55, 10);
    public readonly LevelTable<long> magnetPriceArr = Multiples(55, 10);
    public readonly LevelTable<long> rubyMinePriceArr = Multiples(30, 10);
    public readonly LevelTable<long> emeraldMinePriceArr = Multiples(60, 10);

    // Skills, in emeralds. Craft and merge skills go by skill number, from 1, and then by level.
    public readonly LevelTable<long> rainSkillPriceArr = Triangular(31, 1);
    /// <summary>
    /// Runs from 2 at entry 0 to 930 at entry 29; the next two skills have the same curve at two
    /// and four times the price.
    /// </summary>
    public readonly LevelTable<long> shadowSkillPriceArr = SkillPrices(30, 1);
    public readonly LevelTable<long> angerSkillPriceArr = SkillPrices(30, 2);
    public readonly LevelTable<long> fireSkillPriceArr = SkillPrices(30, 4);
    /// <summary>
    /// With 200 entries it goes on far longer than the skills above, from 16 up to 321,600.
    /// </summary>
    public readonly LevelTable<long> ninjaSkillPriceArr = SkillPrices(200, 8);
    /// <summary>
    /// The keys are 1 to 25. A skill number outside them throws when indexed, whereas a level
    /// outside the inner table reads the nearest end.
    /// </summary>
    public readonly ImmutableDictionary<int, LevelTable<long>> createSkillPriceArr = BoardSkillPrices(25);
    public readonly ImmutableDictionary<int, LevelTable<long>> mergeSkillPriceArr = BoardSkillPrices(26);

    // Awakening, in feathers, by boomerang kind and level.
    public readonly LevelGrid awakenPriceArr = Awakening.Prices;

    // Companion skills, in rubies.
    public readonly LevelTable<long> monkeyAttackPercentPriceArr = Multiples(20, 100);
    public readonly LevelTable<long> monkeyPiercingPercentPriceArr = Multiples(20, 100);
    public readonly LevelTable<long> dragongjuDoubleShotPercentPriceArr = Multiples(20, 100);
    public readonly LevelTable<long> dragongjuDamagePercentPriceArr = Multiples(20, 100);
    public readonly LevelTable<long> dudezodadStagePercentPriceArr = Multiples(20, 100);
    public readonly LevelTable<long> dudezodadMinePercentPriceArr = Multiples(20, 100);
    public readonly LevelTable<long> hippoHealPriceArr = Multiples(20, 100);
    public readonly LevelTable<long> hippoHealDoublePriceArr = Multiples(20, 100);
    public readonly LevelTable<long> keyDoublePercentPriceArr = Multiples(20, 100);
    public readonly LevelTable<long> keyDungeonPercentPriceArr = Multiples(20, 100);
    public readonly LevelTable<long> bearDefencePercentPriceArr = Multiples(20, 100);
    public readonly LevelTable<long> bearKnockBackPercentPriceArr = Multiples(20, 100);

    // High artifacts, in diamonds.
    public readonly LevelTable<long> highArtifactAttackSpeedPriceArr = HighArtifactTable.AttackSpeed.Prices;
    public readonly LevelTable<long> highArtifactSpeedPriceArr = HighArtifactTable.Speed.Prices;
    public readonly LevelTable<long> highArtifactMimicDamagePriceArr = HighArtifactTable.MimicDamage.Prices;
    public readonly LevelTable<long> highArtifactDailyDamagePriceArr = HighArtifactTable.DailyDamage.Prices;
    public readonly LevelTable<long> highArtifactBossDamagePriceArr = HighArtifactTable.BossDamage.Prices;
    public readonly LevelTable<long> highArtifactDefenceDamagePriceArr = HighArtifactTable.DefenceDamage.Prices;
    public readonly LevelTable<long> highArtifactMoreDiamondPriceArr = HighArtifactTable.MoreDiamond.Prices;
    public readonly LevelTable<long> highArtifactDieDamagePriceArr = HighArtifactTable.DieDamage.Prices;
    public readonly LevelTable<long> highArtifactDungeonDamagePriceArr = HighArtifactTable.DungeonDamage.Prices;
    public readonly LevelTable<long> highArtifactDragonDamagePriceArr = HighArtifactTable.DragonDamage.Prices;
    public readonly LevelTable<long> highArtifactQuestDamagePriceArr = HighArtifactTable.QuestDamage.Prices;
    public readonly LevelTable<long> highArtifactDungeonFloorDamagePriceArr = HighArtifactTable.DungeonFloorDamage.Prices;
    public readonly LevelTable<long> highArtifactMonsterDamagePriceArr = HighArtifactTable.MonsterDamage.Prices;
    public readonly LevelTable<long> highArtifactBoomerangDamagePriceArr = HighArtifactTable.BoomerangDamage.Prices;
    public readonly LevelTable<long> highArtifactEggDamagePriceArr = HighArtifactTable.EggDamage.Prices;
    /// <summary>
    /// Brings along the artifact's own 1,500 entries and their surcharge. Prices belong in
    /// HighArtifactTable: one changed only here would part from HighArtifact.MaxLevel, which goes
    /// by the artifact's own table.
    /// </summary>
    public readonly LevelTable<long> highArtifactLimitDamagePriceArr = HighArtifactTable.LimitDamage.Prices;
    public readonly LevelTable<long> highArtifactNextStage2PriceArr = HighArtifactTable.NextStage2.Prices;
    public readonly LevelTable<long> highArtifactCarKillDamagePriceArr = HighArtifactTable.CarKillDamage.Prices;
    public readonly LevelTable<long> highArtifactCarCountDamagePriceArr = HighArtifactTable.CarCountDamage.Prices;
    public readonly LevelTable<long> highArtifactCarBestDamagePriceArr = HighArtifactTable.CarBestDamage.Prices;

    // Costumes: auroras in time pieces, water pets in pearls, the rest in rubies.
    // The first three tables can be written, because the monthly limited costumes reprice their entries.
    public readonly long[] capPriceArr = [.. CostumePrices.CapsAndClothes];
    /// <summary>
    /// A separate copy of the same source as the caps, so repricing a clothes entry touches neither
    /// the cap of the same number nor the list in CostumePrices.
    /// </summary>
    public readonly long[] clothesPriceArr = [.. CostumePrices.CapsAndClothes];
    public readonly long[] shoesPriceArr = [.. CostumePrices.Shoes];
    /// <summary>
    /// A plain immutable array, not a LevelTable: an item outside it throws instead of reading the
    /// nearest price.
    /// </summary>
    public readonly ImmutableArray<long> facePriceArr = CostumePrices.Faces;
    public readonly ImmutableArray<long> petPriceArr = CostumePrices.Pets;
    public readonly ImmutableArray<long> carPriceArr = CostumePrices.Cars;
    public readonly ImmutableArray<long> backgroundPriceArr = CostumePrices.Backgrounds;
    public readonly ImmutableArray<long> waterPetPriceArr = CostumePrices.WaterPets;
    public readonly ImmutableArray<long> auroraPriceArr = CostumePrices.Auroras;
    /// <summary>
    /// Goes by enhancement level, not by item, so one table of ten steps serves the whole kind.
    /// </summary>
    public readonly LevelTable<long> auroraEnhPriceArr = Multiples(10, 100_000);
    public readonly LevelTable<long> waterPetEnhPriceArr = Multiples(10, 10_000);

    /// <summary>
    /// Looks the price up at the moment of the call, so a repriced cap, clothes or shoes entry
    /// shows at once, while a price read earlier may be out of date. The item must lie inside its
    /// table, and a kind not listed throws.
    /// </summary>
    public long CostumePrice(CostumeKind kind, int item) => kind switch
    {
        CostumeKind.Cap => capPriceArr[item],
        CostumeKind.Clothes => clothesPriceArr[item],
        CostumeKind.Shoes => shoesPriceArr[item],
        CostumeKind.Face => facePriceArr[item],
        CostumeKind.Pet => petPriceArr[item],
        CostumeKind.Car => carPriceArr[item],
        CostumeKind.Background => backgroundPriceArr[item],
        CostumeKind.WaterPet => waterPetPriceArr[item],
        CostumeKind.Aurora => auroraPriceArr[item],
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>A third more each level, with a leap of eight levels' worth before the last ten.</summary>
    private static long CriticalPrice(int level) => (long)Math.Round(10 * Math.Pow(4.0 / 3, level < 50 ? level : level + 8));

    /// <summary>
    /// Entry 799 is 800, entries 800 to 808 run from 811 to 819, and entry 809 is back at 810.
    /// </summary>
    private static long SpecialPrice(int level) => level + 1 + (level is >= 800 and <= 808 ? 10 : 0);

    /// <summary>
    /// Entry 799 is 8,100, entry 800 has no surcharge and is 8,010, entries 801 to 808 run from
    /// 8,120 to 8,190, and entry 809 is 8,100.
    /// </summary>
    private static long RubyPrice(int level) => 10 * (level + 1) + (level is 799 or (>= 801 and <= 808) ? 100 : 0);

    /// <summary>
    /// The factor is a long, so the whole product is worked out in 64 bits. With factor 4 the first
    /// entries are 8, 24 and 48.
    /// </summary>
    private static ImmutableArray<long> SkillPrices(int length, long factor) => Of(length, level => factor * (level + 1) * (level + 2));

    /// <summary>
    /// Builds the prices in order, as each depends on those before it: four fixed ones, then sums
    /// up to level 29, then a flat stretch until doublesFrom, then doubling.
    /// </summary>
    private static ImmutableArray<long> CraftPrices(int length, int doublesFrom)
    {
        // These seeds are returned whatever the length, so a length below 4 would still give four
        // entries.
        List<long> prices = [10, 25, 50, 100];
        for (var level = prices.Count; level < length; level++)
        {
            // Entry 4 is 100 + 50 + 50 = 200 and entry 5 is 200 + 100 + 50 = 350. The test for 30
            // comes first, so a doublesFrom below 30 would act as 30.
            prices.Add(level < 30 ? prices[^1] + prices[^2] + 50 : level < doublesFrom ? prices[^1] : prices[^1] * 2);
        }

        return [.. prices];
    }

    /// <summary>
    /// Gives each skill its own table of 150 levels, scaled by the skill's first price.
    /// </summary>
    private static ImmutableDictionary<int, LevelTable<long>> BoardSkillPrices(int skills)
    {
        // Indexed by skill number less 1. The 26 values are the most skills this can serve; a
        // higher count would throw while the PriceManager is being built. Craft skills use the
        // first 25, so the last value is for merging alone.
        long[] firstPrices =
        [
            1, 2, 4, 8, 16, 32, 64, 128, 256, 384, 512, 640, 640,
            768, 768, 896, 896, 1_024, 1_024, 1_152, 1_408, 1_664, 2_176, 2_688, 3_712, 4_736,
        ];
        // The cast sets the dictionary's value type; without it the values would be plain arrays
        // and would not fit the declared return type.
        return Enumerable.Range(1, skills).ToImmutableDictionary(skill => skill, skill => (LevelTable<long>)Multiples(150, firstPrices[skill - 1]));
    }
}
