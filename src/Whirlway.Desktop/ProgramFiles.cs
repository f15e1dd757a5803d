using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Whirlway.Desktop;

/// <summary>
/// The program's own files, its libraries and the native ones they load, which the release lists beside them with their sizes
/// and hashes. Each is checked against the list before anything loads it, as a damaged one would end the game with no word or a
/// wrong one, or bring it down at some later moment. Only the runtime's own types may be used here: any of the game's libraries
/// may be the damaged one. A build from source has no list, and checks nothing.
/// </summary>
/// <remarks>
/// Hashing them all at each start took some 50 milliseconds, most of it the hash's library loading. A file is hashed once, and
/// remembered as checked by its size and time in a record of this folder's in the user's cache folder, away from the saved game:
/// its size is compared at every start, and a file whose time has changed is hashed again. A file damaged in place keeps both:
/// every file is hashed again at once where the game's code fails, and at the start after one that ended by a fault the code
/// could not answer, such as a bad memory access (<see cref="RunningMark"/>).
/// </remarks>
public static class ProgramFiles
{
    public const string ListName = "program-files.txt";

    /// <summary>The list names a few dozen files; one far longer is none the release made, and neither is such a record.</summary>
    private const long LongestList = 64 * 1024;

    private const char Comment = '#';

    /// <summary>FNV-1a's, which names a folder's record the same way in every run.</summary>
    private const ulong HashBasis = 14695981039346656037, HashPrime = 1099511628211;

