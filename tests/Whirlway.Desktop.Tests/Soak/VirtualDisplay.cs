using System.Diagnostics;

namespace Whirlway.Desktop.Tests.Soak;

/// <summary>The display that the tests' windows open on: the one in DISPLAY, else a virtual one of their own.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    public VirtualDisplay()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } shown)
        {
            Name = shown;
            return;
        }

        (server, Name) = Start([]);
    }

    private VirtualDisplay(string[] options) => (server, Name) = Start(options);

    public string Name { get; }

    /// <summary>A server of the test's own, whatever DISPLAY says, which the test may end: with options such as "-extension GLX".</summary>
    public static VirtualDisplay Own(params string[] options) => new(options);

    /// <summary>Ends the server, as a logout or a restarted desktop does under the programs on it.</summary>
    public void End()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    public void Dispose()
    {
        End();
        server?.Dispose();
    }

    // The server picks a free display and writes its number where it is told to, once it takes clients.
    private static (Process Server, string Name) Start(string[] options)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }.Concat(options))
        {
            start.ArgumentList.Add(argument);
        }

        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        return (server, $":{server.StandardOutput.ReadLine()}");
    }
}
