using System.Globalization;

namespace Whirlway.Desktop.Window;

/// <summary>
/// Tells a message box that can never be drawn from one that waits for a click. Under X11 the box is drawn by a copy of this
/// process, made as the box is asked for, with one thread. Where another of the program's threads held a lock of the C library
/// at that moment, the copy waits on it for ever and draws nothing, and the program waits on the copy, unseen. A process of one
/// thread that waits on a lock waits on itself: nothing is left in it to let the lock go.
/// </summary>
public sealed class StuckDrawer(Func<int, bool> onALock)
{
    /// <summary>Far beyond any lock held in passing, short beside a player's wait for a box that never comes.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    private readonly Dictionary<int, TimeSpan> waitingSince = [];

    /// <summary>Those of <paramref name="drawers"/> seen on a lock at every look over the grace, up to <paramref name="now"/>.</summary>
    public IReadOnlyList<int> Among(IEnumerable<int> drawers, TimeSpan now)
    {
        var stuck = new List<int>();
        foreach (var drawer in drawers)
        {
            if (!onALock(drawer))
            {
                waitingSince.Remove(drawer);
            }
            else if (!waitingSince.TryGetValue(drawer, out var since))
            {
                waitingSince[drawer] = now;
            }
            else if (now - since >= Grace)
            {
                stuck.Add(drawer);
            }
        }

        return stuck;
    }

    /// <summary>Whether the process has one thread and sleeps on a lock, as the system reports it; false where it has gone.</summary>
    public static bool OnALockNow(int id)
    {
        var folder = Path.Combine("/proc", id.ToString(CultureInfo.InvariantCulture));
        return ProcFile.Read(Path.Combine(folder, "status")) is { } status
            && status.Split('\n').Any(line => line.StartsWith("Threads:", StringComparison.Ordinal) && line[8..].Trim() == "1")
            && ProcFile.Read(Path.Combine(folder, "wchan")) is { } waitingIn
            && waitingIn.Contains("futex", StringComparison.Ordinal);
    }
}
