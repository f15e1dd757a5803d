using Whirlway.Game.Player;
using Whirlway.Game.Shell;
using Whirlway.Game.Skills;

namespace Whirlway.Game.Modes.Car;

/// <summary>What the Car mode's scene and its page in the main scene both go by.</summary>
public static class CarRules
{
    public const int DailyKeys = 5;
    public const int Monsters = 77;
    public const int BaseSeconds = 30;
    public const float GaugeSeconds = 30;

    /// <summary>
    /// The height at which the car rests. The seats, the runaways' box and their spawn points are measured from the car
    /// at the origin; all of them are lowered by this much, so that the wheels reach the road.
    /// </summary>
    public const float RestY = -0.9f;

    private const int FuelAurora = 9;
    private const int FuelAuroraBase = 5;

    private static readonly Currency[] RewardCurrencies =
        [Currency.Ruby, Currency.Emerald, Currency.Diamond, Currency.DragonBall, Currency.Feather, Currency.TimePiece, Currency.Pearl];

    private static readonly long[] RewardBases = [100, 500, 50, 20, 400, 300, 30];

    public static readonly ModeKeys Keys = new(data => ref data.carKey, DailyKeys);

    public static readonly SideMode Mode = new(
        "CarScene", "CarBattle", "icons/car", "music-car", ModeCamera.Car, "TodayFiveEnter", "DailyCheckReEnter")
    {
        Keys = CarRules.Keys,
        Place = "highway",
        GiveUpKeepsScenery = true,
        GroundY = 2.4f,
        RightEdge = 4.3f,
        ClearBanner = "End",
        Skills = SkillRules.Car,
        OpeningSeconds = 1,
        Bear = BearRules.SideMode,
        Throws = ThrowRules.FromMonkey with { ExtraSpanner = new(-0.5f) },
        Counters = [Currency.Diamond, Currency.DragonBall, Currency.Feather, Currency.TimePiece, Currency.Pearl],
    };

    /// <summary>Each row of seven pays the seven currencies in turn, and every row pays more than the last.</summary>
    public static readonly MilestoneList Rewards = new(
        Monsters,
        index => new Milestone(RewardCurrencies[index % 7], RewardBases[index % 7] * ((index / 7) + 1)),
        data => data.carReward,
        data => ref data.carStage,
        data => ref data.carBestStage,
        Keys.Count,
        data => ref data.carSkipCount,
        CreditKeys);

    /// <summary>Every car beyond the first adds a second, and the fuel aurora more.</summary>
    public static int RunSeconds(DataManager data) =>
        BaseSeconds + data.buyCar.Items.Skip(1).Count(owned => owned)
        + (data.buyAurora[FuelAurora] ? FuelAuroraBase + data.auroraLevel[FuelAurora - 1] : 0);


    /// <summary>Each key left counts as a run that beat the best stage.</summary>
    private static void CreditKeys(DataManager data)
    {
        var kills = data.carBestStage.Times(data.carKey);
        Counts.Add(ref data.carKillCount, kills);
        Counts.Add(ref data.killCount, kills);
        Counts.Add(ref data.killCountQuest, kills);
        Counts.Add(ref data.carCount, data.carKey);
    }
}
