using System.Collections.Frozen;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Whirlway.Desktop.Storage;

/// <summary>
/// The tables and indexes that one of the game's database files holds, and the look that tells whether an open file holds them
/// and nothing else. A file from outside (a save shared, downloaded or put back) may carry a trigger, which would run at every
/// write and could undo it, or a view in a table's place, whose rows may never end: such a file is no file of the game's, and is
/// known as such from its schema alone, before any of its rows is read or written.
/// </summary>
/// <param name="tables">By table, its columns in order.</param>
/// <param name="indexes">The indexes that the game makes on those tables, besides the ones the database makes for their keys.</param>
public sealed class OwnSchema(IReadOnlyDictionary<string, string[]> tables, params string[] indexes)
{
    // The database names these itself, for a table's keys and for the statistics of an analysis.
    private const string KeyIndexPrefix = "sqlite_autoindex_";
    private const string StatisticsPrefix = "sqlite_stat";

    // The game's own schema is a handful of rows, which the database loads and this look checks in a few hundred steps of its
    // machine. One far past that is no file of the game's, and the time the database takes to load it grows faster than the file:
    // the look ends there, before the rest of it is loaded.
    private const int StepsBetweenCounts = 100;
    private const int MostSteps = 10_000;

    private readonly FrozenDictionary<string, string[]> tables = tables.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);
    private readonly FrozenSet<string> indexes = indexes.ToFrozenSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Keeps whatever the file's schema names (a default, a check, an index's expression) from calling a function that has effects
    /// beyond its value. Set on each connection before anything of the file is read.
    /// </summary>
    public static void Distrust(SqliteConnection connection)
    {
        using var pragma = connection.CreateCommand();
        pragma.CommandText = "PRAGMA trusted_schema = OFF";
        pragma.ExecuteNonQuery();
    }

    /// <summary>
    /// Whether everything that the open file holds is the game's own: these tables, with exactly their columns (hidden and generated
    /// ones too, as the game's tables have none), and their indexes. A new, empty file holds nothing else.
    /// </summary>
    public bool IsHeldBy(SqliteConnection connection)
    {
        var steps = 0;
        sqlite3_progress_handler(connection.Handle, StepsBetweenCounts, _ => (steps += StepsBetweenCounts) > MostSteps ? 1 : 0, null);
        try
        {
            return Holds(connection);
        }
        catch (SqliteException error) when (error.SqliteErrorCode == SQLITE_INTERRUPT && steps > MostSteps)
        {
            return false;
        }
        finally
        {
            sqlite3_progress_handler(connection.Handle, 0, null, null);
        }
    }

    private bool Holds(SqliteConnection connection)
    {
        var objects = new List<(string Type, string Name, string Table)>();
        using (var select = connection.CreateCommand())
        {
            select.CommandText = "SELECT coalesce(type, ''), coalesce(name, ''), coalesce(tbl_name, '') FROM sqlite_schema";
            using var rows = select.ExecuteReader();
            while (rows.Read())
            {
                objects.Add((rows.GetString(0), rows.GetString(1), rows.GetString(2)));
            }
        }

        return objects.All(item => item switch
        {
            ("table", var name, _) when tables.TryGetValue(name, out var columns) =>
                Columns(connection, name).SequenceEqual(columns, StringComparer.OrdinalIgnoreCase) &&
                KeepsEveryRow(connection, name),
            ("table", var name, _) => name.StartsWith(StatisticsPrefix, StringComparison.OrdinalIgnoreCase),
            ("index", var name, var table) when tables.ContainsKey(table) =>
                indexes.Contains(name) || name.StartsWith(KeyIndexPrefix, StringComparison.OrdinalIgnoreCase),
            _ => false,
        });
    }

    // Only the table's key is unique, and no index leaves rows out or computes its own values: a value made unique would have each
    // write of it delete the other rows that hold it, as the game writes by replacing.
    private bool KeepsEveryRow(SqliteConnection connection, string table)
    {
        using var select = connection.CreateCommand();
        select.CommandText =
            "SELECT list.name, list.\"unique\", list.origin, list.partial, " +
            "(SELECT count(*) FROM pragma_index_xinfo(list.name) AS xinfo WHERE xinfo.key AND xinfo.cid = -2) " +
            "FROM pragma_index_list($table) AS list";
        select.Parameters.AddWithValue("$table", table);
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            var own = rows.GetString(2) switch
            {
                "pk" => true,
                "c" => indexes.Contains(rows.GetString(0)) && rows.GetInt64(1) == 0 && rows.GetInt64(3) == 0 && rows.GetInt64(4) == 0,
                _ => false,
            };
            if (!own)
            {
                return false;
            }
        }

        return true;
    }

    // A hidden or generated column counts as one the game's tables lack, whatever its name.
    private static List<string> Columns(SqliteConnection connection, string table)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT CASE hidden WHEN 0 THEN name END FROM pragma_table_xinfo($table) ORDER BY cid";
        select.Parameters.AddWithValue("$table", table);
        using var rows = select.ExecuteReader();
        var columns = new List<string>();
        while (rows.Read())
        {
            columns.Add(rows.IsDBNull(0) ? "" : rows.GetString(0));
        }

        return columns;
    }
}
