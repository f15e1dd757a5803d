using System.Globalization;
using Whirlway.Game.Balance;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.Shop.Daily;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

public class TimeAwayTests
{
    private const int Cooldown = 20_000;
    private const int Hour = 3_600;
    private const int Day = 86_400;
    private const string Here = "here";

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

    /// <summary>
    /// A day away, from every countdown at the longest wait that play sets and every store empty, runs out every countdown and
    /// fills every store that an absence fills: no absence pays more than a day does.
    /// </summary>
    [Fact]
    public void A_day_away_pays_all_that_any_longer_absence_does()
    {
        var countdowns = SavedFields.All
            .Where(field => field is { Type: var type, Range: { Min: int.MinValue, Max: < int.MaxValue } } && type == typeof(int))
            .ToList();
        Assert.Contains(countdowns, field => field.Key == nameof(DataManager.dailyTime));
        foreach (var field in countdowns)
        {
            Assert.True(field.TrySetText(data, field.Range!.Max.ToString(CultureInfo.InvariantCulture)));
        }

        (data.boomerangBuyKey, data.createCount, data.rubyMineTime, data.emeraldMineTime) = (0, 0, 0, 0);

        Play("save", 0);
        Play("away start settle", TimeAway.LongestPaidAway.TotalSeconds);

        var stats = new StatManager(data);
        Assert.All(countdowns, field => Assert.True(int.Parse(field.GetText(data), CultureInfo.InvariantCulture) < 1, field.Key));
        Assert.Equal((StateTimers.MaxBuyKeys, stats.create[data.createLevel]), (data.boomerangBuyKey, data.createCount));
        Assert.True(data.rubyMineTime >= stats.rubyMine[0] && data.emeraldMineTime >= stats.emeraldMine[0]);
        Assert.Equal(OfflineGold.LongestSeconds, OfflineGold.Bucket(data.tempSpendSecond));
    }

    /// <summary>
    /// Played on 5 January at 10:00, started once with the clock at 9899, which pays that absence as a day's, and five minutes later
    /// there, then put right: the game holds time away back by no more than the day and the five minutes it paid ahead. The start
    /// at 11:00 the next morning pays the 55 minutes past them, two hours later pays those two hours, and a day after that the day;
    /// the clock left far ahead pays a start there only for the time since.
    /// </summary>
    [Fact]
    public void A_clock_put_right_from_far_ahead_holds_time_away_back_by_no_more_than_it_paid()
    {
        Move(new DateTimeOffset(2027, 1, 5, 10, 0, 0, TimeSpan.Zero));
        Play("start settle save", 0);

        Away(new DateTimeOffset(9899, 1, 1, 0, 0, 0, TimeSpan.Zero));
        Assert.True(data.rubyMineTime >= Day && data.dailyTime < 1 && OfflineGold.Bucket(data.tempSpendSecond) == OfflineGold.LongestSeconds);
        Away(clock.GetUtcNow().AddMinutes(5));
        Assert.Equal(300, data.rubyMineTime);

        Away(new DateTimeOffset(2027, 1, 6, 11, 0, 0, TimeSpan.Zero));
        Assert.Equal((3_300, Cooldown - 3_300), (data.rubyMineTime, data.dailyTime));
        foreach (var away in new[] { 2 * Hour, Day })
        {
            Away(clock.GetUtcNow().AddSeconds(away));
            Assert.Equal((away, Cooldown - away), (data.rubyMineTime, data.dailyTime));
        }

        void Away(DateTimeOffset to)
        {
            (data.rubyMineTime, data.dailyTime, data.tempSpendSecond) = (0, Cooldown, 0);
            Play("save", 0);
            Move(to);
            Play("start settle", 0);
        }
    }

