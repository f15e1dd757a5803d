using System.Globalization;

namespace Whirlway.Desktop.Window;

/// <summary>The processes that this one has started and not yet waited for, as the system lists them.</summary>
public static class ChildProcesses
{
    /// <summary>How many times a look reads the list of processes before it gives up until the next look.</summary>
    private const int Looks = 3;

    /// <summary>
    /// This process's children; none where the system's list of processes could not be read this time, as when it fails part way
    /// through a look made as a child is killed: the next look finds them.
    /// </summary>
    public static IReadOnlyList<int> OfThisProcess() => OperatingSystem.IsLinux() ? ReadWhole(Listed) : [];

    /// <summary>
    /// What the listing yields, read to its end: a read that fails part way is dropped and made again at once, as a failed read says
    /// nothing of the processes in the list; none where every read fails.
    /// </summary>
    public static IReadOnlyList<int> ReadWhole(Func<IEnumerable<int>> listing)
    {
        for (var look = 0; look < Looks; look++)
        {
            try
            {
                return [.. listing()];
            }
            catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
            {
                // Looked at again at once.
            }
        }

        return [];
    }

    private static IEnumerable<int> Listed()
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
}
