using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Services;

/// <summary>
/// On Windows the game is a windowed program, which starts with no console; started from one, it writes its help and its
/// notices there all the same.
/// </summary>
public static partial class ParentConsole
{
    private const uint ParentProcess = unchecked((uint)-1);

    /// <summary>Joins the console of the program that started the game, if there is one; elsewhere does nothing.</summary>
    public static void Join()
    {
        if (OperatingSystem.IsWindows())
        {
            // Started from the desktop there is no console to join, and nothing is lost: the notices also go to a box.
            _ = AttachConsole(ParentProcess);
        }
    }

    [LibraryImport("kernel32.dll", EntryPoint = "AttachConsole")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
