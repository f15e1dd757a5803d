using Whirlway.Game.Shell.Services;

namespace Whirlway.Desktop.Services;

/// <summary>
/// A time zone given in TZ as a rule rather than a zone's name, such as "XYZ+14:30" or "CET-1CEST,M3.5.0,M10.5.0/3": its offsets
/// count hours west of UTC, and an optional daylight time with the days and times it starts and ends. The runtime reads only
/// zone files and takes a rule for UTC, and its offsets stop at 14 hours, short of what a rule may give, so the game reads the
/// rule itself as the system's own programs do.
/// </summary>
public sealed class RuleZone : ILocalZone
{
    public const string EnvironmentVariable = "TZ";

    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int LastMinute = 59;
    private const int DaysInCommonYear = 365;
    private const int DaysInWeek = 7;
    private const int UsualTime = 2 * SecondsPerHour;

    // The system takes the hours of an offset up to a day, and minutes and seconds up to 59; a transition may fall up to a week
    // from midnight either way.
    private const int LongestOffsetHours = 24;
    private const int LongestTransitionHours = 167;

    // Where the rule names a daylight time and not when it holds, it holds as in the United States.
    private static readonly Transition UsualStart = new(Kind.Weekday, 3, 2, 0, UsualTime);
    private static readonly Transition UsualEnd = new(Kind.Weekday, 11, 1, 0, UsualTime);

    private readonly int standard;
    private readonly (int Offset, Transition Start, Transition End)? daylight;

    private RuleZone(int standard, (int, Transition, Transition)? daylight) => (this.standard, this.daylight) = (standard, daylight);

    private enum Kind
    {
        // Jn: the day of the year from 1, never counting 29 February.
        DayOfCommonYear,

        // n: the day of the year from 0, counting 29 February.
        DayOfYear,

        // Mm.w.d: the weekday d (0 is Sunday) of week w (5 is the last) of month m.
        Weekday,
    }

    /// <summary>
    /// The zone of a TZ value that is a rule; null where the runtime reads TZ itself: unset, empty, a zone's name or file, or no whole
    /// rule, which the runtime takes for UTC. The system's own programs keep what they could read of a broken rule, in ways of
    /// their own; the game does not guess at it.
    /// </summary>
    public static RuleZone? FromEnvironment(string? value) =>
        string.IsNullOrEmpty(value) || value[0] == ':' || OperatingSystem.IsWindows() || TimeZoneInfo.TryFindSystemTimeZoneById(value, out _)
            ? null
            : Parse(value);

    /// <summary>The zone of a rule; null if it is not one.</summary>
    public static RuleZone? Parse(string rule)
    {
        var reader = new Reader(rule);
        if (!reader.Name() || reader.Offset(LongestOffsetHours, clamp: true) is not { } west)
        {
            return null;
        }

        if (reader.AtEnd)
        {
            return new RuleZone(-west, null);
        }

        if (!reader.Name())
        {
            return null;
        }

        var daylightOffset = reader.StartsOffset ? -reader.Offset(LongestOffsetHours, clamp: true) : -west + SecondsPerHour;
        if (daylightOffset is not { } offset)
        {
            return null;
        }

        // As a comma with nothing after it.
        if (reader.AtEnd || (reader.Skip(',') && reader.AtEnd))
        {
            return new RuleZone(-west, (offset, UsualStart, UsualEnd));
        }

        return reader.Change() is { } start && reader.Skip(',') && reader.Change() is { } end && reader.AtEnd
            ? new RuleZone(-west, (offset, start, end))
            : null;
    }

    public DateTime WallTime(DateTimeOffset moment)
    {
        var utc = moment.UtcDateTime;
        var offset = daylight is var (daylightOffset, start, end) && InDaylight(utc, daylightOffset, start, end) ? daylightOffset : standard;
        var ticks = Math.Clamp(utc.Ticks + offset * TimeSpan.TicksPerSecond, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, DateTimeKind.Unspecified);
    }

    // As the system does, the transitions are those of the moment's year in UTC. Daylight time starts by the standard clock and ends
    // by its own; south of the equator it starts late in the year and holds across its end.
    private bool InDaylight(DateTime utc, int daylightOffset, Transition start, Transition end)
    {
        var begins = start.LocalTicksIn(utc.Year) - (standard * TimeSpan.TicksPerSecond);
        var ends = end.LocalTicksIn(utc.Year) - (daylightOffset * TimeSpan.TicksPerSecond);
        return begins > ends ? utc.Ticks < ends || utc.Ticks >= begins : utc.Ticks >= begins && utc.Ticks < ends;
    }