    /// <summary>
    /// Three days away pay what one does. A clock then set back five days and put right an hour later cannot be told from one put
    /// right from far ahead, and pays again, a day's worth at a time, the days that absence paid nothing for; each time it pays what
    /// it did not pay the last time, and once the game has been paid up to the clock, it pays nothing for the time it went back by.
    /// </summary>
    [Fact]
    public void A_clock_set_back_after_a_long_absence_pays_again_no_more_than_that_absence_left_unpaid()
    {
        Play("start settle save", 0);
        (data.rubyMineTime, data.dailyTime) = (0, Cooldown);
        Play("save away start settle", 3 * Day);
        Assert.Equal(3 * Day, data.rubyMineTime);

        foreach (var paid in new[] { (2 * Day) + Hour, Day + (2 * Hour), 3 * Hour, Hour, Hour })
        {
            (data.rubyMineTime, data.dailyTime) = (0, Cooldown);
            Play("save away start settle save", -5 * Day);
            Assert.Equal(0, data.rubyMineTime);
            Play("away start settle", (5 * Day) + Hour);
            Assert.Equal((paid, paid >= Cooldown), (data.rubyMineTime, data.dailyTime < 1));
        }
    }

    /// <summary>
    /// A loaded copy's absence is measured from this computer's point in it moved up by the time the copy was used for since (its
    /// age then was an hour less). Where this computer never held it, nothing is paid, as only the sender's clock names a moment:
    /// five hours behind this one's may be five hours away or a clock five hours ahead. The mines, which stay on this computer and
    /// have counted up to now here, count none of it.
    /// </summary>
    [Theory]
    [InlineData("own point", -2 * Day, 0, 2 * Day - Hour)]
    [InlineData("own point", 2 * Day, 0, 0)]
    [InlineData("moment", 0, -5 * Hour, 0)]
    [InlineData("moment", 0, 2 * Day, 0)]
    [InlineData("none", 0, 0, 0)]
    public void A_loaded_copy_pays_from_this_computers_point_in_it_moved_up_by_its_use_since(
        string names, int ownPointFromNow, int momentFromNow, int paidAtOnce)
    {
        Play("start settle", 0);
        var now = clock.GetUtcNow();
        var ledger = new TimeLedger(TimeSpan.FromHours(5), [new TimePoint("other", now, TimeSpan.FromHours(5))]);
        var copy = names switch
        {
            "own point" => new CopyTime(now.AddDays(-9), ledger.With(Here, now.AddSeconds(ownPointFromNow)) with { Age = TimeSpan.FromHours(6) }),
            "moment" => new CopyTime(now.AddSeconds(momentFromNow), ledger),
            _ => CopyTime.None,
        };

        var mined = data.rubyMineTime;
        game.TimeAway.Replaced(copy, Here);
        Assert.Equal(TimeSpan.FromSeconds(paidAtOnce), game.TimeAway.OfflineTime(new StatManager(data)));
        Assert.Equal(mined, data.rubyMineTime);
    }

    /// <summary>
    /// Another installation's copy, seen and not loaded, played on for a day from this computer's point: the point moves up to it,
    /// a day ahead of the clock, and the move pays nothing, whether the game plays on, is paused, or has an absence measured and not
    /// yet settled. A copy that has no point of this computer's, or one behind the point here, moves nothing; one that names it
    /// three days ahead, with nothing of that left unpaid by absences past a day, moves it there too, as this clock may have been
    /// set back since.
    /// </summary>
    [Theory]
    [InlineData("start settle", "settle save away start settle", Here, 1, true)]
    [InlineData("start settle pause", "away resume settle", Here, 1, true)]
    [InlineData("start settle save away start", "settle", Here, 1, true)]
    [InlineData("start settle", "settle save away start settle", Here, -2, false)]
    [InlineData("start settle", "settle save away start settle", "other", 1, false)]
    [InlineData("start settle", "settle save away start settle", Here, 3, true)]
    public void A_copy_seen_that_was_played_on_from_this_computers_point_moves_it_up_and_pays_only_real_absences(
        string before, string after, string pointOf, int daysAhead, bool moves)
    {
        Play(before, Hour);
        var mined = data.rubyMineTime;
        var from = clock.GetUtcNow().AddDays(daysAhead - 1);
        var idle = new Dictionary<string, TimeSpan>();
        var seen = new CopyTime(null, new TimeLedger(TimeSpan.FromDays(3), [new TimePoint(pointOf, from, TimeSpan.FromDays(2))], idle));

        game.TimeAway.CopySeen(seen, Here);
        Play(after, Hour);

        Assert.Equal(moves ? 0 : Hour, data.rubyMineTime - mined);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("yesterday", 0)]
    [InlineData("-1", 0)]
    [InlineData("-8584659173454775808", 60)]
    [InlineData("0", 1_000_000_000)]
    [InlineData("3155378975999999999", 0)]
    [InlineData("3155378976000000000", 0)]
    public void Any_stored_out_time_is_safe_to_read(string stored, int settled)
    {
        store.SetString("OutTime", stored);

        Play("start settle", 0);

        Assert.Equal(settled, data.rubyMineTime);
    }

