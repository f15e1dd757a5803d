namespace Whirlway.Game.State;

/// <summary>
/// The whole state of one player; a new one is a fresh install. Every field not marked <c>[NotSaved]</c> is saved under its own name,
/// so renaming a field loses what players have stored in it.
/// </summary>
public sealed class DataManager
{
    public const int BoomerangLevels = 50;
    public const int Artifacts = 20;
    public const int Bosses = 48;
    public const int DefenceStages = 48;
    public const int AirBosses = 70;
    public const int Auroras = 23;
    public const int WaterPets = 16;

    /// <summary>How many abilities a high roll draws to choose from.</summary>
    public const int HighRollCandidates = 10;

    /// <summary>Only this many of the lowest boomerang levels can be marked for automatic removal.</summary>
    public const int TrashLevels = 25;

    private const int MonkeyAurora = 11;
    private const int CapacityAurora = 23;

    // Currencies
    public long gold, ruby, diamond, dragonBall, emerald, feather, piece, goldPiece, timePiece, pearl, Mileage;

    // Main progress
    public long stage = 1, bestStageCount = 1;
    public long boomerangBestLevel;
    public int tutorial;
    public int createCount = 5;

    // Mode progress and records
    public long dungeonStage = 10, dungeonBestStageCount = 1, dungeonBestMonsterLevel;
    public long dungeonEnterCount, dungeonKillCount, bestDungeonEnterCount, bestDungeonKillCount;
    public long carStage, carKillCount, carBestStage = 1;
    public long waterStage, waterKillCount, waterBestStage = 1;
    public long timeBestStage;
    public long dungeonTodayDiamond, dragonTodayDragonball, airTodayFeather, timeTodayTimePiece;

    // The Dragon record outgrew 64 bits, so it is kept as decimal text; the two numbers are its earlier forms.
    public string dragonBestDamageString = "0";
    public long dragonBestDamage, dragonBestDamageNew;

    // Mode keys, and what is left of today's refills, skips and spins
    public int dungeonKey = 5, dragonKey = 5, carKey = 5, waterKey = 5, mineKey = 5, timeKey = 3;
    public int dragonRefillCount = 1, dungeonRefillCount = 1, airRefillCount = 1;
    public int dungeonSkipCount = 1, carSkipCount = 1, waterSkipCount = 1;
    public int roulettedCnt = 1, AdRouletteCnt = 1;
    public int dailyCount, abilityCount;

    // Seconds that count up: skill charges and the two mines
    public int rainSkillTime = 60, fireSkillTime = 60, ninjaSkillTime = 60, shadowSkillTime = 180, angerSkillTime = 180;
    public int cleanSkillTime, burningSkillTime, rubyMineTime, emeraldMineTime;

    // Seconds that count down; a cooldown is over below 1
    public int freeRubyTime = 600, adsRubyTime = 600, adsEmeraldTime = 600, adsGoldTime = 600;
    public int adsGoldDoubleTime = 900, adsMoveDoubleTime = 900;
    public int mineTime = 600, dailyTime = 3_600, dungeonKeyTime;
    public readonly Numbered<int> bossTime = new(Bosses, FirstBossWait);
    public readonly Numbered<int> defenceTime = new(DefenceStages, FirstDefenceWait);

    // Stat upgrades: gold, ruby and special
    public int damageLevel, healthLevel, goldLevel, criticalPercentLevel, criticalDamageLevel;
    public int damageRubyLevel, healthRubyLevel, goldRubyLevel, criticalPercentRubyLevel, criticalDamageRubyLevel;
    public int specialDamageLevel, specialHealthLevel, specialGoldLevel, specialCriticalPercentLevel, specialCriticalDamageLevel;

    // Dragon stones
    public int dragonDamageLevel, dragonHealthLevel, dragonGoldLevel, dragonStageLevel, dragonDungeonStageLevel, dragonDragonStageLevel;
    public int dragonAirStageLevel, dragonChaseStageLevel, dragonBossStageLevel, dragonDefenceStageLevel, dragonTimeStageLevel;
    public int dragonWaterStageLevel, dragonMimicStageLevel, dragonBoomerangStageLevel, dragonCreateStageLevel, dragonMergeStageLevel;
    public int dragonBurningStageLevel, dragonDailyStageLevel;

