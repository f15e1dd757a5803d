using System.Globalization;
using System.Text.Json;
using Whirlway.Game.Cloud.Database;

namespace Whirlway.Game.Cloud;

public static class GameVersion
{
    /// <summary>Where the database keeps the oldest version that may use it.</summary>
    public const string Path = "system/version";

    public static string Current { get; } = typeof(GameVersion).Assembly.GetName().Version!.ToString(3);

    /// <summary>True if the first part that differs is higher on the server. Missing parts are 0; nonsense blocks nobody.</summary>
    public static bool VersionCompare(string server, string app)
    {
        if (Parts(server) is not { } wanted || Parts(app) is not { } installed)
        {
            return false;
        }

        return Enumerable.Range(0, Math.Max(wanted.Count, installed.Count))
            .Select(index => wanted.ElementAtOrDefault(index).CompareTo(installed.ElementAtOrDefault(index)))
            .FirstOrDefault(order => order != 0) > 0;
    }

    /// <summary>Whether a version that the database names is newer than this game, which must then leave the database as it is.</summary>
    public static bool IsNewer(string? version) => version is not null && VersionCompare(version, Current);

    internal static VersionCheck Judge(CloudRead read) => read switch
    {
        { Outcome: CloudOutcome.Failed } => VersionCheck.Failed,
        { Outcome: CloudOutcome.Cancelled } => VersionCheck.Unanswered,
        { Outcome: CloudOutcome.Refused } => VersionCheck.Refused,
        { Json: null } => VersionCheck.Missing,
        { Json: var json } when IsNewer(JsonElement.Parse(json).ToString()) => VersionCheck.NewerVersion,
        _ => VersionCheck.UpToDate,
    };

    private static List<int>? Parts(string version)
    {
        var numbers = new List<int>();
        foreach (var part in version.Split('.'))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                return null;
            }

            numbers.Add(number);
        }

        return numbers;
    }
}
