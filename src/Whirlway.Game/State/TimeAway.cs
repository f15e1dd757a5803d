using System.Globalization;

namespace Whirlway.Game.State;

/// <summary>
/// Accounts for the time in which the game was closed or paused. The stored "OutTime" names this computer's point: the moment, on
/// its own clock, up to which the state has been played or settled. It never moves back: a return becomes the later of the point
/// and the clock, and play moves it on by the time played, so a clock set back pays nothing twice and an hour played while it was
/// back is not paid when it is put right. Beside it the game keeps its <see cref="TimeLedger"/>, which a cloud copy carries, so that
/// a copy played elsewhere is measured against this computer's own point moved up by the time it was used there.
/// </summary>
public sealed class TimeAway(DataManager data, IPreferenceStore store, TimeProvider clock)
{
    public const string Key = "OutTime";

    /// <summary>The game's age, as <see cref="TimeLedger.AgeText"/> writes it.</summary>
    public const string AgeKey = "TimeAge";

    /// <summary>The points of the other computers that have held the game, as <see cref="TimeLedger.PointsText"/> writes them.</summary>
    public const string PointsKey = "TimePoints";

    /// <summary>When the game here was last played, in UTC ticks by this clock: the point, or the clock where it is behind it.</summary>
    public const string PlayedAtKey = "TimePlayedAt";

    /// <summary>
    /// The latest moment of the point that this clock has read, in UTC ticks, and the game's age when the point lay there, as
    /// <see cref="ReachedText"/> writes them: the point lies past it by what the game has been aged since, and by no more.
    /// </summary>
    public const string ReachedKey = "TimeReached";

    /// <summary>How far the point lies past where the absences that moved it paid anything, in ticks: see <see cref="LongestPaidAway"/>.</summary>
    public const string IdleLeadKey = "TimeIdleLead";

    /// <summary>How far each other computer's point lies past where the game was paid, as <see cref="TimeLedger.IdleText"/> writes it.</summary>
    public const string IdlePointsKey = "TimeIdlePoints";

    /// <summary>
    /// The point that the latest start to find it far ahead of the clock took back, in UTC ticks, and the lead it let go, as
    /// <see cref="ReachedText"/> writes them: see <see cref="Unidled"/>.
    /// </summary>
    public const string ReleasedLeadKey = "TimeReleasedLead";

    /// <summary>
    /// No absence pays more than one of a day does: the game day's countdown, the longest wait that play sets, runs out within it,
    /// and so does every rest, the offline gold's longest time, the shop's keys, the stored crafts and the mines, which pay one
    /// yield for any time past their interval. What an absence moves the point beyond that pays nothing, and a clock set far
    /// ahead and put right is held back by no more than the rest.
    /// </summary>
    public static readonly TimeSpan LongestPaidAway = TimeSpan.FromDays(1);

    /// <summary>The running time between two periodic calls of <see cref="Stamp"/>.</summary>
    public const int StampSeconds = 10;

    /// <summary>The running time from <see cref="Resume"/> to the look at the cloud whose answer lets <see cref="OfflineTime"/> settle.</summary>
    public const int SettleDelaySeconds = 1;

    /// <summary>The running time from <see cref="OfflineTime"/> to the <see cref="CreateCountPlus"/> that it calls for.</summary>
    public const float CraftDelaySeconds = 0.1f;

    // "OutTime" holds UTC ticks in its low 62 bits; the top bit marks a moment that is shown as local time.
    private const long TicksMask = (1L << 62) - 1;
    private const long LocalTimeMark = long.MinValue;

    // Settled absences whose crafts are yet to come back, oldest first; each refills by its own length.
    private readonly Queue<(StatManager Stats, TimeSpan Away)> craftsDue = new();

    // The point as stored: played or settled up to. None where it would lie past the calendar.
    private DateTimeOffset? point = clock.GetUtcNow();

    private TimeLedger ledger = TimeLedger.Empty;

    // The latest moment of the point that this clock has read, and the age then; none where the point has none.
    private (DateTimeOffset Moment, TimeSpan Age)? reached;

    // What settled absences moved the point past a day each, which paid nothing, until a start lets it go: the point less this
    // is how far the game has been paid, and a point far ahead of the clock goes back to there.
    private TimeSpan idleLead;

