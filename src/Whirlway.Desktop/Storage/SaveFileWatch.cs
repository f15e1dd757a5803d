namespace Whirlway.Desktop.Storage;

/// <summary>
/// Whether the saved game's file and its log are still the ones the game last wrote. Another program may delete either, put
/// another file in its place, or write over it; each leaves the file's identity, time or length other than the game saw after its
/// own last write. A copy put back by renaming keeps the times and length it had, but not the file's identity.
/// </summary>
internal sealed class SaveFileWatch(string path)
{
    private const string LogSuffix = "-wal";

    private (Sight? File, Sight? Log)? seen;

    /// <summary>Where the log is: beside the file a link to the save leads to.</summary>
    public string LogPath => Target(path) + LogSuffix;

    /// <summary>
    /// The file the database keeps its logs beside: it follows a link to the save and keeps them beside the file the link leads to.
    /// Links that lead round in a loop lead to no file, and the logs are looked for beside the save's own name.
    /// </summary>
    public static string Target(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is null ? path : File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return path;
        }
    }

    /// <summary>Notes the file and its log as the game has just written them.</summary>
    public void Remember() => seen = (Look(path), Look(LogPath));

    public bool Changed => seen is { } last && (Look(path) != last.File || Look(LogPath) != last.Log);

    /// <summary>Whether the file is still there as the game last wrote it, though its log may not be.</summary>
    public bool FileIsOwn => seen is { File: { } file } && Look(path) == file;

    /// <summary>Whether the log is still there as the game last wrote it, though the file beside it may not be.</summary>
    public bool LogIsOwn => seen is { Log: { } log } && Look(LogPath) == log;

    /// <summary>
    /// Whether a log that held what the file beside it does not is gone or no longer the one the game wrote: the file alone is then
    /// not the last save, and may hold nothing at all, as after a first start whose every save is still in the log.
    /// </summary>
    public bool LogIsLost => seen is { Log.Length: > 0 } && !LogIsOwn;

    private static Sight? Look(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? new Sight(FileKind.IdentityOf(path), file.LastWriteTimeUtc, file.Length) : null;
    }

    private sealed record Sight((ulong Device, ulong Number)? Identity, DateTime Written, long Length);
}
