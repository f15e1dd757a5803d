using System.Globalization;
using Whirlway.Game.Balance;
using Whirlway.Game.Shop.Daily;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

public class TimeAwayTests
{
    private const int Cooldown = 20_000;
    private const int PastAnyClock = int.MaxValue;

    private readonly MemoryPreferenceStore store = new();
    private readonly SteppedClock clock = new();
    private DataManager data = new() { dailyTime = Cooldown };
    private SaveGame game;

    public TimeAwayTests() => game = new SaveGame(data, store, clock);

    [Theory]
    [InlineData("pause away resume settle")]
    [InlineData("save away start settle")]
    [InlineData("stamp away resume settle")]
    [InlineData("pause away resume stamp save settle settle")]
    [InlineData("pause away resume save start settle")]
    [InlineData("pause away resume settle save start settle")]
    [InlineData("pause away resume pause resume settle settle")]
    [InlineData("pause away resume settle resume settle")]
    [InlineData("pause away save start save start settle")]
    public void An_absence_counts_exactly_once_whatever_comes_between(string steps)
    {
        Play(steps, 5_000);

        Assert.Equal(Cooldown - 5_000, data.dailyTime);
        Assert.Equal(5_000, data.rubyMineTime);
    }

    [Fact]
    public void An_absence_moves_cooldowns_mines_and_buy_keys_but_not_skills_or_boosts()
    {
        (data.bossTime[2], data.defenceTime[48], data.boomerangBuyKey, data.boomerangBuyTime) = (100, 4_300, 2, 600);

        Play("pause away resume settle", 4_000.9);

        Assert.Equal((0, -3_900, 300), (data.bossTime[1], data.bossTime[2], data.defenceTime[48]));
        Assert.Equal((3, 1_600), (data.boomerangBuyKey, data.boomerangBuyTime));
        Assert.Equal((4_000, -3_400), (data.emeraldMineTime, data.adsGoldTime));
        Assert.Equal((60, 900, 0L), (data.rainSkillTime, data.adsGoldDoubleTime, data.playTime));
    }

    [Fact]
    public void A_clock_set_back_settles_nothing()
    {
        data.createCount = 2;

        Play("save away start settle", -5_000);

        Assert.Equal((Cooldown, 0, 2, 0L), (data.dailyTime, data.rubyMineTime, data.createCount, data.tempSpendSecond));
    }

    [Fact]
    public void A_clock_hours_ahead_then_true_pays_those_hours_once_however_often()
    {
        const int Ahead = 5 * 3_600;
        data.dailyTime = DailyManager.DaySeconds;
        game.Save();
        var offers = 0;
        for (var cycle = 0; cycle < 10; cycle++)
        {
            foreach (var shift in new[] { Ahead, -Ahead })
            {
                clock.Advance(shift);
                var unoffered = data.tempSpendSecond;
                Play("start settle", 0);
                offers += data.tempSpendSecond > unoffered ? 1 : 0;
                Play("save away", 60);
            }
        }

        // The hours, and no more than the minutes that really passed: away with the clock set back, they cannot be told.
        Play("start settle", 0);
        Assert.InRange(data.rubyMineTime, Ahead, Ahead + (20 * 60));
        Assert.Equal((DailyManager.DaySeconds - data.rubyMineTime, 1), (data.dailyTime, offers));
    }

    [Fact]
    public void A_clock_that_goes_back_while_the_game_runs_pays_nothing_twice()
    {
        Play("stamp", 0);
        clock.Advance(-86_400);
        Play("stamp pause", 0);
        clock.Advance(86_400 + 60);
        Play("resume settle", 0);

        Assert.Equal(60, data.rubyMineTime);
    }

