/*
 * Runs a playtest script, from a file or standard input, against the real game and reports the
 * outcome as an exit code. Main checks the program files and only then enters Start, which parses
 * the options, builds the Rig and passes it to Run. Run executes the lines in order and stops at
 * the first failure; after the last line it quits the game and waits for the upload. Damaged
 * files, a refused start, a failed line or a quit that did not complete give 1.
 */
using System.CommandLine;
using System.Globalization;
using System.Runtime.CompilerServices;
using Whirlway.Desktop;
using Whirlway.Desktop.Storage;
using Whirlway.Game.Cloud.Database;

namespace Whirlway.Playtest;

internal static class Program
{
    /// <summary>
    /// Seconds of play between two looks at whether the quit's upload is done.
    /// </summary>
    private const float QuitStep = 0.1f;

    /// <summary>The game's own start: its files are checked before anything loads them.</summary>
    private static int Main(string[] arguments)
    {
        var (damaged, _) = ProgramFiles.Check(AppContext.BaseDirectory, ProgramFiles.CacheFolder());
        if (damaged.Count > 0)
        {
            Console.Error.WriteLine(ProgramFiles.Words(damaged));
            return 1;
        }

        return Start(arguments);
    }

    /// <summary>
    /// Were this inlined into Main, the types it uses could be loaded while Main is compiled,
    /// before the files have been checked.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Start(string[] arguments)
    {
        var window = new Option<bool>("--window") { Description = "Open the real window" };
        var data = new Option<string?>("--data") { Description = "The data folder (default: a new temporary one)", HelpName = "DIR" };
        var seed = new Option<int>("--seed") { Description = "Seeds every random draw", DefaultValueFactory = _ => 1 };
        var size = new Option<(int, int)>("--size")
        {
            Description = "The window's size in pixels; with --window no smaller than the game's least window. lint tours shapes of its own and ignores it",
            HelpName = "WxH",
            Arity = ArgumentArity.ExactlyOne,
            DefaultValueFactory = _ => Rig.UsualSize,
            CustomParser = ParseSize,
        };
        var script = new Argument<FileInfo?>("SCRIPT") { Description = "Default: standard input", Arity = ArgumentArity.ZeroOrOne };
        var command = new RootCommand("Drives Whirlway from a script; see docs/playtest.md.") { window, data, seed, size, script };
        command.SetAction(parsed =>
        {
            try
            {
                using var lines = parsed.GetValue(script)?.OpenText() ?? Console.In;
                using var rig = new Rig(parsed.GetValue(data), parsed.GetValue(seed), parsed.GetValue(size), parsed.GetValue(window));
                return Run(rig, lines);
            }
            catch (Exception refusal) when (refusal is StartupException or FileNotFoundException)
            {
                // A missing script file or a refused start is told in one line; other exceptions
                // pass through this handler.
                Console.Error.WriteLine(refusal.Message);
                return 1;
            }
        });
        // A null timeout turns off the library's own handling of Ctrl+C, leaving it to the
        // platform.
        return command.Parse(arguments).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static (int, int) ParseSize(System.CommandLine.Parsing.ArgumentResult word)
    {
        // The option's arity of exactly one is what makes the first token certain to exist.
        if (WindowSize.Parse(word.Tokens[0].Value) is { } size)
        {
            return size;
        }

        // The error keeps the command's action from running, so the default size returned below is
        // not used.
        word.AddError("--size takes a width and a height, such as 540x960.");
        return default;
    }

    private static int Run(Rig rig, TextReader lines)
    {
        var script = new Script(rig, Console.Out);
        for (var number = 1; lines.ReadLine() is { } line; number++)
        {
            try
            {
                script.Run(line);
            }
            catch (Exception error)
            {
                // The two expected kinds of failure print their message alone; anything else
                // prints in full with its stack trace. The game is not quit through its own steps
                // after a failed line.
                Console.Error.WriteLine($"line {number}: {line}\n{(error is PlaytestException or StartupException ? error.Message : error)}");
                return 1;
            }
        }

        // As a player would, who is then told if the save failed, and quits all the same.
        rig.Game.Quit();
        // The quit's upload is answered within the cloud's own wait.
        for (var waited = 0f; rig.Game.QuitSending && waited <= CloudClient.TimeoutSeconds; waited += QuitStep)
        {
            rig.Driver.Wait(QuitStep);
        }

        // Play that did not reach the cloud is told, and the game quits all the same: the save on this device holds it.
        if (!rig.Game.HasQuit && rig.Game.QuitUnsent is { } unsent)
        {
            Console.Error.WriteLine($"quit: {unsent.Words(rig.Game.Text)}");
            rig.Game.QuitAnyway();
        }

        // Checked last, since the unsent case above has already quit by its own path; what remains
        // is reported with the last save failure and ends in 1.
        if (!rig.Game.HasQuit)
        {
            Console.Error.WriteLine($"quit: {rig.Game.Saves.LastFailure?.Words(rig.Game.Text)}");
            rig.Game.QuitAnyway();
            return 1;
        }

        return 0;
    }
}
