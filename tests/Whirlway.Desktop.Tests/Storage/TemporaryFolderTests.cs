/*
 * Checks that a saved game opens, and that a damaged one is set aside, while TMPDIR names a folder
 * that cannot be used. Each test first fills a scratch folder under the usual setting, then calls
 * Unusable, and only then opens the store it judges. The variable belongs to the whole process, so
 * the tests share a collection that never runs in parallel, and Dispose puts the old value back
 * after each case.
 */
using Whirlway.Desktop.Storage;
using Whirlway.Game.State;

namespace Whirlway.Desktop.Tests.Storage;

/// <summary>These change the temporary folder of the whole process, so nothing else runs beside them.</summary>
[CollectionDefinition(nameof(TemporaryFolderTests), DisableParallelization = true)]
public sealed class TemporaryFolderCollection;

[Collection(nameof(TemporaryFolderTests))]
public sealed class TemporaryFolderTests : IDisposable
{
    private const string Variable = "TMPDIR";

    private readonly ScratchFolder folder = new();
    /// <summary>
    /// Read while the test object is built, before a test body changes the variable. It is null
    /// where the variable was not set, and setting null again removes it.
    /// </summary>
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

        // The first store is closed by now, so the second opening is the one that meets the
        // changed variable.
        Unusable(temporary);
        using var reopened = SqlitePreferenceStore.Open(folder.Data);

        Assert.Equal((7, null), (reopened.GetInt("gold", 0), reopened.Notice));
    }

    [Theory]
    [InlineData("missing", "-wal")]
    [InlineData("a file", "-wal")]
    [InlineData("too long for the database", "-wal")]
    [InlineData("missing", "-journal")]
    [InlineData("a file", "-journal")]
    [InlineData("too long for the database", "-journal")]
    public void A_damaged_save_is_set_aside_byte_for_byte_with_its_log_without_a_usable_temporary_folder(string temporary, string log)
    {
        // Opened in place, a log of the older kind is rolled back into the file at the first read, and deleted.
        var crashed = log == "-wal"
            ? SqlitePreferenceStoreTests.DamagedAfterACrash(folder.Data)
            : SqlitePreferenceStoreTests.DamagedMidwayWithAnOldLog(folder.Data);

        Unusable(temporary);
        using (var reopened = SqlitePreferenceStore.Open(folder.Data))
        {
            Assert.Equal(SaveNotices.SetAside, reopened.Notice?.Term);
        }

        var aside = folder.Data.PathOf(SqlitePreferenceStore.FileName) + ".unreadable-1";
        // Each key is an ending added to the set-aside name, so every file must be found there
        // with the bytes it had before the opening.
        Assert.All(crashed, file => Assert.Equal(file.Value, File.ReadAllBytes(aside + file.Key)));

        // The copy checked beside the save is gone with its folder.
        Assert.Empty(Directory.EnumerateDirectories(folder.Data.Location, "whirlway-check-*"));
    }

    private void Unusable(string temporary)
    {
        // Nothing is created here for "missing", the case that takes neither branch.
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
    }
}
