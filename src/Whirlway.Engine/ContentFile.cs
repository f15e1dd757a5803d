namespace Whirlway.Engine;

/// <summary>
/// The one way in to a file of the game's content, which an interrupted unpack, a failing disk or a wrong owner may have left
/// unreadable. A file that is not there is one the game lacks, and no damage.
/// </summary>
public static class ContentFile
{
    /// <summary>The whole file; null where none is.</summary>
    /// <exception cref="InvalidDataException">It cannot be read, or is empty.</exception>
    public static byte[]? Read(string path) => Reading(path, () => File.ReadAllBytes(path));

    /// <summary>Reads the whole file into <paramref name="buffer"/>, a piece at a time, and keeps nothing of it.</summary>
    /// <exception cref="InvalidDataException">It cannot be read, or is empty.</exception>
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
    /// <paramref name="damage"/>, where it may not be read.
    /// </summary>
    public static string[] List(string folder, string pattern, ContentDamage? damage)
    {
        try
        {
            // Asked rather than looked for first: a folder within one that may not be searched looks as if it were not there.
            return Directory.GetFiles(folder, pattern);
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
            // A pipe or a device put in the file's place has no length either: it would keep the reader waiting, or reading, for ever.
            // A link is followed to what it leads to, as a link's own length is that of the name it holds.
            if (Target(new FileInfo(path)) is { Exists: true, Length: 0 })
            {
                throw new InvalidDataException($"{path} is empty, or no ordinary file.");
            }

            return read();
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
