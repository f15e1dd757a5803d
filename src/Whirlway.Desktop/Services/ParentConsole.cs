using System.CommandLine;
using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Services;

/// <summary>
/// On Windows the game is a windowed program, which starts with no console. Started from one, it writes there what the command
/// line answers in words: its help, its version, a mistake in the arguments. A game that plays stays apart from that console, as
/// windowed programs do: joined to it, it would end unsaved when the console was closed, and take the console's Ctrl+C as its own.
/// </summary>
public static partial class ParentConsole
{
    private const uint ParentProcess = unchecked((uint)-1);

    /// <summary>Whether the command line is answered in words rather than by playing.</summary>
    public static bool IsWanted(ParseResult parsed) => parsed.Action != parsed.CommandResult.Command.Action;

    /// <summary>Joins the console of the program that started the game, if there is one and it is wanted; elsewhere does nothing.</summary>
    public static void JoinFor(ParseResult parsed)
    {
        if (OperatingSystem.IsWindows() && IsWanted(parsed))
        {
            // Started from the desktop there is none to join. Output sent to a file or a pipe stays there: joining fills in
            // only the handles that the game was not given.
            _ = AttachConsole(ParentProcess);
        }
    }

    [LibraryImport("kernel32.dll", EntryPoint = "AttachConsole")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
