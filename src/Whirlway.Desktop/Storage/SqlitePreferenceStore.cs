using Microsoft.Data.Sqlite;
using Whirlway.Game.State;
using static SQLitePCL.raw;

namespace Whirlway.Desktop.Storage;

/// <summary>
/// The saved game on disk. A flush is one transaction, so a crash leaves the previous save or the new one. A file that another
/// program deletes, replaces or writes over while the game runs is noticed at the next flush: the game's log never lands on a
/// file it did not write, the file found is kept aside, and the whole state is written to a new file. So it is when the whole
/// folder has gone: the folder is made again first.
/// </summary>
public sealed class SqlitePreferenceStore : CachedPreferenceStore, IDisposable
{
    public const string FileName = "preferences.db";

    // The game holds the file as its own from its first read until it closes, so that a second game is kept off this save even
    // where another guard could be deleted. Held so before the log is first used, the log's index is kept in the game's memory
    // rather than in a shared file, which another program could cut short under the game, and a read past the end of a file
    // mapped into memory ends the program at once.
    private const string HeldAlone = "PRAGMA locking_mode = EXCLUSIVE";

    // Every version of the game has made its table so. Its values keep the type they were written with.
    private const string Table = "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL) WITHOUT ROWID";

    // With a write-ahead log a commit need not wait for the disk to stay whole. Setting the version proves that the file can be
    // written, and takes the lock.
    private static readonly string[] Preparation =
    [
        "PRAGMA journal_mode = WAL",
        "PRAGMA synchronous = NORMAL",
        Table,
        "PRAGMA user_version = 1",
    ];

    // All that a save holds: a trigger would run at each flush and could undo it, a view in the table's place may never end, and a
    // table defined otherwise may refuse, change or merge what the game writes.
    private static readonly OwnSchema Schema = new(Table);

    // The database itself goes last: a log left behind by a crash midway must never meet a new database.
    private static readonly string[] FileSuffixes = ["-wal", "-shm", "-journal", ""];

    // The logs that hold data of the file beside them. The shared index is not one: the database rebuilds it, and the game keeps
    // its own in memory.
    private static readonly string[] LogSuffixes = ["-wal", "-journal"];

    // Far past any key or value that the game writes, in bytes: the longest key is the id of the account, of at most 128
    // characters; the longest value is the record of the game's own copies in the cloud, some 34 kilobytes of upload ids.
    private const int LongestKey = 1024;
    private const int LongestValue = 64 * 1024;

    // Far past all that a save of the game holds (a few hundred kilobytes): a file that holds more to be read is no save of ours,
    // and reading it all would only fill the memory.
    private const int LongestSave = 16 * 1024 * 1024;

    // The type of every key the game writes, as the database names it.
    private const string KeyType = "text";

    // How a file set aside is named: for what it was, then a number.
    private const string Unreadable = "unreadable";
    private const string Found = "found";

    // How the folder that the copy of a save is checked in is named, whichever folder holds it.
    private const string CheckFolderPrefix = "whirlway-check-";

    private readonly DataFolder folder;
    private readonly string path;
    private readonly SaveFileWatch watch;
    private SqliteConnection? connection;

    // What the player will be told once the state is written afresh; kept while that fails, for the flushes that try again.
    private PlayerNotice? afresh;

    // The game has let go of a file that is no longer wholly its own, but its log or what was found in its place is still to be
    // cleared: which of the file and its log were still the game's own as it let go.
    private (bool File, bool Log)? leftBehind;

    private SqlitePreferenceStore(
        DataFolder folder, string path, SqliteConnection connection, Dictionary<string, PreferenceValue> values, PlayerNotice? notice)
        : base(values)
    {
        (this.folder, this.path, this.connection) = (folder, path, connection);
        watch = new SaveFileWatch(path);
        watch.Remember();
        Notice = notice;
    }

