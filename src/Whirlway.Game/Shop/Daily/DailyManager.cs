/*
 * Turns the game day once its clock has run out, whether by the attendance button or by a timer
 * that claims for the player. DailyButton is the path for both: it restarts the clock, runs the
 * registered auto-skips, refills allowances, clears the day's marks, pays attendance and then
 * saves and opens the summary. The order matters, because the skips need the old keys and the
 * summary is the difference between balances taken before and after. The popups registered here
 * read dailyTemp and IsDue from this node.
 */
using System.Collections.Immutable;
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shop.Daily;

/// <summary>The daily reset: the one operation that changes the game day.</summary>
public sealed class DailyManager : Node
{
    public const int DaySeconds = 72_000;

    /// <summary>The refills, skips and spins of each kind that a day gives.</summary>
    public const int Allowance = 1;

    /// <summary>The Mine's seconds of a day for a player whose dudezodad has its second evolution.</summary>
    public const int EvolvedMineSeconds = 720;

    /// <summary>
    /// These are the balances compared across a reset, and their order is the order of the
    /// summary's rows.
    /// </summary>
    public static readonly ImmutableArray<Currency> SummaryCurrencies =
        [Currency.Ruby, Currency.Emerald, Currency.Diamond, Currency.DragonBall, Currency.Feather, Currency.Pearl, Currency.TimePiece];

    private const float AutoClaimSeconds = 60;
    private const int Keys = 5;
    private const int TimeKeys = 3;
    private const int MostTimeKeys = 100;
    private const int MineSeconds = 600;
    private const int FirstDungeonStage = 10;
    private const long FirstBoomerangPrice = 1_000;

    private readonly GameScene scene;
    private readonly DataManager data;
    /// <summary>
    /// Sorted by the enum, so skips run from Water to Dungeon whatever order the modes register in.
    /// A second skip for the same mode makes Add throw.
    /// </summary>
    private readonly SortedList<DailySkip, Action> autoSkips = [];

    public DailyManager(GameScene scene)
    {
        (this.scene, data) = (scene, scene.Data);
        scene.Panels.Register(Panel.Daily, _ => new AttendancePopup(scene, this));
        scene.Panels.Register(Panel.DailyExit, _ => new DaySummaryPopup(scene, this));
        scene.Hud.Left
            .Add(3, Panel.Daily.Opener, "icons/calendar", () => scene.Text["AttendanceButton"], () => scene.Panels.Open(Panel.Daily))
            .WithRedDot(() => IsDue);
    }

    /// <summary>The day summary: what the last reset paid, auto-skips included.</summary>
    public Dictionary<Currency, long> dailyTemp { get; } = [];

    public bool IsDue => data.dailyTime < 1;

    /// <summary>An auto-skip sees the old day's keys. Whatever it adds to the purses shows in the day summary.</summary>
    public void AddAutoSkip(DailySkip mode, Action skip) => autoSkips.Add(mode, skip);

    public void DailyButton()
    {
        if (!IsDue)
        {
            return;
        }

        // Restarting the clock first makes IsDue false for the rest of the reset. A wheel spin
        // under way also relies on this jump: RouletteManager sees a clock higher than at its
        // start and leaves the new day's spin unspent.
        data.dailyTime = DaySeconds;
        // The count moves on before Reward is called below, because Reward takes the number of the
        // day being paid, counted from 1.
        Counts.Add(ref data.dailyCount);
        // Taken before the skips, so that what they earn is part of the difference.
        var before = SummaryCurrencies.ToDictionary(currency => currency, currency => currency.Balance(data));
        // Must come before RefillAllowances, which overwrites the leftover keys that the skips
        // turn into rewards.
        foreach (var skip in autoSkips.Values)
        {
            skip();
        }

        RefillAllowances();
        ClearMarks();
        Attendance.Reward(data.dailyCount, data.dailyPackage).Pay(data);
        foreach (var (currency, balance) in before)
        {
            // Assigned, not added, so the summary covers the latest reset alone.
            dailyTemp[currency] = currency.Balance(data) - balance;
        }

        scene.Stats.CurrentDamagePersentUpdate();
        // The save follows all the changes above, so it holds the new day together with its
        // reward.
        scene.Game.Cloud.AllDataServerSave();
        scene.Panels.Open(Panel.DailyExit);
    }

    public void DailyAutoOnChange() => data.autoDailyCheck = true;

    public void DailyAutoOffChange() => data.autoDailyCheck = false;

    /// <summary>
    /// The setting is read at each run, so switching it on claims nothing until the next one. Runs
    /// before the day is due end at DailyButton's own check, and a due day may wait up to about a
    /// minute.
    /// </summary>
    protected override void OnEnable() => this.Every(AutoClaimSeconds, () =>
    {
        if (data.autoDailyCheck)
        {
            DailyButton();
        }
    });

    private void RefillAllowances()
    {
        // These keys are set to five, not added to, so unused ones do not pile up. Time keys carry
        // over instead, up to MostTimeKeys.
        data.dungeonKey = data.dragonKey = data.carKey = data.waterKey = data.mineKey = Keys;
        Counts.AddUpTo(ref data.timeKey, TimeKeys, MostTimeKeys);
        data.mineTime = data.dudezodadEvolution[2] ? EvolvedMineSeconds : MineSeconds;
        data.roulettedCnt = data.AdRouletteCnt = Allowance;
        data.carSkipCount = data.waterSkipCount = data.dungeonSkipCount = Allowance;
        data.dragonRefillCount = data.dungeonRefillCount = data.airRefillCount = Allowance;
        data.boomerangBuyPrice = FirstBoomerangPrice;
        data.burningSkillPrice = 0;
    }

    private void ClearMarks()
    {
        // The dungeon starts its day at stage 10, not at 0 like the car and water stages below.
        data.dungeonStage = data.dungeonBestStageCountQuest = FirstDungeonStage;
        data.carStage = data.waterStage = data.dungeonEnterCount = data.dungeonKillCount = 0;
        data.dungeonTodayDiamond = data.timeTodayTimePiece = data.dragonTodayDragonball = data.airTodayFeather = 0;
        data.todayNotice = data.burningTodayCheck = data.burning2TodayCheck = data.rubyPackTodayCheck = false;
        // Clearing in place keeps the same arrays and lengths, so whatever holds a reference to
        // them sees the reset.
        Array.Clear(data.adsCheck);
        Array.Clear(data.airBossClear.Items);
        Array.Clear(data.carReward);
        Array.Clear(data.waterReward);
    }
}