    [Theory]
    [InlineData(-3, 0, 0, 0)]
    [InlineData(48, 0, 0, 48)]
    [InlineData(5, 5, 5, 0)]
    [InlineData(48, 1, 1, 47)]
    [InlineData(8_760, 8_760, 20, 8_740)]
    public void A_stamp_beyond_the_game_time_is_held_only_as_far_as_this_computers_own_stamps_ran_ahead(
        int hoursBeyond, int ownLead, int held, int learnt) =>
        Assert.Equal(
            (TimeSpan.FromHours(held), TimeSpan.FromHours(learnt)),
            GameTime.Meet(TimeSpan.FromHours(hoursBeyond), TimeSpan.FromHours(ownLead), TimeSpan.FromHours(20)));

    [Theory]
    [InlineData(false, 2 * 86_400, 10 * 3_600)]
    [InlineData(false, 5 * 3_600, 10 * 3_600)]
    [InlineData(true, 5 * 3_600, 5 * 3_600)]
    public void A_copy_from_a_clock_ahead_holds_no_pay_back_and_one_stamped_here_before_the_clock_went_back_does(
        bool ownClockWentBack, int copyAhead, int paidAfterTenHours)
    {
        Play("start settle", 0);
        if (ownClockWentBack)
        {
            clock.Advance(copyAhead);
            Play("save start settle", 0);
            clock.Advance(-copyAhead);
            Play("start settle", 0);
        }

        var mined = data.rubyMineTime;
        game.TimeAway.Replaced(clock.GetUtcNow().AddSeconds(copyAhead));
        Play("settle save away start settle", 10 * 3_600);

        Assert.Equal(paidAfterTenHours, data.rubyMineTime - mined);
    }

    /// <summary>
    /// Another installation's copy, seen and not loaded, from a clock two days ahead of this one: the stamps here move up to it, and
    /// the move pays nothing, whether the game plays on, is paused, or has an absence measured and not yet settled. A copy behind
    /// this clock, or past any clock, moves nothing.
    /// </summary>
    [Theory]
    [InlineData("start settle", "settle save away start settle", 2)]
    [InlineData("start settle pause", "away resume settle", 2)]
    [InlineData("start settle save away start", "settle", 2)]
    [InlineData("start settle", "settle save away start settle", -2)]
    [InlineData("start settle", "settle save away start settle", PastAnyClock)]
    public void A_copy_seen_from_a_clock_ahead_moves_the_stamps_up_to_it_and_pays_only_real_absences(string before, string after, int daysAhead)
    {
        const int Hour = 3_600;
        Play(before, Hour);
        var mined = data.rubyMineTime;
        var seen = daysAhead == PastAnyClock ? new DateTimeOffset(9899, 1, 1, 0, 0, 0, TimeSpan.Zero) : clock.GetUtcNow().AddDays(daysAhead);

        game.TimeAway.CopySeen(seen);
        Play(after, Hour);

        Assert.Equal(Hour, data.rubyMineTime - mined);
        Assert.Equal(daysAhead != PastAnyClock, game.TimeAway.PlayedUntil >= seen);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("yesterday", 0)]
    [InlineData("-1", 0)]
    [InlineData("-8584659173454775808", 60)]
    [InlineData("0", 1_000_000_000)]
    [InlineData("3155378975999999999", 0)]
    public void Any_stored_out_time_is_safe_to_read(string stored, int settled)
    {
        store.SetString("OutTime", stored);

        Play("start settle", 0);

        Assert.Equal(settled, data.rubyMineTime);
    }

