namespace Whirlway.Desktop.Tests.Soak;

/// <summary>A theory that opens real windows: on the display in DISPLAY, else on a virtual one of its own.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = SkipWithout(ownServer: false);

    /// <summary>Why such a test cannot run here; null where it can.</summary>
    /// <param name="ownServer">Whether it starts servers of its own, whatever DISPLAY says.</param>
    internal static string? SkipWithout(bool ownServer)
    {
        if (!OperatingSystem.IsLinux())
        {
            return "Runs on Linux, where the program's windows can be found and closed from outside.";
        }

        var needsServer = ownServer || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        return !OnPath("xdotool") || (needsServer && !OnPath("Xvfb")) ? "Needs xdotool, and a display or Xvfb; ./test installs them." : null;
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));
}
