using Whirlway.Game.Player;
using Whirlway.Game.Shell;
using Whirlway.Game.Skills;

namespace Whirlway.Game.Modes.Water;

/// <summary>What the Water mode's scene and its page in the main scene both go by.</summary>
public static class WaterRules
{
    public const int DailyKeys = 5;
    public const int Fish = 64;
    public const int BaseSeconds = 50;

    private const int TimeAurora = 5;
    private const int TimeAuroraBase = 5;
    private const int ShieldAurora = 17;

    public static readonly ModeKeys Keys = new(data => ref data.waterKey, DailyKeys);

    public static readonly SideMode Mode = new(
        "WaterScene", "WaterScene", "icons/water", "music-water", ModeCamera.Water,
        "TodayFiveEnter", "DailyCheckReEnter", "AirContent1")
    {
        Keys = WaterRules.Keys,
        ClearBanner = "End",
        Skills = SkillRules.Water,
        OpeningSeconds = 1,
        Bear = BearRules.SideMode,
        Throws = ThrowRules.FromMonkey,
        Counters = [Currency.Diamond, Currency.DragonBall, Currency.Feather, Currency.Pearl],
    };

    /// <summary>Milestone i pays i + 1 pearls.</summary>
    public static readonly MilestoneList Rewards = new(
        Fish,
        index => new Milestone(Currency.Pearl, index + 1),
        data => data.waterReward,
        data => ref data.waterStage,
        data => ref data.waterBestStage,
        Keys.Count,
        data => ref data.waterSkipCount,
        CreditKeys);

    /// <summary>Every water pet beyond the first adds a second, and the water aurora more.</summary>
    public static int RunSeconds(DataManager data) =>
        BaseSeconds + data.buyWaterPet.Items.Skip(1).Count(owned => owned)
        + (data.buyAurora[TimeAurora] ? TimeAuroraBase + data.auroraLevel[TimeAurora - 1] : 0);

    /// <summary>The traps that the shield aurora turns away in one run.</summary>
    public static int Shields(DataManager data) => data.buyAurora[ShieldAurora] ? 1 + (data.auroraLevel[ShieldAurora - 1] / 2) : 0;


    /// <summary>Each milestone a skip claims counts as a catch; the keys left count as runs.</summary>
    private static void CreditKeys(DataManager data)
    {
        Counts.Add(ref data.waterKillCount);
        Counts.Add(ref data.waterCount, data.waterKey);
    }
}
