using Whirlway.Game.Shell.Services;

namespace Whirlway.Desktop.Services;

/// <summary>
/// The system's time zone, followed while the game runs: a traveller's laptop changes it, and the runtime reads a zone only once.
/// Where it comes from is looked at no more than once a second, and its file is read again only once that has changed: TZ, and
/// the zone file it names or else the system's, by where its link leads, and by the name, time and length of what it leads to.
/// On Windows the zone is read again at each look.
/// </summary>
public sealed class SystemZone(TimeProvider ticks) : ILocalZone
{
    private const string SystemZoneFile = "/etc/localtime";
    private const string ZoneFolderVariable = "TZDIR";
    private const string UsualZoneFolder = "/usr/share/zoneinfo";

    private static readonly TimeSpan LookGap = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private long lookedAt;
    private Source? source;
    private RuleZone? rule;

    public SystemZone()
        : this(TimeProvider.System)
    {
    }

    /// <summary>The wall time now, for what is written without a game, such as a crash log.</summary>
    public static DateTime LocalNow() => new SystemZone().WallTime(DateTimeOffset.UtcNow);

    public DateTime WallTime(DateTimeOffset moment)
    {
        RuleZone? now;
        lock (gate)
        {
            if (source is null || ticks.GetElapsedTime(lookedAt) >= LookGap)
            {
                Look();
            }

            now = rule;
        }

        return now?.WallTime(moment) ?? TimeZoneInfo.ConvertTime(moment, TimeZoneInfo.Local).DateTime;
    }

    private void Look()
    {
        lookedAt = ticks.GetTimestamp();
        var found = Source.Now();

        // Windows keeps its zone in the registry, which no file here tells of, so there it is read again at each look.
        if (found == source && !OperatingSystem.IsWindows())
        {
            return;
        }

        // The runtime keeps the zone it read until it is told to forget it.
        TimeZoneInfo.ClearCachedData();
        source = found;
        rule = RuleZone.FromEnvironment(found.Variable);
    }

    /// <summary>
    /// What the zone is read from: TZ, and the file that the runtime reads for it. Where its link leads through others, the file at
    /// the end tells the zone: the zone files of a system were written at one moment, and many are as long as another.
    /// </summary>
    private sealed record Source(string? Variable, string? Link, string? Zone, DateTime Written, long Length)
    {
        public static Source Now()
        {
            var variable = Environment.GetEnvironmentVariable(RuleZone.EnvironmentVariable);
            var file = new FileInfo(FileOf(variable));
            try
            {
                var target = file.ResolveLinkTarget(returnFinalTarget: true) ?? file;
                return new(
                    variable, file.LinkTarget, target.FullName, target.LastWriteTimeUtc, target is FileInfo { Exists: true } zone ? zone.Length : -1);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A link that leads round in a loop, or a folder that may not be looked into: nothing to read a zone from.
                return new(variable, null, null, default, -1);
            }
        }

        // As the runtime reads TZ: unset is the system's zone, a leading colon is dropped, and a name lies in the zone folder.
        private static string FileOf(string? variable)
        {
            if (variable is null)
            {
                return SystemZoneFile;
            }

            var name = variable.StartsWith(':') ? variable[1..] : variable;
            var folder = Environment.GetEnvironmentVariable(ZoneFolderVariable) is { Length: > 0 } given ? given : UsualZoneFolder;
            return Path.IsPathRooted(name) ? name : Path.Combine(folder, name);
        }
    }
}