    /// <summary>
    /// Values no calendar can hold, however they arrived: an age past the calendar's span, a point that the time used since would
    /// move past the calendar, a clock at the calendar's last second that plays on, ledgers that are no ledgers, and a lead let go from
    /// the calendar's first moment that a copy far ahead then meets. None stands the
    /// time still or pays anything: once the clock is right, time runs and absences pay, on this computer as on any that loads the copy.
    /// </summary>
    [Theory]
    [InlineData("age")]
    [InlineData("points")]
    [InlineData("copy age")]
    [InlineData("copy sum")]
    [InlineData("clock")]
    [InlineData("kept lead")]
    public void A_value_past_the_calendar_counts_as_none(string where)
    {
        Play("start settle save", 0);
        var mined = data.rubyMineTime;
        var end = DateTimeOffset.MaxValue.AddSeconds(-10);
        switch (where)
        {
            case "age":
                store.SetString(TimeAway.AgeKey, long.MaxValue.ToString(CultureInfo.InvariantCulture));
                break;
            case "points":
                store.SetString(TimeAway.PointsKey, "[[\"other\", 99, -1], 7, {}]");
                break;
            case "copy age":
                game.TimeAway.Replaced(UploadMoment.TimeOf("""{"user":{"timeAge":"9223372036854775807","timePoints":"[[\\"here\\",0,0]]"}}"""), Here);
                break;
            case "copy sum":
                game.TimeAway.Replaced(new CopyTime(null, new TimeLedger(TimeSpan.FromDays(2), [new TimePoint(Here, end, TimeSpan.Zero)])), Here);
                break;
            case "kept lead":
                store.SetString(TimeAway.ReleasedLeadKey, TimeAway.ReachedText(DateTimeOffset.MinValue, TimeLedger.LongestAge));
                Play("start", 0);
                var sent = game.TimeAway.ForCopy(Here).Ledger!;
                game.TimeAway.CopySeen(new CopyTime(null, sent.With(Here, clock.GetUtcNow().AddYears(3), TimeSpan.FromDays(3 * 365))), Here);
                break;
            default:
                // Set to the calendar's end and back a day, the point stays there; an hour's play would take it past the end.
                var toTheEnd = (end - clock.GetUtcNow()).TotalSeconds;
                clock.Advance(toTheEnd);
                Play("start settle", 0);
                clock.Advance(-Day);
                Play("start", 0);
                data.rubyMineTime = mined;
                clock.Advance(Hour);
                Play("stamp save", 0);
                clock.Advance(Day - Hour - toTheEnd);
                break;
        }

        Play("start settle", 0);
        Assert.InRange(data.rubyMineTime - mined, 0, 3_600);
        (data.rubyMineTime, data.dailyTime) = (0, Cooldown);
        Play("save away start settle", 7_200);
        Play("pause away resume settle", 7_200);

        Assert.Equal((14_400, Cooldown - 14_400), (data.rubyMineTime, data.dailyTime));
    }

