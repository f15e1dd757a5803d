using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

/// <summary>A message that a player who started the game from a menu sees too, where there is no terminal to read.</summary>
internal sealed class MessageBox(string title, string message)
{
    private const uint ErrorIcon = 0x10;

    /// <summary>How many times a look for the box's copy reads the list of processes before it gives up until the next look.</summary>
    private const int ChildLooks = 3;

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

            earlierChildren = [.. Children()];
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
            foreach (var child in Children().Where(child => !earlierChildren.Contains(child)))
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
            foreach (var drawer in stuck.Among(Children().Where(child => !earlierChildren.Contains(child)), since.Elapsed))
            {
                Kill(drawer);
            }
        }
        while (!answered.Wait(DrawerPoll));
    }

    /// <summary>
    /// The processes that this one started and that have not been waited for yet; none where the system's list of processes could
    /// not be read this time, as when it fails part way through a look made as a copy is killed: the next look finds them.
    /// </summary>
    private static IReadOnlyList<int> Children()
    {
        if (!OperatingSystem.IsLinux())
        {
            return [];
        }

        for (var look = 0; look < ChildLooks; look++)
        {
            try
            {
                return [.. ChildrenListed()];
            }
            catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
            {
                // Looked at again at once: a failed read of the list says nothing of the processes in it.
            }
        }

        return [];
    }

    private static IEnumerable<int> ChildrenListed()
    {
        var self = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            // The parent's id is the second field after the name, which is in brackets and may hold spaces.
            if (int.TryParse(Path.GetFileName(folder), CultureInfo.InvariantCulture, out var id)
                && ProcFile.Read(Path.Combine(folder, "stat")) is { } stat
                && stat[(stat.LastIndexOf(')') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, var parent, ..]
                && parent == self)
            {
                yield return id;
            }
        }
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
