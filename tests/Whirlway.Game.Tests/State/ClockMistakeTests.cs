using Whirlway.Game.Hud;
using Whirlway.Game.Shop.Daily;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

/// <summary>The computer's clock set wrong and right again, as a player does it: between starts, the game minimised between.</summary>
public sealed class ClockMistakeTests
{
    private const int Hours = 5 * 3_600;
    private const int Year = 365 * 86_400;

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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClockOnceAYearAheadHoldsBackPayNoLongerThanTheLongestAbsencePays(bool closed)
    {
        var secondsAway = TimeAway.LongestPaidSeconds + 3_600;
        var game = TestGame.Start();
        game.SetClock(Year);
        game = game.Restart();
        game.SetClock(-Year);
        game = game.Restart();
        var mined = game.Data.rubyMineTime;

        if (closed)
        {
            game = game.Restart(secondsLater: secondsAway);
        }
        else
        {
            game.Away(secondsAway);
        }

        game.Wait(1.5);
        Assert.InRange(game.Data.rubyMineTime - mined, 3_600, 3_602);
        Assert.True(game.Main.Panels.IsOpen(Panel.LogoutGold));
        Assert.Contains(game.Labels(), label => label.EndsWith("01:00:00", StringComparison.Ordinal));
    }
}
