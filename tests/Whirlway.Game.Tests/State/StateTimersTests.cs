/*
 * Checks StateTimers.SecondUpdate, which moves a game's timers by one second per call. Each test
 * sets up a DataManager, makes one or two calls and reads the fields back. The cases cover which
 * timers move and which way, counters at their top, and the charges and keys that depend on a
 * timer.
 */
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

public class StateTimersTests
{
    [Fact]
    public void A_second_moves_each_timer_its_own_way_and_nothing_else()
    {
        var data = new DataManager { adsRubyTime = 1, adsGoldTime = -50 };
        // The first call brings adsRubyTime from 1 to 0, so the second can show that it stops
        // there. It also gets one-time work, such as compiling the method, out of the way before
        // allocations are measured.
        StateTimers.SecondUpdate(data);
        var before = SavedFields.All.ToDictionary(row => row.Key, row => row.GetText(data));

        // Nothing that allocates may come between the two readings, which is why the snapshot is
        // taken before this one.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        StateTimers.SecondUpdate(data);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        var moved = SavedFields.All.Where(row => row.GetText(data) != before[row.Key]).Select(row => row.Key);
        // Range(2, 46) runs from 2 to 47: bossTime and defenceTime 1 and 48 start at 0 and stay
        // there.
        string[] expected =
        [
            "playTime", "playTimeQuest", "emeraldMineTime", "rubyMineTime", "cleanSkillTime", "rainSkillTime", "fireSkillTime",
            "shadowSkillTime", "angerSkillTime", "freeRubyTime", "adsEmeraldTime", "dailyTime", "boomerangBuyTime",
            .. Enumerable.Range(2, 46).SelectMany(number => new[] { $"bossTime{number}", $"defenceTime{number}" }),
        ];
        Assert.Equal(expected.Order(), moved.Order());
        Assert.Equal((62, 598, 0, -50), (data.rainSkillTime, data.bossTime[2], data.adsRubyTime, data.adsGoldTime));
    }

    [Fact]
    public void A_counter_at_its_top_stays_there()
    {
        // playTimeQuest reaches its top in the first call and must hold it in the second.
        var data = new DataManager { playTime = long.MaxValue, playTimeQuest = long.MaxValue - 1, rubyMineTime = int.MaxValue };
        StateTimers.SecondUpdate(data);
        StateTimers.SecondUpdate(data);

        Assert.Equal((long.MaxValue, long.MaxValue, int.MaxValue), (data.playTime, data.playTimeQuest, data.rubyMineTime));
    }

    /// <summary>
    /// The timer starts at 60 and gains a second only below the full count, which is two charges,
    /// or three once evolved.
    /// </summary>
    [Theory]
    [InlineData(1, false, 61)]
    [InlineData(2, false, 60)]
    [InlineData(2, true, 61)]
    [InlineData(3, true, 60)]
    public void The_ninja_charges_only_while_a_charge_is_missing(int charges, bool evolved, int time)
    {
        var data = new DataManager { ninjaSkillCount = charges };
        data.monkeyEvolution[5] = evolved;

        StateTimers.SecondUpdate(data);

        Assert.Equal(time, data.ninjaSkillTime);
    }

    /// <summary>
    /// Five keys are the most, and a wait is 1,800 seconds. After the second has passed, 1,799
    /// overdue gives one key and leaves 1; 2,201 leaves 401, the part beyond 1,800; 3,600 gives two
    /// keys and leaves 0. With all five keys the timer just runs on.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 1)]
    [InlineData(3, 1, 4, 1_800)]
    [InlineData(5, -2_200, 5, -2_201)]
    [InlineData(4, -2_200, 5, 401)]
    [InlineData(0, -1_798, 1, 1)]
    [InlineData(0, -1_799, 1, 0)]
    [InlineData(0, -3_599, 2, 0)]
    [InlineData(3, -7_300, 5, 101)]
    [InlineData(0, -10_798, 5, 1_799)]
    [InlineData(4, -11_000, 5, 0)]
    public void Buy_keys_refill_by_how_overdue_they_are(int keys, int time, int newKeys, int newTime)
    {
        var data = new DataManager { boomerangBuyKey = keys, boomerangBuyTime = time };

        StateTimers.SecondUpdate(data);

        Assert.Equal((newKeys, newTime), (data.boomerangBuyKey, data.boomerangBuyTime));
    }
}