    // The absence measured at the last return and not yet settled: the point and the age wait for it.
    private TimeSpan unsettled;

    // The lead that a start let go of this computer's own point, found far ahead of the clock, and the point it lay at: a copy gone on
    // from that point names it as far ahead, with that lead among its idle time, and its point goes back by as much, as the one here
    // did. It is kept until a later start lets go of another, as such a copy may come long after, and the start that let it go may
    // have been closed before it looked at the cloud.
    private (DateTimeOffset From, TimeSpan Lead)? released;

    // Where a look at a copy moved the point by that lead since the return: a load goes back no further, as the look has paid the
    // game here from there already, and before it this clock may have run ahead of a game whose age paid that ahead.
    private DateTimeOffset? leadSeenTo;

    // How much of the absence a loaded copy measures lies before where this computer had already counted its mines up to: they are
    // no part of a copy, and went on here, with play or as time away, while the copy stood still.
    private TimeSpan minesAhead;

    // The stored list of the other computers' points could not be read as the game writes it, or went with a point that names no
    // time: they are lost until a copy of this device's own names them again.
    private (bool Lost, bool WithPoint) pointsDamaged;

    // The clock when the point last moved with play.
    private DateTimeOffset lastReading = clock.GetUtcNow();
    private bool paused;

    /// <summary>The time a copy sent now carries, with this computer's point among the others as <paramref name="device"/>'s.</summary>
    public CopyTime ForCopy(string device)
    {
        Stamp();
        return new CopyTime(point, ledger.With(device, point, idleLead), PlayedAt);
    }

    /// <summary>The point as it stands now, moved on by the time run since the last stamp, without writing it.</summary>
    public DateTimeOffset? PlayedUntil =>
        !paused && point is { } at && clock.GetUtcNow() - lastReading is var played && played > TimeSpan.Zero ? TimeLedger.Later(at, played) : point;

    /// <summary>
    /// When the game here was played up to, as the player reads it: the point, or the clock where the point lies ahead of it, moved
    /// up by time that was accounted for and not played here.
    /// </summary>
    public DateTimeOffset PlayedAt => Earlier(PlayedUntil, clock.GetUtcNow());

    /// <summary>When the game here was last played before the last return, as this computer's clock read then and the save named it.</summary>
    public DateTimeOffset LastPlayedAt { get; private set; } = clock.GetUtcNow();

    /// <summary>Writes "OutTime" and the ledger, without a flush. While the game is paused, the moment of the pause stands.</summary>
    public void Stamp()
    {
        if (paused)
        {
            return;
        }

        var now = clock.GetUtcNow();
        var played = now - lastReading;
        lastReading = now;
        if (played > TimeSpan.Zero)
        {
            point = point is { } at ? TimeLedger.Later(at, played) : null;
            Age(played);
        }

        Write();
    }

