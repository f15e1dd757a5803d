using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

/// <summary>
/// The end of the connection to the X server (a logout, a restarted desktop, a remote display that drops). Xlib tells it to a
/// handler that the process may set, and then ends the program on the spot, with no save. This handler ends the game as a request
/// to end does and then ends the program itself, since Xlib must not be returned to. Only the game's thread touches the game:
/// it meets the broken connection at its next call to the display, if it was not the one that met it first.
/// </summary>
internal sealed unsafe class DisplayLoss : IDisposable
{
    /// <summary>What Xlib ends the program with, as the program has not ended because it was asked to.</summary>
    public const int ExitCode = 1;

    private const string X11Driver = "x11";

    // Once the game has ended, the handler is kept to the program's end, past the window's closing.
    private static DisplayLoss? outliving;

    // Xlib keeps only the handler's address.
    private readonly Handler handler;
    private readonly nint earlier;
    private readonly int gameThread = Environment.CurrentManagedThreadId;
    private volatile Action? answer;
    private volatile bool ended;

    private DisplayLoss()
    {
        handler = Lost;
        earlier = SetHandler(Marshal.GetFunctionPointerForDelegate(handler));
    }

    private delegate int Handler(nint display);

    /// <summary>Set on the game's thread once the window is made; null where the window shows on no X server.</summary>
    public static DisplayLoss? Watch() => OperatingSystem.IsLinux() && Display.VideoDriver() == X11Driver ? new DisplayLoss() : null;

    /// <summary>What the end of the connection does before the program ends; until it is set, the program ends as Xlib ends it.</summary>
    public void Answer(Action end) => answer = end;

    /// <summary>
    /// The game has ended as asked and is saved: a loss met from here on, as the window closes, ends the program as that end would.
    /// A logout asks the game to end and takes the display away at about the same moment.
    /// </summary>
    public void Ended()
    {
        ended = true;
        outliving = this;
    }

    /// <summary>Gives the loss back to Xlib where the game did not end as asked, as when it met a fault.</summary>
    public void Dispose()
    {
        if (!ended)
        {
            SetHandler(earlier);
        }
    }

    private static nint SetHandler(nint function)
    {
        // The library that the window library has loaded already: one Xlib in a process, and one handler in it.
        var library = NativeLibrary.Load("libX11.so.6");
        return ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XSetIOErrorHandler"))(function);
    }

    private int Lost(nint display)
    {
        while (Environment.CurrentManagedThreadId != gameThread)
        {
            Thread.Sleep(Timeout.Infinite);
        }

        if (ended)
        {
            Environment.Exit(0);
        }

        answer?.Invoke();
        Environment.Exit(ExitCode);
        return 0;
    }
}
