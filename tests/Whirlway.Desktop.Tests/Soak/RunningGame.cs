using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Whirlway.Desktop.Tests.Soak;

/// <summary>The real program on a display, playing on a data folder of the test's; it is killed if the test leaves it running.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(100);

    private readonly Process process;
    private readonly string display;
    private readonly ConcurrentQueue<string> errors = new();

    public RunningGame(VirtualDisplay display, string data)
        : this(display.Name, "dotnet", [Program, "--data", data])
    {
    }

    /// <param name="environment">Variables set for the game; a null one is taken away.</param>
    private RunningGame(string display, string file, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        this.display = display;
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");

        // A machine without a sound device still plays, in silence. The messages that a test reads are in English.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["LC_ALL"] = "C.UTF-8";
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    /// <summary>The game on a display of the test's choosing, such as one that is not there, with those variables set.</summary>
    public static RunningGame On(string display, string data, IReadOnlyDictionary<string, string?> environment) =>
        new(display, "dotnet", [Program, "--data", data], environment);

    /// <summary>
    /// The game started by a shell's command, which finds the program in $0 and the values after it in $1 and on: for a name that
    /// can be written only as bytes, such as <c>"$(printf '%s/j\374rgen' "$1")"</c>, which no text of the test's can hold.
    /// </summary>
    public static RunningGame ByShell(VirtualDisplay display, string command, params string[] values) =>
        new(display.Name, "sh", ["-c", command, Program, .. values]);

    /// <summary>The game's error output so far.</summary>
    public string Errors => string.Join('\n', errors);

    private static string Program
    {
        get
        {
            var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            return Path.Combine(output.Parent!.Parent!.FullName, "Whirlway.Desktop", output.Name, "Whirlway.dll");
        }
    }

    /// <summary>What <paramref name="look"/> finds once it finds anything but nothing, zero or false; fails after a while.</summary>
    public async Task<T> Await<T>(string what, Func<T> look, double seconds = 90)
    {
        var giveUp = Stopwatch.StartNew();
        while (giveUp.Elapsed.TotalSeconds < seconds)
        {
            if (look() is var found && !EqualityComparer<T>.Default.Equals(found, default))
            {
                return found;
            }

            await Task.Delay(Poll);
        }

        throw new TimeoutException($"No {what} within {seconds} s. The game said:\n{Errors}");
    }

    /// <summary>Sends a signal, as the system does when it asks a program to end; false once the game has gone.</summary>
    public bool Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", [$"-{name}", Id.ToString(CultureInfo.InvariantCulture)]) { RedirectStandardError = true })!;
        kill.WaitForExit();
        return kill.ExitCode == 0;
    }

    /// <summary>Asks the game's window to close, as its close button does; with <paramref name="evenUnshown"/> one not yet shown too.</summary>
    public async Task CloseWindow(bool evenUnshown = false)
    {
        var window = await Await("window", () => FindWindow(evenUnshown));
        WindowManager.Close(display, window);
    }

    /// <summary>The exit code, once the game has ended by itself.</summary>
    public async Task<int> Exit(double seconds = 60)
    {
        // Not waiting for the end of the game's output, which a process that it left behind may still hold open.
        if (!await Task.Run(() => process.WaitForExit(TimeSpan.FromSeconds(seconds))))
        {
            throw new TimeoutException($"The game did not end within {seconds} s. It said:\n{Errors}");
        }

        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    private nint FindWindow(bool evenUnshown)
    {
        var search = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var id = Id.ToString(CultureInfo.InvariantCulture);
        foreach (var argument in evenUnshown ? ["search", "--pid", id] : new[] { "search", "--onlyvisible", "--pid", id })
        {
            search.ArgumentList.Add(argument);
        }

        search.Environment["DISPLAY"] = display;
        using var xdotool = Process.Start(search)!;
        var first = xdotool.StandardOutput.ReadLine();
        xdotool.WaitForExit();
        return long.TryParse(first, CultureInfo.InvariantCulture, out var window) ? (nint)window : 0;
    }
}
