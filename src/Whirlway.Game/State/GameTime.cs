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

    // How far the game's time runs ahead of this computer's clock. It only ever grows, so the game's time never runs back.
    private TimeSpan ahead;

    public DateTimeOffset Now => new(Math.Min(clock.GetUtcNow().UtcTicks + ahead.Ticks, latest.UtcTicks), TimeSpan.Zero);

    /// <summary>
    /// What is held of a stamp <paramref name="beyond"/> the game's time now: as far as this computer's own stamps ran ahead of it
    /// (<paramref name="ownLead"/>: its clock was set back, and that time has been paid already), and no further than
    /// <paramref name="longestHold"/>. Time away repays what is held. The rest was played on a clock ahead of this one, or paid
    /// here longer ago than one absence can pay for: the game's time moves up to it for good, and no later switch pays it again.
    /// </summary>
    public static (TimeSpan Held, TimeSpan Learnt) Meet(TimeSpan beyond, TimeSpan ownLead, TimeSpan longestHold)
    {
        var held = beyond <= TimeSpan.Zero ? TimeSpan.Zero : Min(beyond, Min(ownLead, longestHold));
        return (held, beyond <= TimeSpan.Zero ? TimeSpan.Zero : beyond - held);
    }

    /// <summary>Reads what the game has learnt so far; a value that no game wrote counts as nothing learnt.</summary>
    public void Read() => ahead = long.TryParse(store.GetString(Key, ""), CultureInfo.InvariantCulture, out var ticks)
        ? TimeSpan.FromTicks(Math.Clamp(ticks, 0, latest.UtcTicks))
        : TimeSpan.Zero;

    /// <summary>Moves the game's time ahead for good, and keeps it, without a flush.</summary>
    public void Learn(TimeSpan more)
    {
        if (more > TimeSpan.Zero)
        {
            ahead = TimeSpan.FromTicks(Math.Min(ahead.Ticks + more.Ticks, latest.UtcTicks));
            store.SetString(Key, ahead.Ticks.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;
}
