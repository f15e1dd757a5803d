using System.Globalization;

namespace Whirlway.Desktop;

/// <summary>Keeps the details of an unexpected failure for a bug report.</summary>
public static class CrashLog
{
    /// <summary>Writes the log and returns what to tell the player.</summary>
    public static string Write(string dataFolder, Exception error, DateTimeOffset now)
    {
        const string Apology = "Whirlway has run into a fault and must close. Your last save is untouched.";
        var path = Path.Combine(dataFolder, string.Create(CultureInfo.InvariantCulture, $"crash-{now:yyyyMMdd-HHmmss}.log"));
        try
        {
            // Appended, so that a second fault within the same second does not wipe out the first.
            File.AppendAllText(path, $"Whirlway {typeof(CrashLog).Assembly.GetName().Version} on {Environment.OSVersion}\n{error}\n");
            return $"{Apology}\nThe details are in {path}";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"{Apology}\n{error}";
        }
    }
}
