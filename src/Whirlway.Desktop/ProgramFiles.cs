using System.Globalization;
using System.Security.Cryptography;

namespace Whirlway.Desktop;

/// <summary>
/// The program's own files, its libraries and the native ones they load, which the release lists beside them with their sizes
/// and hashes. Each is checked against the list before anything loads it, as a damaged one would end the game with no word or a
/// wrong one, or bring it down at some later moment. Only the runtime's own types may be used here: any of the game's libraries
/// may be the damaged one. A build from source has no list, and checks nothing.
/// </summary>
public static class ProgramFiles
{
    public const string ListName = "program-files.txt";

    /// <summary>The list names a few dozen files; one far longer is none the release made.</summary>
    private const long LongestList = 64 * 1024;

    private const char Comment = '#';

    /// <summary>Each listed file that differs from its entry, with why; and, where the list itself cannot be read whole, why.</summary>
    public static (IReadOnlyList<(string File, string Why)> Damaged, string? ListFault) Check(string folder)
    {
        var list = Path.Combine(folder, ListName);
        var (entries, listFault) = Read(list);
        var damaged = new (string File, string Why)?[entries.Count];

        // Each file is hashed on a thread of its own: the largest alone then sets the time the check takes.
        Parallel.For(0, entries.Count, index =>
        {
            var (size, hash, name) = entries[index];
            var path = Path.Combine(folder, name);
            damaged[index] = Differs(path, size, hash) is { } why ? (path, why) : null;
        });

        return ([.. damaged.OfType<(string, string)>()], listFault);
    }

    /// <summary>The words that say which files are damaged and what mends them, in English: the game's texts may not be readable.</summary>
    public static string Words(IReadOnlyList<(string File, string Why)> damaged) =>
        $"Whirlway cannot start: {(damaged.Count == 1 ? "a file" : "files")} of the program {(damaged.Count == 1 ? "is" : "are")} damaged.\n"
        + string.Join('\n', damaged.Select(file => $"{file.File} {file.Why}"))
        + "\nUnpacking the game again mends it.";

    private static string? Differs(string path, long size, string hash)
    {
        try
        {
            if (Directory.Exists(path))
            {
                return "is a folder, not a file.";
            }

            using var file = File.OpenHandle(path);
            var length = RandomAccess.GetLength(file);
            if (length != size)
            {
                return string.Create(CultureInfo.InvariantCulture, $"is {length:N0} bytes long, where the game's is {size:N0}.");
            }

            using var stream = new FileStream(file, FileAccess.Read, bufferSize: 0);
            return Convert.ToHexStringLower(SHA256.HashData(stream)) == hash ? null : "is not the game's own: its bytes differ.";
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
        {
            return "is missing.";
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read: {fault.Message}";
        }
    }

    /// <summary>The entries that can be read, a line each: size, hash and the file's path within the folder.</summary>
    private static (List<(long Size, string Hash, string Name)> Entries, string? Fault) Read(string list)
    {
        var entries = new List<(long, string, string)>();
        string[] lines;
        try
        {
            if (!File.Exists(list))
            {
                return (entries, null);
            }

            if (new FileInfo(list).Length > LongestList)
            {
                return (entries, $"{list} is far longer than the list of the program's files.");
            }

            lines = File.ReadAllLines(list);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return (entries, $"{list} cannot be read: {fault.Message}");
        }

        foreach (var (number, line) in lines.Index())
        {
            if (line.Length == 0 || line[0] == Comment)
            {
                continue;
            }

            var fields = line.Split(' ', 3);
            if (fields.Length < 3 || !long.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var size)
                || fields[1].Length != 2 * SHA256.HashSizeInBytes || Path.IsPathRooted(fields[2]) || fields[2].Split('/').Contains(".."))
            {
                return (entries, $"{list} is damaged at line {number + 1}.");
            }

            entries.Add((size, fields[1], fields[2]));
        }

        return (entries, null);
    }
}
