namespace Whirlway.Desktop.Storage;

/// <summary>
/// Whether the saved game's file is still the one the game last wrote. Another program may delete it, put another file in its
/// place, or write over it; each leaves the file's time or length other than the game saw after its own last write.
/// </summary>
internal sealed class SaveFileWatch(string path)
{
    private (DateTime Written, long Length)? seen;

    /// <summary>Notes the file as the game has just written it.</summary>
    public void Remember() => seen = Look();

    public bool Changed => seen is { } last && Look() != last;

    private (DateTime, long)? Look()
    {
        var file = new FileInfo(path);
        return file.Exists ? (file.LastWriteTimeUtc, file.Length) : null;
    }
}
