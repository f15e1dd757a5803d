using System.Globalization;
using Whirlway.Desktop.Storage;

namespace Whirlway.Desktop;

/// <summary>
/// The mark a running game holds beside the record of its checked files, and takes away as it ends. One found that no game holds
/// is that of a start that did not end: a crash, or a signal such as a bad memory access, which a file damaged in place, its size
/// and time kept, brings about; the start that finds it hashes every file again rather than trust the record. Each game holds a
/// mark of its own, so that one ending never takes away the mark of another still running from the same folder.
/// </summary>
public sealed class RunningMark : IDisposable
{
    private const string Prefix = "running-";

    private readonly FileStream? held;
    private readonly string? path;

    private RunningMark(FileStream? held, string? path, bool trusted) => (this.held, this.path, RecordTrusted) = (held, path, trusted);

    /// <summary>
    /// Whether the record of checked files may be trusted: no earlier start of this folder ended without taking its mark away,
    /// and this one holds its own, so that the next start would know of a fault of this one.
    /// </summary>
    public bool RecordTrusted { get; }

    /// <summary>
    /// Takes up this start's mark, and takes away those of the starts that did not end; none where there is no cache folder, nor
    /// for a build with no list of its files, which checks nothing and so writes nothing there.
    /// </summary>
    public static RunningMark Hold(string? cacheFolder, string programFolder)
    {
        if (cacheFolder is null || !File.Exists(Path.Combine(programFolder, ProgramFiles.ListName)))
        {
            return new(null, null, trusted: false);
        }

        var name = $"{Prefix}{ProgramFiles.FolderKey(programFolder)}-";
        var own = Path.Combine(cacheFolder, string.Create(CultureInfo.InvariantCulture, $"{name}{Guid.NewGuid():N}"));
        try
        {
            var left = Directory.Exists(cacheFolder) ? Directory.GetFileSystemEntries(cacheFolder, $"{name}*").Where(Left).ToList() : [];
            Directory.CreateDirectory(cacheFolder);
            var held = new FileStream(own, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            foreach (var mark in left)
            {
                Remove(mark);
            }

            return new(held, own, trusted: left.Count == 0);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return new(null, null, trusted: false);
        }
    }

    /// <summary>Takes the mark away, as the game ends of itself; a fault that ends it leaves the mark where it is.</summary>
    public void Clear()
    {
        if (held is null)
        {
            return;
        }

        Dispose();
        try
        {
            File.Delete(path!);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Lets go of the mark and leaves it where it is, as the system does for a game that a fault ends.</summary>
    public void Dispose() => held?.Dispose();

    /// <summary>Takes a mark away, or a link or an empty folder in its place; one that cannot be is left, and counts again next time.</summary>
    private static void Remove(string mark)
    {
        try
        {
            if (Directory.Exists(mark) && new DirectoryInfo(mark).LinkTarget is null)
            {
                Directory.Delete(mark);
            }
            else
            {
                File.Delete(mark);
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Whether a mark is one that no running game holds: a game's mark is held shut to others for as long as it runs, and the
    /// system lets go of it however the game ends. Anything other than an ordinary file in its place is left too, and is
    /// never opened, as a pipe would keep the start waiting; so is a link to nothing, which no game holds.
    /// </summary>
    private static bool Left(string mark)
    {
        if (Directory.Exists(mark) || !FileKind.IsFileOrAbsent(mark))
        {
            return true;
        }

        try
        {
            using var free = new FileStream(mark, FileMode.Open, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (FileNotFoundException)
        {
            // Taken away meanwhile by its own game's end, unless a link to nothing stands there.
            return new FileInfo(mark).LinkTarget is not null;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }
}