    // Board items
    public int boomerangMaxLevel, createLevel, timeLevel, autoCreateLevel, magnetLevel, rubyMineLevel, emeraldMineLevel, pieceDamageLevel;
    public int goldPieceDamageLevel;

    // Artifacts
    [Saved(Stem = "Artifact")] public readonly int[] artifact = new int[Artifacts];
    public int HighArtifactAttackSpeedLevel, HighArtifactSpeedLevel, HighArtifactMimicDamageLevel, HighArtifactDailyDamageLevel;
    public int HighArtifactBossDamageLevel, HighArtifactDefenceDamageLevel, HighArtifactMoreDiamondLevel, HighArtifactDieDamageLevel;
    public int HighArtifactDungeonDamageLevel, HighArtifactDragonDamageLevel, HighArtifactQuestDamageLevel;
    public int HighArtifactDungeonFloorDamageLevel, HighArtifactMonsterDamageLevel, HighArtifactBoomerangDamageLevel;
    public int HighArtifactEggDamageLevel, HighArtifactLimitDamageLevel, HighArtifactNextStage2Level, HighArtifactCarCountDamageLevel;
    public int HighArtifactCarKillDamageLevel, HighArtifactCarBestDamageLevel;

    // Skills
    public int rainSkillLevel, shadowSkillLevel, angerSkillLevel, fireSkillLevel, ninjaSkillLevel, burningSkillLevel;
    public int burningSkillLevelExp;
    public int ninjaSkillCount = 2;
    public long burningSkillPrice;
    [Tiers(NumberAfter = "create")] public readonly Numbered<int> createSkillLevel = new(25);
    [Tiers(NumberAfter = "merge")] public readonly Numbered<int> mergeSkillLevel = new(26);

    // Companions: owned, evolution steps bought, the two skills and the chosen look
    public bool monkeyCheck, dragongjuCheck, keyCheck, bearCheck, dudezodadCheck, hippoCheck;
    [Tiers] public readonly Numbered<bool> monkeyEvolution = new(5), dragongjuEvolution = new(5), keyEvolution = new(5);
    [Tiers] public readonly Numbered<bool> bearEvolution = new(5), dudezodadEvolution = new(5), hippoEvolution = new(5);
    public int monkeyAttackPercentLevel, monkeyPiercingPercentLevel, dragongjuDoubleShotPercentLevel, dragongjuDamagePercentLevel;
    public int keyDoublePercentLevel, keyDungeonPercentLevel, bearDefencePercentLevel, bearKnockBackPercentLevel;
    public int dudezodadMinePercentLevel, dudezodadStagePercentLevel, hippoHealLevel, hippoHealDoubleLevel;
    public int currentMonkey, currentDragongju, currentKey, currentBear, currentDudezodad, currentHippo;

    // Lifetime statistics
    public long playTime, mergeCount, killCount, produceCount, battleCount, winCount, artifactCount, bossCount, bigMonsterCount;
    public long airBossCount, defenceCount, dungeonCount, dragonCount, mineCount, carCount, waterCount, timeCount, dieCount, questCount;
    public long attackCount, monkeyAttackCount, shadowAttackCount, bearDefenceCount, keyMimicCount, oneKillCount, rouletteCountRank;
    public long mimicCount;

    // Quests: the repeatable counters, then the next milestones
    public long playTimeQuest, mergeCountQuest, killCountQuest, produceCountQuest, bossCountQuest, defenceCountQuest;
    public long boomerangBestLevelQuest, bestStageCountQuest = 2, artifactCountQuest = 10, dungeonBestStageCountQuest = 10;

    // Costumes owned, by item number from 1
    public readonly Numbered<bool> buyCap = new(93, FirstOnly);
    public readonly Numbered<bool> buyClothes = new(93, FirstOnly);
    public readonly Numbered<bool> buyShoes = new(91, FirstOnly);
    public readonly Numbered<bool> buyFace = new(65, FirstOnly);
    public readonly Numbered<bool> buyCar = new(11, FirstOnly);
    public readonly Numbered<bool> buyBackground = new(5, FirstOnly);
    public readonly Numbered<bool> buyWaterPet = new(WaterPets, FirstOnly);
    public readonly Numbered<bool> buyPet = new(27);
    public readonly Numbered<bool> buyAurora = new(Auroras);
    public readonly Numbered<bool> costume = new(9);

