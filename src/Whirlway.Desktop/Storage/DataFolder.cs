using System.Text;
using Whirlway.Game.State;

namespace Whirlway.Desktop.Storage;

/// <summary>
/// The folder that holds one player's files, kept from any other running game until it is disposed. Should it be deleted or moved
/// away while the game runs, the save makes it again, with its lock and the files the game runs with.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string EnvironmentVariable = "WHIRLWAY_DATA";

    public const string LockFileName = "game.lock";

    // What opening a locked file reports on Linux, macOS and Windows.
    private static readonly int[] LockedResults = [11, 35, unchecked((int)0x80070020)];

    // The system lets go of the lock when the process ends, however it ends.
    private FileStream lockFile;

    // The files read or made at the start, as the game runs with them: what is written again into a folder made again.
    private readonly Dictionary<string, string> runsWith = [];

    // The folder was found gone, and is not yet whole again: a try that failed midway is finished at the next.
    private bool remaking;

    private DataFolder(string location, FileStream lockFile)
    {
        Location = location;
        this.lockFile = lockFile;
    }

    public string Location { get; }

    /// <summary>Opens the folder named on the command line, else the one named in the environment, else the user's own.</summary>
    /// <exception cref="StartupException">
    /// The folder is in use or cannot be written, or its lock is no file, or its path was given in bytes that are not UTF-8.
    /// </exception>
    public static DataFolder Open(string? option)
    {
        var location = Locate(option, Environment.GetEnvironmentVariable(EnvironmentVariable));
        if (RawNames.NotUtf8(location) is { } given)
        {
            throw new StartupException(new(TerminalNotices.FolderNotUtf8, given));
        }

        var lockPath = Path.Combine(location, LockFileName);
        try
        {
            Directory.CreateDirectory(location);
            DataFile.RefuseUnlessOrdinary(lockPath);
            return new DataFolder(location, Lock(lockPath));
        }
        catch (IOException error) when (LockedResults.Contains(error.HResult))
        {
            throw new StartupException(new(TerminalNotices.AlreadyRunning, location), error);
        }
        catch (PathTooLongException error) when (DatabasePathLimit.IsTooLong(Path.Combine(location, SqlitePreferenceStore.FileName)))
        {
            // Longer than the system takes, and so far longer than the saved game could be kept at: the folder's rights are not the cause.
            throw new StartupException(FolderPathTooLong(location), error);
        }
        catch (PathTooLongException error) when (DatabasePathLimit.FolderNameTooLong(location) is var (name, longest))
        {
            // A short path all the same: no rights are the cause, and no shorter path would help.
            throw new StartupException(new(TerminalNotices.FolderNameTooLong, location, longest, name, DatabasePathLimit.Bytes(name)), error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException && DataFile.IsThere(lockPath))
        {
            // A lock there that may not be opened, or a link that leads to no file: the folder itself may well be writable.
            throw new StartupException(new(TerminalNotices.FileUnreadable, lockPath, error.Message), error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(new(TerminalNotices.FolderUnwritable, location, error.Message), error);
        }
    }

    /// <summary>What the player is told of a folder whose path is too long for the saved game to be kept in it.</summary>
    public static PlayerNotice FolderPathTooLong(string location) => new(
        TerminalNotices.FolderPathTooLong,
        location,
        DatabasePathLimit.LongestFolderFor(SqlitePreferenceStore.FileName),
        DatabasePathLimit.Bytes(location));

    public static string Locate(string? option, string? environment)
    {
        var chosen = string.IsNullOrEmpty(option) ? environment : option;
        if (string.IsNullOrEmpty(chosen))
        {
            var userData = Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            chosen = Path.Combine(userData, "Whirlway");
        }

        return Path.GetFullPath(chosen);
    }

    /// <summary>The full path of a file in this folder; a path that is already absolute stays as it is.</summary>
    public string PathOf(string name) => Path.GetFullPath(name, Location);

    /// <summary>
    /// A file's name in what the folder records of it: its place within the folder where it lies there, which moves with the
    /// folder, and otherwise its full path, as a file elsewhere stays where it is when the folder moves.
    /// </summary>
    public string NameOf(string path)
    {
        var within = Path.GetRelativePath(Location, path);
        var outside = within == ".." || within.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || within.StartsWith(".." + Path.AltDirectorySeparatorChar, StringComparison.Ordinal);
        return within == "." || outside || Path.IsPathRooted(within) ? path : within;
    }

    /// <summary>
    /// The text of a file, at most <paramref name="longestBytes"/> long, which is first made if it is missing or empty. It appears
    /// whole or not at all.
    /// </summary>
    /// <exception cref="StartupException">The file cannot be read or made, or is not one the game could have written.</exception>
    public string ReadOrCreate(string name, int longestBytes, Func<string> firstText)
    {
        var path = PathOf(name);
        try
        {
            if (DataFile.ReadText(path, longestBytes) is { } held && !string.IsNullOrWhiteSpace(held))
            {
                return runsWith[name] = held;
            }

            var text = firstText();
            WriteWhole(path, text);
            return runsWith[name] = text;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(new(TerminalNotices.FileUnreadable, path, error.Message), error);
        }
    }

    /// <summary>
    /// Makes the folder again where it is gone, as a cleaning tool or a player tidying may delete it or move it away while the game
    /// runs: with its lock, so that a second game is still kept off it, and with each file read or made by
    /// <see cref="ReadOrCreate"/> as the game runs with it. A folder that is there is left as it is.
    /// </summary>
    /// <returns>Whether the folder was made again.</returns>
    /// <exception cref="StartupException">Something other than a folder is in its place, such as a file of the same name.</exception>
    /// <exception cref="IOException">The folder or a file of it could not be made; the next call tries again.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder above it may not be written.</exception>
    public bool MakeAgainIfGone()
    {
        if (!remaking && Directory.Exists(Location))
        {
            return false;
        }

        // A link that leads nowhere is in the folder's place too: making a folder through it would put the game where it leads.
        if (!Directory.Exists(Location) && DataFile.IsThere(Location))
        {
            throw new StartupException(new(SaveNotices.FolderTaken, Location));
        }

        remaking = true;
        Directory.CreateDirectory(Location);
        var lockPath = PathOf(LockFileName);
        DataFile.RefuseUnlessOrdinary(lockPath);

        // The lock held is on the file that went with the folder, or on one taken by a try that failed after it: let go first, as
        // the system keeps a second lock off the file even within this game.
        lockFile.Dispose();
        lockFile = Lock(lockPath);
        foreach (var (name, text) in runsWith)
        {
            WriteWhole(PathOf(name), text);
        }

        remaking = false;
        return true;
    }

    public void Dispose() => lockFile.Dispose();

    private static FileStream Lock(string path) => new(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

    /// <summary>Writes the text by way of a draft, so that it appears whole or not at all.</summary>
    private static void WriteWhole(string path, string text)
    {
        var draft = path + ".new";
        DataFile.RefuseUnlessOrdinary(draft);

        // A draft left behind is replaced, never written through: a link there would carry the text to wherever it leads.
        File.Delete(draft);
        using (var fresh = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
        {
            fresh.Write(Encoding.UTF8.GetBytes(text));
        }

        File.Move(draft, path, overwrite: true);
    }
}
