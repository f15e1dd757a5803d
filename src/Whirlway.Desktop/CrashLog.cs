using System.Globalization;
using Whirlway.Game.State;

namespace Whirlway.Desktop;

/// <summary>Keeps the details of an unexpected failure for a bug report.</summary>
public static class CrashLog
{
    /// <summary>Writes the log and returns what to tell the player: where the log is, or the failure itself if it could not be kept.</summary>
    public static PlayerNotice Write(string dataFolder, Exception error, DateTime now)
    {
        var path = Path.Combine(dataFolder, string.Create(CultureInfo.InvariantCulture, $"crash-{now:yyyyMMdd-HHmmss}.log"));
        try
        {
            // The folder may have been deleted or moved away while the game ran.
            Directory.CreateDirectory(dataFolder);

            // Appended, so that a second fault within the same second does not wipe out the first.
            File.AppendAllText(path, $"Whirlway {typeof(CrashLog).Assembly.GetName().Version} on {Environment.OSVersion}\n{error}\n");
            return new PlayerNotice(TerminalNotices.CrashLogged, path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return new PlayerNotice(TerminalNotices.CrashUnlogged, error);
        }
    }
}
