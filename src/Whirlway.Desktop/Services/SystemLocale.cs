using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Services;

public static partial class SystemLocale
{
    private const int LocaleNameLength = 85;

    /// <summary>In the order in which they overrule each other.</summary>
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The locale that the user reads messages in, such as "de_AT.UTF-8"; on Windows, where no variable says it, the user's own
    /// locale ("de-AT"); empty if there is none.
    /// </summary>
    public static string Name =>
        Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(name => !string.IsNullOrEmpty(name))
        ?? (OperatingSystem.IsWindows() ? WindowsLocale() : string.Empty);

    private static string WindowsLocale()
    {
        var name = new char[LocaleNameLength];
        var length = GetUserDefaultLocaleName(name, name.Length);
        return length > 1 ? new string(name, 0, length - 1) : string.Empty;
    }

    [LibraryImport("kernel32.dll", EntryPoint = "GetUserDefaultLocaleName", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int GetUserDefaultLocaleName([Out] char[] name, int length);
}
