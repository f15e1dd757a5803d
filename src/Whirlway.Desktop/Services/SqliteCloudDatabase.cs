using System.Text;
using Microsoft.Data.Sqlite;
using Whirlway.Desktop.Storage;
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.State;

namespace Whirlway.Desktop.Services;

/// <summary>
/// The cloud as a file that several games may share. It is opened for each request, so it can come and go while the game runs,
/// and a request is one transaction.
/// </summary>
/// <param name="path">The file's full path.</param>
/// <param name="inline">Answers within the call instead of from the background, for runs on a simulated clock.</param>
/// <param name="address">The file's name in this device's record of it, where that is not its full path.</param>
/// <param name="folder">The data folder, within which a name in that record that is no full path lies.</param>
public sealed class SqliteCloudDatabase(string path, bool inline = false, string? address = null, string? folder = null)
    : ICloudDatabase, IDisposable
{
    private const int BusySeconds = 5;

    // An upload sent as the game closes gives up on a locked file only once its busy wait has run out, a moment after the close
    // began to wait for it: the close waits that moment longer, so that the failure is noted and the next start can say that the
    // last session never reached the cloud.
    private static readonly TimeSpan FinishWait = TimeSpan.FromSeconds(BusySeconds + 1);

    // Everything below a node sorts from "node/" up to "node0", since '0' follows '/'.
    private const string InNode = "(path = $node OR (path >= $node || '/' AND path < $node || '0'))";

    // The same, but found without the key's index: a row is its own key, so a walk of the index reads whole rows on its way, a
    // value of any length among them, where a scan of the paths reads only the values of the node. $length is the node's bytes.
    private const string ScannedInNode = "substr(CAST(path AS BLOB), 1, $length + 1) IN (CAST($node AS BLOB), CAST($node || '/' AS BLOB))";

    /// <summary>The table of the cloud's values, by path, as every version of the game has made it.</summary>
    public const string LeavesTable = "CREATE TABLE leaves (path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID";

    /// <summary>
    /// Each upload's first batch waits here, out of every read, until it is published with the second. An upload cut short leaves
    /// its batch behind, so each new one drops those that many later ones have come after: a live upload is published within
    /// seconds, long before that.
    /// </summary>
    public const string StagingTable =
        "CREATE TABLE IF NOT EXISTS unpublished (place TEXT, path TEXT, value TEXT NOT NULL, ticket INTEGER NOT NULL, " +
        "PRIMARY KEY (place, path)) WITHOUT ROWID; CREATE INDEX IF NOT EXISTS unpublished_by_ticket ON unpublished (ticket)";

    private const int KeptUnpublished = 64;

    private readonly string connectionString =
        new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = BusySeconds }.ConnectionString;

    private Task lastRequest = Task.CompletedTask;

    // Whether the last request found the file damaged; it is then left as it is, and looked at again by every request.
    private volatile bool damaged;

    public string Address => address ?? path;

    // Older versions named every file by its full path.
    public string? FormerAddress => Address == path ? null : path;

    // A name within the data folder names the file that lies there now, wherever the folder has moved: one taken out of the
    // folder leaves nothing there. A path that leads to this very file, as a link left where the folder was does, names no other.
    // A name that no file may have, as in a damaged record, tells nothing either.
    public bool MayStillBeAt(string address) =>
        address.Contains('\0', StringComparison.Ordinal)
        || (Path.IsPathFullyQualified(address) ? address : folder is null ? null : Path.GetFullPath(address, folder)) is not { } place
        || (Path.Exists(place) && !IsThisFile(place));

    private bool IsThisFile(string other) => FileKind.IdentityOf(path) is { } identity && identity == FileKind.IdentityOf(other);

    public PlayerNotice Refusal => new(damaged ? CloudNotices.Damaged : CloudNotices.Refused, path);

    // Opening takes no lock, so this does not wait for a request under way.
    public bool Reachable
    {
        get
        {
            try
            {
                using var connection = new SqliteConnection(connectionString);
                connection.Open();
                return true;
            }
            catch (SqliteException)
            {
                return false;
            }
        }
    }

    public void Read(string node, Action<CloudRead> answer) =>
        Request(answer, new CloudRead(CloudOutcome.Failed), new CloudRead(CloudOutcome.Refused), writes: false, connection => ReadNode(connection, node));

    private static CloudRead ReadNode(SqliteConnection connection, string node) =>
        ReadableLeaves(connection, node) is { } leaves
            ? new CloudRead(CloudOutcome.Done, CloudTree.ToJson(node, leaves))
            : new CloudRead(CloudOutcome.Refused);

    // The node's leaves as the game takes them, or null where a read refuses the node.
    private static Dictionary<string, string>? ReadableLeaves(SqliteConnection connection, string node)
    {
        if (!WithinBounds(connection, node))
        {
            return null;
        }

        using var select = Command(
            connection,
            $"SELECT path, CAST(value AS TEXT) FROM leaves WHERE {ScannedInNode} AND value IS NOT NULL",
            ("$node", node),
            ("$length", Encoding.UTF8.GetByteCount(node)));
        using var rows = select.ExecuteReader();
        var leaves = new Dictionary<string, string>();
        while (rows.Read())
        {
            leaves[rows.GetString(0)] = rows.GetString(1);
        }

        // What was read is measured again as the game will take it apart, should SQLite's measures and the text read disagree: bytes
        // that are no UTF-8, counted once by SQLite, are read as a replacement character of three.
        return CloudBounds.Hold(node, leaves) ? leaves : null;
    }

    // Measured before anything is read, as a value may be larger than the memory: octet_length looks at no text. A path is
    // read to know whether it lies in the node, so one that no game could write, anywhere in the file, refuses every read: one
    // too long, or one held as bytes, which reads as the game's own path but is another to the database, kept after it, and
    // never replaced by a write. Slashes are counted in bytes, as length() stops at a NUL and would miss the levels after one.
    private static bool WithinBounds(SqliteConnection connection, string node)
    {
        using var longPaths = Command(
            connection,
            "SELECT count(*) FROM leaves WHERE octet_length(path) > $longestPath OR typeof(path) <> 'text'",
            ("$longestPath", CloudBounds.LongestPath));
        if (longPaths.ExecuteScalar() is not 0L)
        {
            return false;
        }

        using var measure = Command(
            connection,
            "SELECT coalesce(max(octet_length(value)), 0), count(*), " +
            "coalesce(sum(octet_length(path) + octet_length(value)), 0), " +
            "coalesce(max(octet_length(path) - octet_length(replace(path, '/', ''))), 0) " +
            $"FROM leaves WHERE {ScannedInNode} AND value IS NOT NULL",
            ("$node", node),
            ("$length", Encoding.UTF8.GetByteCount(node)));
        using var sizes = measure.ExecuteReader();
        sizes.Read();
        return sizes.GetInt64(0) <= CloudBounds.LongestValue
            && sizes.GetInt64(1) <= CloudBounds.MostLeaves
            && sizes.GetInt64(2) <= CloudBounds.LargestNode
            && sizes.GetInt64(3) - CloudBounds.Depth(string.Empty, node) <= CloudBounds.DeepestKey;
    }

    public void Update(string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null)
    {
        var copy = Below(node, leaves);
        RequestWrite(node, answer, connection => Allows(connection, node, guard) ? Write(connection, copy) : CloudOutcome.Overtaken);
    }

    public void Stage(string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer)
    {
        var copy = Below(node, leaves);
        RequestWrite(node, answer, connection =>
        {
            Execute(connection, StagingTable);
            var ticket = NextTicket(connection);
            // A ticket put there by hand may be near the lowest there is, below which nothing is older.
            var oldest = ticket < long.MinValue + KeptUnpublished ? long.MinValue : ticket - KeptUnpublished;
            Execute(
                connection,
                "DELETE FROM unpublished WHERE place = $place OR ticket <= $oldest",
                ("$place", place),
                ("$oldest", oldest));
            using var insert = Command(
                connection,
                "INSERT INTO unpublished VALUES ($place, $path, $value, $ticket)",
                ("$place", place),
                ("$path", string.Empty),
                ("$value", string.Empty),
                ("$ticket", ticket));
            foreach (var (leaf, text) in copy)
            {
                (insert.Parameters[1].Value, insert.Parameters[2].Value) = (leaf, text);
                insert.ExecuteNonQuery();
            }

            return CloudOutcome.Done;
        });
    }

    // A ticket that is no whole number was not written by the game, and counts for nothing; the last one there can be stays.
    private static long NextTicket(SqliteConnection connection)
    {
        using var last = Command(connection, "SELECT max(ticket) FROM unpublished WHERE typeof(ticket) = 'integer'");
        return last.ExecuteScalar() is long ticket ? (ticket == long.MaxValue ? ticket : ticket + 1) : 1;
    }

    public void Publish(
        string place, string node, IReadOnlyDictionary<string, string> leaves, Action<CloudOutcome> answer, CloudGuard? guard = null)
    {
        var copy = Below(node, leaves);
        RequestWrite(node, answer, connection =>
        {
            Execute(connection, StagingTable);
            using var count = Command(connection, "SELECT count(*) FROM unpublished WHERE place = $place", ("$place", place));
            if (count.ExecuteScalar() is 0L)
            {
                return CloudOutcome.Failed;
            }

            if (!Allows(connection, node, guard))
            {
                Execute(connection, "DELETE FROM unpublished WHERE place = $place", ("$place", place));
                return CloudOutcome.Overtaken;
            }

            Execute(
                connection,
                "DELETE FROM leaves WHERE path IN (SELECT below.path FROM unpublished JOIN leaves AS below " +
                $"ON {BelowPath("below.path", "unpublished.path")} WHERE place = $place)",
                ("$place", place));
            Execute(
                connection,
                "INSERT INTO leaves SELECT path, value FROM unpublished WHERE place = $place " +
                "ON CONFLICT DO UPDATE SET value = excluded.value WHERE value <> excluded.value",
                ("$place", place));
            Execute(connection, "DELETE FROM unpublished WHERE place = $place", ("$place", place));
            return Write(connection, copy);
        });
    }

    public void Replace(string node, string json, Action<CloudOutcome> answer)
    {
        var leaves = CloudTree.FromJson(node, json);
        RequestWrite(node, answer, connection =>
        {
            Execute(connection, $"DELETE FROM leaves WHERE {InNode}", ("$node", node));
            return Write(connection, leaves);
        });
    }

    /// <summary>
    /// Lets the last uploads reach the file, but does not keep a closing game waiting on one that is locked longer than it takes to
    /// hear that the file stayed locked.
    /// </summary>
    public void Finish() => lastRequest.ContinueWith(_ => { }, TaskScheduler.Default).Wait(FinishWait);

    public void Dispose() => Finish();

    // A value replaces whatever lay below its path, as one put there by hand: a value with values below it would load as neither.
    private static string BelowPath(string path, string parent) => $"({path} > {parent} || '/' AND {path} < {parent} || '0')";

    private static KeyValuePair<string, string>[] Below(string node, IReadOnlyDictionary<string, string> leaves) =>
        [.. leaves.Select(leaf => KeyValuePair.Create($"{node}/{leaf.Key}", leaf.Value))];

    private static CloudOutcome Write(SqliteConnection connection, IEnumerable<KeyValuePair<string, string>> leaves)
    {
        // Most values of an upload are as they were, and those touch no page of the file.
        using var upsert = Command(
            connection,
            "INSERT INTO leaves VALUES ($path, $value) ON CONFLICT DO UPDATE SET value = $value WHERE value <> $value",
            ("$path", string.Empty),
            ("$value", string.Empty));
        using var below = Command(connection, $"DELETE FROM leaves WHERE {BelowPath("path", "$path")}", ("$path", string.Empty));
        foreach (var (leaf, text) in leaves)
        {
            (upsert.Parameters[0].Value, upsert.Parameters[1].Value, below.Parameters[0].Value) = (leaf, text, leaf);
            upsert.ExecuteNonQuery();
            below.ExecuteNonQuery();
        }

        return CloudOutcome.Done;
    }

    private static void Execute(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(parameters.Select(parameter => new SqliteParameter(parameter.Name, parameter.Value)));
        return command;
    }

    // The version is looked at in the write's own transaction, since a newer game may have remade the file a moment ago. A node
    // that a read refuses is left as it is, as the player is told, even by a write that comes before any read of it, as a quit's:
    // the write reads it as a read would, as only the text read tells all that a read refuses.
    private void RequestWrite(string node, Action<CloudOutcome> answer, Func<SqliteConnection, CloudOutcome> work) =>
        Request(answer, CloudOutcome.Failed, CloudOutcome.Refused, writes: true, connection =>
            KeptByNewer(connection) ? CloudOutcome.NewerVersion
            : ReadableLeaves(connection, node) is null ? CloudOutcome.Refused
            : work(connection));

    private static bool KeptByNewer(SqliteConnection connection) => GameVersion.IsNewer(ShortValue(connection, GameVersion.Path));

    // Looked at in the write's own transaction, so that no other game writes between the look and the write. A value longer than
    // any the game writes is no mark of its own.
    private static bool Allows(SqliteConnection connection, string node, CloudGuard? guard)
    {
        if (guard is null)
        {
            return true;
        }

        var (present, value) = ValueAt(connection, $"{node}/{guard.Path}");
        return present ? value is not null && guard.Allows(value) : guard.Allows(null);
    }

    private static (bool Present, string? Value) ValueAt(SqliteConnection connection, string path)
    {
        using var exists = Command(connection, "SELECT count(*) FROM leaves WHERE CAST(path AS BLOB) = CAST($path AS BLOB)", ("$path", path));
        return exists.ExecuteScalar() is 0L ? (false, null) : (true, ShortValue(connection, path));
    }

    // Found without the key's index, which would read a value of any length on the way.
    private static string? ShortValue(SqliteConnection connection, string path)
    {
        using var select = Command(
            connection,
            "SELECT value FROM leaves WHERE CAST(path AS BLOB) = CAST($path AS BLOB) AND octet_length(value) <= $longest",
            ("$path", path),
            ("$longest", CloudBounds.LongestValue));
        return select.ExecuteScalar() as string;
    }

    private void Request<T>(Action<T> answer, T failed, T refused, bool writes, Func<SqliteConnection, T> work)
    {
        if (inline)
        {
            answer(Transact(work, failed, refused, writes));
        }
        else
        {
            lastRequest = lastRequest.ContinueWith(_ => answer(Transact(work, failed, refused, writes)), TaskScheduler.Default);
        }
    }

    // A read takes no write lock, so a file that may only be read still answers it. Whatever goes wrong, the request is answered:
    // the file is anybody's to write, and nothing in it may stop the game or its quit. A damaged file is refused, by its own notice.
    private T Transact<T>(Func<SqliteConnection, T> work, T failed, T refused, bool writes)
    {
        try
        {
            // Anybody may put a pipe where the database opens a log, which would hold this and every later request for ever.
            DataFile.RefuseUnlessOrdinaryDatabase(path);
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            OwnSchema.Distrust(connection);
            // A file of the cloud's still to be seeded is written by a read too. Two reads that began as readers would each wait
            // for the other to let go to write, which SQLite refuses at once, as two games starting together on a new file do. The
            // look at the file's own tables comes first, as it bounds the database's loading of what the file holds.
            var seeds = CloudFileTables.AreOwn(connection) && !IsSeeded(connection);
            damaged = false;
            using var transaction = connection.BeginTransaction(deferred: !writes && !seeds);
            if (!CloudFileTables.AreOwn(connection))
            {
                return refused;
            }

            RefuseIfDamaged(connection);
            Prepare(connection);
            var result = work(connection);
            transaction.Commit();
            return result;
        }
        catch (SqliteException error) when (CloudFileTables.IsDamage(error, path))
        {
            damaged = true;
            return refused;
        }
        catch (Exception)
        {
            return failed;
        }
    }

    // A schema of the cloud's own can name a table whose rows lie otherwise, in another order, say, put there by hand: the database
    // then finds no leaf by its path, each write adds a second one, and a read takes the old one. Only a look at every page tells.
    private static void RefuseIfDamaged(SqliteConnection connection)
    {
        using var check = Command(connection, "PRAGMA integrity_check(1)");
        if (check.ExecuteScalar() is not "ok")
        {
            throw new SqliteException("The file is damaged.", SQLitePCL.raw.SQLITE_CORRUPT);
        }
    }

    private static bool IsSeeded(SqliteConnection connection)
    {
        using var tables = Command(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'leaves'");
        return tables.ExecuteScalar() is not 0L;
    }

    // A new file is seeded with the version once; one that has its table is written only by the requests that write.
    private static void Prepare(SqliteConnection connection)
    {
        if (!IsSeeded(connection))
        {
            Execute(connection, LeavesTable);
            Execute(connection, $"INSERT INTO leaves VALUES ('{GameVersion.Path}', $now)", ("$now", GameVersion.Current));
        }
    }
}
