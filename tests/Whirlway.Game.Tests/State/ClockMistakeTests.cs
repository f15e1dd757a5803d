using System.Globalization;
using Whirlway.Game.Hud;
using Whirlway.Game.Shop.Daily;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

/// <summary>The computer's clock set wrong and right again, as a player does it: between starts, the game minimised between.</summary>
public sealed class ClockMistakeTests
{
    private const int Hour = 3_600;
    private const int Hours = 5 * Hour;
    private const int Day = 86_400;
    private const int Year = 365 * Day;

    [Fact]
    public void TimePaidAheadIsNotPaidAgainWhenItReallyPassesMinimised()
    {
        var game = TestGame.Start();
        var (began, mined) = (game.Clock.GetUtcNow(), game.Data.rubyMineTime);

        // The start with the clock ahead cannot but believe it, and pays those hours before they pass.
        game.SetClock(Hours);
        game = game.Restart();
        game.SetClock(-Hours);
        game = game.Restart();
        foreach (var away in new[] { Hours / 2, Hours / 2, 900 })
        {
            game.Away(away);
            game.Wait(3);
        }

        var secondsThatPassed = (game.Clock.GetUtcNow() - began).TotalSeconds;
        Assert.InRange(game.Data.rubyMineTime - mined - secondsThatPassed, 0, 3);
    }

    [Fact]
    public void AClockSwungMostOfAGameDayAheadAndBackAgainPaysThatTimeOnce()
    {
        const int Ahead = DailyManager.DaySeconds - 3_600;
        var game = TestGame.Start(data => data.autoDailyCheck = false);
        var (began, mined) = (game.Clock.GetUtcNow(), game.Data.rubyMineTime);

        foreach (var swing in new[] { Ahead, -Ahead, Ahead, -Ahead, Ahead })
        {
            game.SetClock(swing);
            game = game.Restart();
            game.Wait(3);
        }

        // The clock ends ahead, as it was after the first swing, which paid the time ahead: the later swings pay nothing more.
        var secondsThatPassed = (game.Clock.GetUtcNow() - began).TotalSeconds;
        Assert.InRange(game.Data.rubyMineTime - mined - secondsThatPassed, 0, 3);
    }

    /// <summary>
    /// The player sets the clock back by mistake, plays an hour, perhaps leaves it for some hours, then puts the clock right and
    /// comes back an hour later: what was away is paid, once, and the time the clock went back by is not; nor does anything stay
    /// held back from the next absence.
    /// </summary>
    [Theory]
    [InlineData(12 * Hour, 0)]
    [InlineData(Day, 0)]
    [InlineData(2 * Day, 0)]
    [InlineData(Year, 0)]
    [InlineData(12 * Hour, 3 * Hour)]
    [InlineData(2 * Day, 3 * Hour)]
    public void AClockSetBackAndPutRightPaysWhatWasAwayAndNothingMore(int back, int awayMeanwhile)
    {
        var game = TestGame.Start(data => data.dailyTime = DailyManager.DaySeconds);
        var (attended, mined) = (game.Data.dailyCount, game.Data.rubyMineTime);

        game.SetClock(-back);
        game = game.Restart();
        game.Wait(Hour);
        game = game.Restart(secondsLater: awayMeanwhile);
        game.SetClock(back);
        game = game.Restart(secondsLater: Hour);
        game.Wait(1.5);

        var away = awayMeanwhile + Hour;
        Assert.InRange(game.Data.rubyMineTime - mined, Hour + away, Hour + away + 3);
        Assert.InRange(DailyManager.DaySeconds - game.Data.dailyTime, Hour + away, Hour + away + 3);
        Assert.Equal(attended, game.Data.dailyCount);
        Assert.Contains(game.Labels(), label => label.Contains($": {PaidFor(away)} ", StringComparison.Ordinal));

        mined = game.Data.rubyMineTime;
        game = game.Restart(secondsLater: 5 * Hour);
        game.Wait(1.5);
        Assert.InRange(game.Data.rubyMineTime - mined, 5 * Hour, (5 * Hour) + 2);
        Assert.Contains(game.Labels(), label => label.Contains($": {PaidFor(5 * Hour)} ", StringComparison.Ordinal));
    }

