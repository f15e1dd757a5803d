using System.Globalization;

namespace Whirlway.Desktop.Services;

public static class SystemLocale
{
    /// <summary>In the order in which they overrule each other.</summary>
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The locale that the user reads messages in, such as "de_AT.UTF-8"; where no variable says it, as on Windows and for a program
    /// started from the macOS Finder, the system's own display language ("de-AT"); empty if there is none.
    /// </summary>
    public static string Name =>
        Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(name => !string.IsNullOrEmpty(name))
        ?? CultureInfo.CurrentUICulture.Name;
}