    /// <summary>
    /// The state has been replaced by a copy played elsewhere. What this device measured and has not paid belonged to the game that
    /// the copy replaced, and goes with it; the copy brings what its sender still owed for the time before its moment (the time away
    /// not yet offered, the gold offered and not yet claimed). Its own absence is measured, as at a return, from this computer's
    /// point in the copy moved up by what the copy was used for since; the mines, which stay on this computer, go on only by what of
    /// it lies past where they had counted here. A point there more than a day ahead of this clock goes back by what absences moved it
    /// past a day each, no further than the clock, or by the lead a start let go of the point here, no further than a look since
    /// the return moved the point by it: a point ahead only because this clock was set back stays, and pays no play again.
    /// Where this computer holds no point in it, or one past the calendar, no clock here has measured the game, and the time since
    /// its sender's moment could only be told by comparing this clock with the sender's, which may be set anywhere: it is not paid,
    /// so a clock ahead of the sender's is paid nothing for its lead. The game is aged by what this clock reads past that moment all the same, as if it had been paid: the other computers'
    /// points then move past it too, and none of them is paid, later, a stretch that this one's point already lies beyond.
    /// </summary>
    public void Replaced(CopyTime copy, string device)
    {
        // The mines have counted up to where this computer measured, the absence it drops included: that went with the game here.
        var here = PlayedUntil;
        var minesUntil = here is { } played ? TimeLedger.Later(played, unsettled) : null;
        craftsDue.Clear();
        unsettled = TimeSpan.Zero;
        pointsDamaged = default;
        var now = clock.GetUtcNow();
        ledger = copy.Ledger ?? TimeLedger.Empty;
        point = Unidled(ledger, device, now, here, leadSeenTo ?? now);

        // A point taken whole, and within a day of this clock, keeps what absences moved it past a day each: a clock ahead here when
        // it was loaded lets that go once it is put right, as it would have at a return, rather than holding time away back until it
        // reaches the point. One further ahead stays whole because this clock was set back, and keeps none.
        idleLead = point is { } taken && taken == ledger.AccountedUntil(device) && taken - now <= LongestPaidAway
            ? ledger.IdleOf(device)
            : TimeSpan.Zero;
        ledger = TakenBack(ledger, device, point);
        if (point is null)
        {
            point = now;
            if (copy.PlayedUntil is { } sent && now > sent)
            {
                Age(now - sent);
            }
        }

        // The copy's point for this computer is the game's own account, wherever it lies.
        reached = (point.Value, ledger.Age);
        ledger = ledger.With(device, point: null);
        Write();

        // While paused the return measures it.
        if (!paused)
        {
            Resume();
        }

        minesAhead = (minesUntil, point) is ({ } counted, { } from) && counted > from ? counted - from : TimeSpan.Zero;
    }

    /// <summary>
    /// Another installation's copy, which is not loaded, was played on from this computer's point: what it was used for since is no
    /// time away here either. The point moves up, and nothing is paid for the move; the game is aged by it all the same, as if it
    /// had been paid, so that where the game here goes on, as after a Replace, the other computers' points move past that time too
    /// and none of them is paid it later. A copy this computer never held moves nothing.
    /// Where the game here has not been used since the copy went on from this computer's point, it stands where the copy's moment
    /// does, and it takes from the copy the points of the computers it lacks: a Replace then keeps every computer that held the copy
    /// measured on its own clock. Where it has, which of that use came before the copy's moment only a comparison of this clock with
    /// another could tell, and nothing is taken: such a computer's next load of the game here is one of a game it never held.
    /// </summary>
    public void CopySeen(CopyTime copy, string device)
    {
        Stamp();
        // A look moves the point here only on: where this computer's own lead takes the copy's point behind the clock, the look pays
        // no more than this clock measured all the same.
        if (copy.Ledger is not { } theirs || Unidled(theirs, device, clock.GetUtcNow(), PlayedUntil, DateTimeOffset.MinValue) is not { } seen)
        {
            return;
        }

        var unused = point is { } at && at <= theirs.Points.First(entry => entry.Device == device).Point;
        theirs = TakenBack(theirs, device, seen);
        if (point is not { } here || seen > here)
        {
            leadSeenTo = released is not null && seen < clock.GetUtcNow() ? seen : leadSeenTo;
            var moved = point is { } from ? seen - from : unsettled;
            unsettled = unsettled > moved ? unsettled - moved : TimeSpan.Zero;
            point = seen;
            Age(moved);
        }

        if (unused)
        {
            ledger = ledger.Merged(theirs, ledger.Age, device);
        }

        Write();
    }

    /// <summary>
    /// This device's own copy, met where the list of the other computers' points here was damaged or lost: the game takes their
    /// points from it, as the copy named them, moved up by what the game here was used for since it was sent. Where they went with a
    /// point that named no time, the game here started again from the clock unpaid, and they move up by what this clock reads past
    /// the copy's moment, as at a first load, so that none of them is paid the time this one let go. Nothing else of the copy counts,
    /// and where the list here is whole nothing does: a copy of this device's own tells nothing that the game here does not know.
    /// </summary>
    public void OwnCopySeen(CopyTime copy, string device)
    {
        if ((!pointsDamaged.Lost && !ledger.Holds(device)) || copy.Ledger is not { } theirs || theirs.Age > ledger.Age)
        {
            return;
        }

        Stamp();
        if (pointsDamaged.WithPoint)
        {
            ledger = ledger.With(device, point: null).Merged(theirs, ledger.Age, device);
            if (copy.PlayedUntil is { } sent && clock.GetUtcNow() > sent)
            {
                Age(clock.GetUtcNow() - sent);
            }
        }
        else
        {
            ledger = ledger.With(device, point: null).Merged(theirs, theirs.Age, device);
        }

        pointsDamaged = default;
        Write();
    }

