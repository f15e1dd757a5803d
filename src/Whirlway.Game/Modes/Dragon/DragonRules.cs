using Whirlway.Game.Player;
using Whirlway.Game.Shell;

namespace Whirlway.Game.Modes.Dragon;

/// <summary>What the Dragon's scene and its page in the main scene both go by.</summary>
public static class DragonRules
{
    public const int DailyKeys = 5;
    public const int RefillPrice = 300;

    private const int BaseSeconds = 50;
    private const int LongRunAurora = 2;
    private const int LongRunSeconds = 60;
    private const int SecondsPerAuroraLevel = 2;

    public static readonly ModeKeys Keys = new(data => ref data.dragonKey, DailyKeys);

    public static readonly SideMode Mode = new(
        "DragonScene", "DragonScene", "icons/dragon", "music-dragon", ModeCamera.Wide,
        "TodayFiveEnter", "DailyCheckReEnter")
    {
        Keys = DragonRules.Keys,
        Place = "lair",
        RunsIn = true,
        ReadyAfterEnd = 0.9f,
        Bear = BearRules.SideMode with { BlockBonus = BearRules.FlatAuroraBonus },
    };

    /// <summary>The best run is paid once for each key; a best below the first tier cannot be skipped.</summary>
    public static readonly KeySkip Skip = new(Keys.Count, Currency.DragonBall, data => DragonTiers.Reward(DragonTiers.Best(data)), BookSkip);

    public static readonly KeyRefill Refill = new(RefillPrice, data => ref data.dragonRefillCount, Keys.Fill) { Words = RefillWords.Charge };

    public static int RunSeconds(DataManager data) => data.buyAurora[LongRunAurora]
        ? LongRunSeconds + SecondsPerAuroraLevel * data.auroraLevel[LongRunAurora - 1]
        : BaseSeconds;


    /// <summary>Why the keys cannot be skipped now, if they cannot: none left, or a best below the first tier.</summary>
    public static string? SkipRefusal(DataManager data, string noKeys) =>
        data.dragonKey < 1 ? noKeys : DragonTiers.Best(data) < DragonTiers.First ? "MyBestDamageUP" : null;

    public static string BestLine(Localizer text, DataManager data) => $"{text["MyBestDamage"]} : {DragonTiers.Best(data).Grouped()}";

    /// <summary>The reward of one key and the keys held, not their product.</summary>
    public static string SkipLine(Localizer text, DataManager data) =>
        $"{text["SkipDragonball"]} : {Skip.RewardPerKey(data).Plain()} X {data.dragonKey.Plain()}";

    private static void BookSkip(DataManager data, int keys, long balls)
    {
        Counts.Add(ref data.dragonCount, keys);
        Counts.Add(ref data.dragonTodayDragonball, balls);
    }
}
