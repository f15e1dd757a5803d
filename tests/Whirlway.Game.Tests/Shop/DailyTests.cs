/*
 * Checks the daily check-in, its rewards and automatic skips, and the roulette that a new day
 * refills. Most tests set the day's timer and counters before the game starts, check in by the
 * panel's button or by calling DailyButton, and compare balances. A dailyTime of zero means that a
 * new day may begin, and checking in starts it again. The reward's amounts are also tested alone,
 * on a bare DataManager.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Shop.Daily;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Shop;

public sealed class DailyTests
{
    [Fact]
    public void CheckingInBeginsOneNewDay()
    {
        var game = TestGame.Start(data =>
        {
            // Everything the new day should refill starts empty and everything it should clear
            // starts set. timeKey starts at 98, where the five that the other keys gain would
            // overshoot the 100 expected below.
            data.dailyTime = data.dungeonKey = data.dragonKey = data.carKey = data.waterKey = data.mineKey = data.roulettedCnt = 0;
            (data.timeKey, data.adsCheck[0], data.airBossClear[70], data.dudezodadEvolution[2]) = (98, true, true, true);
        });
        var data = game.Data;
        Open(game, Panel.Daily);

        game.Press("DailyButton");
        Assert.Equal((100, 1, 72_000), (data.ruby, data.dailyCount, data.dailyTime));
        Assert.Equal([5, 5, 5, 5, 5, 100], [data.dungeonKey, data.dragonKey, data.carKey, data.waterKey, data.mineKey, data.timeKey]);
        Assert.Equal((720, 1, false, false), (data.mineTime, data.roulettedCnt, data.adsCheck[0], data.airBossClear[70]));
        game.Wait(0.4);
        game.Press(Panel.DailyExit.Closer, "DailyButton");

        // The second press finds the timer running, so neither the rubies nor the day count move.
        Assert.Equal((100, 1), (data.ruby, data.dailyCount));
    }

    [Fact]
    public void TheLastDayThatCanBeCountedOpensItsPanelAndStaysTheLast()
    {
        // One below the largest int: the first check-in reaches it, and a second that simply added
        // one would wrap round to a negative day.
        var game = TestGame.Start(data => (data.dailyCount, data.dailyTime) = (int.MaxValue - 1, 0));
        Open(game, Panel.Daily);

        game.Press("DailyButton");
        game.Wait(0.4);
        game.Game.Data.dailyTime = 0;
        game.Main.Daily.DailyButton();

        Assert.Equal(int.MaxValue, game.Data.dailyCount);
        Assert.True(game.Main.Panels.IsOpen(Panel.Daily));
    }

    /// <summary>
    /// Days 15 and 16 lie on either side of a step from 300 to 330 rubies. Emeralds come on day 6
    /// but not on 15, 16 or 29.
    /// </summary>
    [Theory]
    [InlineData(6, false, 200, 1_000)]
    [InlineData(15, false, 300, 0)]
    [InlineData(16, false, 330, 0)]
    [InlineData(29, false, 550, 0)]
    [InlineData(30, true, 2_200, 11_000)]
    [InlineData(1_500, true, 18_000, 90_000)]
    public void TheRewardFollowsTheCycleTheLevelAndThePackage(int day, bool package, long ruby, long emerald)
    {
        var data = new DataManager();

        Attendance.Reward(day, package).Pay(data);

        Assert.Equal((ruby, emerald), (data.ruby, data.emerald));
    }

    [Fact]
    public void AutoSkipsSeeTheOldDayInOrderAndCountInTheSummary()
    {
        var game = TestGame.Start(data => (data.dailyTime, data.mineKey, data.pearl) = (0, 2, 50));

        // Past the modes' own places, so as not to take one of them.
        game.Main.Daily.AddAutoSkip(DailySkip.Dungeon + 2, () => game.Data.pearl *= game.Data.mineKey);
        game.Main.Daily.AddAutoSkip(DailySkip.Dungeon + 1, () => game.Data.pearl += 10);
        game.Main.Daily.DailyButton();

        // dailyTemp holds the gain, not the balance. The lower place runs first although it was
        // added last: (50 + 10) * 2 = 120, a gain of 70. The other order would gain 60, and the
        // new day's mine keys would give another product again.
        Assert.Equal((70, 100), (game.Main.Daily.dailyTemp[Currency.Pearl], game.Main.Daily.dailyTemp[Currency.Ruby]));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AutoClaimChecksInWithinAMinute(bool auto, int days)
    {
        var game = TestGame.Start(data => (data.dailyTime, data.autoDailyCheck) = (30, auto));

        // Covers the 30 seconds left on the timer and one whole minute, within which the automatic
        // check must come round.
        game.Wait(61);

        Assert.Equal(days, game.Data.dailyCount);
    }

    [Fact]
    public void TheRoulettePaysTheSlotAtTheArrowAndThenOffersAVideoSpin()
    {
        var game = TestGame.Start();
        var roulette = game.Main.World.Children.OfType<RouletteManager>().Single();
        Open(game, Panel.Roulette);

        game.Press("OnRouletteStartBtnClick");
        // One tick's turn at a speed drawn between 600 and 800 degrees a second.
        Assert.InRange(roulette.Angle, 600 * Loop.TickSeconds, 800 * Loop.TickSeconds);
        Assert.False(game.CanPress(Panel.Roulette.Closer));
        game.WaitUntil(() => !roulette.IsSpinning);
        game.Wait(0.3);

        // Each slot spans 45 degrees, so a wheel resting at 90 pays Items[2]. The next check holds
        // the rest to an exact multiple, which keeps the index from falling between two slots.
        var prize = RouletteManager.Items[(int)(roulette.Angle / 45)].Prize;
        Assert.Equal((0, prize.Amount), (roulette.Angle % 45, prize.Currency.Balance(game.Data)));
        game.Press("ShowRewardedRouetteAd");
        game.WaitUntil(() => roulette.IsSpinning);

        // Quitting while the wheel turns must not lose the spin.
        var later = game.Restart().Data;
        // The restart comes before the wheel stops, so both spins must already be counted and both
        // allowances used up in the save.
        Assert.Equal((2, 0, 0), (later.rouletteCountRank, later.roulettedCnt, later.AdRouletteCnt));
    }

    /// <summary>
    /// The wait gives the panel time to open, so that its buttons can be pressed.
    /// </summary>
    private static void Open(TestGame game, Panel panel)
    {
        game.Press(panel.Opener);
        game.Wait(0.4);
    }
}