    // Costumes enhanced, worn and shown in the wardrobe, by item index from 0; -1 is none
    public readonly int[] auroraLevel = new int[Auroras];
    public readonly int[] waterPetLevel = new int[WaterPets];
    public int currentCap, currentClothes, currentShoes, currentFace, currentCar, currentBackground, currentWaterPet;
    public int currentPet = -1, currentAurora = -1;
    public int uiSelectCap, uiSelectClothes, uiSelectShoes, uiSelectCar, uiSelectBackground, uiSelectWaterPet, uiSelectAurora = -1;
    [NotSaved] public int uiSelectFace, uiSelectPet;

    // The board, by boomerang level
    [Saved(Stem = "Boomerang")] public readonly int[] boomerang = new int[BoomerangLevels];
    [Saved(Stem = "BoomerangLock")] public readonly bool[] boomerangLock = new bool[BoomerangLevels];
    [Saved(Count = TrashLevels)] public readonly bool[] boomerangTrash = new bool[BoomerangLevels];
    [NotSaved] public readonly bool[] boomerangCheck = new bool[BoomerangLevels];
    public readonly int[] boomerangAwaken = new int[BoomerangLevels];
    public readonly int[] boomerangLimitBreak = new int[BoomerangLevels];
    public readonly int[] ore = new int[30];
    [NotSaved] public int boomerangCount;

    // Abilities: the code and power of each boomerang level in the four presets, and the copy of the preset in use
    [Saved(Stem = "Ability")] public readonly int[] ability = new int[BoomerangLevels];
    public readonly int[] abilityTwo = new int[BoomerangLevels];
    public readonly int[] abilityThree = new int[BoomerangLevels];
    public readonly int[] abilityFour = new int[BoomerangLevels];
    [Saved(Stem = "AbilityPercent")] public readonly int[] abilityPercent = new int[BoomerangLevels];
    public readonly int[] abilityPercentTwo = new int[BoomerangLevels];
    public readonly int[] abilityPercentThree = new int[BoomerangLevels];
    public readonly int[] abilityPercentFour = new int[BoomerangLevels];
    [NotSaved] public readonly int[] currentAbility = new int[BoomerangLevels];
    [NotSaved] public readonly int[] currentAbilityPercent = new int[BoomerangLevels];
    public int abilityPreset;
    public bool buyPreset1, buyPreset2;

    // The last high roll: its boomerang level and the candidates it drew, which wait here for the player's choice, even across a quit
    public int tempAbilityCount;
    public bool highAbilityChoiceWaits;
    public readonly int[] tempAbilityRand = new int[HighRollCandidates];
    public readonly int[] tempAbilityPercentRand = new int[HighRollCandidates];

    // The boomerang shop
    public int boomerangBuyLevel, boomerangBuyLevelExp, boomerangBuyKey = 5, boomerangBuyTime = 1_800;
    public long boomerangBuyPrice = 1_000;
    public readonly int[] boomerangBuyCount = new int[BoomerangLevels];
    public readonly int[] boomerangBuyNum = new int[10];
    public readonly bool[] isBoomerangBuy = new bool[10];
    public readonly bool[] isBoomerangLockBuy = new bool[7];

    // Collection-book rewards claimed
    public readonly bool[] boomerangReward = new bool[BoomerangLevels];
    public readonly bool[] monsterReward = new bool[189];
    public readonly bool[] bossReward = new bool[Bosses];
    public readonly bool[] stageReward = new bool[27];

    // Taken today
    public readonly bool[] carReward = new bool[77];
    public readonly bool[] waterReward = new bool[65];
    public readonly bool[] adsCheck = new bool[6];
    public readonly Numbered<bool> airBossClear = new(AirBosses);
    public bool todayNotice, burningTodayCheck, burning2TodayCheck, rubyPackTodayCheck;

    // Beaten at least once
    public readonly Numbered<bool> bossClear = new(Bosses);
    public readonly Numbered<bool> defenceClear = new(DefenceStages);
    public readonly bool[] airBossClearCheck = new bool[AirBosses];

    // Missions
    public readonly bool[] missionCheck = new bool[100];
    public readonly bool[] missionCheckTwo = new bool[100];
    public readonly bool[] missionCheckThree = new bool[100];
    public readonly bool[] missionCheckFour = new bool[90];
    public readonly bool[] missionRewardCheck = new bool[3];

