namespace Whirlway.Desktop.Tests.Soak;

/// <summary>A theory that opens real windows: on the display in DISPLAY, else on a virtual one of its own.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Runs on Linux, where the program's windows can be found and closed from outside.";
        }
        else if (!OnPath("xdotool") || (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !OnPath("Xvfb")))
        {
            Skip = "Needs xdotool, and a display or Xvfb; ./test installs them.";
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));
}
