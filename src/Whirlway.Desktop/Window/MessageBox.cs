using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

/// <summary>A message that a player who started the game from a menu sees too, where there is no terminal to read.</summary>
internal sealed class MessageBox(string title, string message)
{
    private const uint ErrorIcon = 0x10;

    private static readonly TimeSpan LongestClose = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan ClosePoll = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan DrawerPoll = TimeSpan.FromMilliseconds(250);

    private readonly Lock gate = new();
    private readonly ManualResetEventSlim watching = new(initialState: !OperatingSystem.IsLinux()), answered = new();
    private HashSet<int> earlierChildren = [];
    private bool closing;
    private volatile bool showing;

    /// <summary>
    /// Waits until the player closes it, or until <see cref="Close"/>. Without a display, or without the native library, or once
    /// closed, it shows nothing.
    /// </summary>
    public unsafe void Show()
    {
        lock (gate)
        {
            if (closing || !Display.IsAvailable)
            {
                return;
            }

            earlierChildren = [.. ChildProcesses.OfThisProcess()];
            showing = true;
        }

        var (titleText, messageText) = (Marshal.StringToCoTaskMemUTF8(title), Marshal.StringToCoTaskMemUTF8(message));
        var watch = OperatingSystem.IsLinux() ? Task.Factory.StartNew(EndStuckDrawer, TaskCreationOptions.LongRunning) : Task.CompletedTask;

        // A thread still starting may hold a lock of the C library as the copy is made.
        watching.Wait();
        try
        {
            ((delegate* unmanaged<uint, nint, nint, nint, int>)Sdl.Function("SDL_ShowSimpleMessageBox"))(ErrorIcon, titleText, messageText, 0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            // The message has gone to the error output already.
        }
        finally
        {
            showing = false;
            answered.Set();
            watch.Wait();
            Marshal.FreeCoTaskMem(titleText);
            Marshal.FreeCoTaskMem(messageText);
        }
    }

    /// <summary>
    /// Safe from any thread, such as a signal's: takes the box off the screen where it is drawn by a process of its own, and keeps
    /// one from being shown after. A box drawn within this process goes when the process ends.
    /// </summary>
    public void Close()
    {
        lock (gate)
        {
            closing = true;
        }

        // On Linux the box is drawn by a process of its own. Under X11 that is a copy of this one, which inherits the runtime's
        // handlers of SIGINT and SIGTERM but not the thread that acts on them: it would outlive the game, deaf to all but a kill.
        // It may still be in the making, so it is looked for until the box's call returns, which it does once the box is gone.
        var waited = Stopwatch.StartNew();
        while (showing && OperatingSystem.IsLinux() && waited.Elapsed < LongestClose)
        {
            foreach (var child in ChildProcesses.OfThisProcess().Where(child => !earlierChildren.Contains(child)))
            {
                Kill(child);
            }

            Thread.Sleep(ClosePoll);
        }
    }

    /// <summary>
    /// Ends the copy that draws the box where it can never draw it: the box's call then returns, and the program ends with its
    /// words on the error output, rather than wait unseen for a click that cannot come.
    /// </summary>
    private void EndStuckDrawer()
    {
        var stuck = new StuckDrawer(StuckDrawer.OnALockNow);
        var since = Stopwatch.StartNew();

        // Not a look until the copy has been made: this thread holds no lock of the C library while it waits.
        watching.Set();
        if (answered.Wait(StuckDrawer.Grace))
        {
            return;
        }

        do
        {
            foreach (var drawer in stuck.Among(ChildProcesses.OfThisProcess().Where(child => !earlierChildren.Contains(child)), since.Elapsed))
            {
                Kill(drawer);
            }
        }
        while (!answered.Wait(DrawerPoll));
    }

    private static void Kill(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            process.Kill();
        }
        catch (Exception gone) when (gone is ArgumentException or InvalidOperationException or Win32Exception)
        {
            // It has ended by itself.
        }
    }
}
