using Microsoft.Data.Sqlite;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>A cloud file held by another program that reads it, until the connection returned is disposed.</summary>
internal static class HeldFile
{
    public static SqliteConnection Hold(string file)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ConnectionString);
        connection.Open();
        using var begin = connection.CreateCommand();
        begin.CommandText = "BEGIN EXCLUSIVE";
        begin.ExecuteNonQuery();
        return connection;
    }
}
