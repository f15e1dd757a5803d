using System.Globalization;

namespace Whirlway.Game.State;

/// <summary>
/// The time on which the game stamps what has been played: this computer's clock, set ahead by what the game has learnt of the
/// clocks it was played on elsewhere. Time away is the game's time now less a stamp, so it is measured on this computer's clock
/// alone, and an hour is paid once, by the computer that sees it pass, however far apart the computers' clocks are.
/// </summary>
public sealed class GameTime(IPreferenceStore store, TimeProvider clock, DateTimeOffset latest)
{
    public const string Key = "ClockBehind";

    /// <summary>How much of <see cref="Key"/> this computer learnt from its own stamps, ahead of its clock as it was set back.</summary>
    public const string WentBackKey = "ClockWentBack";

    /// <summary>
    /// Further than any two clocks that play a game are apart, even one gone back to where its system's calendar begins: a lead or
    /// a stamp this far ahead of the game's time names no real time but a damaged value or a clock set far past today, and counts
    /// as none, so that it never leaves time standing nor holds back what an absence pays.
    /// </summary>
    public static readonly TimeSpan FarthestApart = TimeSpan.FromDays(100 * 366);

    // A clock put right by hand is seldom right to the second, and a stamp may have run a little ahead of the game's time before
    // the clock went back: a return this much short of what the clock going back taught still counts as the clock put right.
    private static readonly TimeSpan PutRightShortBy = TimeSpan.FromHours(1);

    // How far the game's time runs ahead of this computer's clock. It grows as the game learns, and gives back only what a clock
    // set back taught it, as that clock is put right, so the game's time never runs back behind a stamp.
    private TimeSpan ahead;

    // The part of what is ahead that this computer's own stamps taught it, as its clock was set back further than is held.
    private TimeSpan wentBack;

    public DateTimeOffset Now => new(Math.Min(clock.GetUtcNow().UtcTicks + ahead.Ticks, latest.UtcTicks), TimeSpan.Zero);

    /// <summary>
    /// What is held of a stamp <paramref name="beyond"/> the game's time now: as far as this computer's own stamps ran ahead of it
    /// (<paramref name="ownLead"/>: its clock was set back, and that time has been paid already), and no further than
    /// <paramref name="longestHold"/>. Time away repays what is held. The rest was played on a clock ahead of this one, or paid
    /// here longer ago than one absence can pay for: the game's time moves up to it, and no later switch pays it again.
    /// </summary>
    public static (TimeSpan Held, TimeSpan Learnt) Meet(TimeSpan beyond, TimeSpan ownLead, TimeSpan longestHold)
    {
        var held = beyond <= TimeSpan.Zero ? TimeSpan.Zero : Min(beyond, Min(ownLead, longestHold));
        return (held, beyond <= TimeSpan.Zero ? TimeSpan.Zero : beyond - held);
    }

    /// <summary>True for a moment so far beyond the game's time that no clock could have stamped it.</summary>
    public bool IsPastAnyClock(DateTimeOffset moment) => moment.UtcTicks - Now.UtcTicks > FarthestApart.Ticks;

    /// <summary>Reads what the game has learnt so far; a value that no game wrote counts as nothing learnt.</summary>
    public void Read()
    {
        ahead = Stored(Key, FarthestApart);
        wentBack = Stored(WentBackKey, ahead);
    }

    /// <summary>Moves the game's time ahead, and keeps it, without a flush; answers how far it moved.</summary>
    public TimeSpan Learn(TimeSpan more)
    {
        var before = ahead;
        if (more > TimeSpan.Zero)
        {
            ahead = Min(ahead + more, FarthestApart);
            store.SetString(Key, ahead.Ticks.ToString(CultureInfo.InvariantCulture));
        }

        return ahead - before;
    }

    /// <summary>
    /// Moves the game's time ahead by what a stamp of this computer's own taught it, its clock set back further than is held, and
    /// remembers it: the day the clock is put right, the game's time would otherwise jump ahead by it a second time.
    /// </summary>
    public void LearnFromSetBack(TimeSpan more)
    {
        if (more > TimeSpan.Zero)
        {
            Learn(more);
            wentBack = Min(wentBack + more, ahead);
            store.SetString(WentBackKey, wentBack.Ticks.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The game's time has run <paramref name="past"/> the stamp at a return. If that is about as far as the clock going back
    /// taught it, or further, the clock has been put right, and the time it went back by is not away: the game's time gives it
    /// back, and the return is measured without it. A clearly shorter absence is time that passed, and gives nothing back; what
    /// stays learnt then holds back no pay but an absence's about as long as itself.
    /// </summary>
    public void PutRight(TimeSpan past)
    {
        if (wentBack <= TimeSpan.Zero || past < wentBack - PutRightShortBy)
        {
            return;
        }

        ahead -= Min(past, wentBack);
        wentBack = TimeSpan.Zero;
        store.SetString(Key, ahead.Ticks.ToString(CultureInfo.InvariantCulture));
        store.SetString(WentBackKey, "0");
    }

    private static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    private TimeSpan Stored(string key, TimeSpan most) =>
        long.TryParse(store.GetString(key, ""), CultureInfo.InvariantCulture, out var ticks) && ticks >= 0 && ticks <= most.Ticks
            ? TimeSpan.FromTicks(ticks)
            : TimeSpan.Zero;
}