    /// <summary>Begins an absence.</summary>
    public void Pause()
    {
        Stamp();
        paused = true;
    }

    /// <summary>
    /// Ends an absence and measures it, from the point to the clock. Needs no pause before it: a computer goes to sleep without
    /// warning. A point ahead of the clock pays nothing and stays where it is, but for what absences moved it past a day each, which
    /// goes where it lies more than a day ahead; one past the calendar counts as none, and the game goes on from the clock unpaid.
    /// The other computers' points go then: this one's would claim the time before the clock as accounted for, while theirs still
    /// lie before it, and one of them paying that time would move this one's past its clock. A computer loading this game next
    /// measures it as one it has never held.
    /// </summary>
    public void Resume()
    {
        var now = clock.GetUtcNow();
        var stored = ReadPoint();
        var pointsText = store.GetString(PointsKey, "");
        ledger = TimeLedger.AgeOf(store.GetString(AgeKey, "")) is { } age
            ? new TimeLedger(age, stored is null ? [] : TimeLedger.PointsOf(pointsText)).WithIdleOf(store.GetString(IdlePointsKey, ""))
            : TimeLedger.Empty;
        pointsDamaged = ledger.Age == TimeSpan.Zero ? default
            : stored is null ? (pointsText.Length > 2, true)
            : (TimeLedger.PointsText(ledger.Points) != pointsText, false);

        // The point lies past what this clock has read by what the game was aged since, through time used elsewhere; beyond that it
        // names time that was never accounted for, as a damaged store can hold, and that would hold every absence back until the
        // clock got there. It lies no further ahead than the game was paid and played.
        reached = stored is null ? null : ReadReached() ?? PlayedAtReached();
        if (stored is { } read && reached is { } clockRead
            && TimeLedger.Later(clockRead.Moment, ledger.Age > clockRead.Age ? ledger.Age - clockRead.Age : TimeSpan.Zero) is { } furthest
            && furthest < read)
        {
            stored = furthest;
        }

        // A point more than a day ahead of the clock is one that the clock was put right from, or set back from: nothing tells
        // which. It holds absences back by what the game was paid ahead, and what absences moved it past a day each paid nothing,
        // so that much of it goes. A clock put right from far ahead then holds time away back by no more than the day its absence
        // paid; one set back pays again, a day's worth at a time, no more than those absences left unpaid.
        idleLead = stored is null ? TimeSpan.Zero : TimeLedger.AgeOf(store.GetString(IdleLeadKey, "")) ?? TimeSpan.Zero;
        released = stored is null ? null : ReadMomentAndSpan(ReleasedLeadKey) is ({ } from, var lead) && lead > TimeSpan.Zero ? (from, lead) : null;
        leadSeenTo = null;
        if (stored is { } ahead && ahead - now > LongestPaidAway && idleLead > TimeSpan.Zero)
        {
            // A lead longer than the calendar behind the point, which only a damaged store holds, goes back to its start.
            stored = ahead - DateTimeOffset.MinValue > idleLead ? ahead - idleLead : DateTimeOffset.MinValue;
            // The other computers' points that went through the same absences were aged by them too: they go back as far, so that
            // a copy sent from here now holds none of them back by this clock's lead.
            ledger = ledger.TakenBackBy(idleLead);
            (released, idleLead) = ((ahead, idleLead), TimeSpan.Zero);
        }

        unsettled = stored is { } since && now > since ? now - since : TimeSpan.Zero;
        point = stored ?? now;
        data.LogoutTime = point.Value;
        // Its clock read no later than itself when it was written. A clock set back since does not make the game played up to
        // this start; a save of an earlier version names only its point, which a look at a copy may have moved past the clock.
        LastPlayedAt = ReadTicks(PlayedAtKey) ?? Earlier(stored, now);
        lastReading = now;
        paused = false;
        Stamp();
    }

