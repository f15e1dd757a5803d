namespace Whirlway.Desktop.Services;

public static class SystemLocale
{
    /// <summary>In the order in which they overrule each other.</summary>
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The locale that the user reads messages in, such as "de_AT.UTF-8"; empty if none is set.</summary>
    public static string Name =>
        Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(name => !string.IsNullOrEmpty(name)) ?? string.Empty;
}
