using System.Collections.Immutable;
using Whirlway.Game.Balance;
using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Combat;
using Whirlway.Game.Missions;
using Whirlway.Game.Modes.Car;
using Whirlway.Game.Modes.Dragon;
using Whirlway.Game.Modes.Dungeon;
using Whirlway.Game.Modes.Time;
using Whirlway.Game.Modes.Water;
using Whirlway.Game.Progression.Abilities;
using Whirlway.Game.Progression.Companions;
using Whirlway.Game.Shell.Ads;
using Whirlway.Game.Shell.Options;
using Whirlway.Game.Shop.Daily;
using Whirlway.Game.Shop.Offers;

namespace Whirlway.Game.State;

/// <summary>
/// The limits of every saved number: a level or an index by the table it is looked up in, any other from where a new game starts it
/// to where play can take it, never narrower, or a save would lose what was played.
/// </summary>
internal static class LegalRanges
{
    private const int None = -1;
    private const int AirSteeringSpeeds = 3;
    private const string PriceTableSuffix = "PriceArr";

    /// <summary>The range of a family holds for each of its members.</summary>
    public static Dictionary<string, LegalRange> ByFieldName(DataManager data)
    {
        // The high artifacts' levels begin with a capital, their price tables do not.
        var ranges = new Dictionary<string, LegalRange>(StringComparer.OrdinalIgnoreCase);
        var prices = new PriceManager();
        var stats = new StatManager(data);

        // An upgrade's level is named after its price table, whose length is the highest level.
        foreach (var table in typeof(PriceManager).GetFields())
        {
            var length = table.GetValue(prices) switch
            {
                LevelTable<long> levels => levels.Length,
                ImmutableArray<long> items => items.Length,
                _ => -1,
            };
            if (length >= 0)
            {
                UpTo(length, table.Name.Replace(PriceTableSuffix, "Level", StringComparison.Ordinal));
            }
        }

        // The levels that are named otherwise, or are not bought from a price table.
        UpTo(prices.boomerangCountPriceArr.Length, nameof(data.boomerangMaxLevel));
        UpTo(prices.createSkillPriceArr[1].Length, nameof(data.createSkillLevel));
        UpTo(prices.mergeSkillPriceArr[1].Length, nameof(data.mergeSkillLevel));
        UpTo(prices.auroraEnhPriceArr.Length, nameof(data.auroraLevel));
        UpTo(prices.waterPetEnhPriceArr.Length, nameof(data.waterPetLevel));
        UpTo(Awakening.MaxLevel, nameof(data.boomerangAwaken));
        UpTo(LimitBreak.MaxLevel, nameof(data.boomerangLimitBreak));
        UpTo(ArtifactTable.MaxLevel, nameof(data.artifact));
        UpTo(StatManager.PieceDamageMaxLevel, nameof(data.pieceDamageLevel), nameof(data.goldPieceDamageLevel));
        UpTo(AbilityEffect.LastCode, nameof(data.ability), nameof(data.abilityTwo), nameof(data.abilityThree), nameof(data.abilityFour));
        UpTo(AbilityEffect.LastCode, nameof(data.tempAbilityRand));
        UpTo(
            AbilityTable.HighestPower,
            nameof(data.tempAbilityPercentRand), nameof(data.abilityPercent), nameof(data.abilityPercentTwo),
            nameof(data.abilityPercentThree), nameof(data.abilityPercentFour));
        IndexOf(stats.burningSkill.Length, nameof(data.burningSkillLevel));
        IndexOf(stats.boomerangBuyLevel.Length, nameof(data.boomerangBuyLevel));

        // The boomerang quest pays for the level after its own; it is done once past the last one.
        UpTo(DataManager.BoomerangLevels, nameof(data.boomerangBestLevelQuest));
        IndexOf(DataManager.BoomerangLevels, nameof(data.boomerangBestLevel), nameof(data.boomerangBuyNum), nameof(data.tempAbilityCount));

        // The board lays every saved boomerang at the start, so a count must fit on the largest board, its aurora at the top level,
        // and beside them every boomerang that the missions put on the board room or no room.
        var largestBoard = (int)stats.boomerangMax.Last + DataManager.CapacityAuroraRoom(prices.auroraEnhPriceArr.Length);
        UpTo(largestBoard + MissionTable.BoomerangGifts, nameof(data.boomerang));

        // A purse may be empty or full, never in debt.
        Limit(
            new LegalRange(0, long.MaxValue),
            [
                nameof(data.gold), nameof(data.ruby), nameof(data.emerald), nameof(data.diamond), nameof(data.dragonBall),
                nameof(data.feather), nameof(data.piece), nameof(data.goldPiece), nameof(data.timePiece), nameof(data.pearl),
                nameof(data.Mileage),
            ]);
        IndexOf(DataManager.TrashLevels, nameof(data.trashNum));

        // Counts that only ever grow from where a new game starts them.
        Limit(new LegalRange(1, long.MaxValue), [nameof(data.stage), nameof(data.bestStageCount)]);

        // The quests' next milestones only rise from the first, and a price is never a payment: the shop's re-draw starts at its
        // first price and only doubles.
        var fresh = new DataManager();
        Limit(new LegalRange(fresh.bestStageCountQuest, long.MaxValue), [nameof(data.bestStageCountQuest)]);
        Limit(new LegalRange(fresh.artifactCountQuest, long.MaxValue), [nameof(data.artifactCountQuest)]);
        Limit(new LegalRange(fresh.dungeonBestStageCountQuest, long.MaxValue), [nameof(data.dungeonBestStageCountQuest)]);
        Limit(new LegalRange(0, long.MaxValue), [nameof(data.burningSkillPrice)]);
        Limit(new LegalRange(fresh.boomerangBuyPrice, long.MaxValue), [nameof(data.boomerangBuyPrice)]);
        Limit(new LegalRange(0, int.MaxValue), [nameof(data.tutorial), nameof(data.dailyCount), nameof(data.tempSpendSecond)]);
        Limit(new LegalRange(0, long.MaxValue), [nameof(data.goldRewardCount), nameof(data.goldRewardSeconds)]);
        Limit(
            new LegalRange(0, long.MaxValue),
            [
                nameof(data.playTime), nameof(data.mergeCount), nameof(data.killCount), nameof(data.produceCount),
                nameof(data.battleCount), nameof(data.winCount), nameof(data.artifactCount), nameof(data.bossCount),
                nameof(data.bigMonsterCount), nameof(data.airBossCount), nameof(data.defenceCount), nameof(data.dungeonCount),
                nameof(data.dragonCount), nameof(data.mineCount), nameof(data.carCount), nameof(data.waterCount), nameof(data.timeCount),
                nameof(data.dieCount), nameof(data.questCount), nameof(data.attackCount), nameof(data.monkeyAttackCount),
                nameof(data.shadowAttackCount), nameof(data.bearDefenceCount), nameof(data.keyMimicCount), nameof(data.oneKillCount),
                nameof(data.rouletteCountRank), nameof(data.mimicCount),
            ]);

        // A mode's keys: a run or a skip spends them, and only the day's refill and a bought one give, up to the mode's allowance.
        // A skip pays for each key, so a count beyond it would pay the day many times over. The Mine's are refilled as the Dungeon's.
        UpTo(DungeonRules.Keys.Allowance, nameof(data.dungeonKey), nameof(data.mineKey));
        UpTo(DragonRules.Keys.Allowance, nameof(data.dragonKey));
        UpTo(CarRules.Keys.Allowance, nameof(data.carKey));
        UpTo(WaterRules.Keys.Allowance, nameof(data.waterKey));
        UpTo(TimeRules.Keys.Allowance, nameof(data.timeKey));

        // The side modes' records and the day's stages only rise from where a new game starts them; a skip pays by them.
        Limit(new LegalRange(1, long.MaxValue), [nameof(data.carBestStage), nameof(data.waterBestStage)]);
        Limit(
            new LegalRange(0, long.MaxValue),
            [
                nameof(data.dungeonBestMonsterLevel), nameof(data.timeBestStage), nameof(data.carStage), nameof(data.waterStage),
                nameof(data.dragonBestDamage), nameof(data.dragonBestDamageNew),
            ]);

        // The Dungeon's floor goes back to the first each day and never past the last; its best begins at 1.
        Limit(new LegalRange(DungeonRules.FirstFloor, DungeonRules.bestDungeonStageCount), [nameof(data.dungeonStage)]);
        Limit(new LegalRange(1, DungeonRules.bestDungeonStageCount), [nameof(data.dungeonBestStageCount)]);

        // What the side modes counted and paid, today and ever, and the quests' counters, which a claim lowers by what it pays for.
        Limit(
            new LegalRange(0, long.MaxValue),
            [
                nameof(data.dungeonEnterCount), nameof(data.dungeonKillCount), nameof(data.bestDungeonEnterCount),
                nameof(data.bestDungeonKillCount), nameof(data.carKillCount), nameof(data.waterKillCount),
                nameof(data.dungeonTodayDiamond), nameof(data.dragonTodayDragonball), nameof(data.airTodayFeather),
                nameof(data.timeTodayTimePiece), nameof(data.playTimeQuest), nameof(data.mergeCountQuest), nameof(data.killCountQuest),
                nameof(data.produceCountQuest), nameof(data.bossCountQuest), nameof(data.defenceCountQuest),
            ]);

        // What is left of today's refills, skips and spins: the daily reset gives one of each and a use takes it. A stored count of
        // more would let a refill be bought again and again the same day.
        UpTo(
            DailyManager.Allowance,
            nameof(data.dragonRefillCount), nameof(data.dungeonRefillCount), nameof(data.airRefillCount), nameof(data.dungeonSkipCount),
            nameof(data.carSkipCount), nameof(data.waterSkipCount), nameof(data.roulettedCnt), nameof(data.AdRouletteCnt));

        // The draws made, the ninja's charges (a cast brings a damaged save's dozens back to two, so an older copy may hold them), the
        // shop's counts, ore, and experience.
        Limit(
            new LegalRange(0, int.MaxValue),
            [
                nameof(data.abilityCount), nameof(data.ninjaSkillCount), nameof(data.boomerangBuyCount), nameof(data.ore),
                nameof(data.boomerangBuyLevelExp), nameof(data.burningSkillLevelExp),
            ]);

        // A craft made as the burning runs out takes the stored crafts one below nothing; they refill up to the craft level's store,
        // and each one left is a boomerang made without waiting, so none is kept beyond the largest store.
        Limit(new LegalRange(-1, stats.create.Last), [nameof(data.createCount)]);

        // Seconds that count up from 0.
        Limit(
            new LegalRange(0, int.MaxValue),
            [
                nameof(data.rainSkillTime), nameof(data.fireSkillTime), nameof(data.ninjaSkillTime), nameof(data.shadowSkillTime),
                nameof(data.angerSkillTime), nameof(data.cleanSkillTime), nameof(data.burningSkillTime), nameof(data.rubyMineTime),
                nameof(data.emeraldMineTime),
            ]);

        // The Mine's seconds of the day, which a run spends down to 0: the daily reset gives at most an evolved day's, and each
        // companion's mining stage adds its own once, when it is bought. More would mine ore all day.
        UpTo(DailyManager.EvolvedMineSeconds + CompanionTable.All.Sum(row => row.MineSeconds), nameof(data.mineTime));

        // A boost runs for its length from a video and stops at 0; a longer one would double for ever.
        UpTo(Boost.Seconds, nameof(data.adsGoldDoubleTime), nameof(data.adsMoveDoubleTime));

        // A cooldown is over below 1 and goes on down while the game is away, to near the bottom of its type. At the top it ends
        // at the longest wait that play sets, or that a new game starts with: a longer one would shut its reward away for years.
        // The key timer of the Dungeon is kept and read by nothing.
        Cooldown(DailyManager.DaySeconds, nameof(data.dailyTime));
        Cooldown(
            InappTimeManager.CooldownSeconds,
            nameof(data.freeRubyTime), nameof(data.adsRubyTime), nameof(data.adsEmeraldTime), nameof(data.adsGoldTime));
        Cooldown(StateTimers.BuyKeySeconds, nameof(data.boomerangBuyTime));
        Cooldown(Longest(BossSlotTable.All, fresh.bossTime), nameof(data.bossTime));
        Cooldown(Longest(DefenceStageTable.All, fresh.defenceTime), nameof(data.defenceTime));
        Cooldown(int.MaxValue, nameof(data.dungeonKeyTime));

        // A stage stone is bought once; its level is named after its stem.
        UpTo(1, [.. StageStones.All.Select(stone => stone.Stem + "Level")]);

        UpTo(StateTimers.MaxBuyKeys, nameof(data.boomerangBuyKey));
        IndexOf(AbilityPresets.Count, nameof(data.abilityPreset));
        IndexOf(AirSteeringSpeeds, nameof(data.airMode));
        IndexOrNone(Languages.All.Length, nameof(data.languageNum));

        IndexOf(data.buyCap.Count, nameof(data.currentCap), nameof(data.uiSelectCap));
        IndexOf(data.buyClothes.Count, nameof(data.currentClothes), nameof(data.uiSelectClothes));
        IndexOf(data.buyShoes.Count, nameof(data.currentShoes), nameof(data.uiSelectShoes));
        IndexOf(data.buyFace.Count, nameof(data.currentFace));
        IndexOf(data.buyCar.Count, nameof(data.currentCar), nameof(data.uiSelectCar));
        IndexOf(data.buyBackground.Count, nameof(data.currentBackground), nameof(data.uiSelectBackground));
        IndexOf(data.buyWaterPet.Count, nameof(data.currentWaterPet), nameof(data.uiSelectWaterPet));
        IndexOrNone(data.buyPet.Count, nameof(data.currentPet));
        IndexOrNone(data.buyAurora.Count, nameof(data.currentAurora), nameof(data.uiSelectAurora));
        IndexOf(Companion.Looks, nameof(data.currentMonkey), nameof(data.currentDragongju), nameof(data.currentKey));
        IndexOf(Companion.Looks, nameof(data.currentBear), nameof(data.currentDudezodad), nameof(data.currentHippo));
        return ranges;

        // However an entry is cleared, it rests for that way's cooldown; a new game waits for some entries before their first fight.
        static int Longest(IEnumerable<Challenge> entries, Numbered<int> firstWaits) => Math.Max(
            entries.Max(entry => Math.Max(Math.Max(entry.Win.Cooldown, entry.Skip.Cooldown), entry.AutoClear.Cooldown)),
            firstWaits.Items.Max());

        void UpTo(int highest, params string[] fields) => Limit(new LegalRange(0, highest), fields);

        void IndexOf(int count, params string[] fields) => Limit(new LegalRange(0, count - 1), fields);

        void IndexOrNone(int count, params string[] fields) => Limit(new LegalRange(None, count - 1), fields);

        void Limit(LegalRange range, string[] fields) => Array.ForEach(fields, name => ranges[name] = range);

        void Cooldown(int longest, params string[] fields) => Limit(new LegalRange(int.MinValue, longest), fields);
    }
}
