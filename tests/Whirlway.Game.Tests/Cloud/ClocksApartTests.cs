using Whirlway.Desktop.Services;
using Whirlway.Game.Cloud;
using Whirlway.Game.Shop.Daily;
using Whirlway.Game.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>
/// Two computers whose clocks disagree, each with an installation on one cloud file, and a player who moves between them loading
/// the copy at every start: each hour is paid once, by the computer on which it passes.
/// </summary>
public sealed class ClocksApartTests : IDisposable
{
    private const int Day = 86_400;
    private const int Minute = 60;
    private const int SomeHours = (3 * 3_600) + 600;
    private const int Night = 10 * 3_600;
    private const int MidDay = 36_000;
    private const int BossSlot = 2;
    private const int BossRest = 7_200;

    // The seconds that a start, a load and its settling take beside the time between the two computers.
    private const int Slack = 8;

    private static readonly DateTimeOffset RealStart = new(2030, 5, 15, 12, 0, 0, TimeSpan.Zero);

    private readonly string share = Directory.CreateTempSubdirectory("whirlway-clocks-").FullName;
    private readonly List<SqliteCloudDatabase> opened = [];

    public void Dispose()
    {
        opened.ForEach(database => database.Dispose());
        Directory.Delete(share, recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-2)]
    [InlineData(365)]
    public void MovingBetweenThemPaysTheTimeBetweenOnceAndNoGameDayForAMinute(int daysAhead)
    {
        // A plays and closes; B, its clock days ahead (or behind), loads the copy a minute later. Until then B knows nothing of
        // A's clock, and a copy stamped days ago by its own is days away: that one load may pay them, and it alone.
        var a = new Computer(Installation("A", RealStart), TimeSpan.Zero);
        a.Game.Wait(2);
        a.Game.Game.QuitAnyway();
        var ahead = TimeSpan.FromDays(daysAhead);
        var b = new Computer(Installation("B", RealStart + ahead + TimeSpan.FromSeconds(a.RealNow + Minute)), ahead);
        Assert.True(Load(b.Game));

        // Then the player moves to and fro, a minute apart, once after some hours on the one computer. How far apart the clocks
        // are each computer learns as it loads the other's copy, to within the shortest move seen: a minute here, which one side
        // may pay the other's way, and never both.
        var (from, to) = (b, a);
        var moves = new[] { Minute, Minute, Minute, SomeHours, Minute, Minute, Minute };
        var paid = 0;
        foreach (var gap in moves)
        {
            var (least, most) = (gap - Minute, gap + Minute + Slack);
            var sent = from.Game.Data;
            (sent.dailyTime, sent.bossTime[BossSlot]) = (MidDay, BossRest);
            var attendance = sent.dailyCount;
            from.Game.Wait(1);
            from.Game.Game.QuitAnyway();

            to.Game = to.Game.Restart(secondsLater: from.RealNow - to.RealNow + gap);
            Assert.True(Load(to.Game));
            var loaded = to.Game.Data;
            paid += BossRest - loaded.bossTime[BossSlot];
            Assert.InRange(BossRest - loaded.bossTime[BossSlot], least, most);
            Assert.InRange(MidDay - loaded.dailyTime, least, most);
            var offered = Math.Max(loaded.tempSpendSecond, loaded.goldRewardSeconds);
            Assert.Equal((attendance, OfflineGold.Bucket(gap)), (loaded.dailyCount, OfflineGold.Bucket(offered)));
            (from, to) = (to, from);
        }

        // Whichever side paid the minute, all the moves together paid the time between them once.
        Assert.InRange(paid, moves.Sum() - Minute, moves.Sum() + Minute + (moves.Length * Slack));

        // Nor is any pay held back on either computer: a night away from the last pays the night.
        from.Game.Data.dailyTime = DailyManager.DaySeconds;
        from.Game = from.Game.Restart(secondsLater: Night);
        from.Game.Wait(1);
        Assert.InRange(DailyManager.DaySeconds - from.Game.Data.dailyTime, Night, Night + Slack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameThatReplacesTheCopyOfAClockAheadSendsNoMomentBeforeItsSoThatLoadingItPaysNoDays(bool atTheFirstStart)
    {
        // A's clock is two days behind B's, which shows the true time. Either B plays first and A, starting for the first time a
        // minute later, has its own game replace B's copy; or A plays first, B loads that copy (a first meeting, which may pay the
        // two days) and plays, and A, started again a minute later, replaces B's newer copy. The copy A was shown names a moment
        // that a clock has reached, and A's copy may name none before it: B, loading A's copy a minute later, pays that minute,
        // and at most the minute of the meeting besides (A learns the clocks' difference to within it), not the two days.
        var behind = TimeSpan.FromDays(-2);
        Computer a, b;
        if (atTheFirstStart)
        {
            b = new Computer(Installation("B", RealStart), TimeSpan.Zero);
            b.Game.Wait(2);
            b.Game.Game.QuitAnyway();
            a = new Computer(Installation("A", RealStart + behind + TimeSpan.FromSeconds(b.RealNow + Minute), Scenes.Account), behind);
            a.Game.WaitUntil(() => a.Game.Labels().Contains(a.Game.Game.Text["CopyFoundText"]));
            a.Game.Press("AccountSceneLoadClose");
            a.Game.Press("NewGame");
            a.Game.Open(Scenes.Main);
        }
        else
        {
            a = new Computer(Installation("A", RealStart + behind), behind);
            a.Game.Wait(2);
            a.Game.Game.QuitAnyway();
            b = new Computer(Installation("B", RealStart + TimeSpan.FromSeconds(a.RealNow + Minute)), TimeSpan.Zero);
            Assert.True(Load(b.Game));
            b.Game.Wait(1);
            b.Game.Game.QuitAnyway();
            a.Game = a.Game.Restart(secondsLater: b.RealNow - a.RealNow + Minute);
            a.Game.WaitUntil(() => a.Game.Game.Cloud.Question == CloudQuestion.NewerCopy, FbMng.LoopSeconds + 10);
            a.Game.Press("NewGame");
        }

        (a.Game.Data.dailyTime, a.Game.Data.bossTime[BossSlot]) = (MidDay, BossRest);
        a.Game.Wait(1);
        a.Game.Game.QuitAnyway();

        b.Game = b.Game.Restart(secondsLater: a.RealNow - b.RealNow + Minute);
        Assert.True(Load(b.Game));
        Assert.InRange(BossRest - b.Game.Data.bossTime[BossSlot], Minute, (2 * Minute) + Slack);
        Assert.InRange(MidDay - b.Game.Data.dailyTime, Minute, (2 * Minute) + Slack);
        Assert.Equal(0, OfflineGold.Bucket(Math.Max(b.Game.Data.tempSpendSecond, b.Game.Data.goldRewardSeconds)));
    }

    /// <summary>
    /// One computer's clock is put right, or set back, after the two have met (the slower loading the faster's copy first, so
    /// that the meeting pays nothing). What it holds back it holds for no longer than the longest absence pays, and the other
    /// computer pays it when the game comes back to it: each hour is paid once, however the player moves.
    /// </summary>
    [Theory]
    [InlineData(365, "B", -365 * Day)]
    [InlineData(2, "B", -2 * Day)]
    [InlineData(2, "A", -5 * 3_600)]
    public void AClockChangedAfterTheyMetPaysEachHourOnceAndHoldsBackNoMoreThanOneAbsencePays(int daysAhead, string changed, int change)
    {
        var ahead = TimeSpan.FromDays(daysAhead);
        var b = new Computer(Installation("B", RealStart + ahead), ahead);
        b.Game.Wait(2);
        b.Game.Game.QuitAnyway();
        var a = new Computer(Installation("A", RealStart + TimeSpan.FromSeconds(b.RealNow + Minute)), TimeSpan.Zero);
        Assert.True(Load(a.Game));

        var (on, other) = (a, b);
        var (passed, paid) = (0.0, 0.0);
        void Step(int seconds, bool move, int clockChange = 0)
        {
            on.Game.Data.bossTime[BossSlot] = BossRest;
            on.Game.Wait(1);
            on.Game.Game.QuitAnyway();
            var left = on.Game.Data.bossTime[BossSlot];
            var next = move ? other : on;
            var later = on.RealNow - next.RealNow + seconds;
            next.SetClock(clockChange);
            next.Game = next.Game.Restart(secondsLater: later);
            if (move)
            {
                Assert.True(Load(next.Game));
            }
            else
            {
                next.Game.Wait(1);
            }

            // Less the second that it has run since.
            (passed, paid) = (passed + seconds, paid + left - next.Game.Data.bossTime[BossSlot] - 1);
            (on, other) = move ? (other, on) : (on, other);

            // Nothing is paid ahead of its time, and nothing is held back for longer than the longest absence pays. The minute of
            // the meeting is how far each may take the other's clock to be off.
            Assert.InRange(paid - passed, -TimeAway.LongestPaidSeconds - Minute - Slack, Minute + Slack);
        }

        if (changed == "A")
        {
            Step(Minute, move: true);
        }

        Step(Minute, move: true, change);
        foreach (var night in new[] { Night, Night, Night })
        {
            Step(night, move: false);
        }

        foreach (var gap in new[] { Minute, Minute, Minute })
        {
            Step(gap, move: true);
        }

        Assert.InRange(paid - passed, -Minute - Slack, Minute + Slack);
    }

    private static bool Load(TestGame game)
    {
        bool? loaded = null;
        game.Game.Cloud.AllDataLoad(answer => loaded = answer);
        game.Wait(1);
        return loaded is true;
    }

    // Started on a connection of its own to the file, its clock showing the moment given.
    private TestGame Installation(string device, DateTimeOffset clock, string scene = Scenes.Main)
    {
        var file = new SqliteCloudDatabase(Path.Combine(share, "cloud.db"), inline: true);
        opened.Add(file);
        var game = TestGame.Start(scene: scene, platform: usual => usual with { Database = file, DeviceId = device, Clock = new SimulatedClock(clock) });
        game.Wait(1);
        return game;
    }

    /// <summary>An installation on a computer whose clock is <paramref name="ahead"/> of the true time.</summary>
    private sealed class Computer(TestGame game, TimeSpan ahead)
    {
        public TestGame Game { get; set; } = game;

        /// <summary>The computer's clock is set ahead, or back, by so many seconds; the game sees it at its next start.</summary>
        public void SetClock(int seconds)
        {
            Game.SetClock(seconds);
            ahead += TimeSpan.FromSeconds(seconds);
        }

        /// <summary>The true time, as far as this computer's clock has been told it: a closed game's clock stands.</summary>
        public double RealNow => (Game.Clock.GetUtcNow() - ahead - RealStart).TotalSeconds;
    }
}