    /// <summary>
    /// Settles the measured absence, once, and returns it. Offline gold is then due if <see cref="DataManager.tempSpendSecond"/> is
    /// set. Where something was settled, its crafts come back with the <see cref="CreateCountPlus"/> due <see cref="CraftDelaySeconds"/>
    /// later.
    /// </summary>
    public TimeSpan OfflineTime(StatManager stats)
    {
        if (unsettled == TimeSpan.Zero || paused)
        {
            return TimeSpan.Zero;
        }

        var seconds = int.CreateSaturating(unsettled.TotalSeconds);
        var mineSeconds = unsettled > minesAhead ? int.CreateSaturating((unsettled - minesAhead).TotalSeconds) : 0;
        minesAhead = TimeSpan.Zero;
        StateTimers.CatchUp(data, seconds, mineSeconds);
        if (OfflineGold.Bucket(seconds) > 0)
        {
            // Gold that has not been offered yet outlasts a later, shorter absence.
            data.tempSpendSecond = Math.Max(data.tempSpendSecond, seconds);
        }

        craftsDue.Enqueue((stats, unsettled));
        point = point is { } at ? TimeLedger.Later(at, unsettled) : null;
        Age(unsettled);
        if (unsettled > LongestPaidAway)
        {
            idleLead = TimeLedger.Older(idleLead, unsettled - LongestPaidAway) ?? TimeLedger.LongestAge;
            ledger = ledger.Idled(unsettled - LongestPaidAway);
        }

        var settled = unsettled;
        unsettled = TimeSpan.Zero;
        Stamp();
        return settled;
    }

    /// <summary>Refills the stored crafts for the oldest settled absence whose crafts have not come back yet.</summary>
    public void CreateCountPlus()
    {
        if (craftsDue.TryDequeue(out var due))
        {
            RefillCrafts(due.Stats, due.Away);
        }
    }

    /// <summary>Brings back every craft still due, for a save: the absence is stamped as settled, so they would be lost.</summary>
    internal void RefillDueCrafts()
    {
        while (craftsDue.Count > 0)
        {
            CreateCountPlus();
        }
    }

    private void RefillCrafts(StatManager stats, TimeSpan away)
    {
        var capacity = stats.create[data.createLevel];
        if (data.createCount < capacity)
        {
            var crafts = (int)Math.Min(away.TotalSeconds / stats.time[data.timeLevel] + data.createCount, capacity);
            data.createCount = crafts < -1 ? 0 : crafts;
        }
    }

    // An age past the longest names no time: it starts again, and the points, measured against the old one, go with it.
    private void Age(TimeSpan span)
    {
        if (TimeLedger.Older(ledger.Age, span) is { } older)
        {
            ledger = ledger with { Age = older };
        }
        else
        {
            (ledger, reached) = (TimeLedger.Empty, null);
        }
    }

    private void Write()
    {
        var now = clock.GetUtcNow();
        if (point is { } to && Earlier(to, now) is var read && (reached is not { } before || read >= before.Moment))
        {
            reached = (read, to - read < ledger.Age ? ledger.Age - (to - read) : TimeSpan.Zero);
        }

        store.SetString(ReachedKey, reached is { } clockRead ? ReachedText(clockRead.Moment, clockRead.Age) : "");
        store.SetString(Key, point is { } at ? (at.UtcTicks | LocalTimeMark).ToString(CultureInfo.InvariantCulture) : "");
        store.SetString(AgeKey, TimeLedger.AgeText(ledger.Age));
        store.SetString(IdleLeadKey, point is null ? "" : TimeLedger.AgeText(idleLead));
        store.SetString(PointsKey, TimeLedger.PointsText(ledger.Points));
        store.SetString(IdlePointsKey, ledger.IdleText());
        store.SetString(ReleasedLeadKey, released is { } lead && point is not null ? ReachedText(lead.From, lead.Lead) : "");
        store.SetString(PlayedAtKey, Earlier(point, clock.GetUtcNow()).UtcTicks.ToString(CultureInfo.InvariantCulture));
    }