    /// <summary>What to tell the player when an unreadable saved game had to be set aside; otherwise null.</summary>
    public PlayerNotice? Notice { get; }

    /// <exception cref="StartupException">
    /// The file cannot be opened for writing, or another game holds it; it is left as it was.
    /// </exception>
    /// <exception cref="StartupException">The file, or one beside it that the database would open, is a folder, a device or a pipe.</exception>
    public static SqlitePreferenceStore Open(DataFolder folder)
    {
        var path = folder.PathOf(FileName);

        // The database would wait for ever on a pipe, and the check of a damaged save would copy a device without end. The logs lie
        // beside the file a link leads to. A log that may not be opened would be told as a failure of the save itself.
        foreach (var place in new[] { path, SaveFileWatch.Target(path) }.Distinct())
        {
            DataFile.RefuseUnlessOrdinaryDatabase(place);
            foreach (var suffix in LogSuffixes)
            {
                DataFile.RefuseUnlessWritable(place + suffix);
            }
        }

        try
        {
            try
            {
                return Open(folder, path, IsDamaged(path) ? new PlayerNotice(SaveNotices.SetAside, SetAside(path, Unreadable)) : null);
            }
            catch (SqliteException error) when (IsDamage(error))
            {
                // Only where no copy could be checked.
                return Open(folder, path, new PlayerNotice(SaveNotices.SetAside, SetAside(path, Unreadable)));
            }
        }
        catch (SqliteException error) when (error.SqliteErrorCode == SQLITE_CANTOPEN && DatabasePathLimit.IsTooLong(path))
        {
            // Not the folder's rights: the folder is already open, and holds the lock.
            throw new StartupException(DataFolder.FolderPathTooLong(folder.Location), error);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException(new(TerminalNotices.SaveUnopenable, path, error is SqliteException failure ? Reason(failure) : error.Message), error);
        }
    }

