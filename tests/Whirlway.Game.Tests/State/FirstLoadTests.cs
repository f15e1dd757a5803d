using System.Text.Json;
using Whirlway.Game.Balance;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

/// <summary>
/// A game loaded on a computer that holds no point of its own in it, and what that load does to the settlements after it: the
/// load pays nothing, and no later settlement, on any computer, pays more than the real time nobody played.
/// </summary>
public sealed class FirstLoadTests
{
    private const long Minutes10 = 600;
    private const long Day = 86_400;

    /// <summary>
    /// A plays ten minutes and sends; ten minutes later B, whose clock is set apart, loads it and plays ten minutes; ten minutes
    /// later A loads that and plays ten minutes; ten minutes later B loads again. The first load pays nothing. A clock ahead ages
    /// the game by its lead, and A, whose point moves past its clock, is paid nothing; B is paid the twenty minutes since its own
    /// point then. A clock behind ages it by less than the ten minutes, which A pays; as that moves B's point up, B loses as much.
    /// </summary>
    [Theory]
    [InlineData(0, 600, 600)]
    [InlineData(Day, 0, 1_200)]
    [InlineData(-Day, 1_200, 0)]
    [InlineData(-Minutes10 / 2, 900, 300)]
    public void AFirstLoadPaysNothingAndNoLaterLoadPaysMoreThanTheRealAbsence(long loaderAhead, long paidBackOnA, long paidBackOnB)
    {
        var played = new TimeHistory(2);
        played.Play([new(TimeStep.SetClock, 1, loaderAhead), new(TimeStep.Start, 0, 0), new(TimeStep.Wait, 0, Minutes10)]);
        var loads = new List<long>();
        foreach (var from in new[] { 0, 1, 0 })
        {
            played.Play([new(TimeStep.Hand, from, Minutes10)]);
            loads.Add(played.Settled[^1].Paid);
            played.Play([new(TimeStep.Wait, 1 - from, Minutes10)]);
        }

        Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid, $"{settled}"));
        Assert.Equal([0, paidBackOnA, paidBackOnB], loads);
    }

    /// <summary>
    /// Three computers taking turns, ten minutes apart, each clock set its own way and kept there, twice round, then a restored
    /// older copy loaded by the one whose point it carries: no settlement pays more than the time nobody played its line.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(Day, -Day, 0)]
    [InlineData(-Day, Day, 5 * 3_600)]
    [InlineData(-3_600, -7_200, 3_600)]
    public void ThreeComputersInARingAreNeverPaidMoreThanTheRealAbsence(long aheadA, long aheadB, long aheadC)
    {
        var moves = new List<TimeMove>
        {
            new(TimeStep.SetClock, 0, aheadA), new(TimeStep.SetClock, 1, aheadB), new(TimeStep.SetClock, 2, aheadC),
            new(TimeStep.Start, 0, 0),
        };
        for (var turn = 0; turn < 6; turn++)
        {
            moves.Add(new(TimeStep.Wait, turn % 3, Minutes10));
            moves.Add(new(TimeStep.Hand, turn % 3, Minutes10));
        }

        moves.AddRange([new(TimeStep.RestoreCopy, 0, 1), new(TimeStep.Wait, 0, Minutes10), new(TimeStep.Load, 0, 0)]);
        var played = TimeHistoryTests.Play((3, [.. moves]));

        Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid, $"{settled}"));
        Assert.All(played.Lines, line => Assert.False(line.AnyPaidTwice()));
        if (aheadA == 0 && aheadB == 0 && aheadC == 0)
        {
            // Every load after the three first ones is on a computer that holds the game: each pays its ten minutes.
            Assert.All(played.Settled.Where(settled => settled.Unpaid > 0).Skip(3), settled => Assert.Equal(settled.Unpaid, settled.Paid));
        }
    }

    /// <summary>
    /// Computers in a ring, every clock right, each playing in turn and handing the game on: each one's first load pays nothing, and
    /// every load after it is measured on that computer's own clock and pays the time since the last, however many computers there are.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(12)]
    public void EveryComputerInARingIsMeasuredOnItsOwnClockHoweverManyThereAre(int computers)
    {
        // A hand goes on to the next computer where its wait is a whole number of the others.
        var gap = (computers - 1) * 100L;
        using var played = new TimeHistory(computers);
        played.Play([new(TimeStep.Start, 0, 0)]);
        var loads = new List<long>();
        for (var turn = 0; turn < 2 * computers; turn++)
        {
            played.Play([new(TimeStep.Wait, turn, gap), new(TimeStep.Hand, turn, gap)]);
            loads.Add(played.Settled[^1].Paid);
        }

        Assert.Equal([.. Enumerable.Repeat(0L, computers - 1), .. Enumerable.Repeat(gap, computers + 1)], loads);
    }

    /// <summary>
    /// B loads A's copy and plays; A, started half an hour after B closed, looks at the cloud as its start does, is paid the half
    /// hour, answers the question about B's copy with Replace, plays and closes. B, starting hours later and loading that game, held
    /// the copy it replaced: it is measured on its own clock and paid the hours.
    /// </summary>
    [Theory]
    [InlineData(2 * 3_600)]
    [InlineData(21 * 3_600)]
    public void AComputerWhoseCopyAReplaceWentOverIsPaidItsAbsenceWhenItLoadsTheGameThatReplacedIt(long away)
    {
        using var played = new TimeHistory(2);
        played.Play(
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Wait, 0, Minutes10), new(TimeStep.Hand, 0, Minutes10), new(TimeStep.Wait, 1, Minutes10),
            new(TimeStep.Upload, 1, 0), new(TimeStep.Quit, 1, 0), new(TimeStep.Wait, 1, 3 * Minutes10),
        ]);
        var before = played.Settled.Count;
        played.Play(
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Wait, 0, Minutes10), new(TimeStep.Upload, 0, 0), new(TimeStep.Quit, 0, 0),
            new(TimeStep.Wait, 0, away), new(TimeStep.Start, 1, 1),
        ]);

        Assert.Equal(3 * Minutes10, played.Settled[before].Paid);
        Assert.Equal(new TimeSettlement(1, away, away, 0), played.Settled[^1]);
    }

    /// <summary>
    /// A computer of an earlier version loads this game's copy, plays an hour on it and sends it: its upload sets the moment and the
    /// state, and leaves the ledger that this version last sent as it was. Back here, twenty minutes after this computer's own last
    /// play and with every clock right, that stale ledger names this computer's point from before the hour played there, and the
    /// load must not pay that hour as time away.
    /// </summary>
    [Fact]
    public void ACopyAnEarlierVersionPlayedOnIsNotPaidItsPlayAgainstTheLedgerItLeftBehind()
    {
        var clock = new SteppedClock();
        var data = new DataManager();
        var store = new MemoryPreferenceStore();
        var game = new SaveGame(data, store, clock);
        game.Load();
        game.TimeAway.OfflineTime(new StatManager(data));
        clock.Advance(Minutes10);
        game.TimeAway.Stamp();
        var sent = UploadMoment.Leaves(game.TimeAway.ForCopy("A"));
        game.Save();

        // The other version's upload: ten minutes later it loads, plays an hour, and sends its own moment alone.
        var playedThere = clock.GetUtcNow().AddSeconds(Minutes10 + 3_600);
        sent[UploadMoment.Path] = UploadMoment.Text(playedThere);
        var json = JsonSerializer.Serialize(new { user = sent.ToDictionary(leaf => leaf.Key[(leaf.Key.IndexOf('/') + 1)..], leaf => leaf.Value) });

        clock.Advance(Minutes10 + 3_600 + Minutes10);
        data = new DataManager();
        game = new SaveGame(data, store, clock);
        game.Load();
        game.TimeAway.Replaced(UploadMoment.TimeOf(json), "A");
        game.TimeAway.OfflineTime(new StatManager(data));

        Assert.InRange(data.rubyMineTime, 0, 2 * Minutes10);
    }
}
