namespace Whirlway.Desktop.Storage;

/// <summary>
/// Whether the saved game's file and its log are still the ones the game last wrote. Another program may delete either, put
/// another file in its place, or write over it; each leaves the file's identity, time or length other than the game saw after its
/// own last write. A copy put back by renaming keeps the times and length it had, but not the file's identity.
/// </summary>
internal sealed class SaveFileWatch(string path)
{
    public const string LogSuffix = "-wal";

    private (Sight? File, Sight? Log)? seen;

    /// <summary>Notes the file and its log as the game has just written them.</summary>
    public void Remember() => seen = (Look(path), Look(path + LogSuffix));

    public bool Changed => seen is { } last && (Look(path) != last.File || Look(path + LogSuffix) != last.Log);

    /// <summary>Whether the file is still there as the game last wrote it, though its log may not be.</summary>
    public bool FileIsOwn => seen is { File: { } file } && Look(path) == file;

    /// <summary>Whether the log is still there as the game last wrote it, though the file beside it may not be.</summary>
    public bool LogIsOwn => seen is { Log: { } log } && Look(path + LogSuffix) == log;

    private static Sight? Look(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? new Sight(FileKind.IdentityOf(path), file.LastWriteTimeUtc, file.Length) : null;
    }

    private sealed record Sight((ulong Device, ulong Number)? Identity, DateTime Written, long Length);
}
