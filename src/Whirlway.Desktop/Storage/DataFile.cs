using System.Text;

namespace Whirlway.Desktop.Storage;

/// <summary>
/// The one way in to a data file, which anything outside the game may have written or put in its place. Only an ordinary file
/// is opened: a pipe would wait for ever, and a device such as /dev/zero would never end. A text is read up to a bound and only as
/// UTF-8. Each refusal names the file and what is wrong with it.
/// </summary>
public static class DataFile
{
    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>The files that the database opens beside a file of its own: the logs and the log's shared index.</summary>
    private static readonly string[] DatabaseSideSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>Whether anything is at the path, a link that leads nowhere or round in a loop among it.</summary>
    public static bool IsThere(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Refuses what <see cref="RefuseUnlessOrdinary"/> refuses at a database file and at each file the database opens beside it.</summary>
    /// <exception cref="StartupException">Something other than an ordinary file is at one of them.</exception>
    public static void RefuseUnlessOrdinaryDatabase(string path)
    {
        RefuseUnlessOrdinary(path);
        foreach (var suffix in DatabaseSideSuffixes)
        {
            RefuseUnlessOrdinary(path + suffix);
        }
    }

    /// <summary>
    /// Refuses what <see cref="RefuseUnlessOrdinary"/> refuses, and a file there that the player may not read and write or a link
    /// there that leads to no file. The database tells either only as a failure of the file beside it.
    /// </summary>
    /// <exception cref="StartupException">The file there is no ordinary file, or cannot be opened to read and write.</exception>
    public static void RefuseUnlessWritable(string path)
    {
        RefuseUnlessOrdinary(path);
        if (!IsThere(path))
        {
            return;
        }

        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 1))
            {
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(new(TerminalNotices.FileUnreadable, path, error.Message), error);
        }
    }

    /// <summary>Refuses a folder, a device or a pipe at the path, or where a link there leads; nothing there is no refusal.</summary>
    /// <exception cref="StartupException">Something other than an ordinary file is there.</exception>
    public static void RefuseUnlessOrdinary(string path)
    {
        if (!FileKind.IsFileOrAbsent(path))
        {
            throw new StartupException(new(TerminalNotices.FileNotOrdinary, path));
        }
    }

    /// <summary>The text of a file, or null where there is none.</summary>
    /// <exception cref="StartupException">The file is no ordinary file, longer than the bound, or not UTF-8.</exception>
    /// <exception cref="IOException">The system could not read it.</exception>
    /// <exception cref="UnauthorizedAccessException">The player may not read it.</exception>
    public static string? ReadText(string path, int longestBytes)
    {
        RefuseUnlessOrdinary(path);
        if (!File.Exists(path))
        {
            return null;
        }

        // One byte more than the bound tells a file that is too long from one that just fits, whatever length the system gives.
        var bytes = new byte[longestBytes + 1];
        var count = 0;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1))
        {
            while (count < bytes.Length && file.Read(bytes, count, bytes.Length - count) is > 0 and var read)
            {
                count += read;
            }
        }

        if (count > longestBytes)
        {
            throw new StartupException(new(TerminalNotices.FileTooLong, path, longestBytes));
        }

        // An editor may begin the text with the mark of UTF-8; it is no part of the text.
        var start = bytes.AsSpan(0, count).StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        try
        {
            return StrictUtf8.GetString(bytes, start, count - start);
        }
        catch (DecoderFallbackException error)
        {
            throw new StartupException(new(TerminalNotices.FileNotUtf8, path), error);
        }
    }
}
