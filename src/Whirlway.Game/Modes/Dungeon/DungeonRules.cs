/*
 * Holds the Dungeon's numbers and mode settings, with the two ways round playing: a skip turns the
 * keys left into diamonds, and a refill buys a fresh day. The scene, its panel and the floor quest
 * read these same values, so a run and a skip pay alike per level.
 */
using Whirlway.Game.Player;
using Whirlway.Game.Shell;

namespace Whirlway.Game.Modes.Dungeon;

/// <summary>What the Dungeon's scene and its page in the main scene both go by.</summary>
public static class DungeonRules
{
    public const int DailyKeys = 5;
    public const int DiamondsPerLevel = 10;
    public const long FirstFloor = 10;
    /// <summary>
    /// The quest's target climbs from 10 in tens and IsFinished tests it with ==, so this cap must
    /// lie on those steps; it takes 180 claims to get there.
    /// </summary>
    public const long bestDungeonStageCount = 1_810;

    /// <summary>
    /// Static fields initialise in textual order, and Mode and Skip read this one, so it must stay
    /// above them.
    /// </summary>
    public static readonly ModeKeys Keys = new(data => ref data.dungeonKey, DailyKeys) { SceneCountGrouped = true };

    public static readonly SideMode Mode = new(
        "DungeonScene", "MissionName42", "icons/dungeon", "music-dungeon", ModeCamera.Near,
        "TodayFiveEnter", "DailyCheckReEnter", "FloorTenDiamond2")
    {
        Keys = DungeonRules.Keys,
        Place = "dungeon",
        RunsIn = true,
        ReadyAfterGiveUp = 1.6f,

        // A give-up here is a death as well, which shows the exit at once.
        ExitWaitsForGiveUp = false,
        FailBanner = "Stage Fail",
        FailBannerWarns = true,
        Bear = BearRules.SideMode with { KnockBackBonus = BearRules.FlatAuroraBonus },
        BearKnocksBack = true,
    };

    /// <summary>
    /// With a best level of 12 and 3 keys, a skip pays 12 x 10 x 3 = 360 diamonds.
    /// </summary>
    public static readonly KeySkip Skip =
        new(Keys.Count, Currency.Diamond, data => data.dungeonBestMonsterLevel.Times(DiamondsPerLevel), BookSkip);

    public static readonly KeyRefill Refill = new(500, data => ref data.dungeonRefillCount, Restock);

    public static string BestLine(Localizer text, DataManager data) =>
        $"{text["NewDungeonContent1"]} : {data.dungeonBestMonsterLevel.Plain()}";

    public static string SkipLines(Localizer text, DataManager data) => Bullets.Of(
        text["SkipMessage"],
        $"{text["SkipDiamond"]}\n ㄴ {data.dungeonBestMonsterLevel} X {DiamondsPerLevel} X {data.dungeonKey} = {Skip.Reward(data)}");

    /// <summary>
    /// KeySkip.Pay has added the diamonds by now and empties the keys afterwards, so this only
    /// keeps the statistics. Each key counts as a run up to the best level: level 12 with 3 keys
    /// books 36 kills.
    /// </summary>
    private static void BookSkip(DataManager data, int keys, long diamonds)
    {
        Counts.Add(ref data.dungeonTodayDiamond, diamonds);
        Counts.Add(ref data.dungeonCount, keys);
        Counts.Add(ref data.bestDungeonKillCount, data.dungeonBestMonsterLevel.Times(keys));
    }

    private static void Restock(DataManager data)
    {
        Keys.Fill(data);
        // Progress restarts at 10 - 10 = 0 against a target of 10, so the first claim opens at
        // floor 20.
        data.dungeonStage = data.dungeonBestStageCountQuest = FirstFloor;
        data.dungeonEnterCount = data.dungeonKillCount = 0;
    }
}
