using Microsoft.Data.Sqlite;
using Whirlway.Desktop.Storage;

namespace Whirlway.Desktop.Services;

/// <summary>
/// Whether a file may hold the cloud copy: one that is new or empty, or that holds the cloud's own tables and nothing else. The
/// cloud adds its tables and over a thousand values to the file it is given, which must never be another program's database.
/// </summary>
public static class CloudFileTables
{
    // Earlier versions kept each upload's first batch in this table, which a file they wrote into still holds.
    private const string EarlierStagingTable =
        "CREATE TABLE IF NOT EXISTS staged (place TEXT, path TEXT, value TEXT NOT NULL, PRIMARY KEY (place, path)) WITHOUT ROWID";

    private static readonly OwnSchema Schema =
        new(SqliteCloudDatabase.LeavesTable, SqliteCloudDatabase.StagingTable, EarlierStagingTable);

    // How the game's files keep their text, as the database names it.
    private const string TextEncoding = "UTF-8";

    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int BusySeconds = 5;

    // Every database file begins with this name of its format.
    private static readonly byte[] FormatName = "SQLite format 3\0"u8.ToArray();

    /// <summary>
    /// Whether the file at the path may hold the cloud copy, as far as can be told now: a file that cannot be looked into for
    /// another reason, such as a lock held long or damage (<see cref="IsDamage"/>), is left to the cloud's own look at each request.
    /// </summary>
    public static bool MayHold(string path)
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
        {
            return true;
        }

        var reading = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = BusySeconds,
        };
        try
        {
            using var connection = new SqliteConnection(reading.ConnectionString);
            connection.Open();
            OwnSchema.Distrust(connection);
            return AreOwn(connection);
        }
        catch (SqliteException error)
        {
            return error.SqliteErrorCode != NotADatabase || IsDamage(error, path);
        }
    }

    /// <summary>
    /// Whether the error is damage to a database file, rather than a file of another kind: the database finds it unreadable, and
    /// its head names the format or lies zeroed, as a power cut can leave it, even where the file is cut short within the head. The
    /// database writes nothing into such a file.
    /// </summary>
    public static bool IsDamage(SqliteException error, string path) =>
        error.SqliteErrorCode is Corrupt or NotADatabase && HeadOf(path) is { Length: > 0 } head
        && (FormatName.AsSpan().StartsWith(head) || !head.Any(b => b != 0));

    private static byte[]? HeadOf(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var head = new byte[FormatName.Length];
            return head[..file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether everything that the open database holds is the cloud's own: its tables, their indexes, their statistics, with its
    /// text kept as the game keeps it. A read finds a node's leaves by the bytes of their paths, counted in UTF-8: in a file that
    /// keeps its text otherwise it would find none, and the copy there would be taken for no copy at all.
    /// </summary>
    public static bool AreOwn(SqliteConnection connection) => Schema.IsHeldBy(connection) && KeepsTextAsTheGame(connection);

    private static bool KeepsTextAsTheGame(SqliteConnection connection)
    {
        using var encoding = connection.CreateCommand();
        encoding.CommandText = "PRAGMA encoding";
        return encoding.ExecuteScalar() is TextEncoding;
    }
}
