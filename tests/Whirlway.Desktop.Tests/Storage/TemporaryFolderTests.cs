using Whirlway.Desktop.Storage;

namespace Whirlway.Desktop.Tests.Storage;

/// <summary>These change the temporary folder of the whole process, so nothing else runs beside them.</summary>
[CollectionDefinition(nameof(TemporaryFolderTests), DisableParallelization = true)]
public sealed class TemporaryFolderCollection;

[Collection(nameof(TemporaryFolderTests))]
public sealed class TemporaryFolderTests : IDisposable
{
    private const string Variable = "TMPDIR";

    private readonly ScratchFolder folder = new();
    private readonly string? usual = Environment.GetEnvironmentVariable(Variable);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(Variable, usual);
        folder.Dispose();
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("a file")]
    [InlineData("too long for the database")]
    public void The_saved_game_opens_without_a_usable_temporary_folder(string temporary)
    {
        using (var store = SqlitePreferenceStore.Open(folder.Data))
        {
            store.SetInt("gold", 7);
            store.Flush();
        }

        var path = folder.Data.PathOf("not-a-folder");
        if (temporary == "a file")
        {
            File.WriteAllText(path, "");
        }
        else if (temporary == "too long for the database")
        {
            path = Directory.CreateDirectory(SqlitePreferenceStoreTests.FolderOfBytes(folder.Data.Location, DatabasePathLimit.LongestBytes)).FullName;
        }

        Environment.SetEnvironmentVariable(Variable, path);
        using var reopened = SqlitePreferenceStore.Open(folder.Data);

        Assert.Equal((7, null), (reopened.GetInt("gold", 0), reopened.Notice));
    }
}
