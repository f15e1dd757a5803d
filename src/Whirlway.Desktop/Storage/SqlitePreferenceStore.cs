using Microsoft.Data.Sqlite;
using Whirlway.Game.State;
using static SQLitePCL.raw;

namespace Whirlway.Desktop.Storage;

/// <summary>The saved game on disk. A flush is one transaction, so a crash leaves the previous save or the new one.</summary>
public sealed class SqlitePreferenceStore : CachedPreferenceStore, IDisposable
{
    public const string FileName = "preferences.db";

    // With a write-ahead log a commit need not wait for the disk to stay whole. Setting the version proves that the file can be written.
    private static readonly string[] Preparation =
    [
        "PRAGMA journal_mode = WAL",
        "PRAGMA synchronous = NORMAL",
        "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL) WITHOUT ROWID",
        "PRAGMA user_version = 1",
    ];

    // The database itself goes last: a log left behind by a crash midway must never meet a new database.
    private static readonly string[] FileSuffixes = ["-wal", "-shm", "-journal", ""];

    private readonly SqliteConnection connection;

    private SqlitePreferenceStore(SqliteConnection connection, Dictionary<string, PreferenceValue> values, PlayerNotice? notice)
        : base(values)
    {
        this.connection = connection;
        Notice = notice;
    }

    /// <summary>What to tell the player when an unreadable saved game had to be set aside; otherwise null.</summary>
    public PlayerNotice? Notice { get; }

    /// <exception cref="StartupException">The file cannot be opened for writing; it is left as it was.</exception>
    public static SqlitePreferenceStore Open(DataFolder folder)
    {
        var path = folder.PathOf(FileName);
        try
        {
            try
            {
                return Open(path, IsDamaged(path) ? new PlayerNotice(SaveNotices.SetAside, SetAside(path)) : null);
            }
            catch (SqliteException error) when (IsDamage(error))
            {
                // Only where no copy could be checked.
                return Open(path, new PlayerNotice(SaveNotices.SetAside, SetAside(path)));
            }
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException(new(TerminalNotices.SaveUnopenable, path, error is SqliteException failure ? Reason(failure) : error.Message), error);
        }
    }

    public void Dispose() => connection.Dispose();

    protected override void Commit(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        try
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
        catch (SqliteException error)
        {
            throw new SaveFailedException(new PlayerNotice(SaveNotices.Failed, Reason(error)), error);
        }
    }

    /// <summary>
    /// Whether the saved game is unreadable. The check runs on a copy: a connection to the file itself would write a log left by a
    /// crash into it on closing, and the file set aside would no longer be the one that failed. Without room for a copy, or
    /// without a usable temporary folder, false.
    /// </summary>
    private static bool IsDamaged(string path)
    {
        DirectoryInfo? scratch = null;
        try
        {
            scratch = Directory.CreateTempSubdirectory("whirlway-check-");
            var copy = Path.Combine(scratch.FullName, FileName);
            foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
            {
                File.Copy(path + suffix, copy + suffix);
            }

            using var connection = new SqliteConnection(Options(copy).ConnectionString);
            connection.Open();
            ReadAll(connection);
            return false;
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            scratch?.Delete(recursive: true);
        }
    }

    private static bool IsDamage(SqliteException error) => error.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB or SQLITE_ERROR;

    // The short timeout keeps another program's lock on the file from freezing the game.
    private static SqliteConnectionStringBuilder Options(string path) => new() { DataSource = path, Pooling = false, DefaultTimeout = 1 };

    private static SqlitePreferenceStore Open(string path, PlayerNotice? notice)
    {
        var connection = new SqliteConnection(Options(path).ConnectionString);
        try
        {
            connection.Open();
            var values = ReadAll(connection);

            // One at a time: in a batch, an error after a statement that returns rows goes unreported.
            foreach (var statement in Preparation)
            {
                using var command = Command(connection, statement);
                command.ExecuteNonQuery();
            }

            return new SqlitePreferenceStore(connection, values, notice);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Writes nothing, so that a damaged file is found out before it is touched.
    private static Dictionary<string, PreferenceValue> ReadAll(SqliteConnection connection)
    {
        using var check = Command(connection, "PRAGMA integrity_check(1)");
        if (check.ExecuteScalar() is not "ok")
        {
            throw new SqliteException("The file is damaged.", SQLITE_CORRUPT);
        }

        var values = new Dictionary<string, PreferenceValue>();
        using var tables = Command(connection, "SELECT count(*) FROM sqlite_schema");
        if (tables.ExecuteScalar() is not 0L)
        {
            using var select = Command(connection, "SELECT key, value FROM preferences WHERE key NOT NULL AND value NOT NULL");
            using var rows = select.ExecuteReader();
            while (rows.Read())
            {
                values[rows.GetString(0)] = rows.GetValue(1) is long number ? new(number) : new(rows.GetString(1));
            }
        }

        return values;
    }

    private static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable-{number}").First(name => !Path.Exists(name));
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