    /// <summary>
    /// A point ahead of the clock holds absences back by as far as the game was paid ahead, and no further: a point moved three
    /// hours past the clock by play elsewhere, or a clock set back a day after the game was played, holds them back across starts
    /// until the clock gets there; a point in a damaged store, far past anything the game was paid or played, holds nothing back.
    /// </summary>
    [Theory]
    [InlineData("damaged", new[] { 25 * Hour, 2 * Hour, 2 * Hour }, new[] { 25 * Hour, 2 * Hour, 2 * Hour })]
    [InlineData("damaged, reach lost", new[] { 25 * Hour, 2 * Hour, 2 * Hour }, new[] { 25 * Hour, 2 * Hour, 2 * Hour })]
    [InlineData("damaged, reach garbled", new[] { 25 * Hour, 2 * Hour, 2 * Hour }, new[] { 25 * Hour, 2 * Hour, 2 * Hour })]
    [InlineData("looked", new[] { 2 * Hour, 2 * Hour, 2 * Hour }, new[] { 0, Hour, 2 * Hour })]
    [InlineData("set back", new[] { 2 * Hour, 23 * Hour, 2 * Hour }, new[] { 0, Hour, 2 * Hour })]
    public void A_point_ahead_of_the_clock_holds_back_what_the_game_was_paid_ahead_and_no_more(string how, int[] absences, int[] paid)
    {
        Play("start settle save", 0);
        if (how == "looked")
        {
            var sent = game.TimeAway.ForCopy(Here).Ledger!;
            game.TimeAway.CopySeen(new CopyTime(null, sent with { Age = sent.Age + TimeSpan.FromHours(3) }), Here);
        }
        else if (how == "set back")
        {
            Play("away start settle", -Day);
        }

        foreach (var (away, expected) in absences.Zip(paid))
        {
            (data.rubyMineTime, data.dailyTime) = (0, Cooldown);
            Play("save", 0);
            if (how.StartsWith("damaged", StringComparison.Ordinal) && away == absences[0])
            {
                store.SetString(TimeAway.Key, new DateTimeOffset(9899, 1, 1, 0, 0, 0, TimeSpan.Zero).UtcTicks.ToString(CultureInfo.InvariantCulture));

                // As a save of an earlier version, which kept no moment reached, or one whose moment is damaged too.
                if (how != "damaged")
                {
                    store.SetString(TimeAway.ReachedKey, how.EndsWith("lost", StringComparison.Ordinal) ? "" : "9899 x");
                }
            }

            Play("away start settle", away);
            Assert.Equal((expected, expected > 0), (data.rubyMineTime, data.dailyTime < Cooldown));
        }
    }

