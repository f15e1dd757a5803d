using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Whirlway.Desktop.Tests.Soak;

/// <summary>What the system says of running processes.</summary>
internal static class ProcessTable
{
    /// <summary>The processes that <paramref name="parent"/> started and has not waited for.</summary>
    public static int[] ChildrenOf(int parent) =>
        [.. Directory.EnumerateDirectories("/proc")
            .Select(folder => int.TryParse(Path.GetFileName(folder), CultureInfo.InvariantCulture, out var id) ? id : 0)
            .Where(id => id > 0 && Stat(id) is [_, var parentField, ..] && parentField == parent.ToString(CultureInfo.InvariantCulture))];

    /// <summary>Whether the process is there and not merely waiting to be waited for.</summary>
    public static bool IsRunning(int id) => Stat(id) is [var state, ..] && state != "Z" && state != "X";

    public static void Kill(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            process.Kill();
        }
        catch (Exception gone) when (gone is ArgumentException or InvalidOperationException or Win32Exception)
        {
            // It has ended.
        }
    }

    // The fields after the name, which is in brackets and may hold spaces: the state first, then the parent.
    private static string[] Stat(int id)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{id}/stat");
            return stat[(stat.LastIndexOf(')') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
