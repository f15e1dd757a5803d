using CsCheck;

namespace Whirlway.Game.Tests.State;

/// <summary>
/// Random histories of two or three computers on one cloud file, played on the game's own save and copies: the time paid as away
/// never exceeds the true time in which no computer played the game's line and nothing paid it yet, but by how far the paying
/// computer's own clock moved ahead since its point in that line was set, less what the line was paid ahead since, once; a start
/// that finds that point more than a day ahead of its clock sets it back by what that computer's absences paid past a day each,
/// which it may then pay again, as nothing tells a clock put right from far ahead from one set back that far. A first
/// load on a computer that never held the line, and a load whose point for that computer lies more than a day ahead of its clock,
/// pay nothing and forfeit what they age the game by; where every clock is right,
/// every other settlement pays the time away to the second; and a value no calendar can hold pays nothing and stops nothing.
/// </summary>
public sealed class TimeHistoryTests
{
    private const long Day = 86_400;

    // Far enough to take a clock past either end of the calendar from any true time.
    private const long PastTheCalendar = 400_000_000_000;

    private static readonly TimeStep[] Often =
    [
        TimeStep.Wait, TimeStep.Wait, TimeStep.Wait, TimeStep.Wait, TimeStep.Start, TimeStep.Start, TimeStep.Start, TimeStep.StartAndKill,
        TimeStep.Quit, TimeStep.Quit, TimeStep.Minimise, TimeStep.Restore, TimeStep.Upload, TimeStep.Upload, TimeStep.KillUnanswered, TimeStep.Load,
        TimeStep.Load, TimeStep.RestoreCopy, TimeStep.Hand, TimeStep.Hand, TimeStep.Hand, TimeStep.Settle,
    ];

    private static readonly Gen<long> Seconds = Gen.OneOf(Gen.Long[1, 900], Gen.Long[900, 3 * Day]);

    private static readonly Gen<long> ClockMove = Gen.OneOf(
        Gen.Long[-Day / 2, Day / 2], Gen.Long[-7, 7].Select(days => days * Day), Gen.Long[-3, 3].Select(years => years * 365 * Day),
        Gen.OneOf(Gen.Const(PastTheCalendar), Gen.Const(-PastTheCalendar)));