    // This computer's point in a copy. One more than a day ahead of the clock goes back by what absences moved it past a day each,
    // and no further than the clock: a copy played on from a clock far ahead names every computer's point as far ahead, and would
    // hold time away back here until the clock got there. That idle time also sums what real absences were longer than a day, which
    // nothing tells from a clock's lead, so going behind the clock by it could pay those again. What lies ahead beyond it the clock
    // read, as one set back does, and stays; and where the point here already lies more than a day ahead, the clock here was set
    // back, and the copy's point stays whole: its idle time was paid for by the game's age elsewhere, and going back by it would
    // leave the other computers' points behind a stretch that they were paid already.
    private DateTimeOffset? Unidled(TimeLedger copy, string device, DateTimeOffset now, DateTimeOffset? here, DateTimeOffset leadFloor)
    {
        if (copy.AccountedUntil(device) is not { } at || at - now <= LongestPaidAway || here - now > LongestPaidAway)
        {
            return copy.AccountedUntil(device);
        }

        // A copy that tells nothing of idle times, as an earlier version sends, could hold time away back here for ever: its point
        // counts as none.
        if (copy.Idle is null)
        {
            return null;
        }

        // This computer's own lead, let go here, is no real absence in a copy gone on from the point it was let go from: the point goes
        // back by it, behind the clock too, as it did here, and no further than the floor given. Such a copy was sent from here no
        // earlier than where the point was last sent from before that point, which a day's margin covers. One sent from further back,
        // as every copy sent since the lead went is, came as far ahead through other clocks' leads, or other absences past a day,
        // which this lead tells nothing of, however far ahead that took it.
        if (released is { } lead && lead.From - copy.Points.First(entry => entry.Device == device).Point <= LongestPaidAway)
        {
            var back = lead.Lead < copy.IdleOf(device) ? lead.Lead : copy.IdleOf(device);
            return at - leadFloor > back ? at - back : leadFloor;
        }

        return at - now > copy.IdleOf(device) ? at - copy.IdleOf(device) : now;
    }

    // What the copy's point here went back by was age that a clock far ahead elsewhere gave the game unpaid, and the points that
    // went through that absence with this one were aged by it too: they go back as far, so that the computers they name are held
    // back no longer than this one, and measure their own time from there.
    private static TimeLedger TakenBack(TimeLedger copy, string device, DateTimeOffset? unidled) =>
        (copy.AccountedUntil(device), unidled) is ({ } at, { } to) && at > to ? copy.TakenBack(device, at - to) : copy;

    private static DateTimeOffset Earlier(DateTimeOffset? moment, DateTimeOffset now) => moment is { } at && at < now ? at : now;

    private DateTimeOffset? ReadPoint() =>
        long.TryParse(store.GetString(Key, ""), CultureInfo.InvariantCulture, out var serial)
        && (serial & TicksMask) <= DateTimeOffset.MaxValue.UtcTicks
            ? new DateTimeOffset(serial & TicksMask, TimeSpan.Zero)
            : null;

    /// <summary>A moment in UTC ticks and an age in ticks, as <see cref="ReachedKey"/> holds them.</summary>
    public static string ReachedText(DateTimeOffset moment, TimeSpan age) =>
        string.Create(CultureInfo.InvariantCulture, $"{moment.UtcTicks} {age.Ticks}");

    private (DateTimeOffset Moment, TimeSpan Age)? ReadReached() => ReadMomentAndSpan(ReachedKey);

    private (DateTimeOffset Moment, TimeSpan Span)? ReadMomentAndSpan(string key) =>
        store.GetString(key, "").Split(' ') is [var moment, var age]
        && long.TryParse(moment, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks <= DateTimeOffset.MaxValue.UtcTicks
        && TimeLedger.AgeOf(age) is { } then
            ? (new DateTimeOffset(ticks, TimeSpan.Zero), then)
            : null;

    // A save without a moment reached of its own (an earlier version's, or one whose moment is damaged) still names when it was
    // played by the clock: the point then lay past that reading by no more than the whole of the game's age.
    private (DateTimeOffset Moment, TimeSpan Age)? PlayedAtReached() =>
        ReadTicks(PlayedAtKey) is { } playedAt ? (playedAt, TimeSpan.Zero) : null;

    private DateTimeOffset? ReadTicks(string key) =>
        long.TryParse(store.GetString(key, ""), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
        && ticks <= DateTimeOffset.MaxValue.UtcTicks
            ? new DateTimeOffset(ticks, TimeSpan.Zero)
            : null;
}
