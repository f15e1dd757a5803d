using System.Diagnostics;
using System.Globalization;
using Whirlway.Desktop.Storage;

namespace Whirlway.Desktop.Tests.Soak;

/// <summary>The window opens where it was left, start after start, framed by a window manager or bare.</summary>
public sealed class WindowPlaceTests : IDisposable
{
    private const int X = 300, Y = 50, Width = 540, Height = 960;

    private readonly string data = Directory.CreateTempSubdirectory("whirlway-place-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// A window manager frames the window once it shows, and a window placed before that lay a title bar lower and a border to
    /// the right, a little further at each start.
    /// </summary>
    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TheWindowOpensWhereItWasLeftAtEachStart(bool windowManager)
    {
        using (var folder = DataFolder.Open(data))
        using (var store = SqlitePreferenceStore.Open(folder))
        {
            store.SetInt("windowX", X);
            store.SetInt("windowY", Y);
            store.SetInt("windowWidth", Width);
            store.SetInt("windowHeight", Height);
            store.Flush();
        }

        using var display = VirtualDisplay.Own("-screen", "0", "1920x1080x24");
        using var manager = windowManager ? Started("openbox", display.Name) : null;
        var seen = new List<(int, int, int, int)>();
        try
        {
            for (var start = 0; start < 3; start++)
            {
                using var game = new RunningGame(display, data);
                var window = await game.Await("window", () => Find(display.Name, game.Id));

                // Long enough for a window manager to frame the window and for the game to see where it lies.
                await Task.Delay(TimeSpan.FromSeconds(5));
                seen.Add(Where(display.Name, window));
                game.Signal("TERM");
                await game.Exit();
                using var folder = DataFolder.Open(data);
                using var store = SqlitePreferenceStore.Open(folder);
                seen.Add((store.GetInt("windowX", 0), store.GetInt("windowY", 0), store.GetInt("windowWidth", 0), store.GetInt("windowHeight", 0)));
            }
        }
        finally
        {
            manager?.Kill();
        }

        Assert.All(seen, place => Assert.Equal((X, Y, Width, Height), place));
    }

    /// <summary>
    /// A game left as it opened, the full-screen key never pressed, opens so again on another display: a window taken to a display
    /// too low for the window a first start opens there stays a window, fitted whole on it, frame and all.
    /// </summary>
    [WindowTheory]
    [InlineData(false, "1920x1080", "1366x768", false)]
    [InlineData(true, "1920x1080", "1366x768", false)]
    [InlineData(false, "1366x768", "1920x1080", true)]
    public async Task AGameLeftInAWindowOrFullScreenOpensSoOnAnotherDisplay(bool windowManager, string first, string then, bool fullScreen)
    {
        var seen = new List<(bool FullScreen, bool Whole)>();
        foreach (var size in new[] { first, then })
        {
            var (displayWidth, displayHeight) = (int.Parse(size.Split('x')[0], CultureInfo.InvariantCulture), int.Parse(size.Split('x')[1], CultureInfo.InvariantCulture));
            using var display = VirtualDisplay.Own("-screen", "0", size + "x24");
            using var manager = windowManager ? Started("openbox", display.Name) : null;
            try
            {
                using var game = new RunningGame(display, data);
                var window = await game.Await("window", () => Find(display.Name, game.Id));
                await Task.Delay(TimeSpan.FromSeconds(5));
                var (x, y, width, height) = Where(display.Name, window);
                var frame = Frame(display.Name, window);
                seen.Add(((width, height) == (displayWidth, displayHeight),
                    x - frame.Left >= 0 && y - frame.Top >= 0 && x + width + frame.Right <= displayWidth && y + height + frame.Bottom <= displayHeight));
                await game.CloseWindow();
                Assert.Equal(0, await game.Exit());
            }
            finally
            {
                manager?.Kill();
            }

            using var folder = DataFolder.Open(data);
            using var store = SqlitePreferenceStore.Open(folder);
            Assert.Equal(fullScreen, store.GetBool("fullScreen", !fullScreen));
        }

        Assert.All(seen, look => Assert.Equal((fullScreen, true), look));
    }

    private static Process Started(string program, string display)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static string Run(string display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    private static long Find(string display, int game) =>
        long.TryParse(Run(display, "xdotool", "search", "--onlyvisible", "--pid", game.ToString(CultureInfo.InvariantCulture)).Split('\n')[0],
            CultureInfo.InvariantCulture, out var window) ? window : 0;

    /// <summary>How far a window manager's frame reaches past the window's inside; none with no window manager.</summary>
    private static (int Left, int Right, int Top, int Bottom) Frame(string display, long window)
    {
        var said = Run(display, "xprop", "-id", window.ToString(CultureInfo.InvariantCulture), "_NET_FRAME_EXTENTS").Split('=');
        if (said.Length < 2)
        {
            return default;
        }

        var sides = said[1].Split(',').Select(side => int.Parse(side.Trim(), CultureInfo.InvariantCulture)).ToArray();
        return (sides[0], sides[1], sides[2], sides[3]);
    }

    /// <summary>The window's own place and size on the desktop, inside any frame, as the X server has them.</summary>
    private static (int X, int Y, int Width, int Height) Where(string display, long window)
    {
        var values = Run(display, "xwininfo", "-id", window.ToString(CultureInfo.InvariantCulture))
            .Split('\n')
            .Select(line => line.Split(':', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0].Trim(), pair => pair[1].Trim());
        int Value(string name) => int.Parse(values[name], CultureInfo.InvariantCulture);
        return (Value("Absolute upper-left X"), Value("Absolute upper-left Y"), Value("Width"), Value("Height"));
    }
}