    /// <summary>A save of the version that learnt how far the clocks were apart still loads, and pays from its stamp alone.</summary>
    [Fact]
    public void A_save_that_holds_a_learnt_lead_loads_and_pays_from_its_stamp()
    {
        Play("start settle save", 0);
        store.SetString("ClockBehind", TimeSpan.FromDays(1).Ticks.ToString(CultureInfo.InvariantCulture));
        store.SetString("ClockWentBack", TimeSpan.FromDays(1).Ticks.ToString(CultureInfo.InvariantCulture));

        Play("away start settle", 7_200);

        Assert.Equal(7_200, data.rubyMineTime);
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
        player.Game.Cloud.FirstConnect(_ => { });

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

    /// <summary>
    /// A copy moves this computer's point a day past its clock (the game was aged there by a day that was not played): a question
    /// shows when the game was played by this clock, in play, in the copy it sends, and at the next start, never the point. A node
    /// whose ledger an earlier version left behind shows its own moment, as that version sends that alone.
    /// </summary>
    [Fact]
    public void When_the_game_was_played_is_the_clocks_time_though_the_point_lies_ahead()
    {
        Play("start settle", 0);
        var now = clock.GetUtcNow();
        game.TimeAway.Replaced(new CopyTime(now, new TimeLedger(TimeSpan.FromDays(1), [new TimePoint(Here, now, TimeSpan.Zero)])), Here);
        Play("stamp", 0);
        clock.Advance(60);

        var sent = game.TimeAway.ForCopy(Here);
        Assert.Equal((now.AddDays(1).AddSeconds(60), now.AddSeconds(60)), (sent.PlayedUntil, game.TimeAway.PlayedAt));
        var leaves = UploadMoment.Leaves(sent).ToDictionary(leaf => leaf.Key[(leaf.Key.IndexOf('/') + 1)..], leaf => leaf.Value);
        string Node() => System.Text.Json.JsonSerializer.Serialize(new { user = leaves });
        Assert.Equal(now.AddSeconds(60), UploadMoment.ShownOf(Node()));
        leaves["playedUntil"] = UploadMoment.Text(now.AddDays(2));
        Assert.Equal(now.AddDays(2), UploadMoment.ShownOf(Node()));

        Play("save away start", 3_600);
        Assert.Equal(now.AddSeconds(60), game.TimeAway.LastPlayedAt);

        // Saved as it runs there, then started with the clock set back a day: the game was last played when that clock read then,
        // not at this start.
        var saved = clock.GetUtcNow();
        Play("save away start", -Day);
        Assert.Equal(saved, game.TimeAway.LastPlayedAt);
    }

    /// <summary>
    /// A copy that another computer played on from a clock at 9899, whose absence there paid a day and moved this computer's point
    /// in it past that unpaid, loaded or seen with this clock right: the point goes back by what that absence paid nothing for, so it
    /// holds time away back here by the day that was paid ahead and no more, not until 9899. The load or the look pays nothing.
    /// </summary>
    [Theory]
    [InlineData("load")]
    [InlineData("look")]
    public void A_copy_that_names_this_computers_point_far_ahead_of_its_clock_holds_back_no_more_than_the_day_paid_ahead(string how)
    {
        var (now, ahead) = PlayedAnHourThenAheadToTheYear9899();
        var idle = new Dictionary<string, TimeSpan> { [Here] = ahead - TimeAway.LongestPaidAway };
        var copy = new CopyTime(now + ahead, new TimeLedger(ahead, [new TimePoint(Here, now, TimeSpan.Zero)], idle));
        var mined = data.rubyMineTime;

        Take(copy, how);

        Play("settle", 0);
        Assert.Equal(mined, data.rubyMineTime);
        foreach (var (away, paid) in new[] { (2 * Hour, 0), (25 * Hour, 3 * Hour) })
        {
            (data.rubyMineTime, data.dailyTime) = (0, Cooldown);
            Play("save away start settle", away);
            Assert.Equal((paid, Cooldown - paid), (data.rubyMineTime, data.dailyTime));
        }
    }

    /// <summary>
    /// A copy played on from a clock at 9899 names another computer's point as far ahead as this one's: loaded here, where this one
    /// goes back by what that absence paid nothing for, the other goes back as far in the copy this computer sends on, so that it is
    /// held back no longer than this one and is paid its own time after that day. A point that did not go through that absence
    /// whole, its idle time less than this one's, stays where the copy named it.
    /// </summary>
    [Fact]
    public void A_load_that_takes_this_computers_point_back_from_far_ahead_takes_back_the_points_that_went_through_it_with_it()
    {
        var (now, ahead) = PlayedAnHourThenAheadToTheYear9899();
        var unpaid = ahead - TimeAway.LongestPaidAway;
        var idle = new Dictionary<string, TimeSpan> { [Here] = unpaid, ["other"] = unpaid, ["later"] = unpaid - TimeSpan.FromHours(1) };
        TimePoint[] points = [new(Here, now, TimeSpan.Zero), new("other", now.AddHours(-1), TimeSpan.Zero), new("later", now, TimeSpan.FromHours(1))];
        game.TimeAway.Replaced(new CopyTime(now + ahead, new TimeLedger(ahead, points, idle)), Here);

        var sent = game.TimeAway.ForCopy(Here).Ledger!;
        Assert.Equal((now.AddHours(23), TimeSpan.Zero), (sent.AccountedUntil("other"), sent.IdleOf("other")));
        Assert.Equal(now + ahead - TimeSpan.FromHours(1), sent.AccountedUntil("later"));
    }

    /// <summary>
    /// A copy that tells no idle times, as an earlier version sends, naming this computer's point at 9899: loaded, the point counts
    /// as none and the load pays nothing, as at a first load; seen, it moves nothing. Either way the absences after it are paid.
    /// </summary>
    [Theory]
    [InlineData("load")]
    [InlineData("look")]
    public void A_copy_without_idle_times_that_names_this_computers_point_far_ahead_holds_nothing_back(string how)
    {
        var (now, ahead) = PlayedAnHourThenAheadToTheYear9899();
        var copy = new CopyTime(now + ahead, new TimeLedger(ahead, [new TimePoint(Here, now, TimeSpan.Zero)]));
        Take(copy, how);

        Play("settle", 0);
        (data.rubyMineTime, data.dailyTime) = (0, Cooldown);
        Play("save away start settle", 2 * Hour);
        Assert.Equal((2 * Hour, Cooldown - (2 * Hour)), (data.rubyMineTime, data.dailyTime));
    }

    /// <summary>
    /// A copy that names this computer's point three days past it, two of them left unpaid by another computer's absence, loaded or
    /// seen: with this clock right the point goes back by those two days, and where this clock was set back two days since, so that
    /// the point here already lies that far ahead, it stays whole, as going back would leave the other computers' points behind a
    /// stretch that absence paid for.
    /// </summary>
    [Theory]
    [InlineData("load", 0, 1)]
    [InlineData("look", 0, 1)]
    [InlineData("load", -2, 3)]
    [InlineData("look", -2, 3)]
    public void A_point_in_a_copy_goes_back_by_its_idle_time_only_where_this_clock_is_not_set_back(string how, int daysMoved, int daysAhead)
    {
        Play("start settle", Hour);
        var at = game.TimeAway.PlayedUntil!.Value;
        var idle = new Dictionary<string, TimeSpan> { [Here] = TimeSpan.FromDays(2) };
        var copy = new CopyTime(at, new TimeLedger(TimeSpan.FromDays(3), [new TimePoint(Here, at, TimeSpan.Zero)], idle));
        Play("save away start settle", daysMoved * Day);

        Take(copy, how);

        Assert.Equal(at.AddDays(daysAhead), game.TimeAway.PlayedUntil);
    }

    /// <summary>
    /// What absences past a day left unpaid on the other computers' points travels with the copy, through the cloud's own text, and
    /// counts as none where the copy's age is not the one it was written at, as where an earlier version went on with the game.
    /// </summary>
    [Fact]
    public void The_idle_time_of_each_point_survives_a_copy_and_a_stale_one_counts_as_none()
    {
        var ledger = new TimeLedger(TimeSpan.FromDays(3), [new TimePoint("other", clock.GetUtcNow(), TimeSpan.Zero)]).Idled(TimeSpan.FromDays(2));
        var leaves = UploadMoment.Leaves(new CopyTime(clock.GetUtcNow(), ledger.With(Here, clock.GetUtcNow(), TimeSpan.FromHours(5))));
        string Node() => System.Text.Json.JsonSerializer.Serialize(new { user = leaves.ToDictionary(leaf => leaf.Key.Split('/')[1], leaf => leaf.Value) });

        var read = UploadMoment.TimeOf(Node()).Ledger!;
        Assert.Equal((TimeSpan.FromDays(2), TimeSpan.FromHours(5)), (read.IdleOf("other"), read.IdleOf(Here)));

        leaves[UploadMoment.AgePath] = TimeLedger.AgeText(TimeSpan.FromDays(4));
        Assert.Equal(TimeSpan.Zero, UploadMoment.TimeOf(Node()).Ledger!.IdleOf("other"));
    }

    /// <summary>
    /// A damaged text of idle times counts as none as a whole, so that a point far ahead in that copy is taken for none rather than
    /// held there: an entry of a computer that holds no point is only left out.
    /// </summary>
    [Theory]
    [InlineData("[[1,2", null)]
    [InlineData("[AGE,[[\"other\",-5]]]", null)]
    [InlineData("[AGE,[[\"other\",9223372036854775807]]]", null)]
    [InlineData("[AGE,[[\"other\",1.5]]]", null)]
    [InlineData("[AGE,[[\"other\"]]]", null)]
    [InlineData("[AGE,[[\"unknown\",5],[\"other\",7]]]", 7L)]
    public void A_damaged_text_of_idle_times_counts_as_none(string text, long? otherTicks)
    {
        var ledger = new TimeLedger(TimeSpan.FromDays(3), [new TimePoint("other", clock.GetUtcNow(), TimeSpan.Zero)]);

        var read = ledger.WithIdleOf(text.Replace("AGE", TimeLedger.AgeText(ledger.Age), StringComparison.Ordinal));

        Assert.Equal(otherTicks, read.Idle?.GetValueOrDefault("other").Ticks);
        Assert.False(read.Idle?.ContainsKey("unknown") ?? false);
    }

    // An hour played here, and how far the year 9899 lies ahead of the clock then, as a copy sent from a clock set there names it.
    private (DateTimeOffset Now, TimeSpan Ahead) PlayedAnHourThenAheadToTheYear9899()
    {
        Play("start settle", Hour);
        var now = clock.GetUtcNow();
        return (now, new DateTimeOffset(9899, 1, 1, 0, 0, 0, TimeSpan.Zero) - now);
    }

    // A copy met as a load takes it, or as a look that only looks at it, as a Replace's question does.
    private void Take(CopyTime copy, string how)
    {
        if (how == "load")
        {
            game.TimeAway.Replaced(copy, Here);
        }
        else
        {
            game.TimeAway.CopySeen(copy, Here);
        }
    }

    private void Move(DateTimeOffset to) => clock.Advance((to - clock.GetUtcNow()).TotalSeconds);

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
