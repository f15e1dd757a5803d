using CsCheck;

namespace Whirlway.Game.Tests.State;

/// <summary>
/// Random histories of two to a dozen computers on one cloud file, played on the game's own save and copies, started, paused and
/// brought back as the game is, with its questions answered at random: the time paid as away never exceeds the true time in which no
/// computer played the game's line, nor any copy gone on from it that the cloud showed, and nothing paid it yet (save what such a
/// copy paid where nobody played, as far as a load of that copy could pay more than this line may), but by how far the paying
/// computer's own clock moved ahead since its point in that line was set, less what the line was paid ahead since, once; a start that finds
/// that point more than a day ahead of its clock sets it back by what that computer's absences paid past a day each, which it may
/// then pay again, as nothing tells a clock put right from far ahead from one set back that far, and so does a load whose point for
/// that computer lies more than a day ahead of its clock. A first
/// load on a computer that never held the line pays nothing and forfeits what it ages the game by; where every clock is right,
/// every other settlement pays the time away to the second; and a value no calendar can hold pays nothing and stops nothing.
/// </summary>
public sealed class TimeHistoryTests
{
    private const long Day = 86_400;

    private const int MostComputers = 12;

    // Far enough to take a clock past either end of the calendar from any true time.
    private const long PastTheCalendar = 400_000_000_000;