    /// <summary>
    /// No time passes with the game closed: the clock is set back, an hour is played, and the clock is put right in one move or in
    /// steps, or short of right and then the rest. Every start pays nothing, however the clock comes back.
    /// </summary>
    [Theory]
    [InlineData(-48, "48")]
    [InlineData(-48, "24 24")]
    [InlineData(-48, "46")]
    [InlineData(-72, "24 24 24")]
    [InlineData(-168, "163 5")]
    public void AClockPutRightInStepsPaysNoAbsenceThatNeverWas(int hoursBack, string hoursForward)
    {
        var game = TestGame.Start(data => data.dailyTime = DailyManager.DaySeconds);
        var (attended, mined) = (game.Data.dailyCount, game.Data.rubyMineTime);

        game.SetClock(hoursBack * Hour);
        game = game.Restart();
        game.Wait(Hour);
        foreach (var step in hoursForward.Split(' ').Select(int.Parse))
        {
            game.SetClock(step * Hour);
            game = game.Restart();
            game.Wait(1.5);
            Assert.False(game.Main.Panels.IsOpen(Panel.LogoutGold));
        }

        Assert.InRange(game.Data.rubyMineTime - mined, Hour, Hour + 10);
        Assert.Equal(attended, game.Data.dailyCount);
    }

    /// <summary>
    /// The clock put right by hand a few minutes short, or set back half an hour some time before it went back two days: the
    /// return falls a little short of what the clock going back taught, and is still the clock put right.
    /// </summary>
    [Theory]
    [InlineData(0, 600)]
    [InlineData(1_800, 0)]
    public void AClockPutRightNearlyPaysNothingForTheTimeItWentBack(int backBefore, int putRightShortBy)
    {
        var game = TestGame.Start(data => data.dailyTime = DailyManager.DaySeconds);
        var (attended, mined) = (game.Data.dailyCount, game.Data.rubyMineTime);

        game.SetClock(-backBefore);
        game = game.Restart();
        game.SetClock(-2 * Day);
        game = game.Restart();
        game.Wait(Hour);
        game.SetClock((2 * Day) - putRightShortBy);
        game = game.Restart();
        game.Wait(1.5);

        Assert.InRange(game.Data.rubyMineTime - mined, Hour, Hour + 3);
        Assert.Equal(attended, game.Data.dailyCount);
        Assert.False(game.Main.Panels.IsOpen(Panel.LogoutGold));
    }

    [Fact]
    public void AClockALifetimeAheadStillRefillsTheShopsKeysAfterHoursOfPlay()
    {
        var game = TestGame.Start();
        game.SetClock(70.0 * Year);
        game = game.Restart();
        game.Wait(2 * 3_600);
        game.Data.boomerangBuyKey--;
        game.Wait(1.5);

        Assert.Equal(StateTimers.MaxBuyKeys, game.Data.boomerangBuyKey);
    }

    /// <summary>
    /// A clock once set a year ahead paid that year, as offline nothing tells it from a year passing, and a year pays what a day
    /// does; put right, the game holds back the day it paid ahead, minimised as well as closed, and no more: 25 hours later it
    /// pays the hour past that day.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClockOnceAYearAheadPaysThatYearOnceAndHoldsBackTheDayItPaidAhead(bool closed)
    {
        const int Longer = 25 * Hour;
        var game = TestGame.Start();
        var mined = game.Data.rubyMineTime;
        game.SetClock(Year);
        game = game.Restart();
        game.Wait(1.5);
        Assert.InRange(game.Data.rubyMineTime - mined, Year, Year + 3);
        game.SetClock(-Year);
        game = game.Restart();
        mined = game.Data.rubyMineTime;

        if (closed)
        {
            game = game.Restart(secondsLater: Longer);
        }
        else
        {
            game.Away(Longer);
        }

        game.Wait(1.5);
        Assert.InRange(game.Data.rubyMineTime - mined, Longer - Day, Longer - Day + 5);
        Assert.True(game.Main.Panels.IsOpen(Panel.LogoutGold));
    }

    private static string PaidFor(int seconds) => TimeSpan.FromSeconds(OfflineGold.Bucket(seconds)).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
}
