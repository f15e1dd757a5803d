using System.Diagnostics;
using System.Globalization;

namespace Whirlway.Desktop.Tests.Soak;

/// <summary>
/// Starts the real program where no window of it can be shown, or on a folder that it cannot open by the name given, and looks
/// that it says why and ends, leaving the data folder as it was: a game playing on unseen would save into it and hold it.
/// </summary>
public sealed class StartRefusalTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string X11Sockets = "/tmp/.X11-unix";

    private readonly string data = Directory.CreateTempSubdirectory("whirlway-refusal-").FullName;

    // A folder named in bytes that are not UTF-8 can be taken away only by those bytes, which a shell has.
    public void Dispose()
    {
        using var remove = Process.Start("rm", ["-rf", data]);
        remove.WaitForExit();
    }

    [WindowTheory]
    [InlineData("no display there")]
    [InlineData("no compositor")]
    [InlineData("refused")]
    [InlineData("chosen kind")]
    public async Task A_display_that_can_show_no_window_stops_the_start_by_its_name(string kind)
    {
        // A server that takes only clients with its cookie, which the game is not given.
        var cookies = data + ".cookies";
        using var refusing = kind == "refused" ? VirtualDisplay.Own("-auth", Written(cookies, Cookie())) : null;
        var (name, named, environment) = kind switch
        {
            "no display there" => (Gone(), $"DISPLAY={Gone()}", new Dictionary<string, string?>()),
            "no compositor" => ("", "WAYLAND_DISPLAY=whirlway-none", new()
            {
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = "whirlway-none",
                ["XDG_RUNTIME_DIR"] = data,
            }),
            // The player chose the kind of display, and the window library opens none where that kind has none.
            "chosen kind" => (Gone(), $"SDL_VIDEODRIVER=x11, DISPLAY={Gone()}", new() { ["SDL_VIDEODRIVER"] = "x11" }),
            _ => (refusing!.Name, $"DISPLAY={refusing.Name}", new() { ["XAUTHORITY"] = Path.Combine(data, "none") }),
        };

        try
        {
            using var game = RunningGame.On(name, data, environment);

            Assert.Equal(1, await game.Exit(seconds: 30));
            Assert.Contains($"cannot be opened ({named})", game.Errors);
            Assert.Empty(Directory.EnumerateFileSystemEntries(data));
        }
        finally
        {
            File.Delete(cookies);
        }
    }

    [WindowTheory]
    [InlineData("GLX")]
    public async Task A_display_without_opengl_is_told_as_such(string missing)
    {
        using var plain = VirtualDisplay.Own("-extension", missing);
        using var game = RunningGame.On(plain.Name, data, new Dictionary<string, string?>());

        await game.Await("word of the missing OpenGL", () => game.Errors.Contains($"The display (DISPLAY={plain.Name}) offers no OpenGL"));

        // The message waits on the display for a click, which a request to end stands in for.
        game.Signal("TERM");
        Assert.Equal(1, await game.Exit());
        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
    }

    [WindowTheory]
    [InlineData("--data")]
    [InlineData("WHIRLWAY_DATA")]
    [InlineData("HOME")]
    public async Task A_folder_named_in_bytes_that_are_not_utf8_is_refused_by_them(string given)
    {
        var start = given switch
        {
            "--data" => "exec dotnet \"$0\" --data \"$folder\"",
            "WHIRLWAY_DATA" => "WHIRLWAY_DATA=\"$folder\" exec dotnet \"$0\"",
            _ => "unset XDG_DATA_HOME; HOME=\"$folder\" exec dotnet \"$0\"",
        };
        using var game = RunningGame.ByShell(display, $"folder=\"$(printf '%s/j\\374rgen' \"$1\")\"; mkdir \"$folder\"; {start}", data);

        await game.Await("refusal", () => game.Errors.Contains($"The path of the data folder {data}/j\\xFCrgen"));
        game.Signal("TERM");

        Assert.Equal(1, await game.Exit());
        Assert.Single(Directory.EnumerateFileSystemEntries(data));
    }

    private static string Written(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>A display that no server serves.</summary>
    private static string Gone() =>
        $":{Enumerable.Range(900, 99).First(number => !File.Exists($"{X11Sockets}/X{number.ToString(CultureInfo.InvariantCulture)}"))}";

    /// <summary>One entry of an authority file: a cookie of the local machine, for any display.</summary>
    private static byte[] Cookie()
    {
        byte[] Counted(byte[] field) => [(byte)(field.Length >> 8), (byte)field.Length, .. field];
        const int LocalFamily = 256;
        return
        [
            LocalFamily >> 8, LocalFamily & 0xFF,
            .. Counted(System.Text.Encoding.ASCII.GetBytes(Environment.MachineName)),
            .. Counted("0"u8.ToArray()),
            .. Counted("MIT-MAGIC-COOKIE-1"u8.ToArray()),
            .. Counted(Guid.NewGuid().ToByteArray()),
        ];
    }
}
