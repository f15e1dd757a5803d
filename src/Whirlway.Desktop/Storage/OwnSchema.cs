using System.Collections.Frozen;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Whirlway.Desktop.Storage;

/// <summary>
/// The tables and indexes that one of the game's database files holds, and the look that tells whether an open file holds them
/// and nothing else. A file from outside (a save shared, downloaded or put back) may carry a trigger, which would run at every
/// write and could undo it, a view in a table's place, whose rows may never end, or a table of the game's name defined otherwise:
/// a check that refuses the game's writes, a column type that turns a stored "007" into 7, a key compared without case that makes
/// two keys one. Such a file is no file of the game's, and is known as such from its schema alone, before any of its rows is read
/// or written.
/// </summary>
/// <param name="statements">
/// Each statement that makes one of the tables or indexes, as this version of the game runs it and as earlier versions ran it, so
/// that a file they made still opens. The database keeps a table's whole definition as the text of its statement, and a file's
/// table is the game's only where that text is one of these.
/// </param>
public sealed class OwnSchema(params string[] statements)
{
    // The statistics tables of an analysis, as the database makes them, by their columns. Only the database may give a table such a
    // name, but a file from outside may hold one under it all the same, defined otherwise or as another program's virtual table.
    private static readonly FrozenSet<Entry> Statistics = new[]
    {
        (Name: "sqlite_stat1", Columns: "tbl,idx,stat"),
        (Name: "sqlite_stat2", Columns: "tbl,idx,sampleno,sample"),
        (Name: "sqlite_stat3", Columns: "tbl,idx,neq,nlt,ndlt,sample"),
        (Name: "sqlite_stat4", Columns: "tbl,idx,neq,nlt,ndlt,sample"),
    }.Select(table => new Entry("table", table.Name, table.Name, $"CREATE TABLE {table.Name}({table.Columns})")).ToFrozenSet();

    // The game's own schema is a handful of rows, which the database loads and this look checks in a few hundred steps of its
    // machine. One far past that is no file of the game's, and the time the database takes to load it grows faster than the file:
    // the look ends there, before the rest of it is loaded.
    private const int StepsBetweenCounts = 100;
    private const int MostSteps = 10_000;

    // Each of the game's own statements, and of the look's, is a line. The database's reading of one statement of the schema is no
    // step of its machine, and one of a few megabytes can take seconds and gigabytes of memory: the look takes none far longer.
    private const int LongestStatement = 4096;

    // The rows that the statements leave in a schema, read back from a database of the game's own in memory, as the database
    // keeps a statement's text by its own rules (from the object's name on, with no "IF NOT EXISTS").
    private readonly Lazy<FrozenSet<Entry>> own = new(() => Written(statements), LazyThreadSafetyMode.PublicationOnly);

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
    /// Whether everything that the open file holds is the game's own: these tables and indexes, each made by one of the statements,
    /// and the statistics of an analysis. A new, empty file holds nothing else.
    /// </summary>
    public bool IsHeldBy(SqliteConnection connection)
    {
        var expected = own.Value;
        var steps = 0;
        sqlite3_progress_handler(connection.Handle, StepsBetweenCounts, _ => (steps += StepsBetweenCounts) > MostSteps ? 1 : 0, null);
        var longest = sqlite3_limit(connection.Handle, SQLITE_LIMIT_SQL_LENGTH, LongestStatement);
        try
        {
            return Entries(connection).All(entry => expected.Contains(entry) || Statistics.Contains(entry));
        }
        catch (SqliteException error) when (error.SqliteErrorCode == SQLITE_INTERRUPT && steps > MostSteps)
        {
            return false;
        }
        catch (SqliteException error) when (error.SqliteErrorCode == SQLITE_CORRUPT && IsTooLong(error))
        {
            // The database tells a statement of the schema past the bound as a malformed schema, for being too long.
            return false;
        }
        finally
        {
            sqlite3_limit(connection.Handle, SQLITE_LIMIT_SQL_LENGTH, longest);
            sqlite3_progress_handler(connection.Handle, 0, null, null);
        }
    }

    private static bool IsTooLong(SqliteException error) =>
        error.Message.Contains(sqlite3_errstr(SQLITE_TOOBIG).utf8_to_string(), StringComparison.Ordinal);

    // Each statement in a database of its own, as an earlier version's statement may make a table of the same name as this one's.
    private static FrozenSet<Entry> Written(string[] statements) => statements.SelectMany(statement =>
    {
        using var scratch = new SqliteConnection("Data Source=:memory:");
        scratch.Open();
        using var create = scratch.CreateCommand();
        create.CommandText = statement;
        create.ExecuteNonQuery();
        return Entries(scratch);
    }).ToFrozenSet();

    private static List<Entry> Entries(SqliteConnection connection)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT coalesce(type, ''), coalesce(name, ''), coalesce(tbl_name, ''), coalesce(sql, '') FROM sqlite_schema";
        using var rows = select.ExecuteReader();
        var entries = new List<Entry>();
        while (rows.Read())
        {
            entries.Add(new Entry(rows.GetString(0), rows.GetString(1), rows.GetString(2), rows.GetString(3)));
        }

        return entries;
    }

    // One row of a schema: what it is, its name, the table it belongs to, and the statement that makes it.
    private sealed record Entry(string Type, string Name, string Table, string Statement);
}
