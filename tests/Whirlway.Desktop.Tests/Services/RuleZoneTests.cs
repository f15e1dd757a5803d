using System.Globalization;
using Whirlway.Desktop.Services;

namespace Whirlway.Desktop.Tests.Services;

/// <summary>Each wall time is what the system's own date command shows for that TZ at that moment.</summary>
public sealed class RuleZoneTests
{
    [Theory]
    // Offsets count west of UTC, up to a day, and further than the runtime's offsets reach.
    [InlineData("XYZ+14:30", "2025-01-01 05:00:00", "2024-12-31 14:30:00")]
    [InlineData("XYZ-5", "2025-01-15 12:00:00", "2025-01-15 17:00:00")]
    [InlineData("XYZ-24:30", "2025-01-15 12:00:00", "2025-01-16 12:30:00")]
    [InlineData("XYZ+25", "2025-01-15 12:00:00", "2025-01-14 12:00:00")]
    [InlineData("XYZ+1:70", "2025-01-15 12:00:00", "2025-01-15 10:01:00")]
    [InlineData("<+0330>-3:30", "2025-01-15 12:00:00", "2025-01-15 15:30:00")]
    // Daylight time by the weekday rules, starting by the standard clock and ending by its own.
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3", "2025-03-30 00:59:59", "2025-03-30 01:59:59")]
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3", "2025-03-30 01:00:00", "2025-03-30 03:00:00")]
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3", "2025-10-26 00:59:59", "2025-10-26 02:59:59")]
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3", "2025-10-26 01:00:00", "2025-10-26 02:00:00")]
    // South of the equator, across the new year.
    [InlineData("AEST-10AEDT,M10.1.0,M4.1.0/3", "2025-01-15 12:00:00", "2025-01-15 23:00:00")]
    [InlineData("AEST-10AEDT,M10.1.0,M4.1.0/3", "2025-07-01 12:00:00", "2025-07-01 22:00:00")]
    // A daylight time named alone holds as in the United States, an hour ahead unless its offset is given.
    [InlineData("AAA3BBB", "2025-01-15 12:00:00", "2025-01-15 09:00:00")]
    [InlineData("AAA3BBB", "2025-07-01 12:00:00", "2025-07-01 10:00:00")]
    // Times of day that carry the change into the day before or after.
    [InlineData("AAA3BBB2:30,M3.2.0/-1,M11.1.0/26", "2025-03-09 01:59:59", "2025-03-08 22:59:59")]
    [InlineData("AAA3BBB2:30,M3.2.0/-1,M11.1.0/26", "2025-03-09 02:00:00", "2025-03-08 23:30:00")]
    [InlineData("AAA3BBB2:30,M3.2.0/-1,M11.1.0/26", "2025-11-03 04:29:59", "2025-11-03 01:59:59")]
    [InlineData("AAA3BBB2:30,M3.2.0/-1,M11.1.0/26", "2025-11-03 04:30:00", "2025-11-03 01:30:00")]
    // Days of the year: Jn never counts 29 February, n does.
    [InlineData("AAA3BBB,J60,J300", "2024-02-29 12:00:00", "2024-02-29 09:00:00")]
    [InlineData("AAA3BBB,59,300", "2024-02-29 12:00:00", "2024-02-29 10:00:00")]
    [InlineData("EST5EDT4,0/0,J365/25", "2025-01-15 12:00:00", "2025-01-15 08:00:00")]
    public void A_rule_gives_the_wall_time_that_the_system_gives(string rule, string utc, string wall)
    {
        var moment = DateTimeOffset.ParseExact(utc, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

        var zone = RuleZone.Parse(rule);

        Assert.NotNull(zone);
        Assert.Equal(wall, zone.WallTime(moment).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("XY+3")]
    [InlineData("AAA+3:")]
    [InlineData("AAA")]
    [InlineData("AAA3BBB,M13.1.0,M11.1.0")]
    [InlineData("AAA3BBB,M3.2.0,M11.1.0/168")]
    [InlineData("AAA3BBB,J0,J300")]
    // The system's own programs read such values in part, some with the standard offset all year and some with the daylight one,
    // as far as they got; the game takes none of them for a rule, and shows them as the runtime does, in UTC.
    public void What_is_not_a_whole_rule_is_none(string value) => Assert.Null(RuleZone.Parse(value));

    [Fact]
    public void A_zone_that_the_runtime_reads_is_left_to_it()
    {
        Assert.Null(RuleZone.FromEnvironment(null));
        Assert.Null(RuleZone.FromEnvironment(""));
        Assert.Null(RuleZone.FromEnvironment(":Europe/Berlin"));
        Assert.Null(RuleZone.FromEnvironment("UTC"));
        Assert.NotNull(RuleZone.FromEnvironment("XYZ+14:30"));
    }

    [Fact]
    public void The_ends_of_time_do_not_overflow()
    {
        var zone = RuleZone.Parse("AAA-24BBB,365/167,M12.5.6/167")!;

        Assert.Equal(DateTime.MaxValue, zone.WallTime(DateTimeOffset.MaxValue));
        Assert.Equal(DateTime.MinValue.AddHours(25), zone.WallTime(DateTimeOffset.MinValue));
    }
}