    private static readonly TimeStep[] Often =
    [
        TimeStep.Wait, TimeStep.Wait, TimeStep.Wait, TimeStep.Wait, TimeStep.Start, TimeStep.Start, TimeStep.Start, TimeStep.Open,
        TimeStep.Quit, TimeStep.Quit, TimeStep.Minimise, TimeStep.Restore, TimeStep.Upload, TimeStep.Upload, TimeStep.KillUnanswered, TimeStep.Load,
        TimeStep.Load, TimeStep.RestoreCopy, TimeStep.Hand, TimeStep.Hand, TimeStep.Hand, TimeStep.Minimise, TimeStep.Restore,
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
                Assert.All(played.Mined, mined => Assert.True(mined.Paid <= mined.Unpaid + mined.Allowance, $"{mined}"));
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
                Assert.All(played.Mined, mined => Assert.True(mined.Paid <= mined.Unpaid, $"{mined}"));
            });

    [Fact]
    public void AValueNoCalendarCanHoldPaysNothingAndStopsNothing() =>
        Histories(clocks: false, looks: true, damage: true).Seeded(
            history =>
            {
                using var played = Play(history);
                Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid, $"{settled}"));
                Assert.All(played.Mined, mined => Assert.True(mined.Paid <= mined.Unpaid, $"{mined}"));
                var before = played.Settled.Count;
                played.ClocksRightThenAway(Day);
                var after = played.Settled.Skip(before).ToList();

                // The starts after the day answer Replace, so a computer may meet another's copy of its game that was paid that day
                // already: each is paid the day that no computer played or was paid on that game, and the first to start, which
                // meets no copy paid in it, the whole day.
                Assert.All(after.GroupBy(settled => settled.Computer), settled => Assert.Equal(settled.Last().Unpaid, settled.Last().Paid));
                Assert.Equal(Day, after.Last(settled => settled.Computer == 0).Paid);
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

        Assert.Contains(new TimeSettlement(0, ahead, 0, ahead), played.Settled);
        Assert.Equal(new TimeSettlement(1, 600, 600, 0), played.Settled[^1]);
    }

    /// <summary>
    /// The first computer is closed (or minimised); half an hour later the second loads its copy, plays an hour and closes; half an
    /// hour later the first starts (or is restored) and is asked about that copy. Whatever the player answers, the look comes before
    /// the pay, and the first is paid the half hour since the second closed: the half hour before the load, which that first load
    /// forfeited, and the hour played there are not paid again. Its mines, which stay on that computer over a Load, count the same.
    /// Found on the real program: a Replace paid two hours, and the mines two and a half on a Load.
    /// </summary>
    [Theory]
    [InlineData(TimeStep.Start, 0)]
    [InlineData(TimeStep.Start, 1)]
    [InlineData(TimeStep.Restore, 0)]
    [InlineData(TimeStep.Restore, 1)]
    [InlineData(TimeStep.Restore, 2)]
    [InlineData(TimeStep.Restore, 3)]
    public void AReturnWhileAnotherComputerPlayedIsPaidOnlyTheTimeNoComputerPlayedWhateverTheAnswer(TimeStep back, long answer)
    {
        const long half = 1_800;
        var away = back == TimeStep.Start ? TimeStep.Quit : TimeStep.Minimise;
        using var played = Play((2,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(away, 0, 0), new(TimeStep.Wait, 0, half), new(TimeStep.Start, 1, 1),
            new(TimeStep.Wait, 1, 2 * half), new(TimeStep.Upload, 1, 0), new(TimeStep.Quit, 1, 0), new(TimeStep.Wait, 1, half),
        ]));
        var before = played.Settled.Count;
        played.Do(new(back, 0, answer));

        // A Load settles the copy's own absence in its turn, as long; the mines count it once.
        Assert.All(played.Settled.Skip(before), settled => Assert.Equal(new TimeSettlement(0, half, half, 0), settled));
        Assert.NotEmpty(played.Settled.Skip(before));
        Assert.Equal(half, played.Mined.Skip(before).Sum(mined => mined.Paid));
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
            new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Quit, 0, 0), new(TimeStep.Wait, 0, 600), new(TimeStep.Start, 1, 1),
            new(TimeStep.Upload, 1, 0), new(TimeStep.Open, 0, 0), new(TimeStep.Upload, 0, 0),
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
            new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Quit, 0, 0), new(TimeStep.Start, 2, 1), new(TimeStep.Load, 2, 0),
            new(TimeStep.Upload, 2, 0), new(TimeStep.Quit, 2, 0), new(TimeStep.Start, 0, 1), new(TimeStep.Load, 0, 0), new(TimeStep.Upload, 0, 0),
            new(TimeStep.Quit, 0, 0), new(TimeStep.Start, 1, 1), new(TimeStep.Load, 1, 0), new(TimeStep.Wait, 1, 3_600), new(TimeStep.Upload, 1, 0),
            new(TimeStep.Quit, 1, 0), new(TimeStep.Open, 0, 0), new(TimeStep.Upload, 0, 0),
            new(TimeStep.Quit, 0, 0), new(TimeStep.Wait, 0, 600), new(TimeStep.Open, 2, 0), new(TimeStep.Load, 2, 0),
        ]));

        Assert.Equal(new TimeSettlement(2, 600, 600, 0), played.Settled[^1]);
    }

    /// <summary>
    /// Found by the model, every clock right: the first computer, minimised, had loaded the second's game and been paid the three
    /// minutes since the second closed. The second is opened again and sends its game from the title: after twelve hours there,
    /// whose look settled those three minutes within seconds of the start, or at once, before its look has answered. It closes; the
    /// first, restored ten minutes later, is paid what no computer ran the game in, whatever it answers: the ten minutes, or all of
    /// its absence, the twelve hours and the three minutes it paid itself not again. The model had left a title unlooked at for the
    /// twelve hours, and the game paid them.
    /// </summary>
    [Theory]
    [InlineData(false, 592)]
    [InlineData(true, 42_588 + 592)]
    public void AReturnAfterACopySentFromTheTitleIsNotPaidTheTimeItPaidBefore(bool atOnce, long paid)
    {
        TimeMove title = new(TimeStep.Wait, 0, 42_588);
        using var played = Play((2,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Hand, 0, 357), new(TimeStep.Hand, 1, 182), new(TimeStep.Minimise, 0, 0),
            new(TimeStep.Open, 1, 0), .. atOnce ? Array.Empty<TimeMove>() : [title], new(TimeStep.Upload, 1, 0), new(TimeStep.Quit, 1, 0),
            .. atOnce ? [title] : Array.Empty<TimeMove>(), new(TimeStep.Wait, 0, 592),
        ]));
        var before = played.Settled.Count;
        played.Do(new(TimeStep.Restore, 0, 1));

        Assert.Equal(new TimeSettlement(0, paid, paid, 0), played.Settled[before]);
    }

    /// <summary>
    /// Found by the model: the first computer's clock is set two days ahead and that start is paid the two days; it closes without
    /// sending them. The second loads the copy sent before, is paid ten minutes of a pause and sends its game. The first, started
    /// again, finds its point in that copy named on its clock as it read before it moved, and behind the point here, which the two
    /// days took past it: the look moves nothing, and the first is paid the whole absence, the ten minutes the other copy was paid
    /// among them. Nobody played them, and this game had not paid them; the two copies are the same game's only up to the first
    /// send, and whichever the player keeps is paid them once.
    /// </summary>
    [Fact]
    public void AClockSetAheadCanPayTimeThatAnotherCopyWasPaidWhereNobodyPlayedIt()
    {
        const long ahead = 2 * Day;
        using var played = Play((2,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Quit, 0, 0), new(TimeStep.SetClock, 0, ahead),
            new(TimeStep.Start, 0, 0), new(TimeStep.Quit, 0, 0), new(TimeStep.Wait, 0, 300), new(TimeStep.Start, 1, 1),
            new(TimeStep.Minimise, 1, 0), new(TimeStep.Wait, 1, 600), new(TimeStep.Restore, 1, 3), new(TimeStep.Upload, 1, 0),
            new(TimeStep.Quit, 1, 0), new(TimeStep.Wait, 1, 120), new(TimeStep.Start, 0, 0),
        ]));

        Assert.Contains(played.Settled, settled => settled is { Computer: 0, Paid: ahead });
        Assert.Equal(300 + 600 + 120, played.Settled[^1].Paid);
        Assert.True(played.Settled[^1].Paid <= played.Settled[^1].Unpaid + played.Settled[^1].Allowance, $"{played.Settled[^1]}");
    }

    /// <summary>
    /// Found by the model: the second computer's clock is set six days ahead, and its load of the first's game is paid them; it sends
    /// the game on. The first loads that copy three minutes later and is paid nothing, its point moved up past its clock by the six
    /// days, and sends its game at once, which the second loads and is paid the three minutes for. The first plays ten minutes and
    /// sends; four minutes later the second starts. That copy names the second's point as it lay before the three minutes, which the
    /// first's game never aged by: the look takes it, and the second is paid the three minutes again with the four, as a load of that
    /// copy is. Only comparing the two clocks could tell that the three minutes came before the first's play.
    /// </summary>
    [Fact]
    public void AClockSetAheadCanBePaidAgainWhatAnotherComputerLostToItsLead()
    {
        const long lost = 182;
        const long away = 247;
        using var played = Play((2,
        [
            new(TimeStep.Start, 1, 0), new(TimeStep.Hand, 1, 600), new(TimeStep.SetClock, 1, 6 * Day), new(TimeStep.Hand, 0, 835),
            new(TimeStep.Hand, 1, lost), new(TimeStep.Upload, 0, 0), new(TimeStep.Start, 1, 1), new(TimeStep.Quit, 1, 0),
            new(TimeStep.Wait, 0, 575), new(TimeStep.Upload, 0, 0), new(TimeStep.Quit, 0, 0), new(TimeStep.Wait, 0, away),
        ]));
        var before = played.Settled.Count;
        played.Do(new(TimeStep.Start, 1, 0));

        var start = played.Settled[before];
        Assert.Equal(new TimeSettlement(1, lost + away, away, lost), start);
    }

    /// <summary>
    /// Found by the model, every clock right: the first computer's list of other computers' points is damaged while it is closed, or
    /// goes with a point damaged into one that names no time; it starts, its look meets the copy it last loaded, its own, which names
    /// the second computer's point, and takes that point back from it; it sends its game on. The second, which had held the game, is paid on its own clock the ten minutes since it
    /// was sent. A day later both are paid the whole day.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void AComputerWhosePointADamagedListLostIsTakenBackFromTheOwnCopyThatNamesIt(long damage)
    {
        using var played = Play((2,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Hand, 0, 300), new(TimeStep.Hand, 1, 300), new(TimeStep.Quit, 0, 0),
            new(TimeStep.Damage, 0, damage), new(TimeStep.Start, 0, 0), new(TimeStep.Hand, 0, 600),
        ]));

        Assert.Equal(new TimeSettlement(1, 600, 600, 0), played.Settled[^1]);
        var before = played.Settled.Count;
        played.ClocksRightThenAway(Day);
        Assert.All(played.Settled.Skip(before).GroupBy(settled => settled.Computer), settled => Assert.Equal(Day, settled.Last().Paid));
    }

    /// <summary>
    /// The first computer's list of points held the second's, which its own copy in the cloud, an older one put back from a backup,
    /// does not name, and is damaged while it is closed: its start meets that copy as an older one of its game, not as the copy it
    /// last sent, and takes nothing from it, and the second loads what it sends next as a game it never held, paid nothing for the
    /// ten minutes since.
    /// </summary>
    [Fact]
    public void AComputerWhosePointOnlyADamagedListHeldLoadsTheGameAsOneItNeverHeld()
    {
        using var played = Play((2,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Hand, 0, 300), new(TimeStep.Hand, 1, 300),
            new(TimeStep.Quit, 0, 0), new(TimeStep.RestoreCopy, 0, 0), new(TimeStep.Damage, 0, 3), new(TimeStep.Start, 0, 0),
            new(TimeStep.Hand, 0, 600),
        ]));

        Assert.Equal(new TimeSettlement(1, 0, 0, 0), played.Settled[^1]);
        Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid + settled.Allowance, $"{settled}"));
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
    /// Found by the model: the first computer sends its game and plays on an hour; the second, its clock a day behind, loads that copy
    /// as one it never held, which ages the game by nothing as its clock reads before the copy's moment, plays ten minutes and sends
    /// it. The first, started two minutes later and keeping its own game, finds its point in that copy moved up by the ten minutes
    /// alone, behind its own hour, and is paid its whole absence, the ten minutes the other played among it: only comparing the two
    /// clocks could tell that they came after the hour. A clock ahead of another's is paid so much of the other's play as it runs ahead.
    /// </summary>
    [Fact]
    public void AClockAheadOfAnothersCanBePaidThatComputersPlayUpToItsLead()
    {
        const long elsewhere = 600;
        const long away = 120;
        using var played = Play((2,
        [
            new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Wait, 0, 3_600), new(TimeStep.Quit, 0, 0),
            new(TimeStep.SetClock, 1, -Day), new(TimeStep.Start, 1, 1), new(TimeStep.Wait, 1, elsewhere),
            new(TimeStep.Upload, 1, 0), new(TimeStep.Quit, 1, 0), new(TimeStep.Wait, 0, away),
        ]));
        var before = played.Settled.Count;
        played.Do(new(TimeStep.Start, 0, 0));

        Assert.Equal(new TimeSettlement(0, elsewhere + away, away, elsewhere), played.Settled[before]);
    }

    /// <summary>
    /// The second computer held the game; the first then starts with its clock three years ahead, sends its copy and has its clock
    /// put right. That copy names the second computer's point three years ahead too, past a day of it unpaid, and its load there
    /// or a look at it (answered with Replace) takes the point back by that: the second computer is held back by the day that the
    /// first paid ahead, less the ten minutes that really passed, so of its absences after it, of two hours and of 25, the first
    /// pays nothing and the second what lies past that day, rather than nothing for three years.
    /// </summary>
    [Theory]
    [InlineData(TimeStep.Load)]
    [InlineData(TimeStep.Look)]
    public void AComputerLoadingACopySentFromAClockFarAheadIsHeldBackByNoMoreThanTheDayPaidAhead(TimeStep step)
    {
        using var played = Play((2,
        [
            .. PutRightFromAhead(3 * 365 * Day), new(TimeStep.Wait, 0, 600), new(TimeStep.Start, 1, 0), new(step, 1, 0), new(TimeStep.Quit, 1, 0),
            new(TimeStep.Wait, 1, 7_200), new(TimeStep.Start, 1, 0), new(TimeStep.Quit, 1, 0), new(TimeStep.Wait, 1, 25 * 3_600),
            new(TimeStep.Start, 1, 0),
        ]));

        Assert.Equal([0, 7_200 + (25 * 3_600) - (Day - 600)], played.Settled.TakeLast(2).Select(settled => settled.Paid));
        Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid + settled.Allowance, $"{settled}"));
    }

    /// <summary>
    /// The first computer's clock is three years ahead when it sends its copy, and is put right; the second loads the copy, which
    /// holds it back by that day, plays ten minutes within it and sends it. The first loads that copy 25 hours later: it is paid the
    /// hour that lies past the day it paid ahead, as the second would be, rather than nothing for the time before; so is the game
    /// it keeps over that copy with a Replace. So it is where the start that first found the clock put right went no further than
    /// the title: closed there, or minimised there and brought back as late.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(0, "closed")]
    [InlineData(1, "closed")]
    [InlineData(0, "minimised")]
    [InlineData(1, "minimised")]
    public void TheComputerWhoseClockWasFarAheadIsPaidOnItsLoadOfACopyPlayedOnElsewhere(long answer, string putRight)
    {
        const long play = 600;
        const long away = 25 * 3_600;
        TimeMove[] title = putRight switch
        {
            "closed" => [new(TimeStep.Open, 0, 0), new(TimeStep.Quit, 0, 0)],
            "minimised" => [new(TimeStep.Open, 0, 0), new(TimeStep.Minimise, 0, 0)],
            _ => [],
        };
        using var played = Play((2,
        [
            .. PutRightFromAhead(3 * 365 * Day), .. title, new(TimeStep.Start, 1, 1), new(TimeStep.Load, 1, 0), new(TimeStep.Wait, 1, play),
            new(TimeStep.Upload, 1, 0), new(TimeStep.Quit, 1, 0), new(TimeStep.Wait, 1, away),
        ]));
        var before = played.Settled.Count;
        played.Do(new(putRight == "minimised" ? TimeStep.Restore : TimeStep.Start, 0, answer));

        // The look pays the game here, which a load then replaces: the copy loaded is paid in its turn, as long.
        Assert.All(played.Settled.Skip(before), settled => Assert.Equal(away - Day, settled.Paid));
        Assert.NotEmpty(played.Settled.Skip(before));
        Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid + settled.Allowance, $"{settled}"));
    }

    /// <summary>
    /// Both clocks run three years ahead: the first sends its copy from there, and the second, a day further on, loads it, plays
    /// and sends it. Once the second clock is put right, three days of its own absence pay what lies past the days paid ahead,
    /// rather than nothing until the clock reaches the point the load took.
    /// </summary>
    [Fact]
    public void AComputerThatLoadedACopyFromFarAheadOnAClockFarAheadIsPaidOnceItsClockIsPutRight()
    {
        const long ahead = 3 * 365 * Day;
        using var played = Play((2,
        [
            .. PutRightFromAhead(ahead), new(TimeStep.Wait, 1, 3_600), new(TimeStep.SetClock, 1, ahead + Day),
            new(TimeStep.Start, 1, 1), new(TimeStep.Upload, 1, 0), new(TimeStep.Quit, 1, 0), new(TimeStep.ClockRight, 1, 0),
            new(TimeStep.Wait, 1, 3 * Day),
        ]));
        var before = played.Settled.Count;
        played.Do(new(TimeStep.Start, 1, 1));

        Assert.Contains(played.Settled.Skip(before), settled => settled.Paid > 0);
        Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid + settled.Allowance, $"{settled}"));
    }

    /// <summary>
    /// The first computer's clock was far ahead and has been put right, and it has sent its copy since, which the second loads and
    /// plays on. That one comes back days later on a clock ahead too, and pays a day of an absence that names the first computer's
    /// point as far ahead: the second clock's lead and the rest of a real absence, which that day paid for, and none of the first
    /// clock's own lead. The first computer's look at that copy takes none of it back as its own lead: not where the first lead was
    /// years long and let go long ago, nor where it was days long and the second clock's lead takes the point past where the first
    /// was let go from, though the copy was sent from behind it (which paid half a day for an hour).
    /// </summary>
    [Theory]
    [InlineData(3 * 365 * Day, 2 * Day, 3 * Day, 5 * Day, 0)]
    [InlineData(3 * Day, Day - 7_200, 3 * Day / 2, 3 * Day, 3_600)]
    public void AClocksOwnLeadTakesBackNoOtherClocksLead(long ahead, long putRightAfter, long otherAhead, long otherAway, long lookAfter)
    {
        using var played = Play((2,
        [
            .. PutRightFromAhead(ahead), new(TimeStep.Wait, 0, putRightAfter), new(TimeStep.Start, 0, 1), new(TimeStep.Upload, 0, 0),
            new(TimeStep.Quit, 0, 0), new(TimeStep.Start, 1, 1), new(TimeStep.Wait, 1, 600), new(TimeStep.Upload, 1, 0),
            new(TimeStep.Quit, 1, 0), new(TimeStep.SetClock, 1, otherAhead), new(TimeStep.Wait, 1, otherAway), new(TimeStep.Start, 1, 1),
            new(TimeStep.Wait, 1, 600), new(TimeStep.Upload, 1, 0), new(TimeStep.Quit, 1, 0), new(TimeStep.Wait, 0, lookAfter),
            new(TimeStep.Start, 0, 1),
        ]));

        Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid + settled.Allowance, $"{settled}"));
    }

    /// <summary>
    /// The first computer's clock is three years ahead when it sends its copy, is put right, and sends its copy again. The second
    /// loads that copy 25 hours later: it is paid the hour that lies past the day paid ahead, as the copy sent once the clock was
    /// right names its time no further ahead than that, rather than nothing for the time before.
    /// </summary>
    [Fact]
    public void ACopySentOnceAClockIsPutRightHoldsNoOtherComputerBackByItsLead()
    {
        using var played = Play((2,
        [
            .. PutRightFromAhead(3 * 365 * Day), new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Quit, 0, 0),
            new(TimeStep.Wait, 1, 25 * 3_600),
        ]));
        var before = played.Settled.Count;
        played.Do(new(TimeStep.Start, 1, 1));

        Assert.Contains(played.Settled.Skip(before), settled => settled.Paid >= 3_000);
        Assert.All(played.Settled, settled => Assert.True(settled.Paid <= settled.Unpaid + settled.Allowance, $"{settled}"));
    }

    // Both computers hold the game; the first sends its copy from a clock set that far ahead, and its clock is put right.
    private static TimeMove[] PutRightFromAhead(long ahead) =>
    [
        new(TimeStep.Start, 0, 0), new(TimeStep.Hand, 0, 600), new(TimeStep.Hand, 1, 600), new(TimeStep.Quit, 0, 0),
        new(TimeStep.SetClock, 0, ahead), new(TimeStep.Start, 0, 0), new(TimeStep.Upload, 0, 0), new(TimeStep.Quit, 0, 0),
        new(TimeStep.ClockRight, 0, 0),
    ];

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
            AmountOf(steps[index]), Gen.Int[0, MostComputers - 1], (amount, computer) => new TimeMove(steps[index], computer, amount)));
        return Gen.Select(Gen.OneOf(Gen.Int[2, 3], Gen.Int[4, MostComputers]), move.Array[1, 40]);
    }
}
