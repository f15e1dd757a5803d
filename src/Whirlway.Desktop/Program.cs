using System.CommandLine;
using System.Runtime.InteropServices;
using Whirlway.Desktop.Audio;
using Whirlway.Desktop.Services;
using Whirlway.Desktop.Storage;
using Whirlway.Desktop.Window;
using Whirlway.Engine;
using Whirlway.Engine.Art;
using Whirlway.Engine.Audio;
using Whirlway.Game;

namespace Whirlway.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var data = new Option<string?>("--data")
        {
            Description = $"The folder for saved games and settings (default: {DataFolder.EnvironmentVariable}, else your data folder)",
            HelpName = "DIR",
        };
        var command = new RootCommand("Whirlway: run, throw, merge. Played with the mouse; Escape goes back.") { data };
        command.SetAction(parsed => Run(parsed.GetValue(data)));
        var commandLine = command.Parse(arguments);
        ParentConsole.JoinFor(commandLine);
        return commandLine.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static int Run(string? dataOption)
    {
        try
        {
            Play(dataOption);
            return 0;
        }
        catch (StartupException refusal)
        {
            Tell("Whirlway", TerminalNotices.Words(refusal.Notice, SystemLocale.Name));
        }
        catch (Exception error)
        {
            // Nothing is saved here: the state may be half changed.
            var folder = DataFolder.Locate(dataOption, Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable));
            Tell("Whirlway", TerminalNotices.Words(CrashLog.Write(folder, error, DateTimeOffset.Now), SystemLocale.Name));
        }

        return 1;
    }

    private static void Tell(string title, string message)
    {
        Console.Error.WriteLine(message);

        // The box waits for a click; a request to end ends the program at once, box and all.
        var box = new MessageBox(title, message);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => End());
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => End());
        box.Show();

        void End()
        {
            box.Close();
            Environment.Exit(1);
        }
    }

    private static void Play(string? dataOption)
    {
        if (!Display.IsAvailable)
        {
            throw new StartupException(new(TerminalNotices.NoDisplay));
        }

        var content = ContentFolder.Locate();
        using var window = new PlayWindow(new ArtLibrary(content.Art));
        var audio = SpeakerAudio.Open(new SoundLibrary(content.Sound));
        using var speakers = audio as IDisposable;
        using var installation = new Installation(dataOption, new UnbiasedClock(), audio, Random.Shared.Next());
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        var game = new GameSession(installation.Platform);
        window.Play(game);
        game.QuitAnyway();
        if (game.Saves.LastFailure is { } failure)
        {
            Console.Error.WriteLine(failure.Words(game.Text));
        }

        void Close(PosixSignalContext signal)
        {
            signal.Cancel = true;
            window.RequestClose();
        }
    }
}