    private readonly record struct Transition(Kind Kind, int Month, int Week, int Day, int Seconds)
    {
        // The first day of March in a common year, counted from 1.
        private const int FirstOfMarch = 60;

        /// <summary>
        /// The local time of the transition in that year, in ticks; the days and hours may carry it into the next year or the last,
        /// even past the years that a date can hold.
        /// </summary>
        public long LocalTicksIn(int year)
        {
            var newYear = new DateTime(year, 1, 1).Ticks / TimeSpan.TicksPerDay;
            var leapDay = DateTime.IsLeapYear(year) ? 1 : 0;
            var day = Kind switch
            {
                Kind.DayOfCommonYear => newYear + Day - 1 + (Day >= FirstOfMarch ? leapDay : 0),
                Kind.DayOfYear => newYear + Day,
                _ => new DateTime(year, Month, DayOfMonth(year)).Ticks / TimeSpan.TicksPerDay,
            };
            return (day * TimeSpan.TicksPerDay) + (Seconds * TimeSpan.TicksPerSecond);
        }

        // The fifth week is the last, which may be the fourth.
        private int DayOfMonth(int year)
        {
            var first = (int)new DateTime(year, Month, 1).DayOfWeek;
            var day = 1 + ((Day - first + DaysInWeek) % DaysInWeek) + ((Week - 1) * DaysInWeek);
            return day > DateTime.DaysInMonth(year, Month) ? day - DaysInWeek : day;
        }
    }

    /// <summary>Reads a rule from left to right; each part is read whole or not at all.</summary>
    private sealed class Reader(string text)
    {
        private const int ShortestName = 3;

        // More digits than this are no number the system would read as one.
        private const int LongestNumber = 5;

        private int at;

        public bool AtEnd => at == text.Length;

        public bool StartsOffset => !AtEnd && (text[at] is '+' or '-' || char.IsAsciiDigit(text[at]));

        public bool Skip(char expected)
        {
            if (AtEnd || text[at] != expected)
            {
                return false;
            }

            at++;
            return true;
        }

        /// <summary>Letters, or letters, digits and signs between angle brackets, three at least.</summary>
        public bool Name()
        {
            var quoted = Skip('<');
            var from = at;
            while (!AtEnd && (char.IsAsciiLetter(text[at]) || (quoted && (char.IsAsciiDigit(text[at]) || text[at] is '+' or '-'))))
            {
                at++;
            }

            return at - from >= ShortestName && (!quoted || Skip('>'));
        }

        /// <summary>[+-]hh[:mm[:ss]] in seconds; beyond their limits the parts are clamped, or refused.</summary>
        public int? Offset(int longestHours, bool clamp)
        {
            var sign = 1;
            if (Skip('-'))
            {
                sign = -1;
            }
            else
            {
                Skip('+');
            }

            if (Number() is not { } hours)
            {
                return null;
            }

            var (minutes, seconds) = (0, 0);
            if (Skip(':') && !(Number() is { } readMinutes && Seconds(readMinutes, out minutes, out seconds)))
            {
                return null;
            }

            if (clamp)
            {
                (hours, minutes, seconds) = (Math.Min(hours, longestHours), Math.Min(minutes, LastMinute), Math.Min(seconds, LastMinute));
            }
            else if (hours > longestHours || minutes > LastMinute || seconds > LastMinute)
            {
                return null;
            }

            return sign * ((hours * SecondsPerHour) + (minutes * SecondsPerMinute) + seconds);
        }

        /// <summary>Jn, n or Mm.w.d, then the time of day, which is two in the morning unless it is given.</summary>
        public Transition? Change()
        {
            Transition? date = Skip('J') ? Day(Kind.DayOfCommonYear, 1, DaysInCommonYear)
                : Skip('M') ? Weekday()
                : Day(Kind.DayOfYear, 0, DaysInCommonYear);
            if (date is not { } found)
            {
                return null;
            }

            if (!Skip('/'))
            {
                return found;
            }

            return Offset(LongestTransitionHours, clamp: false) is { } time ? found with { Seconds = time } : null;
        }

        private Transition? Day(Kind kind, int first, int last) =>
            Number() is { } day && day >= first && day <= last ? new Transition(kind, 0, 0, day, UsualTime) : null;

        private Transition? Weekday() =>
            Number() is { } month && month is >= 1 and <= 12 && Skip('.') && Number() is { } week && week is >= 1 and <= 5 && Skip('.')
                && Number() is { } day && day is >= 0 and <= 6
                ? new Transition(Kind.Weekday, month, week, day, UsualTime)
                : null;

        // After minutes already read: the seconds that may follow them.
        private bool Seconds(int readMinutes, out int minutes, out int seconds)
        {
            (minutes, seconds) = (readMinutes, 0);
            if (!Skip(':'))
            {
                return true;
            }

            if (Number() is not { } readSeconds)
            {
                return false;
            }

            seconds = readSeconds;
            return true;
        }

        private int? Number()
        {
            var from = at;
            while (!AtEnd && char.IsAsciiDigit(text[at]) && at - from < LongestNumber)
            {
                at++;
            }

            return at > from && (AtEnd || !char.IsAsciiDigit(text[at])) ? int.Parse(text.AsSpan(from, at - from)) : null;
        }
    }
}
