using System.Globalization;
using System.Text.Json;

namespace Whirlway.Game.State;

/// <summary>
/// Where a computer that has held the game had accounted for its time: <paramref name="Point"/>, a moment on that computer's own
/// clock, when the game's <see cref="TimeLedger.Age"/> was <paramref name="Age"/>.
/// </summary>
public sealed record TimePoint(string Device, DateTimeOffset Point, TimeSpan Age);

/// <summary>
/// What a game knows of its time: its age, the whole of the time it has been played and paid as away, wherever that was, and the
/// points of the computers that have held it. An hour used on one computer moves every other computer's point up by an hour as
/// the game comes to it, so each computer measures an absence on its own clock alone, and no two clocks are ever compared but at
/// a computer's first load of a game it has never held. <paramref name="Idle"/> holds, for each point, how much of what the game was
/// aged by since it was set came from absences past a day, which paid nothing: see <see cref="IdleOf(string)"/>.
/// </summary>
public sealed record TimeLedger(TimeSpan Age, IReadOnlyList<TimePoint> Points, IReadOnlyDictionary<string, TimeSpan>? Idle = null)
{
    /// <summary>
    /// The computers kept, the latest to hold the game first: far more than a player moves between, so that any ring of computers
    /// taking turns keeps every one of them. One that has not held the game since this many others did is measured as at a first load.
    /// </summary>
    public const int MostPoints = 64;

    // The longest text of points kept: well within what the save and a cloud copy read of one value, so that ids from outside, however
    // long, never make either refuse the game. The ids the game writes fit the most points many times over.
    private const int LongestPointsText = 48 * 1024;

    /// <summary>As long as a calendar runs: an age beyond it, or a moment beyond the calendar, names no time and counts as none.</summary>
    public static readonly TimeSpan LongestAge = TimeSpan.FromTicks(DateTimeOffset.MaxValue.UtcTicks);

    public static readonly TimeLedger Empty = new(TimeSpan.Zero, []);

    /// <summary>
    /// Up to where <paramref name="device"/> had accounted for this game's time, moved up by what the game has used elsewhere since:
    /// null where it has never held the game, or where that lies past the calendar.
    /// </summary>
    public DateTimeOffset? AccountedUntil(string device) =>
        Points.FirstOrDefault(point => point.Device == device) is { } own && own.Age <= Age ? Later(own.Point, Age - own.Age) : null;

    /// <summary>
    /// How far <paramref name="device"/>'s point lies past where the game was paid: what absences moved it past a day each, which
    /// paid nothing, whether they were that computer's own or moved it up with the game's age elsewhere. Only such time, or a
    /// clock set back, leaves a point far ahead of its computer's clock, and only this much of it may go.
    /// </summary>
    public TimeSpan IdleOf(string device) => Idle?.GetValueOrDefault(device) ?? TimeSpan.Zero;

    /// <summary>The ledger with <paramref name="span"/>, past what an absence paid, added to every point's idle time.</summary>
    public TimeLedger Idled(TimeSpan span) =>
        this with { Idle = Points.ToDictionary(point => point.Device, point => Older(IdleOf(point.Device), span) ?? LongestAge) };

    /// <summary>
    /// The ledger with the points of the other computers taken back by <paramref name="span"/>, the age that <paramref name="device"/>'s
    /// point here was found to lie past where the game was paid, where they went through the same absences: an absence past a day adds
    /// its idle time to every point alike, so one whose idle time is no less than that point's, and that was set at least so long
    /// before, was aged by it too. Those take back as much, and their idle time is less by it, so that none of them is held back by it
    /// again. A point whose own lead lies in its moment, as a sender's does, goes back no further than the age since it was set.
    /// </summary>
    public TimeLedger TakenBack(string device, TimeSpan span) => TakenBack(device, IdleOf(device), span);

    /// <summary>
    /// The ledger with the points of the other computers taken back by <paramref name="lead"/>, which this computer's own point, not
    /// among them, was found to lie past where the game was paid, and let go: as <see cref="TakenBack(string, TimeSpan)"/> does for
    /// a point of that lead.
    /// </summary>
    public TimeLedger TakenBackBy(TimeSpan lead) => TakenBack(device: null, lead, lead);