    /// <summary>
    /// A damaged lead, a stamp from a clock set past the calendar, a copy carrying such a stamp, or the clock itself set there, where
    /// time runs as well: once the clock is right, time runs and absences pay, on this computer as on any that loads the copy.
    /// </summary>
    [Theory]
    [InlineData("lead", 9899)]
    [InlineData("stamp", 9899)]
    [InlineData("stamp", 3000)]
    [InlineData("copy", 9899)]
    [InlineData("copy", 3000)]
    [InlineData("clock", 9899)]
    public void A_lead_or_a_stamp_past_any_clock_counts_as_none(string where, int year)
    {
        var pastTheCalendar = new DateTimeOffset(year, 12, 31, 23, 59, 59, TimeSpan.Zero);
        Play("start settle save", 0);
        switch (where)
        {
            case "lead":
                store.SetString(GameTime.Key, long.MaxValue.ToString(CultureInfo.InvariantCulture));
                break;
            case "stamp":
                store.SetString(TimeAway.Key, (pastTheCalendar.UtcTicks | long.MinValue).ToString(CultureInfo.InvariantCulture));
                break;
            case "copy":
                game.TimeAway.Replaced(pastTheCalendar);
                break;
            default:
                var years = (pastTheCalendar.AddYears(60) - clock.GetUtcNow()).TotalSeconds;
                clock.Advance(years);
                Play("start settle", 0);
                data.rubyMineTime = 0;
                Play("save away start settle", 7_200);
                Assert.Equal(7_200, data.rubyMineTime);
                clock.Advance(-years);
                break;
        }

        Play("start settle", 0);
        (data.rubyMineTime, data.dailyTime) = (0, Cooldown);
        Play("save away start settle", 7_200);
        Play("pause away resume settle", 7_200);

        Assert.Equal((14_400, Cooldown - 14_400), (data.rubyMineTime, data.dailyTime));
    }

    [Theory]
    [InlineData(4, 17, 7)]
    [InlineData(4, 100, 10)]
    [InlineData(12, 100, 12)]
    [InlineData(-9, 5, 0)]
    public void Crafts_refill_up_to_their_cap(int stored, int seconds, int expected)
    {
        (data.createLevel, data.createCount) = (5, stored);

        Play("pause away resume settle", seconds);

        Assert.Equal(expected, data.createCount);
    }

    [Fact]
    public void Crafts_come_back_a_tenth_of_a_second_after_the_absence_is_settled()
    {
        var player = TestGame.Start(data => (data.createLevel, data.createCount) = (5, 4), scene: null).Restart(scene: null, secondsLater: 17);

        player.Wait(0.06);
        Assert.Equal(4, player.Data.createCount);
        player.Wait(0.06);
        Assert.Equal(7, player.Data.createCount);
    }

    [Fact]
    public void A_save_before_the_crafts_come_back_holds_them()
    {
        (data.createLevel, data.createCount) = (5, 4);
        Play("pause away resume", 17);
        game.TimeAway.OfflineTime(new StatManager(data));

        Play("save start settle", 0);

        Assert.Equal(7, data.createCount);
    }

    [Theory]
    [InlineData(899, 0, 0)]
    [InlineData(900, 900, 900)]
    [InlineData(5_000, 5_000, 3_600)]
    [InlineData(90_000, 90_000, 21_600)]
    public void Offline_gold_is_due_from_a_quarter_of_an_hour_and_waits_to_be_offered(int seconds, long due, int bucket)
    {
        Play("pause away resume settle", seconds);
        Play("pause away resume settle", 3);

        Assert.Equal((due, bucket), (data.tempSpendSecond, OfflineGold.Bucket(data.tempSpendSecond)));
    }

    private void Play(string steps, double secondsAway)
    {
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "away":
                    clock.Advance(secondsAway);
                    break;
                case "pause":
                    game.TimeAway.Pause();
                    break;
                case "resume":
                    game.TimeAway.Resume();
                    break;
                case "stamp":
                    game.TimeAway.Stamp();
                    break;
                case "settle":
                    game.TimeAway.OfflineTime(new StatManager(data));
                    game.TimeAway.CreateCountPlus();
                    break;
                case "save":
                    game.Save();
                    break;
                case "start":
                    data = new DataManager();
                    game = new SaveGame(data, store, clock);
                    game.Load();
                    break;
                default:
                    throw new ArgumentException($"No step is called {step}.", nameof(steps));
            }
        }
    }
}