    // Gifts, hidden eggs and promotion
    public readonly Numbered<bool> gift = new(26);
    public readonly Numbered<bool> egg = new(30);
    public bool giftNotice1, pellowinCheck, aubrelCheck, tasqueCheck, rondivelCheck, isReviewCheck, isFacebookCheck;

    // Offers obtained
    public bool noAds, noAds2, startPackage, startPackage2, middlePackage, specialPackage, dailyPackage;
    public bool gemPackage, gemPackage2, new_gemPackage, allGemPackage, allGemPackage2, new_allGemPackage, new_allGemPackage2;
    public bool threeCostumePackage, thanksgivingCostumePackage, thanksgivingCostumePackage2, halloweenCostumePackage, xmasCostumePackage;
    public bool penguinCostumePackage, rabbitCostumePackage, hamsterCostumePackage, bearCostumePackage;
    public readonly Numbered<bool> rubyInapp = new(8);

    // Currency, bomb, month and event packages, by tier
    [Tiers] public readonly Numbered<bool> rubyPackage = new(3), new_rubyPackage = new(3), emeraldPackage = new(3);
    [Tiers] public readonly Numbered<bool> diamondPackage = new(3), mileagePackage = new(3);
    [Tiers] public readonly Numbered<bool> bombDragonballPackage = new(3), bombFeatherPackage = new(3), bombEmeraldPackage = new(3);
    [Tiers] public readonly Numbered<bool> bombDiamondPackage = new(3), bombTimePiecePackage = new(3);
    [Tiers] public readonly Numbered<bool> janPackage = new(3), febPackage = new(3), marPackage = new(3), aprPackage = new(3);
    [Tiers] public readonly Numbered<bool> mayPackage = new(3), junePackage = new(3), julyPackage = new(3), augustPackage = new(3);
    [Tiers] public readonly Numbered<bool> sepPackage = new(3), octPackage = new(3), novPackage = new(3), decPackage = new(3);
    [Tiers] public readonly Numbered<bool> newyearPackage = new(3), newyear2Package = new(3), year1Package = new(3);
    [Tiers] public readonly Numbered<bool> seolnalPackage = new(3), springPackage = new(3), spring2Package = new(3);
    [Tiers] public readonly Numbered<bool> spring3Package = new(3), picnicPackage = new(3), picnic2Package = new(3);
    [Tiers] public readonly Numbered<bool> familyPackage = new(3), family2Package = new(3), vacationPackage = new(3);
    [Tiers] public readonly Numbered<bool> thanksgivingPackage = new(3), maplePackage = new(3), halloweenPackage = new(3);
    [Tiers] public readonly Numbered<bool> xmasPackage = new(3), winterPackageTwo = new(3), twoPackage = new(3), threePackage = new(3);
    [Tiers] public readonly Numbered<bool> rabbitPackage = new(3), hamsterPackage = new(3), bearPackage = new(3);
    [Tiers] public readonly Numbered<bool> new_punchPackage = new(3), punchPackage = new(3), minicarPackage = new(3);
    [Tiers] public readonly Numbered<bool> fallPackage = new(2), new_fallPackage = new(2), winterPackage = new(2);

    // Growth packages and their claimed steps
    public bool levelPackage, levelBoomerangPackage, levelStagePackage, createPackage, mergePackage, burningPackage, burning2Package;
    public readonly bool[] levelPackageCheck = new bool[16];
    public readonly bool[] levelBoomerangPackageCheck = new bool[16];
    public readonly bool[] levelStagePackageCheck = new bool[26];
    public readonly bool[] createPackageCheck = new bool[25];
    public readonly bool[] mergePackageCheck = new bool[26];
    public readonly bool[] burningPackageCheck = new bool[50];
    public readonly bool[] burning2PackageCheck = new bool[50];

    // Options
    public bool bgm = true, sfx = true, fontMode = true, magnetCheck = true, autoCreateCheck = true, autoDailyCheck = true;
    public bool isGoogleLogin = true;
    public bool isSkip, isAutoSkip, levelMode, expandMode, autoSkillCheck, hideSkillCheck, trashCheck;
    public int airMode = 1, trashNum, languageNum = -1;
    public string cloudSaveTime = "";

