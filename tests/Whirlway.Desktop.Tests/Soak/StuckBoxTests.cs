using System.Diagnostics;
using Whirlway.Desktop.Storage;
using Whirlway.Desktop.Window;

namespace Whirlway.Desktop.Tests.Soak;

/// <summary>
/// A message box whose drawing copy of the program waits for ever on a lock that another thread held as the copy was made, as
/// one of a busy program may: the program must not wait on it unseen, but end with its words on the error output.
/// </summary>
public sealed class StuckBoxTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    // Loaded into the game, it makes the copy of the first fork wait on a lock that was held at the fork.
    private const string HeldAtFork = """
        #include <pthread.h>
        static pthread_mutex_t held = PTHREAD_MUTEX_INITIALIZER;
        static void nothing(void) { }
        static void waitOnIt(void) { pthread_mutex_lock(&held); pthread_mutex_lock(&held); }
        __attribute__((constructor)) static void atLoad(void) { pthread_atfork(nothing, nothing, waitOnIt); }
        """;

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("whirlway-stuck-box-");

    public void Dispose() => work.Delete(recursive: true);

    [WindowTheory]
    [InlineData("already running")]
    public async Task A_box_that_can_never_be_drawn_lets_the_program_end(string refusal)
    {
        var data = Path.Combine(work.FullName, "data");
        using var holder = DataFolder.Open(data);
        var environment = new Dictionary<string, string?>
        {
            ["LD_PRELOAD"] = Compiled(HeldAtFork),

            // A desktop bus that answers at once, rather than a copy of the game started to look for one.
            ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=" + Path.Combine(work.FullName, "no-bus"),
        };

        using var game = RunningGame.On(display.Name, data, environment);
        var waited = Stopwatch.StartNew();

        Assert.Equal(1, await game.Exit(seconds: 30));
        Assert.Contains(refusal, game.Errors);
        Assert.InRange(waited.Elapsed.TotalSeconds, 0, 20);
    }

    // A request to end that comes as the copy is first looked at and killed, when a look at the list of processes can fail part way:
    // each game must still end as asked, with its words and no fault of its own. Several at once, as the failure is not every time.
    [WindowTheory]
    [InlineData("TERM")]
    public async Task A_request_to_end_while_the_stuck_box_is_looked_at_ends_the_program_as_asked(string signal)
    {
        const int games = 6;
        var library = Compiled(HeldAtFork);
        var holders = new List<IDisposable>();
        var running = new List<RunningGame>();
        try
        {
            for (var each = 0; each < games; each++)
            {
                var data = Path.Combine(work.FullName, $"data{each}");
                holders.Add(DataFolder.Open(data));
                running.Add(RunningGame.On(display.Name, data, new Dictionary<string, string?>
                {
                    ["LD_PRELOAD"] = library,
                    ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=" + Path.Combine(work.FullName, "no-bus"),
                }));
            }

            foreach (var game in running)
            {
                await game.Await("refusal", () => game.Errors.Contains("already running", StringComparison.Ordinal));
            }

            await Task.Delay(StuckDrawer.Grace + TimeSpan.FromMilliseconds(150));
            running.ForEach(game => game.Signal(signal));
            foreach (var game in running)
            {
                Assert.Equal(1, await game.Exit(seconds: 20));
                Assert.DoesNotContain("Unhandled exception", game.Errors, StringComparison.Ordinal);
            }
        }
        finally
        {
            running.ForEach(game => game.Dispose());
            holders.ForEach(holder => holder.Dispose());
        }
    }

    private string Compiled(string source)
    {
        var (code, library) = (Path.Combine(work.FullName, "held.c"), Path.Combine(work.FullName, "held.so"));
        File.WriteAllText(code, source);
        using var compiler = Process.Start("gcc", ["-shared", "-fPIC", "-o", library, code, "-lpthread"]);
        compiler.WaitForExit();
        Assert.Equal(0, compiler.ExitCode);
        return library;
    }
}
