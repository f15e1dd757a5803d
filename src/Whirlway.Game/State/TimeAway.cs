using System.Globalization;
using Whirlway.Game.Balance;
using Whirlway.Game.Shop.Daily;

namespace Whirlway.Game.State;

/// <summary>
/// Accounts for the time in which the game was closed or paused. The stored "OutTime" always names the moment, on the
/// <see cref="GameTime"/>, up to which the state has been played or settled, so a save or a quit at any point neither loses an
/// absence nor counts it twice, and a copy played on another computer names its moment on the same time.
/// </summary>
public sealed class TimeAway(DataManager data, IPreferenceStore store, TimeProvider clock)
{
    public const string Key = "OutTime";

    /// <summary>The running time between two periodic calls of <see cref="Stamp"/>.</summary>
    public const int StampSeconds = 10;

    /// <summary>The running time from <see cref="Resume"/> to <see cref="OfflineTime"/>.</summary>
    public const int SettleDelaySeconds = 1;

    /// <summary>The running time from <see cref="OfflineTime"/> to the <see cref="CreateCountPlus"/> that it calls for.</summary>
    public const float CraftDelaySeconds = 0.1f;

    // "OutTime" holds UTC ticks in its low 62 bits; the top bit marks a moment that is shown as local time.
    private const long TicksMask = (1L << 62) - 1;
    private const long LocalTimeMark = long.MinValue;

    // The game's time stops a year short of the end of the calendar, so that a stamp held ahead of it still fits; only a clock
    // set into that last year gets there, and what it stamps counts as none once the clock is right (GameTime.FarthestApart).
    private static readonly DateTimeOffset LatestMoment = DateTimeOffset.MaxValue.AddYears(-1);
    private static readonly long LatestStamp = LatestMoment.UtcTicks;

    /// <summary>
    /// The longest absence that pays more than a shorter one: the game day, which the daily reset waits for, outlasts the offline
    /// gold's longest time and every cooldown.
    /// </summary>
    public static readonly int LongestPaidSeconds = Math.Max(DailyManager.DaySeconds, OfflineGold.LongestSeconds);

    // A stamp of this computer's later than the game's time means that its clock was set back, and the time up to the stamp has
    // been paid already; but a game that believed a clock set years ahead must not hold back all pay for years. It holds it back
    // for no longer than one absence can pay for at most.
    private static readonly TimeSpan LongestLead = TimeSpan.FromSeconds(LongestPaidSeconds);

    // Settled absences whose crafts are yet to come back, oldest first; each refills by its own length.
    private readonly Queue<(StatManager Stats, TimeSpan Away)> craftsDue = new();

    private readonly GameTime time = new(store, clock, LatestMoment);

    private TimeSpan unsettled;
    private bool paused;

    // How far the stamps run ahead of the game's time, from the last return on: what the game plays meanwhile counts on from the
    // stamp, and absences repay it.
    private TimeSpan lead;

    // What was stamped last. Until the next return it never moves back, even with the clock, or a second would be paid twice.
    private DateTimeOffset accountedUntil = DateTimeOffset.MinValue;

    /// <summary>The moment up to which the state has been played or settled, as "OutTime" is stamped now.</summary>
    public DateTimeOffset PlayedUntil
    {
        get
        {
            Stamp();
            return accountedUntil;
        }
    }

    /// <summary>Writes "OutTime", without a flush. While the game is paused, the moment of the pause stands.</summary>
    public void Stamp()
    {
        if (!paused)
        {
            var played = time.Now + lead - unsettled;
            accountedUntil = played > accountedUntil ? played : accountedUntil;
            Write(accountedUntil);
        }
    }

    /// <summary>
    /// The state has been replaced by a copy played up to <paramref name="playedUntil"/> elsewhere. What this device measured and
    /// has not paid belonged to the game that the copy replaced, and goes with it; the copy brings what its sender still owed for
    /// the time before its moment (the time away not yet offered, the gold offered and not yet claimed), and its own absence is
    /// measured from that moment, as at a return, and settled by the next <see cref="OfflineTime"/>. A moment beyond the game's
    /// time here was stamped on a clock ahead of this one, beyond what this computer's own stamps ran ahead: the game's time
    /// moves up to it, and nothing is held back. A copy that names no moment, or one past any clock, counts as played up to now,
    /// so that nothing its sender paid is paid again and time never waits for it.
    /// </summary>
    public void Replaced(DateTimeOffset? playedUntil)
    {
        craftsDue.Clear();
        var now = time.Now;
        var moment = Believable(playedUntil) ?? now;
        var ownLead = accountedUntil > now ? accountedUntil - now : TimeSpan.Zero;
        time.Learn(GameTime.Meet(moment - now, ownLead, LongestLead).Learnt);
        Write(moment);

        // While paused the return measures it.
        if (!paused)
        {
            Resume();
        }
    }