    private TimeLedger TakenBack(string? device, TimeSpan least, TimeSpan span)
    {
        if (span <= TimeSpan.Zero || span > least)
        {
            return this;
        }

        bool Through(TimePoint point) => point.Device != device && IdleOf(point.Device) >= least && point.Age <= Age && Age - point.Age >= span;
        return this with
        {
            Points = [.. Points.Select(point => Through(point) ? point with { Age = point.Age + span } : point)],
            Idle = Points.ToDictionary(point => point.Device, point => Through(point) ? IdleOf(point.Device) - span : IdleOf(point.Device)),
        };
    }

    /// <summary>Whether <paramref name="device"/> has a point here, one past the calendar or of another age included.</summary>
    public bool Holds(string device) => Points.Any(point => point.Device == device);

    /// <summary>
    /// The ledger with <paramref name="device"/>'s point, lying <paramref name="idle"/> past where the game was paid there, or without
    /// it for none; the oldest points beyond the most are dropped.
    /// </summary>
    public TimeLedger With(string device, DateTimeOffset? point, TimeSpan idle = default)
    {
        var others = Points.Where(entry => entry.Device != device);
        var idleTimes = Points.Where(entry => entry.Device != device && IdleOf(entry.Device) > TimeSpan.Zero)
            .ToDictionary(entry => entry.Device, entry => IdleOf(entry.Device));
        if (point is not null && idle > TimeSpan.Zero)
        {
            idleTimes[device] = idle;
        }

        return this with { Points = Kept(point is { } at ? others.Append(new TimePoint(device, at, Age)) : others), Idle = idleTimes };
    }

    /// <summary>
    /// The ledger with the points of <paramref name="other"/>, the ledger of another copy of this game, whose moment this game is
    /// taken to have passed at the age <paramref name="ageThen"/>: each computer there that this ledger lacks, accounted up to the
    /// other copy's moment, moves up from then by what this game has been used for since. A computer that this ledger holds keeps
    /// its own point, measured along this game; <paramref name="device"/>, whose point is kept apart, is left out.
    /// </summary>
    public TimeLedger Merged(TimeLedger other, TimeSpan ageThen, string device)
    {
        if (ageThen > Age)
        {
            return this;
        }

        var points = Points.ToDictionary(entry => entry.Device);
        var idle = Points.ToDictionary(entry => entry.Device, entry => IdleOf(entry.Device));
        foreach (var entry in other.Points)
        {
            if (entry.Device != device && !Holds(entry.Device) && other.AccountedUntil(entry.Device) is { } until)
            {
                points[entry.Device] = new TimePoint(entry.Device, until, ageThen);
                idle[entry.Device] = other.IdleOf(entry.Device);
            }
        }

        return this with { Points = Kept(points.Values), Idle = idle };
    }

    /// <summary><paramref name="moment"/> later by <paramref name="span"/>; null past the calendar.</summary>
    public static DateTimeOffset? Later(DateTimeOffset moment, TimeSpan span) =>
        span >= TimeSpan.Zero && span.Ticks <= DateTimeOffset.MaxValue.UtcTicks - moment.UtcTicks
            ? new DateTimeOffset(moment.UtcTicks + span.Ticks, TimeSpan.Zero)
            : null;

    /// <summary>An age longer by <paramref name="span"/>; null past the longest.</summary>
    public static TimeSpan? Older(TimeSpan age, TimeSpan span) => span.Ticks <= LongestAge.Ticks - age.Ticks ? age + span : null;

