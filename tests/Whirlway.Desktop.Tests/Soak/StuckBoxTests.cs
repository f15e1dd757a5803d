using System.Diagnostics;
using Whirlway.Desktop.Storage;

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
