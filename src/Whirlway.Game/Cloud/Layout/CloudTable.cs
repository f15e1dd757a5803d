/*
 * Builds, once, the list that maps each uploaded field of the state to its place in a player's
 * node. Small helpers turn field names into rows that say how many keys are required and how they
 * are named, and Group resolves each row through CloudValue.Of into one CloudKey for each value.
 * CloudNode then writes a value at each key's Path and, on loading, walks the same list to find,
 * check and decode them. Paths must stay distinct, since a later key would overwrite an earlier
 * one in the encoded dictionary, and boomerangTrash must be the name of exactly one key, because
 * CloudNode picks it out with Single.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Cloud.Layout;

/// <summary>
/// What a player's node in the cloud holds. The rows name fields of <see cref="DataManager"/>; a numbered family has a key for each
/// member, and an array is one list. This is a stored format: a field added later must be optional, or older copies stop loading.
/// </summary>
public static class CloudTable
{
    /// <summary>The one group that a node may lack whole, required keys and all.</summary>
    public const string Cooldowns = "cooltime";

    /// <summary>
    /// Marks keys that lie directly in the player's node. CloudKey.Path gives such a key its bare
    /// name, so the stage is written at "stage", where gold goes to "money/gold". On loading,
    /// CloudNode compares the group with this constant and searches the node itself instead of
    /// looking for a child object. Both places must go on using the same constant, or the keys
    /// would be written in one place and sought in another.
    /// </summary>
    public const string TopLevel = "";

    /// <summary>
    /// A count that no family reaches. Group marks a key required when its index is below the row's
    /// number, so with this value the test holds for each member, however many the state has: a
    /// family of five has indexes 0 to 4, all below it. A member added to such a family later is
    /// therefore required too, and a node without it is refused.
    /// </summary>
    private const int All = int.MaxValue;

    /// <summary>The keys in the order of the upload: a group may come back after others, as the options do.</summary>
    public static readonly ImmutableArray<CloudKey> Keys =
    [
        .. Group(
            "money",
            CloudBatch.First,
            Required("gold", "ruby", "emerald"),
            Optional("diamond", "dragonBall", "feather", "piece", "goldPiece", "timePiece", "pearl", "Mileage"),
            Owed("goldRewardCount", "goldRewardSeconds", "tempSpendSecond")),
        .. Group(
            "ability",
            CloudBatch.First,
            Required("ability"),
            [new("abilityPercent", Required: All, Key: "percent")],
            Optional(
                "abilityTwo", "abilityThree", "abilityFour", "abilityPercentTwo", "abilityPercentThree", "abilityPercentFour",
                "tempAbilityCount", "highAbilityChoiceWaits", "tempAbilityRand", "tempAbilityPercentRand")),
        .. Group(
            TopLevel,
            CloudBatch.First,
            Required("stage", "artifact", "boomerangLock"),
            Optional("boomerangTrash"),
            Required("boomerang"),
            Optional(
                "boomerangAwaken", "boomerangLimitBreak", "boomerangBuyCount", "auroraLevel", "waterPetLevel", "ore", "boomerangBuyNum",
                "carReward", "waterReward")),
        .. Group("costume_cap", CloudBatch.First, RequiredUpTo(27, "buyCap")),
        .. Group("costume_clothes", CloudBatch.First, RequiredUpTo(27, "buyClothes")),
        .. Group("costume_face", CloudBatch.First, RequiredUpTo(21, "buyFace")),
        .. Group(
            "costume_pet",
            CloudBatch.First,
            RequiredUpTo(10, "buyPet"),
            Optional("buyCar", "buyWaterPet", "buyAurora", "buyBackground", "buyPreset1", "buyPreset2")),
        .. Group("costume_shoes", CloudBatch.First, RequiredUpTo(25, "buyShoes")),
        .. Group(
            "current_costume",
            CloudBatch.First,
            Required("currentCap", "currentClothes", "currentShoes", "currentFace", "currentPet"),
            Optional(
                "currentCar", "currentBackground", "currentWaterPet", "currentMonkey", "currentKey", "currentBear", "currentDragongju",
                "currentDudezodad", "currentHippo", "currentAurora")),
        .. Group(
            "etc",
            CloudBatch.First,
            Required("magnetCheck", "autoCreateCheck"),
            Optional("autoSkillCheck", "hideSkillCheck", "autoDailyCheck", "trashCheck"),
            RequiredUpTo(6, "bossClear"),
            Optional("airBossClear", "defenceClear")),
        .. Group(
            "etc",
            CloudBatch.Second,
            Optional("isSkip", "isAutoSkip"),
            RequiredUpTo(8, "gift"),
            Optional("giftNotice1", "egg"),
            Required("isFacebookCheck", "pellowinCheck"),
            Optional("rondivelCheck"),
            Required("aubrelCheck", "tasqueCheck"),
            Optional("noAds", "noAds2", "gemPackage", "fallPackage", "new_fallPackage"),
            Prefixed("winterPackage"),
            Optional("xmasPackage", "rabbitPackage", "hamsterPackage", "bearPackage", "mileagePackage"),
            Prefixed("newyearPackage"),
            Optional(
                "year1Package", "seolnalPackage", "springPackage", "spring2Package", "spring3Package", "picnicPackage", "picnic2Package",
                "familyPackage", "family2Package", "mayPackage", "janPackage", "febPackage", "marPackage", "aprPackage",
                "specialPackage", "junePackage", "julyPackage", "augustPackage", "sepPackage", "octPackage", "novPackage", "decPackage",
                "bombDragonballPackage", "bombFeatherPackage", "bombEmeraldPackage", "bombDiamondPackage", "bombTimePiecePackage",
                "rubyInapp", "punchPackage", "vacationPackage", "thanksgivingPackage", "maplePackage", "twoPackage", "threePackage",
                "threeCostumePackage", "minicarPackage", "winterPackageTwo", "newyear2Package", "thanksgivingCostumePackage",
                "thanksgivingCostumePackage2", "halloweenCostumePackage", "halloweenPackage", "xmasCostumePackage",
                "penguinCostumePackage", "rabbitCostumePackage", "hamsterCostumePackage", "bearCostumePackage", "new_punchPackage",
                "new_gemPackage", "gemPackage2", "allGemPackage", "allGemPackage2", "new_allGemPackage", "new_allGemPackage2"),
            Prefixed("startPackage", "middlePackage", "startPackage2", "diamondPackage"),
            Optional(
                "dailyPackage", "levelPackage", "levelPackageCheck", "boomerangReward", "monsterReward", "bossReward", "stageReward",
                "adsCheck", "levelBoomerangPackage", "levelBoomerangPackageCheck", "levelStagePackage", "levelStagePackageCheck",
                "isBoomerangBuy", "isBoomerangLockBuy", "createPackage", "createPackageCheck", "mergePackage", "burningPackage",
                "burning2Package", "burningTodayCheck", "burning2TodayCheck", "mergePackageCheck", "airBossClearCheck",
                "burningPackageCheck", "burning2PackageCheck"),
            Required("rubyPackage"),
            Optional("emeraldPackage"),
            Prefixed("new_rubyPackage"),
            Optional("rubyPackTodayCheck"),
            RequiredUpTo(4, "costume"),
            Optional(
                "isHighArtifactFirstCheck", "isMineFirstCheck", "isFirstCheck_Friend_HighArtifact", "isUpdate201905060149FirstCheck",
                "isUpdate201907051742FirstCheck", "isUpdate201907051742LastCheck", "isUpdate201907141748FirstCheck",
                "isUpdate201907141748LastCheck", "isUpdate201908100414FirstCheck", "isUpdate201908100414LastCheck",
                "isUpdate20200103FirstCheck", "isUpdate20200103LastCheck", "isUpdate20200203FirstCheck", "isUpdate20200203LastCheck",
                "isUpdate20200216FirstCheck", "isUpdate20200216LastCheck", "isUpdate20200326FirstCheck", "isUpdate20200326LastCheck",
                "isUpdate20200617FirstCheck", "isUpdate20200617LastCheck", "isUpdate20200927FirstCheck", "isUpdate20200927LastCheck",
                "isUpdate20201124FirstCheck", "isUpdate20201124LastCheck", "isUpdate20201228FirstCheck", "isUpdate20201228LastCheck",
                "isUpdate20210302FirstCheck", "isUpdate20210302LastCheck", "isUpdate20210427FirstCheck", "isUpdate20210427LastCheck",
                "isUpdate20210428FirstCheck", "isUpdate20210428LastCheck", "isUpdate20210524FirstCheck", "isUpdate20210524LastCheck",
                "isUpdate20210705FirstCheck", "isUpdate20210705LastCheck", "isGemPackageFirestCheck"),
            Required("tutorial")),
        .. Group(
            "item",
            CloudBatch.Second,
            Required("damageLevel", "healthLevel", "goldLevel", "criticalPercentLevel", "criticalDamageLevel"),
            Optional(
                "dragonDamageLevel", "dragonHealthLevel", "dragonGoldLevel", "dragonStageLevel", "dragonDungeonStageLevel",
                "dragonBossStageLevel", "dragonDefenceStageLevel", "dragonWaterStageLevel", "dragonMimicStageLevel",
                "dragonBoomerangStageLevel", "dragonTimeStageLevel", "dragonAirStageLevel", "dragonChaseStageLevel",
                "dragonDragonStageLevel", "dragonCreateStageLevel", "dragonMergeStageLevel", "dragonBurningStageLevel",
                "dragonDailyStageLevel"),
            Required("boomerangMaxLevel", "createLevel", "timeLevel"),
            Optional(
                "monkeyCheck", "monkeyEvolution", "monkeyAttackPercentLevel", "monkeyPiercingPercentLevel", "dudezodadCheck",
                "dudezodadEvolution", "dudezodadMinePercentLevel", "dudezodadStagePercentLevel", "hippoCheck", "hippoEvolution",
                "hippoHealLevel", "hippoHealDoubleLevel", "dragongjuCheck", "dragongjuEvolution", "dragongjuDoubleShotPercentLevel",
                "dragongjuDamagePercentLevel", "keyCheck", "keyEvolution", "keyDoublePercentLevel", "keyDungeonPercentLevel",
                "bearCheck", "bearEvolution", "bearDefencePercentLevel", "bearKnockBackPercentLevel"),
            Required(
                "specialDamageLevel", "specialHealthLevel", "specialGoldLevel", "specialCriticalPercentLevel",
                "specialCriticalDamageLevel"),
            Optional(
                "damageRubyLevel", "healthRubyLevel", "goldRubyLevel", "criticalDamageRubyLevel", "criticalPercentRubyLevel",
                "goldPieceDamageLevel", "pieceDamageLevel", "HighArtifactAttackSpeedLevel", "HighArtifactSpeedLevel",
                "HighArtifactMimicDamageLevel", "HighArtifactCarCountDamageLevel", "HighArtifactCarKillDamageLevel",
                "HighArtifactCarBestDamageLevel", "HighArtifactDieDamageLevel", "HighArtifactDungeonDamageLevel",
                "HighArtifactDragonDamageLevel", "HighArtifactDailyDamageLevel", "HighArtifactBossDamageLevel",
                "HighArtifactQuestDamageLevel", "HighArtifactDungeonFloorDamageLevel", "HighArtifactDefenceDamageLevel",
                "HighArtifactMoreDiamondLevel", "HighArtifactMonsterDamageLevel", "HighArtifactBoomerangDamageLevel",
                "HighArtifactEggDamageLevel", "HighArtifactLimitDamageLevel", "HighArtifactNextStage2Level"),
            Required("rainSkillLevel", "shadowSkillLevel", "angerSkillLevel"),
            Optional(
                "fireSkillLevel", "ninjaSkillLevel", "burningSkillLevel", "burningSkillLevelExp", "boomerangBuyLevel",
                "boomerangBuyLevelExp"),
            RequiredUpTo(3, "createSkillLevel"),
            Optional("mergeSkillLevel"),
            Required("autoCreateLevel", "magnetLevel", "rubyMineLevel", "emeraldMineLevel")),
        .. Group(
            "quest",
            CloudBatch.Second,
            Optional("missionCheck", "missionRewardCheck", "missionCheckTwo", "missionCheckThree", "missionCheckFour"),
            Required("playTimeQuest", "mergeCountQuest", "killCountQuest", "produceCountQuest"),
            Optional("bossCountQuest", "defenceCountQuest"),
            Required("boomerangBestLevelQuest", "bestStageCountQuest", "artifactCountQuest"),
            Optional("dungeonBestStageCountQuest")),
        .. Group(
            "rank",
            CloudBatch.Second,
            Required(
                "playTime", "mergeCount", "killCount", "produceCount", "battleCount", "winCount", "boomerangBestLevel", "bestStageCount",
                "artifactCount", "bossCount"),
            Optional(
                "airBossCount", "bigMonsterCount", "defenceCount", "dungeonCount", "dragonCount", "mineCount", "carCount", "waterCount",
                "timeCount", "carBestStage", "carKillCount", "carStage", "waterBestStage", "waterKillCount", "waterStage",
                "timeBestStage", "dieCount", "questCount", "keyMimicCount", "oneKillCount", "rouletteCountRank", "attackCount",
                "monkeyAttackCount", "shadowAttackCount", "bearDefenceCount"),
            Required("mimicCount"),
            Optional(
                "dragonBestDamage", "dragonBestDamageNew", "dragonBestDamageString", "bestDungeonEnterCount", "bestDungeonKillCount",
                "dungeonBestStageCount", "dungeonBestMonsterLevel")),
        .. Group(
            "etc",
            CloudBatch.Second,
            Optional(
                "dailyCount", "dailyTime", "roulettedCnt", "AdRouletteCnt", "dungeonStage", "dungeonEnterCount", "dungeonKillCount",
                "dungeonTodayDiamond", "dragonTodayDragonball", "airTodayFeather", "timeTodayTimePiece", "dungeonKey", "dragonKey",
                "boomerangBuyKey", "boomerangBuyPrice", "mineKey", "carKey", "waterKey", "timeKey", "abilityPreset", "dragonRefillCount",
                "airRefillCount", "dungeonRefillCount", "dungeonSkipCount", "carSkipCount", "waterSkipCount", "trashNum",
                "burningSkillPrice")),
        .. Group(
            Cooldowns,
            CloudBatch.Second,
            Required("freeRubyTime", "adsRubyTime", "adsEmeraldTime", "adsGoldTime"),
            Optional("adsGoldDoubleTime", "adsMoveDoubleTime"),
            RequiredUpTo(13, "bossTime"),
            Optional("mineTime", "burningSkillTime"),
            RequiredUpTo(8, "defenceTime"),
            Optional("boomerangBuyTime", "dungeonKeyTime")),
    ];

    /// <summary>
    /// One row for each name, in the order given, with each of its keys required. If a node lacks
    /// one, CloudNode.Decode returns null and TryLoad reports false before any change is made, so
    /// the state stays as it was. The exception is the Cooldowns group: when the node lacks that
    /// group altogether, its keys are skipped before this requirement is tested, but a group that
    /// is there must hold its required keys.
    /// </summary>
    private static Row[] Required(params string[] fields) => [.. fields.Select(field => new Row(field, All))];

    /// <summary>
    /// A single row for a numbered family whose first members are required and whose later ones are
    /// optional. With 27 for buyCap, the members at indexes 0 to 26 must be in the node, and one at
    /// index 27 or later may be absent. The index is the member's position in SavedFields.All, not
    /// the number in its name, so a changed order there changes which keys are required. Raising
    /// the number makes older nodes that lack the extra keys fail to load.
    /// </summary>
    private static Row[] RequiredUpTo(int number, string family) => [new(family, number)];

    /// <summary>
    /// Rows with a required count of zero, which no index is below, so a node may lack these keys.
    /// An absent key makes no change on loading, and the field keeps the value this device had.
    /// Optional covers absence only: a key that is present with a text its type can't decode still
    /// makes the whole node fail, as it would for a required one.
    /// </summary>
    private static Row[] Optional(params string[] fields) => [.. fields.Select(field => new Row(field))];

    /// <summary>
    /// Optional rows whose cloud keys differ from the names in the state. The field is looked up by
    /// its plain name, and the prefix goes before the name of each value found: a value named
    /// startPackage is stored under "new_startPackage". Moving such a field to Optional would look
    /// for the plain key instead, and as absence is allowed there, the stored value would be passed
    /// over without an error. A field whose own name begins with "new_", such as new_fallPackage,
    /// belongs in Optional, or the prefix would be doubled.
    /// </summary>
    private static Row[] Prefixed(params string[] fields) => [.. fields.Select(field => new Row(field, Prefix: "new_"))];

    /// <summary>
    /// What the game still owes for the time before the upload's moment: the time away not yet offered, and the offer of its gold.
    /// A copy without them, from an older version, owes nothing; what this device owed goes with the game that the copy replaces.
    /// </summary>
    private static Row[] Owed(params string[] fields) => [.. fields.Select(field => new Row(field, NoneIfAbsent: true))];

    /// <summary>
    /// Flattens the runs of rows in order and makes a key for each value of each field, the index
    /// starting again from 0 at each row. A row's Key replaces prefix and name together, so
    /// abilityPercent ends up at "ability/percent"; it suits only a field with one value, as
    /// several would share that path. CloudValue.Of throws for a name the state doesn't save, and
    /// since the query runs while Keys is being initialized, one misspelt field makes the first use
    /// of the table fail.
    /// </summary>
    private static IEnumerable<CloudKey> Group(string name, CloudBatch batch, params Row[][] rows) =>
        from row in rows.SelectMany(run => run)
        from member in CloudValue.Of(row.Field).Index()
        select new CloudKey(name, row.Key ?? row.Prefix + member.Item.Name, member.Item, member.Index < row.Required, batch)
        {
            // Handed on to the key, because CloudNode.Decode sees keys and not rows. It matters
            // only for an absent key that isn't required: Decode then encodes the field of a new
            // DataManager and queues that value as a change. Without it, a copy lacking
            // goldRewardCount would load its own gold and leave this device's count beside it. It
            // has no effect when the whole Cooldowns group is missing, since those keys are
            // skipped earlier.
            NoneIfAbsent = row.NoneIfAbsent,
        };

    /// <summary>A field, of whose keys the first <paramref name="Required"/> must be in a node for it to load.</summary>
    private sealed record Row(string Field, int Required = 0, string Prefix = "", string? Key = null, bool NoneIfAbsent = false);
}