    public void Dispose()
    {
        if (connection is { } open && watch.Changed)
        {
            var ownLog = watch.LogIsOwn;
            connection = null;
            try
            {
                Release(open);
                if (ownLog)
                {
                    DeleteLog();
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The game is ending, and what could be done has been: the log is kept out of the file all the same.
            }
        }

        connection?.Dispose();
    }

    protected override bool MustCommit => connection is null || watch.Changed;

    protected override void Commit(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        try
        {
            if (connection is null || watch.Changed)
            {
                WriteAfresh();
                return;
            }

            try
            {
                Write(connection, changes);
            }
            catch when (watch.FileIsOwn)
            {
                // A flush that fails midway, as on a disk that fills, may already have grown the log: that is the game's own doing.
                watch.Remember();
                throw;
            }

            watch.Remember();
        }
        catch (SqliteException error)
        {
            throw new SaveFailedException(new PlayerNotice(FailedTerm, Reason(error)), error);
        }
        catch (StartupException error)
        {
            throw new SaveFailedException(new PlayerNotice(FailedTerm, error.Notice), error);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new SaveFailedException(new PlayerNotice(FailedTerm, new PlayerNotice(SaveNotices.OutOfReach)), error);
        }
        catch (IOException error)
        {
            throw new SaveFailedException(new PlayerNotice(FailedTerm, error.Message), error);
        }
    }

    // Once the file the game wrote is deleted or replaced, or the log that held its latest saves is lost, the last save is no longer
    // on the disk until the state is written afresh.
    private string FailedTerm => watch.FileIsOwn && !watch.LogIsLost ? SaveNotices.Failed : SaveNotices.FailedNoPrevious;

    private static void Write(SqliteConnection connection, IEnumerable<KeyValuePair<string, PreferenceValue>> changes) =>
        SystemCause.Told(connection, () => WriteAll(connection, changes));

    private static void WriteAll(SqliteConnection connection, IEnumerable<KeyValuePair<string, PreferenceValue>> changes)
    {
        using var transaction = connection.BeginTransaction();
        using var command = Command(connection, "INSERT OR REPLACE INTO preferences (key, value) VALUES ($key, $value)");
        var keyParameter = command.Parameters.AddWithValue("$key", "");
        var valueParameter = command.Parameters.AddWithValue("$value", "");
        foreach (var (key, value) in changes)
        {
            keyParameter.Value = key;
            valueParameter.Value = value.Text ?? (object)value.Number;
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    /// <summary>
    /// The file or its log is gone, or is not the one the game wrote: lets go of the file without moving the log into it, drops the
    /// game's own log, keeps whatever was found aside, and writes every value to a new file, or into the game's own file where only
    /// its log was lost. Should this fail, the next flush tries it all again.
    /// </summary>
    private void WriteAfresh()
    {
        if (connection is { } stale)
        {
            leftBehind = (watch.FileIsOwn, watch.LogIsOwn);
            connection = null;
            Release(stale);
        }

        // A folder deleted or moved away takes the save with it: it is made again, as the save alone would be. Until then, as while
        // a file is in its place, the game is kept in memory and each save tries again. This comes first: nothing is set aside in a
        // folder that another game, started on it while it was gone, holds.
        try
        {
            if (folder.MakeAgainIfGone())
            {
                afresh = new PlayerNotice(SaveNotices.FolderRemade, folder.Location);
            }
        }
        catch
        {
            // Whatever is put in the folder's place before the next try, such as the folder moved back, is not the game's.
            leftBehind = (false, false);
            throw;
        }

        // Until the old log is gone and what was found is aside, which a folder made read-only may hold up, no new file is begun:
        // it would meet that log, or be written into the other program's file. A log that is not the game's belongs with the file
        // it was found beside.
        if (leftBehind is var (ownFile, ownLog))
        {
            if (ownLog)
            {
                DeleteLog();
            }

            var found = (Path.Exists(path) && !ownFile) || LogSuffixes.Any(suffix => Path.Exists(path + suffix));
            afresh = found ? new PlayerNotice(SaveNotices.Replaced, SetAside(path, Found)) : afresh ?? new PlayerNotice(SaveNotices.Rewritten);
            leftBehind = null;
        }

        var made = !Path.Exists(path);
        SqliteConnection? fresh = null;
        try
        {
            // A folder, a device or a pipe where the database opens a log would fail the save as a failing disk, or wait on it.
            DataFile.RefuseUnlessOrdinaryDatabase(path);
            fresh = Opened(path);

            // Whatever is in the save's place now, after a try that failed, or put there since the look above, is written into only
            // where it holds nothing but the game's table; anything else is kept aside like any file found there.
            if (!made && !HoldsOnlyTheGamesTable(fresh))
            {
                Release(fresh);
                fresh = null;
                afresh = new PlayerNotice(SaveNotices.Replaced, SetAside(path, Found));
                made = true;
                fresh = Opened(path);
            }

            Prepare(fresh);
            Write(fresh, AllValues);
        }
        catch
        {
            // A file half made would be taken for another program's at the next try; the game's own file is still whole.
            fresh?.Dispose();
            if (made)
            {
                foreach (var suffix in FileSuffixes)
                {
                    DeleteIfAllowed(path + suffix);
                }

                // Nothing at the save's place is the game's now: whatever is put there before the next try, such as a copy put
                // back, is kept aside then rather than written into.
                leftBehind = (false, false);
            }

            throw;
        }

        connection = fresh;
        watch.Remember();
        Tell(afresh ?? new PlayerNotice(SaveNotices.Rewritten));
        afresh = null;
    }

    /// <summary>
    /// Whether the saved game is unreadable. The check runs on a copy: a connection to the file itself would write a log left by a
    /// crash into it on closing, or roll an old kind of log back into it on the first read, and the file set aside would no longer
    /// be the one that failed. The copy goes to the temporary folder, or beside the save where that folder cannot hold it (it is
    /// missing, too deep for the database, or full). Without room for a copy in either, false: the file's own opening then tells
    /// what is wrong with it, and closes it without moving its log in.
    /// </summary>
    private static bool IsDamaged(string path) =>
        CopyIsDamaged(path, () => Directory.CreateTempSubdirectory(CheckFolderPrefix))
        ?? CopyIsDamaged(path, () => Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(path)!, CheckFolderPrefix + Path.GetRandomFileName())))
        ?? false;

    /// <summary>Whether a copy made in a new folder is unreadable; null where the copy could not be made or opened there.</summary>
    private static bool? CopyIsDamaged(string path, Func<DirectoryInfo> newFolder)
    {
        DirectoryInfo? scratch = null;
        try
        {
            scratch = newFolder();
            var copy = Path.Combine(scratch.FullName, FileName);
            foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
            {
                File.Copy(path + suffix, copy + suffix);
            }

            using var connection = Opened(copy);
            ReadAll(connection);
            return false;
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            return true;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
        finally
        {
            try
            {
                scratch?.Delete(recursive: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A copy that could not be cleared away is no reason to keep the player from the game.
            }
        }
    }

    private static bool HoldsOnlyTheGamesTable(SqliteConnection connection)
    {
        try
        {
            return SystemCause.Told(connection, () => Schema.IsHeldBy(connection));
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            return false;
        }
    }

    private static bool IsDamage(SqliteException error) => error.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB or SQLITE_ERROR;

    // The short timeout keeps another program's lock on the file from freezing the game.
    private static SqliteConnectionStringBuilder Options(string path) => new() { DataSource = path, Pooling = false, DefaultTimeout = 1 };

    private static SqlitePreferenceStore Open(DataFolder folder, string path, PlayerNotice? notice)
    {
        var connection = Opened(path);
        try
        {
            var values = SystemCause.Told(connection, () => ReadAll(connection));
            Prepare(connection);
            return new SqlitePreferenceStore(folder, path, connection, values, notice);
        }
        catch
        {
            // Where no copy could be checked, this is the first read of a file that may be damaged: closing it as usual would move
            // its log into it and delete the log, and the file set aside would no longer be the one that failed.
            Release(connection);
            throw;
        }
    }

    /// <summary>Closes a connection whose file is not, or not yet, the game's, keeping its log out of that file.</summary>
    private static void Release(SqliteConnection stale)
    {
        sqlite3_db_config(stale.Handle, SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        stale.Dispose();
    }

    /// <summary>
    /// Drops the game's own log. Where a folder made read-only keeps it from being deleted, an emptied log is no log at all: the
    /// file beside it is never read through it.
    /// </summary>
    private void DeleteLog()
    {
        var log = watch.LogPath;
        if (!Path.Exists(log))
        {
            return;
        }

        try
        {
            File.Delete(log);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            using (new FileStream(log, FileMode.Truncate, FileAccess.Write))
            {
            }

            throw;
        }
    }

    // Clearing up after a failure must not hide why it failed, as a folder made read-only would. Only a file can be the game's.
    private static void DeleteIfAllowed(string file)
    {
        if (!FileKind.IsFileOrAbsent(file))
        {
            return;
        }

        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>A connection to the file, held as the game's alone before anything of it is read.</summary>
    private static SqliteConnection Opened(string path)
    {
        var connection = new SqliteConnection(Options(path).ConnectionString);
        try
        {
            connection.Open();
            OwnSchema.Distrust(connection);
            Execute(connection, HeldAlone);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // One at a time: in a batch, an error after a statement that returns rows goes unreported.
    private static void Prepare(SqliteConnection connection) => SystemCause.Told(connection, () =>
    {
        foreach (var statement in Preparation)
        {
            Execute(connection, statement);
        }
    });

    private static void Execute(SqliteConnection connection, string statement)
    {
        using var command = Command(connection, statement);
        command.ExecuteNonQuery();
    }

    // Writes nothing, so that a damaged file is found out before it is touched.
    private static Dictionary<string, PreferenceValue> ReadAll(SqliteConnection connection)
    {
        if (!Schema.IsHeldBy(connection))
        {
            throw new SqliteException("The file holds more than a saved game's table.", SQLITE_CORRUPT);
        }

        using var check = Command(connection, "PRAGMA integrity_check(1)");
        if (check.ExecuteScalar() is not "ok")
        {
            throw new SqliteException("The file is damaged.", SQLITE_CORRUPT);
        }

        var values = new Dictionary<string, PreferenceValue>();
        using var tables = Command(connection, "SELECT count(*) FROM sqlite_schema");
        if (tables.ExecuteScalar() is not 0L)
        {
            // Each value is measured before it is read, and each key: what is longer than anything the game writes is left unread.
            // So is the whole of what is left.
            using var size = Readable(
                connection, "total(octet_length(key)) + total(CASE WHEN octet_length(value) <= $longestValue THEN octet_length(value) END)");
            if (size.ExecuteScalar() is double bytes && bytes > LongestSave)
            {
                throw new SqliteException("The file holds far more than a saved game.", SQLITE_CORRUPT);
            }

            using var select = Readable(
                connection, "typeof(key), key, typeof(value), CASE WHEN octet_length(value) <= $longestValue THEN value END");
            using var rows = select.ExecuteReader();
            while (rows.Read())
            {
                // The game writes each key as text. One held as bytes reads as the same name, but is another key to the database,
                // which keeps it after the game's own: each save would be read back undone.
                if (rows.GetString(0) != KeyType)
                {
                    throw new SqliteException("The file holds a key that the game never writes.", SQLITE_CORRUPT);
                }

                var key = rows.GetString(1);
                PreferenceValue? value = rows.IsDBNull(3) ? null : rows.GetString(2) switch
                {
                    "integer" => new(rows.GetInt64(3)),
                    "real" => PreferenceValue.OfReal(rows.GetDouble(3)),
                    _ => new(rows.GetString(3)),
                };

                // A number that is no whole number, or too long to be read, cannot be told: the file is not a save the game wrote.
                if (!SavedFields.Takes(key, value))
                {
                    throw new SqliteException($"The value of {key} is not a whole number.", SQLITE_CORRUPT);
                }

                if (value is { } held)
                {
                    values[key] = held;
                }
            }
        }

        return values;
    }

    // A query of the rows whose key is short enough to be read; a value too long to be read is measured against $longestValue.
    private static SqliteCommand Readable(SqliteConnection connection, string columns)
    {
        var command = Command(
            connection,
            $"SELECT {columns} FROM preferences WHERE key NOT NULL AND value NOT NULL AND octet_length(key) <= $longestKey");
        command.Parameters.AddWithValue("$longestValue", LongestValue);
        command.Parameters.AddWithValue("$longestKey", LongestKey);
        return command;
    }

    private static string SetAside(string path, string reason)
    {
        // A number is free only if no file of that name is left over, log or file: a log kept from before must not meet this file.
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.{reason}-{number}")
            .First(name => !FileSuffixes.Any(suffix => Path.Exists(name + suffix)));
        foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
        {
            File.Move(path + suffix, aside + suffix);
        }

        return aside;
    }

    /// <summary>Why the file could not be opened or written, in the player's words where the cause is a common one.</summary>
    private static object Reason(SqliteException error) => error.SqliteErrorCode switch
    {
        SQLITE_FULL => new PlayerNotice(SaveNotices.DiskFull),
        SQLITE_IOERR => new PlayerNotice(SaveNotices.DiskFailing),
        SQLITE_READONLY or SQLITE_CANTOPEN or SQLITE_PERM => new PlayerNotice(SaveNotices.OutOfReach),
        SQLITE_BUSY or SQLITE_LOCKED => new PlayerNotice(SaveNotices.InUse),
        _ => error.Message,
    };

    private static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
