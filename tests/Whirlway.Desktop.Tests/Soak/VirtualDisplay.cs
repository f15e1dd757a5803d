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

        // The server picks a free display and writes its number where it is told to, once it takes clients.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    public void Dispose()
    {
        if (server is not null)
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