    // One-time start-up steps that have begun (First) and finished (Last)
    public bool isHighArtifactFirstCheck, isGemPackageFirestCheck, isMineFirstCheck, isFirstCheck_Friend_HighArtifact;
    public bool isUpdate201905060149FirstCheck;
    public bool isUpdate201907051742FirstCheck, isUpdate201907051742LastCheck, isUpdate201907141748FirstCheck;
    public bool isUpdate201907141748LastCheck, isUpdate201908100414FirstCheck, isUpdate201908100414LastCheck, isUpdate20200103FirstCheck;
    public bool isUpdate20200103LastCheck, isUpdate20200203FirstCheck, isUpdate20200203LastCheck, isUpdate20200216FirstCheck;
    public bool isUpdate20200216LastCheck, isUpdate20200326FirstCheck, isUpdate20200326LastCheck, isUpdate20200617FirstCheck;
    public bool isUpdate20200617LastCheck, isUpdate20200927FirstCheck, isUpdate20200927LastCheck, isUpdate20201124FirstCheck;
    public bool isUpdate20201124LastCheck, isUpdate20201228FirstCheck, isUpdate20201228LastCheck, isUpdate20210302FirstCheck;
    public bool isUpdate20210302LastCheck, isUpdate20210427FirstCheck, isUpdate20210427LastCheck, isUpdate20210428FirstCheck;
    public bool isUpdate20210428LastCheck, isUpdate20210524FirstCheck, isUpdate20210524LastCheck, isUpdate20210705FirstCheck;
    public bool isUpdate20210705LastCheck;

    // The time away that is not yet offered, and the offer of its gold until it is claimed: a save made before the claim holds
    // the one or the other, so that a game that ends before the claim offers it again. The cloud copy carries them too, as it is
    // stamped as played up to a moment after that time away.
    public long tempSpendSecond, goldRewardCount, goldRewardSeconds;

    // The signed-in player, and what scenes and panels hand to each other
    [NotSaved] public string user_nickname = "", account_id = "", device_id = "", nextScene = "";
    [NotSaved] public DateTimeOffset LogoutTime;
    [NotSaved] public long tempRuby = 1, tempEmerald = 1, tempAirBoss = 1, tempMineNum = 1;
    [NotSaved] public int currentItemNum, tempAirFeatherCount;
    [NotSaved] public int tempSkillUINum, tempFriendUINum, tempMissionUINum, tempInappUINum, tempMileageUINum = 13;

    /// <summary>The multiplier of monster gold: 2 while the boost runs or is owned for good, else 1.</summary>
    public long GoldDoubleOn() => noAds || adsGoldDoubleTime > 0 ? 2 : 1;

    public bool MoveDoubleOn() => noAds || adsMoveDoubleTime > 0;

    /// <summary>The percent points that the monkey's aurora adds to the monkey's damage.</summary>
    public long MonkeyAuroraOn() => buyAurora[MonkeyAurora] ? auroraLevel[MonkeyAurora - 1] * 2 + 10 : 0;

    /// <summary>The places that the capacity aurora adds to the board.</summary>
    public long CapacityAuroraOn() => buyAurora[CapacityAurora] ? CapacityAuroraRoom(auroraLevel[CapacityAurora - 1]) : 0;

    /// <summary>Counts that the saves hold as they were, until what they were changed for has come.</summary>
    public Unsettled Unsettled { get; } = new();

    /// <summary>
    /// The board's boomerang that stands for the best one reached, for its name, its picture and the rain: a best level outside
    /// the board's list stands for its nearest end.
    /// </summary>
    public int BestBoomerangShown() => (int)Math.Clamp(boomerangBestLevel, 0, BoomerangLevels - 1);

    /// <summary>The places that the capacity aurora adds at a level.</summary>
    public static int CapacityAuroraRoom(int level) => level / 2 + 1;

    private static bool FirstOnly(int number) => number == 1;

    private static int FirstBossWait(int slot) => slot switch
    {
        1 or Bosses => 0,
        <= 16 => 600 * ((slot - 1) / 4 + 1),
        <= 32 => 3_000,
        _ => 600,
    };

    private static int FirstDefenceWait(int number) => number switch
    {
        1 or DefenceStages => 0,
        <= 25 => 600 * ((number - 1) / 2 + 1),
        _ => 600,
    };
}
