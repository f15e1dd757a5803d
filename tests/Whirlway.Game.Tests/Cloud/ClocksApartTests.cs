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
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-2)]
    [InlineData(365)]
    public void MovingBetweenThemPaysNoMoveMoreThanTheTimeBetweenAndWithClocksThatAgreePaysIt(int daysAhead)
    {
        // A plays and closes; B, its clock days ahead (or behind), loads the copy a minute later. B has never held the game, and
        // only A's clock names when it was last played: that load pays nothing, however far apart the clocks are, and the game is
        // aged by what B's clock reads past A's moment. What that ages it beyond the true minute the game then holds back from
        // the moves on A, and a minute that one side held back the other pays, so that all the moves together pay no more than
        // the time between them; where the clocks agree, each move after the first pays its time.
        var a = new Computer(Installation("A", RealStart), TimeSpan.Zero);
        a.Game.Wait(2);
        a.Game.Game.QuitAnyway();
        var ahead = TimeSpan.FromDays(daysAhead);
        var b = new Computer(Installation("B", RealStart + ahead + TimeSpan.FromSeconds(a.RealNow + Minute)), ahead);
        Assert.True(Load(b.Game));

        // Then the player moves to and fro, a minute apart, once after some hours on the one computer.
        var agree = daysAhead == 0;
        var (from, to) = (b, a);
        var moves = new[] { Minute, Minute, Minute, SomeHours, Minute, Minute, Minute };
        var (paid, between) = (0, Minute);
        foreach (var gap in moves)
        {
            var (least, most) = agree ? (gap - Slack, gap + Slack) : (0, between + gap + Slack);
            between += gap;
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
            Assert.Equal(attendance, loaded.dailyCount);
            Assert.InRange(OfflineGold.Bucket(offered), agree ? OfflineGold.Bucket(gap) : 0, OfflineGold.Bucket(most));
            Assert.InRange(paid, agree ? between - Minute - Slack : 0, between + (moves.Length * Slack));
            (from, to) = (to, from);
        }


        // Where the clocks agree, nothing is held back on either computer: a night away from the last pays the night.
        from.Game.Data.dailyTime = DailyManager.DaySeconds;
        from.Game = from.Game.Restart(secondsLater: Night);
        from.Game.Wait(1);
        Assert.InRange(DailyManager.DaySeconds - from.Game.Data.dailyTime, agree ? Night : 0, Night + Slack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameThatReplacesACopyPlayedOnFromItsPointHoldsNoPointOfTheOtherComputersAndLoadingItPaysNothing(bool atTheFirstStart)
    {
        // A's clock is two days behind B's, which shows the true time. Either B plays first and A, starting for the first time a
        // minute later, has its own game replace B's copy; or A plays first, B loads that copy (a first meeting, which pays
        // nothing) and plays, and A, started again a minute later, replaces B's newer copy. That copy was played on from A's
        // point, and A's point moves up by what B used it for. Either way A's game holds no point of B's, so B, loading A's copy a
        // minute later, pays nothing: the moment that A's clock names is two days before B's, and no clock can say whether they
        // passed.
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
        Assert.InRange(BossRest - b.Game.Data.bossTime[BossSlot], 0, Slack);
        Assert.InRange(MidDay - b.Game.Data.dailyTime, 0, Slack);
        Assert.Equal(0, OfflineGold.Bucket(Math.Max(b.Game.Data.tempSpendSecond, b.Game.Data.goldRewardSeconds)));
    }

    /// <summary>
    /// One computer's clock is put right, or set back, after the two have met (the slower loading the faster's copy first, so
    /// that the meeting pays nothing and, its clock reading before the faster's moment, ages the game by nothing). Nothing is ever paid ahead of its time
    /// but the minute before the meeting, which the other computer pays; what is held back is no more than the clocks were apart
    /// at the meeting and were moved since.
    /// </summary>
    [Theory]
    [InlineData(365, "B", -365 * Day)]
    [InlineData(2, "B", -2 * Day)]
    [InlineData(2, "A", -5 * 3_600)]
    public void AClockChangedAfterTheyMetPaysNoHourAheadOfItsTime(int daysAhead, string changed, int change)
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

            Assert.InRange(paid - passed, -(daysAhead * (double)Day) + Math.Min(change, 0) - Minute - Slack, Minute + Slack);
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

        Assert.InRange(paid - passed, -(daysAhead * (double)Day) + Math.Min(change, 0) - Minute - Slack, Minute + Slack);
    }

    /// <summary>
    /// A and B share the cloud file, ten minutes between moves, two rounds. A's clock is back for one start of each round, at which
    /// A loads B's newer copy, and right at the next: the loads together pay the eighty minutes that really passed between the
    /// moves, never B's play again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(48)]
    [InlineData(168)]
    public void AClockBackForTheStartThatLoadsTheOtherCopyPaysNoPlayAgain(int hoursBack)
    {
        const int Gap = 10 * Minute;
        var a = new Computer(Installation("A", RealStart), TimeSpan.Zero);
        a.Game.Wait(1);
        a.Game.Game.QuitAnyway();
        var b = new Computer(Installation("B", RealStart + TimeSpan.FromSeconds(a.RealNow + Gap)), TimeSpan.Zero);
        Assert.True(Load(b.Game));
        b.Game.Wait(2 * Minute);

        var (from, paid, passed) = (b, 0, 0);
        void Move(Computer to, int clockChange)
        {
            from.Game.Data.bossTime[BossSlot] = BossRest;
            from.Game.Wait(1);
            from.Game.Game.QuitAnyway();
            to.SetClock(clockChange);
            to.Game = to.Game.Restart(secondsLater: from.RealNow - to.RealNow + Gap);
            Assert.True(Load(to.Game));
            (paid, passed) = (paid + BossRest - to.Game.Data.bossTime[BossSlot], passed + Gap);
            to.Game.Wait(2 * Minute);
            from = to;
        }

        for (var round = 0; round < 2; round++)
        {
            Move(a, -hoursBack * 3_600);
            Move(b, 0);
            Move(a, hoursBack * 3_600);
            Move(b, 0);
        }

        Assert.Equal(80 * Minute, passed);
        Assert.InRange(paid, passed - (8 * Slack), passed + (8 * Slack));
    }

    /// <summary>
    /// B's clock is a day ahead. A plays and closes; B loads that copy (a first meeting, which ages the game by B's lead), plays and
    /// closes; A loads B's copy, which moves A's point a day past A's clock. Then both go on: B plays and closes first, so A's
    /// upload at its close is refused, and A's next start asks about B's copy. Each side of the question names when that game was
    /// last played by its own computer's clock, and so does B's question once A has replaced B's copy: never A's point.
    /// </summary>
    [Fact]
    public void AQuestionNamesWhenEachGameWasPlayedByItsOwnClockThoughALoadMovedThePointADayAhead()
    {
        var ahead = TimeSpan.FromDays(1);
        var a = new Computer(Installation("A", RealStart), TimeSpan.Zero);
        a.Game.Wait(2);
        a.Game.Game.QuitAnyway();
        var b = new Computer(Installation("B", RealStart + ahead + TimeSpan.FromSeconds(a.RealNow + Minute)), ahead);
        Assert.True(Load(b.Game));
        b.Game.Wait(Minute);
        b.Game.Game.QuitAnyway();
        a.Game = a.Game.Restart(secondsLater: b.RealNow - a.RealNow + Minute);
        Assert.True(Load(a.Game));
        a.Game.Wait(Minute);

        b.Game = b.Game.Restart(secondsLater: a.RealNow - b.RealNow);
        b.Game.Wait(Minute);
        var bPlayed = b.Game.Clock.GetUtcNow();
        b.Game.Game.QuitAnyway();
        a.Game.Wait(2 * Minute);
        var aPlayed = a.Game.Clock.GetUtcNow();
        a.Game.Game.QuitAnyway();

        a.Game = a.Game.Restart(scene: null, secondsLater: Minute);
        a.Game.WaitUntil(() => a.Game.Labels().Contains(a.Game.Game.Text["CopyFoundTitle"]));
        AssertNear(aPlayed, a.Game.Game.Cloud.Here.PlayedUntil);
        AssertNear(bPlayed, a.Game.Game.Cloud.Asked?.PlayedUntil);

        a.Game.Press("AccountSceneLoadClose");
        a.Game.Press("NewGame");
        a.Game.Open(Scenes.Main);
        a.Game.Wait(Minute);
        aPlayed = a.Game.Clock.GetUtcNow();
        a.Game.Game.QuitAnyway();
        b.Game = b.Game.Restart(scene: null, secondsLater: a.RealNow - b.RealNow + Minute);
        b.Game.WaitUntil(() => b.Game.Labels().Contains(b.Game.Game.Text["CopyFoundTitle"]));
        AssertNear(aPlayed, b.Game.Game.Cloud.Asked?.PlayedUntil);
        AssertNear(bPlayed, b.Game.Game.Cloud.Here.PlayedUntil);

        static void AssertNear(DateTimeOffset expected, DateTimeOffset? shown) =>
            Assert.InRange(shown!.Value, expected - TimeSpan.FromSeconds(Slack), expected + TimeSpan.FromSeconds(Slack));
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
