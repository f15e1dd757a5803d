namespace Whirlway.Engine;

/// <summary>
/// The one way in to a file of the game's content, which an interrupted unpack, a failing disk or a wrong owner may have left
/// unreadable. A file that is not there is one the game lacks, and no damage.
/// </summary>
public static class ContentFile
{
    /// <summary>
    /// The largest file the game reads, a hundred times its largest picture or table: anything past it is no file of the game's,
    /// and read whole it could take all the memory there is.
    /// </summary>
    public const long LargestBytes = 4 << 20;

    /// <summary>The whole file; null where none is.</summary>
    /// <exception cref="InvalidDataException">It cannot be read, is empty or too large, or is a folder or a link to nothing.</exception>
    public static byte[]? Read(string path) => Reading(path, () => File.ReadAllBytes(path));

    /// <summary>Reads the whole file into <paramref name="buffer"/>, a piece at a time, and keeps nothing of it.</summary>
    /// <exception cref="InvalidDataException">It cannot be read, is empty or too large, or is a folder or a link to nothing.</exception>
    public static void ReadThrough(string path, byte[] buffer) => Reading(path, () =>
    {
        using var stream = File.OpenRead(path);
        while (stream.Read(buffer) > 0)
        {
        }

        return buffer;
    });

    /// <summary>
    /// The files of a folder that match the pattern, in no order; none where the folder is not there, and none, named to
    /// <paramref name="damage"/>, where it may not be read. A folder or a link to nothing by such a name is listed too, so that
    /// reading it names it as a file that cannot be read.
    /// </summary>
    public static string[] List(string folder, string pattern, ContentDamage? damage)
    {
        try
        {
            // Asked rather than looked for first: a folder within one that may not be searched looks as if it were not there.
            return Directory.GetFileSystemEntries(folder, pattern);
        }
        catch (DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            damage?.Report(folder, $"{folder} cannot be read: {fault.Message}");
            return [];
        }
    }

    private static byte[]? Reading(string path, Func<byte[]> read)
    {
        try
        {
            // The length is known before a byte is read: a pipe or a device put in the file's place has none either, and would keep
            // the reader waiting, or reading, for ever. A link is followed to what it leads to, as a link's own length is that of the
            // name it holds.
            var file = new FileInfo(path);
            var target = Target(file);
            if (!target.Exists)
            {
                return Directory.Exists(target.FullName) ? throw new InvalidDataException($"{path} is a folder, not a file.")
                    : file.LinkTarget is { } leadsTo ? throw new InvalidDataException($"{path} is a link to {leadsTo}, which is not there.")
                    : null;
            }

            return target.Length switch
            {
                0 => throw new InvalidDataException($"{path} is empty, or no ordinary file."),
                > LargestBytes => throw new InvalidDataException($"{path} is {target.Length:N0} bytes, far more than any file of the game's."),
                _ => read(),
            };
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path} cannot be read: {fault.Message}", fault);
        }
    }

    /// <exception cref="IOException">The links lead round in a loop.</exception>
    private static FileInfo Target(FileInfo file) =>
        file.LinkTarget is not null && file.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target ? target : file;
}
