using System.CommandLine;
using System.Runtime.CompilerServices;
using Whirlway.Desktop.Audio;
using Whirlway.Desktop.Rendering;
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
        // Before anything touches a type of the game's libraries, which loads them: nothing here may name one.
        var cache = ProgramFiles.CacheFolder();
        var mark = RunningMark.Hold(cache, AppContext.BaseDirectory);
        var (damaged, listFault) = ProgramFiles.Check(AppContext.BaseDirectory, cache, everyFile: !mark.RecordTrusted);
        var code = damaged.Count > 0 ? Refuse(damaged) : Guarded(() => Start(arguments, listFault));
        mark.Clear();
        return code;
    }

    /// <summary>The work, or the word that one of the program's libraries is damaged where loading it fails.</summary>
    private static int Guarded(Func<int> work)
    {
        try
        {
            return work();
        }
        catch (Exception fault) when (DamageBehind(fault) is { Count: > 0 } damaged)
        {
            return Refuse(damaged);
        }
    }

    /// <summary>Says which of the program's files are damaged. The window library draws the box, unless it is one of them.</summary>
    private static int Refuse(IReadOnlyList<(string File, string Why)> damaged)
    {
        var signals = new EndSignals();
        Tell("Whirlway", ProgramFiles.Words(damaged), signals, box: Boxed(damaged));
        GC.KeepAlive(signals);
        return 1;
    }

    private static bool Boxed(IReadOnlyList<(string File, string Why)> damaged) => !damaged.Any(file => Path.GetFileName(file.File) == Sdl.FileName);

    /// <summary>The program's files whose damage may lie behind a fault, all of them hashed at once where it names none.</summary>
    private static IReadOnlyList<(string File, string Why)> DamageBehind(Exception fault) =>
        ProgramFiles.Behind(fault, AppContext.BaseDirectory, ProgramFiles.CacheFolder());

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Start(string[] arguments, string? listFault)
    {
        var data = new Option<string?>("--data")
        {
            Description = $"The folder for saved games and settings (default: {DataFolder.EnvironmentVariable}, else your data folder)",
            HelpName = "DIR",
        };
        var command = new RootCommand("Whirlway: run, throw, merge. Played with the mouse; Escape goes back.") { data };
        command.SetAction(parsed => Guarded(() => Run(parsed.GetValue(data), listFault)));
        var commandLine = command.Parse(arguments);
        ParentConsole.JoinFor(commandLine);
        return commandLine.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static int Run(string? dataOption, string? listFault)
    {
        // Never let go, nor collected: the program ends soon after this returns, and a signal in between would end it by that signal.
        var signals = new EndSignals();
        try
        {
            Play(dataOption, listFault, signals);
            return 0;
        }
        catch (StartupException refusal)
        {
            Tell("Whirlway", TerminalNotices.Words(refusal.Notice, SystemLocale.Name), signals);
        }
        catch (Exception error) when (DamageBehind(error) is { Count: > 0 } damaged)
        {
            Tell("Whirlway", ProgramFiles.Words(damaged), signals, Boxed(damaged));
        }
        catch (Exception error)
        {
            // Nothing is saved here: the state may be half changed.
            var folder = DataFolder.Locate(dataOption, Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable));
            Tell("Whirlway", TerminalNotices.Words(CrashLog.Write(folder, error, SystemZone.LocalNow()), SystemLocale.Name), signals);
        }
        finally
        {
            GC.KeepAlive(signals);
        }

        return 1;
    }

    private static void Tell(string title, string message, EndSignals signals, bool box = true)
    {
        Console.Error.WriteLine(message);
        if (!box)
        {
            return;
        }

        // The box waits for a click; a request to end ends the program at once, box and all.
        var shown = new MessageBox(title, message);
        signals.Answer(End);
        shown.Show();

        void End()
        {
            shown.Close();
            Environment.Exit(1);
        }
    }

    private static void Play(string? dataOption, string? listFault, EndSignals signals)
    {
        if (!Display.IsAvailable)
        {
            throw new StartupException(new(TerminalNotices.NoDisplay));
        }

        var content = ContentFolder.Locate();
        var damage = new ContentDamage();
        damage.Found += (_, why) => Console.Error.WriteLine(why);
        foreach (var (file, why) in Typesetter.Fonts.Unusable)
        {
            damage.Report(file, why);
        }

        if (listFault is not null)
        {
            damage.Report(Path.Combine(AppContext.BaseDirectory, ProgramFiles.ListName), listFault);
        }

        using var window = new PlayWindow(new ArtLibrary(content.Art, damage));

        // Where no display named could be opened, the window library makes do with one that draws nowhere: the game would play on
        // unseen, saving into the folder and holding it from the next start.
        if (Display.ShowsNowhere)
        {
            throw new StartupException(new(TerminalNotices.DisplayUnopenable, Display.Named));
        }

        window.MakeDevice();
        using var displayLoss = DisplayLoss.Watch();
        signals.Answer(window.RequestClose);
        var audio = SpeakerAudio.Open(new SoundLibrary(content.Sound, damage));
        using var speakers = audio as IDisposable;
        // The window's close then ends the program as a request to end does.
        using var installation = signals.EndingAtOnceDuring(() => CloseDuringStep.Run(
            () => new Installation(dataOption, new UnbiasedClock(), audio, Random.Shared.Next(), contentDamage: damage), signals.Ask));
        var game = new GameSession(installation.Platform);
        displayLoss?.Answer(() =>
        {
            End(game, installation);

            // The program ends from here: the last uploads are let reach the file first, as they are once the window has closed.
            installation.Dispose();
            Console.Error.WriteLine(TerminalNotices.Words(new(TerminalNotices.DisplayLost, Display.Named), SystemLocale.Name));
        });
        window.Play(game);
        End(game, installation);
        displayLoss?.Ended();
    }

    // An upload that reaches the file after the window has closed, as after Quit anyway, is noted as sent all the same.
    private static void End(GameSession game, Installation installation)
    {
        game.QuitAnyway();
        installation.FinishCloud();
        game.HearLastAnswers();
        if (game.Saves.LastFailure is { } failure)
        {
            Console.Error.WriteLine(failure.Words(game.Text));
        }
    }
}