    [Fact]
    public void WhateverTheClocksNoPaymentGoesBeyondTheUnpaidTimeButByItsOwnClocksAdvance() =>
        Histories(clocks: true, looks: true, damage: false).Seeded(
            history =>
            {
                using var played = Play(history);
                Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid + settled.Allowance, $"{settled}"));
                Assert.All(played.Lines, line =>
                {
                    Assert.False(line.AnyPaidTwice());
                    Assert.True(line.PaidInAll <= played.Now - line.Began - line.Played + line.PaidAhead);
                });
            });

    [Fact]
    public void WhereEveryClockIsRightEveryGameIsPaidWhatWasAwayToTheSecond() =>
        Histories(clocks: false, looks: false, damage: false).Seeded(
            history =>
            {
                using var played = Play(history);
                Assert.All(played.Settled, settled => Assert.Equal(settled.Unpaid, settled.Paid));
            });

    [Fact]
    public void AValueNoCalendarCanHoldPaysNothingAndStopsNothing() =>
        Histories(clocks: false, looks: true, damage: true).Seeded(
            history =>
            {
                using var played = Play(history);
                Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid, $"{settled}"));
                var before = played.Settled.Count;
                played.ClocksRightThenAway(Day);
                var after = played.Settled.Skip(before).ToList();
                Assert.All(after.GroupBy(settled => settled.Computer), settled => Assert.Equal(Day, settled.Last().Paid));
            });

    private static Gen<long> AmountOf(TimeStep step) => step switch
    {
        TimeStep.Wait or TimeStep.Hand => Seconds,
        TimeStep.SetClock => ClockMove,
        _ => Gen.Long[0, 3],
    };

    /// <summary>Found while building: a computer that loads its own copy after playing on is paid the time since the copy was sent.</summary>
    [Fact]
    public void AComputerThatLoadsItsOwnCopyAfterPlayingOnIsPaidTheTimeSinceIt()
    {
        using var played = Play((2, [new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Wait, 0, 118_321), new(TimeStep.Load, 0, 0)]));

        Assert.Equal(new TimeSettlement(0, 118_321, 118_321, 0), played.Settled[^1]);
    }

    /// <summary>
    /// Found by the model: a computer whose clock stands past the calendar, paid for that once, loads a copy in which its point,
    /// moved up by the play elsewhere, names no time, and was paid the whole of its clock's lead again against the sender's clock.
    /// </summary>
    [Fact]
    public void AComputerWhosePointInACopyLiesPastTheCalendarIsNotPaidItsClocksLeadAgain()
    {
        using var played = Play((2,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Quit, 0, 0), new(TimeStep.SetClock, 0, PastTheCalendar),
            new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Start, 1, 0), new(TimeStep.Load, 1, 0),
            new(TimeStep.Wait, 0, 316), new(TimeStep.Quit, 1, 0), new(TimeStep.Start, 1, 0), new(TimeStep.Upload, 1, 0),
            new(TimeStep.Load, 0, 0),
        ]));

        Assert.Equal(0, played.Settled[^1].Paid);
    }

    /// <summary>
    /// Both clocks set five hours ahead, as by one wrong time zone: the first computer to start is paid the five hours, which age
    /// the game, and the other, loading it, is paid no more than the ten minutes between, though its own clock moved as far.
    /// </summary>
    [Fact]
    public void TwoClocksSetAheadAlikePayTheirAdvanceOnce()
    {
        const long ahead = 5 * 3_600;
        using var played = Play((2,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Hand, 0, 600), new(TimeStep.Wait, 1, 600), new(TimeStep.Hand, 1, 600),
            new(TimeStep.SetClock, 0, ahead), new(TimeStep.SetClock, 1, ahead), new(TimeStep.Quit, 0, 0), new(TimeStep.Start, 0, 0),
            new(TimeStep.Hand, 0, 600),
        ]));

        Assert.Equal(new TimeSettlement(0, ahead, 0, ahead), played.Settled[^3]);
        Assert.Equal(new TimeSettlement(1, 600, 600, 0), played.Settled[^1]);
    }

    /// <summary>
    /// The other computer played the game for an hour from this one's copy while this one was closed: the start that finds that
    /// copy, before it settles, pays only the ten minutes after it.
    /// </summary>
    [Fact]
    public void AStartThatFindsTheGamePlayedElsewhereSinceItsPointIsNotPaidThatPlay()
    {
        using var played = Play((2,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Quit, 0, 0), new(TimeStep.Start, 1, 0),
            new(TimeStep.Load, 1, 0), new(TimeStep.Wait, 1, 3_600), new(TimeStep.Upload, 1, 0), new(TimeStep.Quit, 1, 0),
            new(TimeStep.Wait, 1, 600), new(TimeStep.StartAndKill, 0, 0), new(TimeStep.Look, 0, 0), new(TimeStep.Settle, 0, 0),
        ]));

        Assert.Equal(600, played.Settled[^1].Paid);
    }

    /// <summary>
    /// Found by the model: a point past the calendar counts as none, and the next start begins from the clock without paying the
    /// time before it. The other computer, whose point in the game lay before that time, paid it on its next load, which aged the
    /// game; this computer's point in the copy it loaded then was moved up by that age past its clock, by more than a day, and with
    /// every clock right a day away paid nothing. Such a start now lets the other points go, and the other computer's load is a
    /// first one.
    /// </summary>
    [Fact]
    public void APointPastTheCalendarThatStartsAgainFromTheClockStopsNoLaterAbsence()
    {
        using var played = Play((2,
        [
            new(TimeStep.Start, 1, 0), new(TimeStep.Hand, 1, 104_852), new(TimeStep.Hand, 0, 78), new(TimeStep.Damage, 0, 0),
            new(TimeStep.Wait, 1, 146_674), new(TimeStep.Start, 0, 0), new(TimeStep.Hand, 0, 221), new(TimeStep.Hand, 1, 47_506),
        ]));
        var before = played.Settled.Count;
        played.ClocksRightThenAway(Day);

        Assert.All(played.Settled.Skip(before).GroupBy(settled => settled.Computer), settled => Assert.Equal(Day, settled.Last().Paid));
    }

    /// <summary>
    /// Found on the game's own cloud path, every clock right: the other computer's first load of this one's copy paid nothing for
    /// the ten minutes since it and aged the game by them. This computer, started again, sends its game; the look that the upload
    /// makes first finds that copy gone on from its point, and moves the point up by those ten minutes, which are then not paid here
    /// though the player replaces the copy and goes on with the game here. Paid less than was away, as every first load is.
    /// </summary>
    [Fact]
    public void AReplaceOverAFirstLoadOfThisGameIsNotPaidTheTimeThatLoadForfeited()
    {
        using var played = Play((2,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Quit, 0, 0), new(TimeStep.Wait, 0, 600), new(TimeStep.Start, 1, 0),
            new(TimeStep.Load, 1, 0), new(TimeStep.Upload, 1, 0), new(TimeStep.StartAndKill, 0, 0), new(TimeStep.Upload, 0, 0),
            new(TimeStep.Settle, 0, 0),
        ]));

        Assert.Equal(new TimeSettlement(0, 0, 0, 0), played.Settled[^1]);
    }

    /// <summary>
    /// Found on the game's own cloud path: the first computer's look, as its upload makes one first, finds the second's copy, played
    /// for an hour from its own, and moves its point past that hour; the player replaces the copy. That game had not aged by the
    /// hour, so the third computer, whose point in it lay before, was paid the hour again on loading it, an hour in which the second
    /// computer played. A look that moves the point now ages the game by as much, as a first load does.
    /// </summary>
    [Fact]
    public void AReplaceAfterALookAtPlayElsewhereLeavesNoOtherComputerThatPlayToBePaid()
    {
        using var played = Play((3,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Quit, 0, 0), new(TimeStep.Start, 2, 0), new(TimeStep.Load, 2, 0),
            new(TimeStep.Upload, 2, 0), new(TimeStep.Quit, 2, 0), new(TimeStep.Start, 0, 0), new(TimeStep.Load, 0, 0), new(TimeStep.Upload, 0, 0),
            new(TimeStep.Quit, 0, 0), new(TimeStep.Start, 1, 0), new(TimeStep.Load, 1, 0), new(TimeStep.Wait, 1, 3_600), new(TimeStep.Upload, 1, 0),
            new(TimeStep.Quit, 1, 0), new(TimeStep.StartAndKill, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Settle, 0, 0),
            new(TimeStep.Quit, 0, 0), new(TimeStep.Wait, 0, 600), new(TimeStep.StartAndKill, 2, 0), new(TimeStep.Load, 2, 0),
        ]));

        Assert.Equal(new TimeSettlement(2, 600, 600, 0), played.Settled[^1]);
    }

    /// <summary>
    /// A clock set three years ahead pays them as a day's worth, and put right holds the next absence back by that day alone: 25
    /// hours later the hour past it is paid. Three days away and then a clock set back five days, which nothing tells from a clock
    /// put right from far ahead, pay again, when it is put right, the two days that absence paid nothing for.
    /// </summary>
    [Theory]
    [InlineData(3 * 365 * Day, 0, 3_600)]
    [InlineData(-5 * Day, 3 * Day, (2 * Day) + 3_600)]
    public void AClockPutRightFromFarAheadOrSetBackFarIsHeldBackByNoMoreThanADay(long clock, long awayBefore, long paid)
    {
        var away = clock > 0 ? 25 * 3_600 : 3_600;
        using var played = Play((2,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Quit, 0, 0), new(TimeStep.Wait, 0, awayBefore), new(TimeStep.Start, 0, 0),
            new(TimeStep.Quit, 0, 0), new(TimeStep.SetClock, 0, clock), new(TimeStep.Start, 0, 0), new(TimeStep.Quit, 0, 0),
            new(TimeStep.ClockRight, 0, 0), new(TimeStep.Wait, 0, away), new(TimeStep.Start, 0, 0),
        ]));

        Assert.Equal(paid, played.Settled[^1].Paid);
        Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid + settled.Allowance, $"{settled}"));
    }

    /// <summary>
    /// The second computer held the game; the first then starts with its clock three years ahead, sends its copy and has its clock
    /// put right. That copy names the second computer's point three years ahead too, and its load there pays nothing, or answered
    /// with Replace moves its point no further than its clock: either way its absences after it, of two hours and of 25, pay all
    /// they last rather than nothing for three years.
    /// </summary>
    [Theory]
    [InlineData(TimeStep.Load)]
    [InlineData(TimeStep.Look)]
    public void AComputerLoadingACopySentFromAClockFarAheadIsNotHeldBackByIt(TimeStep step)
    {
        using var played = Play((2,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Hand, 0, 600), new(TimeStep.Hand, 1, 600), new(TimeStep.Quit, 0, 0),
            new(TimeStep.SetClock, 0, 3 * 365 * Day), new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Quit, 0, 0),
            new(TimeStep.ClockRight, 0, 0), new(TimeStep.Wait, 0, 600), new(TimeStep.Start, 1, 0), new(step, 1, 0), new(TimeStep.Quit, 1, 0),
            new(TimeStep.Wait, 1, 7_200), new(TimeStep.Start, 1, 0), new(TimeStep.Quit, 1, 0), new(TimeStep.Wait, 1, 25 * 3_600),
            new(TimeStep.Start, 1, 0),
        ]));

        Assert.Equal([7_200, 25 * 3_600], played.Settled.TakeLast(2).Select(settled => settled.Paid));
        Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid + settled.Allowance, $"{settled}"));
    }

    internal static TimeHistory Play((int Computers, TimeMove[] Moves) history)
    {
        var played = new TimeHistory(history.Computers);
        played.Play(history.Moves);
        return played;
    }

    private static Gen<(int, TimeMove[])> Histories(bool clocks, bool looks, bool damage)
    {
        TimeStep[] steps = [.. Often, .. clocks ? [TimeStep.SetClock, TimeStep.SetClock, TimeStep.ClockRight] : Array.Empty<TimeStep>(),
            .. looks ? [TimeStep.Look] : Array.Empty<TimeStep>(), .. damage ? [TimeStep.Damage] : Array.Empty<TimeStep>()];
        var move = Gen.Int[0, steps.Length - 1].SelectMany(index => Gen.Select(
            AmountOf(steps[index]), Gen.Int[0, 2], (amount, computer) => new TimeMove(steps[index], computer, amount)));
        return Gen.Select(Gen.Int[2, 3], move.Array[1, 40]);
    }
}