    /// <summary>
    /// Where the records of the folders checked are kept: the user's folder for what may be thrown away; none where the user has
    /// no home, and every file is then hashed at each start.
    /// </summary>
    public static string? CacheFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        var folder = OperatingSystem.IsWindows() ? Path.GetTempPath()
            : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache && Path.IsPathRooted(cache) && !OperatingSystem.IsMacOS() ? cache
            : !Path.IsPathRooted(home) ? null
            : OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Caches")
            : Path.Combine(home, ".cache");
        return folder is null ? null : Path.Combine(folder, "Whirlway");
    }

    /// <summary>
    /// Each listed file that differs from its entry, with why; and, where the list itself cannot be read whole, why. Files are
    /// remembered as checked in <paramref name="cacheFolder"/>, where one is given; with <paramref name="everyFile"/> each is
    /// hashed all the same, as a file damaged in place keeps its size and time.
    /// </summary>
    public static (IReadOnlyList<(string File, string Why)> Damaged, string? ListFault) Check(
        string folder, string? cacheFolder = null, bool everyFile = false)
    {
        var list = Path.Combine(folder, ListName);
        var (entries, listFault) = Read(list);
        if (entries.Count == 0)
        {
            return ([], listFault);
        }

        var record = cacheFolder is null ? null : Path.Combine(cacheFolder, $"checked-{FolderKey(folder)}");
        var stamp = Stamp(new FileInfo(list).Length, File.GetLastWriteTimeUtc(list), ListName);
        var checkedBefore = record is null || everyFile ? [] : Remembered(record, stamp);
        var damaged = new List<(string File, string Why)>();
        var stamps = new List<string>();
        var toHash = new List<(string Path, string Hash, string Stamp)>();
        foreach (var (size, hash, name) in entries)
        {
            var path = Path.Combine(folder, name);
            switch (Look(path, size, name))
            {
                case (null, var now) when checkedBefore.Contains(now!):
                    stamps.Add(now!);
                    break;
                case (null, var now):
                    toHash.Add((path, hash, now!));
                    break;
                case (var why, _):
                    damaged.Add((path, why));
                    break;
            }
        }

        if (toHash.Count == 0)
        {
            return (damaged, listFault);
        }

        // Each file is hashed on a thread of its own: the largest alone then sets the time the check takes.
        var differ = new string?[toHash.Count];
        Parallel.For(0, toHash.Count, index => differ[index] = Differs(toHash[index].Path, toHash[index].Hash));
        foreach (var (index, (path, _, fileStamp)) in toHash.Index())
        {
            if (differ[index] is { } why)
            {
                damaged.Add((path, why));
            }
            else
            {
                stamps.Add(fileStamp);
            }
        }

        if (record is not null)
        {
            Remember(record, stamp, stamps);
        }

        return (damaged, listFault);
    }

    /// <summary>
    /// The library of the program's folder that the fault says could not be loaded, with why; null where it names none. It names the
    /// damaged file where the check could not: where the list is gone, or could not be read whole and no longer lists it.
    /// </summary>
    public static (string File, string Why)? Unloaded(Exception fault, string folder)
    {
        for (var inner = fault; inner is not null; inner = inner.InnerException)
        {
            var name = inner switch
            {
                FileNotFoundException missing => missing.FileName,
                FileLoadException unloadable => unloadable.FileName,
                BadImageFormatException malformed => malformed.FileName,
                _ => null,
            };
            if (name is { Length: > 0 } && Library(name, folder) is { } file)
            {
                return (file, File.Exists(file) ? "cannot be loaded: it is damaged." : "is missing.");
            }
        }

        return null;
    }

    /// <summary>
    /// The files whose damage may have brought about a fault: the library it says could not be loaded, else each file that
    /// differs from the list, every one hashed, as a damaged library may fail in any way at all once loaded.
    /// </summary>
    public static IReadOnlyList<(string File, string Why)> Behind(Exception fault, string folder, string? cacheFolder) =>
        Unloaded(fault, folder) is { } file ? [file] : Check(folder, cacheFolder, everyFile: true).Damaged;

    /// <summary>The file of the folder by a library's path, or by its name where that names a version, as a library's does.</summary>
    private static string? Library(string name, string folder)
    {
        if (Path.IsPathRooted(name))
        {
            return Path.GetDirectoryName(Path.GetFullPath(name)) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) ? name : null;
        }

        try
        {
            return new AssemblyName(name) is { Name: { Length: > 0 } simple, Version: not null } && simple.IndexOfAny(['/', '\\']) < 0
                ? Path.Combine(folder, $"{simple}.dll") : null;
        }
        catch (Exception fault) when (fault is FileLoadException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The words that say which files are damaged and what mends them, in English: the game's texts may not be readable.</summary>
    public static string Words(IReadOnlyList<(string File, string Why)> damaged) =>
        $"Whirlway cannot start: {(damaged.Count == 1 ? "a file" : "files")} of the program {(damaged.Count == 1 ? "is" : "are")} damaged.\n"
        + string.Join('\n', damaged.Select(file => $"{file.File} {file.Why}"))
        + "\nUnpacking the game again mends it.";

    /// <summary>Why the file cannot be the one listed, as it is no file or of another size; else the stamp to remember it by.</summary>
    private static (string? Why, string? Stamp) Look(string path, long size, string name)
    {
        try
        {
            if (Directory.Exists(path))
            {
                return ("is a folder, not a file.", null);
            }

            // The length is known before the file is opened: a pipe in its place has none, and opening it would wait for ever.
            var entry = new FileInfo(path);
            var target = entry.LinkTarget is not null && entry.ResolveLinkTarget(returnFinalTarget: true) is FileInfo linked ? linked : entry;
            if (target.Exists && target.Length != size)
            {
                return (Longer(target.Length, size), null);
            }

            using var file = File.OpenHandle(path);
            var length = RandomAccess.GetLength(file);
            return length == size
                ? (null, Stamp(length, File.GetLastWriteTimeUtc(file), name))
                : (Longer(length, size), null);
        }
        catch (Exception fault) when (Unreadable(fault) is { } why)
        {
            return (why, null);
        }
    }

    private static string Longer(long length, long size) =>
        string.Create(CultureInfo.InvariantCulture, $"is {length:N0} bytes long, where the game's is {size:N0}.");

    /// <summary>Why the file's bytes are not those listed; null where they are.</summary>
    private static string? Differs(string path, string hash)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            return Convert.ToHexStringLower(SHA256.HashData(stream)) == hash ? null : "is not the game's own: its bytes differ.";
        }
        catch (Exception fault) when (Unreadable(fault) is { } why)
        {
            return why;
        }
    }

    private static string? Unreadable(Exception fault) => fault switch
    {
        FileNotFoundException or DirectoryNotFoundException => "is missing.",
        IOException or UnauthorizedAccessException => $"cannot be read: {fault.Message}",
        _ => null,
    };

    private static string Stamp(long size, DateTime written, string name) =>
        string.Create(CultureInfo.InvariantCulture, $"{size} {written.Ticks} {name}");

    /// <summary>What names the records of a folder of the game, the same in every run, as the player may keep more than one.</summary>
    public static string FolderKey(string folder)
    {
        var hash = HashBasis;
        foreach (var octet in Encoding.UTF8.GetBytes(Path.GetFullPath(folder)))
        {
            hash = (hash ^ octet) * HashPrime;
        }

        return string.Create(CultureInfo.InvariantCulture, $"{hash:x16}");
    }

    /// <summary>The files found good before, where the record is of this very list; none where it cannot be read.</summary>
    private static HashSet<string> Remembered(string record, string listStamp)
    {
        try
        {
            // A record holds the list's stamp at least: an empty one may be a pipe, which reading would wait on for ever.
            if (new FileInfo(record) is { Exists: true, Length: > 0 and <= LongestList })
            {
                var lines = File.ReadAllLines(record);
                return lines.Length > 0 && lines[0] == listStamp ? [.. lines[1..]] : [];
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
        }

        return [];
    }

    /// <summary>Written aside and moved into place, so that a record is whole or not there; one that cannot be kept is not.</summary>
    private static void Remember(string record, string listStamp, IEnumerable<string> stamps)
    {
        var aside = $"{record}.{Environment.ProcessId}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(record)!);
            File.WriteAllLines(aside, [listStamp, .. stamps]);
            File.Move(aside, record, overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(aside))
            {
                File.Delete(aside);
            }
        }
    }

    /// <summary>The entries that can be read, a line each: size, hash and the file's path within the folder.</summary>
    private static (List<(long Size, string Hash, string Name)> Entries, string? Fault) Read(string list)
    {
        var entries = new List<(long, string, string)>();
        string[] lines;
        try
        {
            if (Directory.Exists(list))
            {
                return (entries, $"{list} is a folder, not a file.");
            }

            if (!File.Exists(list))
            {
                return (entries, null);
            }

            // A pipe in its place has no length either, and reading it would wait for ever.
            switch (new FileInfo(list).Length)
            {
                case 0:
                    return (entries, $"{list} is empty, or no ordinary file.");
                case > LongestList:
                    return (entries, $"{list} is far longer than the list of the program's files.");
            }

            lines = [.. File.ReadAllText(list).Split('\n').Select(line => line.TrimEnd('\r'))];
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return (entries, $"{list} cannot be read: {fault.Message}");
        }

        // Each line ends with a line break: a last line without one was cut short with the list, and may name a file by part of its name.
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

            if (number == lines.Length - 1)
            {
                return (entries, $"{list} is cut short at line {number + 1}.");
            }

            entries.Add((size, fields[1], fields[2]));
        }

        return (entries, null);
    }
}