    /// <summary>
    /// Another installation's copy, which is not loaded, names <paramref name="playedUntil"/>, a moment that the clock it was played
    /// on has reached. Where that lies beyond the stamps here, this computer's clock is behind that one: the game's time moves up to
    /// it, and the stamp, or the moment of a pause, with it, so that nothing is paid for the move. Otherwise a copy sent from here
    /// over that one would name a moment before it, and the game that loads it would pay the clocks' difference as time away.
    /// </summary>
    public void CopySeen(DateTimeOffset? playedUntil)
    {
        if (Believable(playedUntil) is { } moment && time.Learn(moment - (time.Now + lead)) is var moved && moved > TimeSpan.Zero)
        {
            accountedUntil += moved;
            Write(accountedUntil);
        }
    }

    /// <summary>Begins an absence.</summary>
    public void Pause()
    {
        Stamp();
        paused = true;
    }

    /// <summary>
    /// Ends an absence and measures it. Needs no pause before it: a computer goes to sleep without warning. The absence is
    /// measured from the stamp to the game's time itself, at every return: time that the stamp ran ahead is paid already, and
    /// time that passes until the game's time reaches the stamp repays it, minimised as well as closed. A stamp further ahead
    /// than that can be repaid moves the game's time up to it, so that the stamps never run back; the clock then put right
    /// brings a return about that much past the stamp, and the game's time gives that back rather than pay it (see
    /// <see cref="GameTime.PutRight"/>). A stamp past any clock counts as none.
    /// </summary>
    public void Resume()
    {
        time.Read();
        var stamp = ReadStamp() ?? time.Now;
        var beyond = stamp - time.Now;
        time.LearnFromSetBack(GameTime.Meet(beyond, beyond, LongestLead).Learnt);
        if (beyond < TimeSpan.Zero)
        {
            time.PutRight(-beyond);
        }

        var now = time.Now;
        data.LogoutTime = accountedUntil = stamp;
        lead = accountedUntil > now ? accountedUntil - now : TimeSpan.Zero;
        unsettled = now + lead - accountedUntil;
        paused = false;
        Stamp();
    }

    /// <summary>
    /// Settles the measured absence, once. Offline gold is then due if <see cref="DataManager.tempSpendSecond"/> is set. True when
    /// something was settled: its crafts come back with the <see cref="CreateCountPlus"/> due <see cref="CraftDelaySeconds"/> later.
    /// </summary>
    public bool OfflineTime(StatManager stats)
    {
        if (unsettled == TimeSpan.Zero || paused)
        {
            return false;
        }

        var seconds = int.CreateSaturating(unsettled.TotalSeconds);
        StateTimers.CatchUp(data, seconds);
        if (OfflineGold.Bucket(seconds) > 0)
        {
            // Gold that has not been offered yet outlasts a later, shorter absence.
            data.tempSpendSecond = Math.Max(data.tempSpendSecond, seconds);
        }

        craftsDue.Enqueue((stats, unsettled));
        unsettled = TimeSpan.Zero;
        Stamp();
        return true;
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

    // A moment past any clock that plays the game, or past what the game's time can reach, names no time.
    private DateTimeOffset? Believable(DateTimeOffset? moment) =>
        moment is { } named && named <= LatestMoment && !time.IsPastAnyClock(named) ? named : null;

    private void Write(DateTimeOffset stamp) =>
        store.SetString(Key, (stamp.UtcTicks | LocalTimeMark).ToString(CultureInfo.InvariantCulture));

    // A stamp past any clock that plays the game is no stamp: waited for, it would stand the game's time still.
    private DateTimeOffset? ReadStamp() =>
        long.TryParse(store.GetString(Key, ""), CultureInfo.InvariantCulture, out var serial)
        && (serial & TicksMask) <= LatestStamp
        && new DateTimeOffset(serial & TicksMask, TimeSpan.Zero) is var stamp
        && !time.IsPastAnyClock(stamp)
            ? stamp
            : null;
}
