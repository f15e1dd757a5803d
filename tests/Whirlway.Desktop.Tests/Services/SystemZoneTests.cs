using System.Globalization;
using Whirlway.Desktop.Services;

namespace Whirlway.Desktop.Tests.Services;

/// <summary>These change the time zone of the whole process, so nothing else runs beside them.</summary>
[CollectionDefinition(nameof(SystemZoneTests), DisableParallelization = true)]
public sealed class SystemZoneCollection;

[Collection(nameof(SystemZoneTests))]
public sealed class SystemZoneTests : IDisposable
{
    private const string Zones = "/usr/share/zoneinfo";

    private static readonly DateTimeOffset Moment = new(2026, 7, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly string? usual = Environment.GetEnvironmentVariable(RuleZone.EnvironmentVariable);
    private readonly string folder = Directory.CreateTempSubdirectory("whirlway-zone-").FullName;
    private readonly ManualTicks ticks = new();

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(RuleZone.EnvironmentVariable, usual);
        TimeZoneInfo.ClearCachedData();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>As a system changes its zone: the link to the zone file is put elsewhere, or the file itself is written over.</summary>
    [Theory]
    [InlineData("link")]
    [InlineData("file")]
    public void A_zone_file_changed_while_the_game_runs_is_followed_within_a_second(string change)
    {
        var zoneFile = Path.Combine(folder, "localtime");
        Put(zoneFile, "Asia/Tokyo", change);
        Environment.SetEnvironmentVariable(RuleZone.EnvironmentVariable, ":" + zoneFile);
        var zone = new SystemZone(ticks);
        Assert.Equal("2026-07-01 21:00", Wall(zone));

        Put(zoneFile, "America/New_York", change);
        ticks.Pass(TimeSpan.FromSeconds(0.5));
        Assert.Equal("2026-07-01 21:00", Wall(zone));
        ticks.Pass(TimeSpan.FromSeconds(0.5));

        Assert.Equal("2026-07-01 08:00", Wall(zone));
    }

    /// <summary>
    /// TZ names a link that leads through another, and that one is put elsewhere: the zone files of one system are as long as
    /// each other at times, and were all written at one moment.
    /// </summary>
    [Fact]
    public void A_zone_changed_further_along_a_chain_of_links_is_followed()
    {
        var (named, further) = (Path.Combine(folder, "localtime"), Path.Combine(folder, "zone"));
        File.CreateSymbolicLink(named, further);
        File.CreateSymbolicLink(further, Path.Combine(Zones, "Etc/GMT+5"));
        Environment.SetEnvironmentVariable(RuleZone.EnvironmentVariable, ":" + named);
        var zone = new SystemZone(ticks);
        Assert.Equal("2026-07-01 07:00", Wall(zone));

        File.Delete(further);
        File.CreateSymbolicLink(further, Path.Combine(Zones, "Etc/GMT+8"));
        ticks.Pass(TimeSpan.FromSeconds(1));

        Assert.Equal("2026-07-01 04:00", Wall(zone));
    }

    [Fact]
    public void A_rule_given_in_its_place_is_followed_too()
    {
        Environment.SetEnvironmentVariable(RuleZone.EnvironmentVariable, "XYZ-9");
        var zone = new SystemZone(ticks);
        Assert.Equal("2026-07-01 21:00", Wall(zone));

        Environment.SetEnvironmentVariable(RuleZone.EnvironmentVariable, "XYZ+14:30");
        ticks.Pass(TimeSpan.FromSeconds(1));

        Assert.Equal("2026-06-30 21:30", Wall(zone));
    }

    private static string Wall(SystemZone zone) => zone.WallTime(Moment).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    private static void Put(string zoneFile, string name, string change)
    {
        File.Delete(zoneFile);
        if (change == "link")
        {
            File.CreateSymbolicLink(zoneFile, Path.Combine(Zones, name));
        }
        else
        {
            File.Copy(Path.Combine(Zones, name), zoneFile);
        }
    }

    /// <summary>A stopwatch that moves only when it is told to.</summary>
    private sealed class ManualTicks : TimeProvider
    {
        private long now;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => now;

        public void Pass(TimeSpan time) => now += time.Ticks;
    }
}