    public static string AgeText(TimeSpan age) => age.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>An age as <see cref="AgeText"/> wrote it; null for anything else, or one past the longest.</summary>
    public static TimeSpan? AgeOf(string? text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks <= LongestAge.Ticks
            ? TimeSpan.FromTicks(ticks)
            : null;

    /// <summary>The points as text: each computer's id, its point in UTC ticks and the age then.</summary>
    public static string PointsText(IEnumerable<TimePoint> points) =>
        JsonSerializer.Serialize(points.Select(point => new object[] { point.Device, point.Point.UtcTicks, point.Age.Ticks }));

    /// <summary>
    /// The idle time of each point, as text: the age it was written at, and each computer's id with its idle time in ticks. Only a
    /// ledger of that age reads it, so that where an earlier version went on with the game and left it as it was, it counts as none.
    /// </summary>
    public string IdleText() =>
        JsonSerializer.Serialize(new object[]
        {
            Age.Ticks,
            Points.Where(point => IdleOf(point.Device) > TimeSpan.Zero).Select(point => new object[] { point.Device, IdleOf(point.Device).Ticks }),
        });

    /// <summary>The ledger with the idle times that <see cref="IdleText"/> wrote at its age; none for anything else.</summary>
    public TimeLedger WithIdleOf(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return this;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement is not { ValueKind: JsonValueKind.Array } root || root.GetArrayLength() != 2
                || root[0].ValueKind != JsonValueKind.Number || !root[0].TryGetInt64(out var age) || age != Age.Ticks
                || root[1].ValueKind != JsonValueKind.Array)
            {
                return this;
            }

            // One damaged entry tells nothing of the others either: the whole text counts as none, as one left stale does. An entry of
            // a computer that holds no point here is only left out.
            var idle = new Dictionary<string, TimeSpan>();
            foreach (var entry in root[1].EnumerateArray())
            {
                if (entry is not { ValueKind: JsonValueKind.Array } || entry.GetArrayLength() != 2
                    || entry[0] is not { ValueKind: JsonValueKind.String } device || device.GetString() is not { } id
                    || entry[1].ValueKind != JsonValueKind.Number || !entry[1].TryGetInt64(out var ticks) || ticks <= 0 || ticks > LongestAge.Ticks)
                {
                    return this;
                }

                if (Holds(id))
                {
                    idle[id] = TimeSpan.FromTicks(ticks);
                }
            }

            return this with { Idle = idle };
        }
        catch (JsonException)
        {
            return this;
        }
    }

    /// <summary>The points that <see cref="PointsText"/> wrote; what is no such point is left out, and nothing for a text of none.</summary>
    public static IReadOnlyList<TimePoint> PointsOf(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                return [];
            }

            var points = new List<TimePoint>();
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                if (PointOf(entry) is { } point && points.TrueForAll(other => other.Device != point.Device))
                {
                    points.Add(point);
                }
            }

            return Kept(points);
        }
        catch (JsonException)
        {
            return [];
        }
    }

    // The latest points, as many as are kept.
    private static List<TimePoint> Kept(IEnumerable<TimePoint> points)
    {
        var kept = points.OrderByDescending(point => point.Age).Take(MostPoints).ToList();
        while (kept.Count > 0 && PointsText(kept).Length > LongestPointsText)
        {
            kept.RemoveAt(kept.Count - 1);
        }

        return kept;
    }

    private static TimePoint? PointOf(JsonElement entry) =>
        entry is { ValueKind: JsonValueKind.Array } && entry.GetArrayLength() == 3
        && entry[0] is { ValueKind: JsonValueKind.String } device && device.GetString() is { Length: > 0 } id
        && entry[1].ValueKind == JsonValueKind.Number && entry[1].TryGetInt64(out var point)
        && point >= 0 && point <= DateTimeOffset.MaxValue.UtcTicks
        && entry[2].ValueKind == JsonValueKind.Number && entry[2].TryGetInt64(out var age)
        && age >= 0 && age <= LongestAge.Ticks
            ? new TimePoint(id, new DateTimeOffset(point, TimeSpan.Zero), TimeSpan.FromTicks(age))
            : null;
}

/// <summary>
/// The time that a cloud copy names: the moment its sender had played or settled it up to, on the sender's clock, and its ledger,
/// null for a copy sent before copies carried one. <paramref name="PlayedAt"/> is when it was last played, as the sender's clock
/// read then, which a question shows: the moment may lie beyond it, moved up unpaid by time accounted for elsewhere.
/// </summary>
public sealed record CopyTime(DateTimeOffset? PlayedUntil, TimeLedger? Ledger, DateTimeOffset? PlayedAt = null)
{
    public static readonly CopyTime None = new(null, null);
}
