/*
 * Checks that the preference store keeps the player's state through crashes, failed writes, files
 * swapped under it and damaged or foreign saves. Tests set values in an open store, call Flush,
 * disturb the files on the disk and then look at the notices, at the files kept aside and at what
 * a reopened store reads. Values reach the disk at Flush, first in the log beside the database
 * ("-wal"), and closing the store brings them into the one file. A second store on the same save
 * is refused, so the first must be closed before a reopening; ValueAfterAKill reads a copy
 * instead.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Whirlway.Desktop.Storage;
using Whirlway.Game.State;

namespace Whirlway.Desktop.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Enough keys to spread the save over several database pages, so that a crash or damage can
    /// hit one part of it and miss another.
    /// </summary>
    private const int KeyCount = 2_000;

    private readonly ScratchFolder folder = new();

    private string DatabasePath => folder.Data.PathOf(SqlitePreferenceStore.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Flushed_values_of_every_type_come_back_and_unflushed_ones_do_not()
    {
        // The block closes the store before the reopening below. Closing does not flush, which is
        // why "late" is lost.
        using (var store = SqlitePreferenceStore.Open(folder.Data))
        {
            store.SetBool("flag", true);
            store.SetLong("long", long.MinValue);
            store.SetFloat("float", 0.1f);
            store.SetString("digits", "007");
            // The key would break out of a statement put together from text, and its empty value
            // must differ from a missing key, for which "?" would come back.
            store.SetString("'; --", "");
            store.SetVector2("point", new Vector2(-1.5f, 1e-7f));
            store.Flush();
            store.SetInt("late", 1);
        }

        using var reopened = SqlitePreferenceStore.Open(folder.Data);
        Assert.Null(reopened.Notice);
        Assert.Equal((true, long.MinValue), (reopened.GetBool("flag", false), reopened.GetLong("long", 0)));
        Assert.Equal(("007", ""), (reopened.GetString("digits", "?"), reopened.GetString("'; --", "?")));
        // Floats are compared exactly, so they must survive the trip through the database without
        // rounding.
        Assert.Equal((0.1f, new Vector2(-1.5f, 1e-7f)), (reopened.GetFloat("float", 0), reopened.GetVector2("point", default)));
        Assert.Equal(0, reopened.GetInt("late", 0));
    }

    // The record of the game's own copies in the cloud is its longest value: a thousand and more upload ids, read back whole.
    [Fact]
    public void The_longest_value_the_game_writes_comes_back_whole()
    {
        // 1,024 ids of 32 digits and 1,023 spaces make 33,791 characters.
        var ids = string.Join(' ', Enumerable.Range(0, 1_024).Select(_ => Guid.NewGuid().ToString("N")));
        using (var store = SqlitePreferenceStore.Open(folder.Data))
        {
            store.SetString("CLOUD_COPY_PARENTS", ids);
            store.Flush();
        }

        using var reopened = SqlitePreferenceStore.Open(folder.Data);
        Assert.Equal(ids, reopened.GetString("CLOUD_COPY_PARENTS", string.Empty));
    }

    [Fact]
    public void A_crash_at_any_point_of_a_flush_leaves_the_previous_save_or_the_new_one()
    {
        // Leaves every key at 1 in the database file, with no log beside it: the previous save
        // that a cut log has to fall back on.
        SaveAndClose(1);
        using var store = SqlitePreferenceStore.Open(folder.Data);
        SetAll(store, 2);
        store.Flush();

        // A flush only appends to the log, so a killed game leaves the database and some first part of that log.
        var (database, log) = (ReadShared(DatabasePath), ReadShared(DatabasePath + "-wal"));
        // Step 0 gives an empty log, step 20 its first half and step 40 the whole. The cuts fall
        // at arbitrary bytes, within a record as well as between two.
        var outcomes = Enumerable.Range(0, 41).Select(step =>
        {
            using var crashed = new ScratchFolder();
            File.WriteAllBytes(crashed.Data.PathOf("preferences.db"), database);
            File.WriteAllBytes(crashed.Data.PathOf("preferences.db-wal"), log[..(log.Length * step / 40)]);
            using var recovered = SqlitePreferenceStore.Open(crashed.Data);
            // Fails if the keys disagree, so a save half old and half new cannot pass as either.
            return OnlyValue(recovered);
        });
        // The shortest logs must give 1 and the longest 2; Distinct keeps the order in which they
        // first appear.
        Assert.Equal([1, 2], outcomes.Distinct());
    }

    [Fact]
    public void A_flush_that_fails_midway_stores_nothing_and_the_next_one_stores_it_all()
    {
        SaveAndClose(1);
        using (var store = SqlitePreferenceStore.Open(folder.Data))
        {
            // One key out of the 2,000 fails, so the flush has other rows to write besides the one
            // that is refused.
            JamWhere(store, "new.key = 'key1000' AND new.value = 2");
            SetAll(store, 2);

            Assert.Equal(SaveNotices.Failed, Assert.Throws<SaveFailedException>(store.Flush).Notice.Term);
            // Read from the disk while the store is still open: none of the rows written before
            // the failure may show.
            Assert.Equal(1, ValueAfterAKill());

            // The value 3 does not meet the trigger's condition. The other keys are not set again,
            // so their 2 can only come from what the failed flush left pending.
            store.SetInt("key1000", 3);
            store.Flush();
        }

        using var reopened = SqlitePreferenceStore.Open(folder.Data);
        // Key1000 gives the 3 and all others the 2; a key lost on the way would add a 0 or a 1.
        Assert.Equal([2, 3], Enumerable.Range(0, KeyCount).Select(i => reopened.GetInt($"key{i}", 0)).Distinct().Order());
    }

    [Fact]
    public void A_flush_that_fails_after_writing_into_the_log_is_not_taken_for_another_programs_change()
    {
        SaveAndClose(1);
        using (var store = SqlitePreferenceStore.Open(folder.Data))
        {
            JamWhere(store, "new.value = 2");
            // FileInfo remembers the length it has read until Refresh is called, so the one below
            // is needed to see the log grow.
            var log = new FileInfo(DatabasePath + "-wal");
            var before = log.Length;

            // More than the memory holds, as a disk that fills midway leaves part of a flush in the log before the failure.
            for (var i = 0; i < 160; i++)
            {
                // 160 values of 50,000 characters make 8 million.
                store.SetString($"bulk{i}", new string('x', 50_000));
            }

            store.SetInt("key0", 2);
            Assert.Throws<SaveFailedException>(store.Flush);
            log.Refresh();
            // Makes sure that the failure really came after part of the flush had reached the log;
            // otherwise the test would prove nothing.
            Assert.NotEqual(before, log.Length);

            store.SetInt("key0", 3);
            store.Flush();

            // The changed log is the store's own doing, so there is neither a notice nor a file
            // kept aside.
            Assert.Null(store.TakeNotice());
            Assert.Empty(Directory.GetFiles(folder.Data.Location, "*.found-*"));
        }

        using var reopened = SqlitePreferenceStore.Open(folder.Data);
        // Key1 was not touched since the first save and must still be there.
        Assert.Equal((3, 1), (reopened.GetInt("key0", 0), reopened.GetInt("key1", 0)));
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("moved in its place")]
    [InlineData("copied over it")]
    public void A_save_file_changed_under_the_game_is_kept_aside_and_the_whole_state_written_afresh(string change)
    {
        using var other = new ScratchFolder();
        using (var elsewhere = SqlitePreferenceStore.Open(other.Data))
        {
            elsewhere.SetInt("old", 7);
            elsewhere.Flush();
        }

        var foreign = other.Data.PathOf(SqlitePreferenceStore.FileName);
        // Read once the other store has closed, so that this one file holds its whole save.
        var foreignBytes = File.ReadAllBytes(foreign);
        using (var store = SqlitePreferenceStore.Open(folder.Data))
        {
            store.SetInt("a", 1);
            store.Flush();
            // The three ways differ for a program that has the file open: a deletion or a move
            // leaves it with a file that no longer has this name, while a copy changes the content
            // of the very file it holds.
            switch (change)
            {
                case "deleted": File.Delete(DatabasePath); break;
                case "moved in its place": File.Move(foreign, DatabasePath, overwrite: true); break;
                default: File.Copy(foreign, DatabasePath, overwrite: true); break;
            }

            // Nothing has changed since: the quit's save still writes the state afresh.
            store.Flush();
            store.SetInt("b", 2);
            store.Flush();

            // TakeNotice hands a notice over once: the later calls return null until something new
            // happens.
            var notice = store.TakeNotice();
            if (change == "deleted")
            {
                // There was nothing in the save's place to keep, so the player only hears that it
                // was written again.
                Assert.Equal(SaveNotices.Rewritten, notice?.Term);
            }
            else
            {
                var aside = $"{DatabasePath}.found-1";
                Assert.Equal((SaveNotices.Replaced, aside), (notice?.Term, notice?.Parameters.Single()));
                Assert.Equal(foreignBytes, File.ReadAllBytes(aside));
                // The foreign file came without a log. The game's own log must not end up beside
                // it, where the database would take it for that file's.
                Assert.False(File.Exists(aside + "-wal"));
            }

            Assert.Null(store.TakeNotice());
            store.SetInt("c", 3);
            store.Flush();
            // After the rewrite the store knows the new file as its own, and an ordinary save
            // raises no further notice.
            Assert.Null(store.TakeNotice());
        }

        using var reopened = SqlitePreferenceStore.Open(folder.Data);
        Assert.Null(reopened.Notice);
        // "a" was flushed before the change and is there again, so the whole state was written and
        // not just the latest values; "old" from the foreign file must not mix in.
        Assert.Equal((1, 2, 3, 0), (reopened.GetInt("a", 0), reopened.GetInt("b", 0), reopened.GetInt("c", 0), reopened.GetInt("old", 0)));
    }

    [Fact]
    public void A_copy_of_the_save_put_back_by_renaming_with_its_times_is_kept_aside_with_its_log()
    {
        using var backup = new ScratchFolder();
        var copy = backup.Data.PathOf(SqlitePreferenceStore.FileName);
        var copied = new Dictionary<string, byte[]>();
        using (var store = SqlitePreferenceStore.Open(folder.Data))
        {
            store.SetInt("a", 1);
            store.Flush();
            // Database and log are copied while the store is open, with their write times, as a
            // careful backup would do.
            foreach (var suffix in new[] { "", "-wal" })
            {
                copied[suffix] = ReadShared(DatabasePath + suffix);
                File.WriteAllBytes(copy + suffix, copied[suffix]);
                File.SetLastWriteTimeUtc(copy + suffix, File.GetLastWriteTimeUtc(DatabasePath + suffix));
            }

            store.SetInt("b", 2);
            store.Flush();
            // The log has been written since the copy. Giving the copy the present time means that
            // the times alone do not betray the swap.
            File.SetLastWriteTimeUtc(copy + "-wal", File.GetLastWriteTimeUtc(DatabasePath + "-wal"));
            // The log goes first, so that the database is never in place beside a log that is not
            // its own copy.
            foreach (var suffix in new[] { "-wal", "" })
            {
                File.Move(copy + suffix, DatabasePath + suffix, overwrite: true);
            }

            store.SetInt("c", 3);
            store.Flush();

            var (aside, notice) = ($"{DatabasePath}.found-1", store.TakeNotice());
            Assert.Equal((SaveNotices.Replaced, aside), (notice?.Term, notice?.Parameters.Single()));
            // The log may hold values that the database file does not have yet, so both are kept,
            // under the same number: ".found-1" and ".found-1-wal".
            Assert.All(copied, file => Assert.Equal(file.Value, File.ReadAllBytes(aside + file.Key)));
        }

        using var reopened = SqlitePreferenceStore.Open(folder.Data);
        Assert.Equal((1, 2, 3), (reopened.GetInt("a", 0), reopened.GetInt("b", 0), reopened.GetInt("c", 0)));
    }

    [Fact]
    public void A_log_deleted_under_the_game_is_noticed_and_the_state_written_again_before_a_kill_could_lose_it()
    {
        // Not at the first start: a file saved before is read with its shared index beside it.
        SaveAndClose(0);
        using var store = SqlitePreferenceStore.Open(folder.Data);
        SetAll(store, 1);
        store.Flush();
        // On Unix the store can go on writing into the deleted log without an error, but those
        // saves would vanish with the process.
        File.Delete(DatabasePath + "-wal");

        SetAll(store, 2);
        store.Flush();

        Assert.Equal(SaveNotices.Rewritten, store.TakeNotice()?.Term);
        // Reads the files by their names, as the next start would, and not through the store's
        // open handles.
        Assert.Equal(2, ValueAfterAKill());
        Assert.Empty(Directory.GetFiles(folder.Data.Location, "*.found-*"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_behind_a_link_is_written_again_when_the_log_beside_the_file_it_leads_to_or_the_link_itself_is_deleted(bool log)
    {
        using var elsewhere = new ScratchFolder();
        var target = elsewhere.Data.PathOf("linked.db");
        SaveAndClose(1);
        // The save is moved away and a link put in its place, so path and file now lie in
        // different folders.
        File.Move(DatabasePath, target);
        File.CreateSymbolicLink(DatabasePath, target);
        using var store = SqlitePreferenceStore.Open(folder.Data);
        SetAll(store, 2);
        store.Flush();
        // SQLite keeps the log beside the file that the link leads to, not beside the link. One
        // case deletes that log, the other the link alone, with the file behind it left whole.
        File.Delete(log ? target + "-wal" : DatabasePath);

        SetAll(store, 3);
        store.Flush();

        Assert.Equal(SaveNotices.Rewritten, store.TakeNotice()?.Term);
        // Follows the link where there still is one, and otherwise reads the file made in its
        // place.
        Assert.Equal(3, ValueAfterAKill());
    }

    [Fact]
    public void A_file_copied_over_the_save_is_still_kept_aside_when_the_place_of_its_log_could_not_be_cleared_at_first()
    {
        using var other = new ScratchFolder();
        using (var elsewhere = SqlitePreferenceStore.Open(other.Data))
        {
            elsewhere.SetInt("old", 7);
            elsewhere.Flush();
        }

        var foreignBytes = File.ReadAllBytes(other.Data.PathOf(SqlitePreferenceStore.FileName));
        using (var store = SqlitePreferenceStore.Open(folder.Data))
        {
            store.SetInt("a", 1);
            store.Flush();
            // Writes into the existing file, so the store's open handle now sees the foreign
            // content.
            File.WriteAllBytes(DatabasePath, foreignBytes);

            // A folder in the log's place cannot be deleted as a file, as a log in a folder made read-only cannot.
            var log = DatabasePath + "-wal";
            File.Delete(log);
            Directory.CreateDirectory(Path.Combine(log, "blocked"));
            store.SetInt("b", 2);
            // The save on the disk is no longer the game's, so the failure must not promise the
            // player a previous one.
            Assert.Equal(SaveNotices.FailedNoPrevious, Assert.Throws<SaveFailedException>(store.Flush).Notice.Term);
            // The foreign file was saved before the attempt that failed, so the failure cannot
            // have cost it.
            Assert.Equal(foreignBytes, File.ReadAllBytes($"{DatabasePath}.found-1"));

            Directory.Delete(log, recursive: true);
            store.Flush();

            var (aside, notice) = ($"{DatabasePath}.found-1", store.TakeNotice());
            // The second try keeps the number of the first: the notice held back by the failure
            // names ".found-1".
            Assert.Equal((SaveNotices.Replaced, aside), (notice?.Term, notice?.Parameters.Single()));
            Assert.Equal(foreignBytes, File.ReadAllBytes(aside));
        }

        using var reopened = SqlitePreferenceStore.Open(folder.Data);
        Assert.Equal((1, 2, 0), (reopened.GetInt("a", 0), reopened.GetInt("b", 0), reopened.GetInt("old", 0)));
    }

    [Fact]
    public void A_save_that_fails_after_the_file_was_deleted_does_not_speak_of_a_previous_save()
    {
        var (store, failure) = FailedAfterTheFileWasDeleted();
        Assert.Equal(SaveNotices.FailedNoPrevious, failure.Term);
        // The failure carries its reason as a notice of its own, nested in the parameters.
        var reason = Assert.IsType<PlayerNotice>(Assert.Single(failure.Parameters));

        // The folder is named, rather than a disk said to be failing.
        Assert.Equal((TerminalNotices.FileNotOrdinary, DatabasePath + "-wal"), (reason.Term, reason.Parameters[0]));

        // With the obstacle gone the same store recovers by itself; no value has to be set again.
        Directory.Delete(DatabasePath + "-wal");
        store.Flush();
        // The store came from the helper without a using, and has to be closed before the save can
        // be opened again.
        store.Dispose();
        using var reopened = SqlitePreferenceStore.Open(folder.Data);
        Assert.Equal((1, 2), (reopened.GetInt("a", 0), reopened.GetInt("b", 0)));
    }

    [Fact]
    public void A_file_put_in_the_place_of_a_deleted_save_after_it_could_not_be_written_again_is_kept_aside_rather_than_written_into()
    {
        var (store, _) = FailedAfterTheFileWasDeleted();

        // A copy put back once the game could not make its file.
        Directory.Delete(DatabasePath + "-wal");
        // Not even a database, so the store has to recognise the file as foreign without being
        // able to open it.
        var foreignBytes = "a copy put back"u8.ToArray();
        File.WriteAllBytes(DatabasePath, foreignBytes);
        store.Flush();

        var aside = $"{DatabasePath}.found-1";
        var notice = store.TakeNotice();
        Assert.Equal((SaveNotices.Replaced, aside), (notice?.Term, notice?.Parameters.Single()));
        // Byte for byte as it was put back: the store moved or copied it before it wrote its own.
        Assert.Equal(foreignBytes, File.ReadAllBytes(aside));
        store.Dispose();
        using var reopened = SqlitePreferenceStore.Open(folder.Data);
        Assert.Equal((1, 2), (reopened.GetInt("a", 0), reopened.GetInt("b", 0)));
    }

    /// <summary>A save of "a" = 1, its file and log deleted, and a save of "b" = 2 that cannot be written in their place.</summary>
    private (SqlitePreferenceStore Store, PlayerNotice Failure) FailedAfterTheFileWasDeleted()
    {
        // The store is handed back open, since its pending values are what the callers test; they
        // dispose it themselves.
        var store = SqlitePreferenceStore.Open(folder.Data);
        store.SetInt("a", 1);
        store.Flush();
        File.Delete(DatabasePath);
        // Both names go, so nothing of the first save can be found on the disk and "a" lives on in
        // memory alone.
        File.Delete(DatabasePath + "-wal");

        // A folder in the log's place can neither be written nor cleared away, as a log in a folder made read-only cannot be made.
        Directory.CreateDirectory(DatabasePath + "-wal");
        store.SetInt("b", 2);
        return (store, Assert.Throws<SaveFailedException>(store.Flush).Notice);
    }

    [Fact]
    public void A_game_that_ends_on_a_file_put_in_its_place_leaves_it_as_it_was_even_where_its_log_cannot_go()
    {
        var store = SqlitePreferenceStore.Open(folder.Data);
        store.SetInt("a", 1);
        store.Flush();
        var foreignBytes = "not the game's"u8.ToArray();
        File.WriteAllBytes(DatabasePath, foreignBytes);
        var log = DatabasePath + "-wal";
        // Renamed rather than deleted, so the log lives on under another name while a folder that
        // is not empty takes its place.
        File.Move(log, log + ".kept");
        Directory.CreateDirectory(Path.Combine(log, "blocked"));

        // Closing a database normally brings its log into the file, which here would write over a
        // file that is not the game's.
        store.Dispose();

        Assert.Equal(foreignBytes, File.ReadAllBytes(DatabasePath));
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("moved away")]
    [InlineData("replaced by a file")]
    [InlineData("made again empty")]
    [InlineData("replaced by a link to an empty folder")]
    public void A_data_folder_gone_under_the_game_is_made_again_with_the_files_it_runs_with_and_the_whole_state_saved_into_it(string change)
    {
        var location = folder.Data.Location;
        var settingsPath = folder.Data.PathOf(SettingsFile.FileName);
        // Spaced unlike the defaults and naming one key only, so that the text put back can be
        // told from settings written afresh.
        const string HandWritten = "{ \"profileName\": \"Ann\" }\n";
        File.WriteAllText(settingsPath, HandWritten);
        // The settings and the device id are loaded before the folder goes, as a running game
        // would have done; they can be put back only if they were kept in memory.
        SettingsFile.Load(folder.Data);
        var deviceId = DeviceId.Load(folder.Data);
        using var elsewhere = new ScratchFolder();
        var away = Path.Combine(elsewhere.Data.Location, "away");
        using (var store = SqlitePreferenceStore.Open(folder.Data))
        {
            store.SetInt("a", 1);
            store.Flush();
            if (change == "moved away")
            {
                // A moved folder keeps its files, so the store's open handles still lead to them
                // at the new place, where it must not go on saving.
                Directory.Move(location, away);
            }
            else
            {
                Directory.Delete(location, recursive: true);
            }

            if (change == "made again empty")
            {
                Directory.CreateDirectory(location);
            }
            else if (change == "replaced by a link to an empty folder")
            {
                // The path is a folder again, but by way of a link that leads to an empty one.
                Directory.CreateSymbolicLink(location, Directory.CreateDirectory(away).FullName);
            }

            store.SetInt("b", 2);
            if (change == "replaced by a file")
            {
                File.WriteAllText(location, "a file");
                var failure = Assert.Throws<SaveFailedException>(store.Flush).Notice;
                // With the folder went the last save, so there is no previous one to speak of; the
                // nested reason names the path that a file has taken.
                Assert.Equal(SaveNotices.FailedNoPrevious, failure.Term);
                var reason = Assert.IsType<PlayerNotice>(Assert.Single(failure.Parameters));
                Assert.Equal((SaveNotices.FolderTaken, location), (reason.Term, reason.Parameters.Single()));
                Assert.Equal("a file", File.ReadAllText(location));

                // Tried again at each save, the game kept in memory, until the file is gone.
                Assert.Throws<SaveFailedException>(store.Flush);
                File.Delete(location);
            }

            store.Flush();
            var notice = store.TakeNotice();
            // One notice for the folder stands for all that was lost in it; no separate one
            // follows for the save.
            Assert.Equal((SaveNotices.FolderRemade, location), (notice?.Term, notice?.Parameters.Single()));
            Assert.Null(store.TakeNotice());

            // The folder holds again what the game runs with, and is kept from a second game.
            Assert.Equal(HandWritten, File.ReadAllText(settingsPath));
            Assert.Equal(deviceId, DeviceId.Load(folder.Data));
            // The lock went with the old folder, so it has to be taken anew in the one made again.
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(location)).Message);
            store.SetInt("c", 3);
            store.Flush();
            Assert.Null(store.TakeNotice());
        }

        // The same DataFolder object serves again, though the folder on the disk is another one by
        // now.
        using (var reopened = SqlitePreferenceStore.Open(folder.Data))
        {
            Assert.Null(reopened.Notice);
            Assert.Equal((1, 2, 3), (reopened.GetInt("a", 0), reopened.GetInt("b", 0), reopened.GetInt("c", 0)));
        }

        // The folder moved away is left as it was found.
        if (change == "moved away")
        {
            using var movedFolder = DataFolder.Open(away);
            using var moved = SqlitePreferenceStore.Open(movedFolder);
            // Only the first save is in it: "b" was set after the move and went into the new
            // folder.
            Assert.Equal((1, 0), (moved.GetInt("a", 0), moved.GetInt("b", 0)));
        }

        // The link goes before the folder it leads to, and a folder is left for the fixture to clear.
        if (new DirectoryInfo(location).LinkTarget is not null)
        {
            // Deleting a link to a folder without recursion removes the link and leaves its target
            // alone.
            Directory.Delete(location);
            Directory.CreateDirectory(location);
        }
    }

    [Fact]
    public void A_game_started_on_the_folder_while_it_was_gone_is_left_alone_until_it_closes()
    {
        var location = folder.Data.Location;
        using var store = SqlitePreferenceStore.Open(folder.Data);
        store.SetInt("a", 1);
        store.Flush();
        // The lock file goes with the folder, which is why a second game can open the same path
        // below.
        Directory.Delete(location, recursive: true);
        store.SetInt("b", 2);
        using (var secondFolder = DataFolder.Open(location))
        using (var second = SqlitePreferenceStore.Open(secondFolder))
        {
            second.SetInt("theirs", 7);
            second.Flush();
            // The first game has "b" to save but finds the folder locked by the second. It fails
            // and keeps its state rather than write beside the other.
            var failure = Assert.Throws<SaveFailedException>(store.Flush).Notice;
            Assert.Equal(SaveNotices.FailedNoPrevious, failure.Term);
            Assert.Equal(SaveNotices.InUse, Assert.IsType<PlayerNotice>(Assert.Single(failure.Parameters)).Term);

            // The other game's save is where it was, and still its own to write.
            Assert.Equal(["game.lock", SqlitePreferenceStore.FileName], Directory.GetFiles(location).Select(Path.GetFileName).Where(name => !name!.EndsWith("-wal", StringComparison.Ordinal)).Order());
            // The second game can still save and sees no sign of a change, so the failed try left
            // its files alone.
            second.SetInt("theirs", 8);
            second.Flush();
            Assert.Null(second.TakeNotice());
        }

        // Once it has closed, the game takes the folder and saves into it, the other's file kept aside.
        store.Flush();
        Assert.Equal(SaveNotices.Replaced, store.TakeNotice()?.Term);
        // The first game holds the lock again, and a further game is refused as at an ordinary
        // start.
        Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(location)).Message);
        using var elsewhere = new ScratchFolder();
        // The file kept aside is copied under the save's own name, since the store opens no other;
        // this shows that it is a whole save with the second game's last value.
        File.Copy(Path.Combine(location, SqlitePreferenceStore.FileName + ".found-1"), elsewhere.Data.PathOf(SqlitePreferenceStore.FileName));
        using var theirs = SqlitePreferenceStore.Open(elsewhere.Data);
        Assert.Equal(8, theirs.GetInt("theirs", 0));
    }

    [Fact]
    public void A_second_game_on_the_same_save_is_refused_even_without_the_folders_lock()
    {
        using var store = SqlitePreferenceStore.Open(folder.Data);
        store.SetInt("key0", 1);
        store.Flush();
        // Opening the store does not go through DataFolder.Open, and with the lock file gone only
        // the database's own lock can tell that the save is in use.
        File.Delete(folder.Data.PathOf("game.lock"));

        var refusal = Assert.Throws<StartupException>(() => SqlitePreferenceStore.Open(folder.Data));

        Assert.Contains("another program is using the file", refusal.Message, StringComparison.Ordinal);
        Assert.Equal(1, store.GetInt("key0", 0));
    }

    [Fact]
    public void Each_unreadable_file_is_set_aside_untouched_and_the_player_is_told()
    {
        SaveAndClose(1);
        var sound = File.ReadAllBytes(DatabasePath);
        var scribbled = sound.ToArray();
        // 12,288 is three pages of 4,096 bytes, so the damage starts with the fourth page and
        // leaves the header sound.
        scribbled.AsSpan(12_288, 200).Fill(0xAB);
        // Three kinds of damage: no database at all, one that ends halfway, and one whose header
        // is in order but not its content.
        byte[][] damaged = ["not a database"u8.ToArray(), sound[..(sound.Length / 2)], scribbled];

        // ToList runs the cases here and in order: each puts its bytes in the save's place and
        // closes its store before the next, so they get the numbers 1, 2 and 3.
        var notices = damaged.Select(bytes =>
        {
            File.WriteAllBytes(DatabasePath, bytes);
            using var store = SqlitePreferenceStore.Open(folder.Data);
            Assert.Empty(store.Keys);
            return store.Notice;
        }).ToList();

        for (var i = 0; i < damaged.Length; i++)
        {
            var aside = $"{DatabasePath}.unreadable-{i + 1}";
            Assert.Equal(aside, notices[i]!.Parameters.Single());
            Assert.Equal(damaged[i], File.ReadAllBytes(aside));
        }
    }

    [Fact]
    public void A_file_set_aside_takes_a_number_that_no_file_left_over_from_before_holds()
    {
        File.WriteAllBytes(DatabasePath, "not a database"u8.ToArray());
        File.WriteAllBytes(DatabasePath + "-wal", "its log"u8.ToArray());
        // Only the log name of number 1 is taken. Using that number would put the new aside beside
        // a log that is not its own, so 2 is chosen.
        File.WriteAllBytes($"{DatabasePath}.unreadable-1-wal", "left over"u8.ToArray());

        using var store = SqlitePreferenceStore.Open(folder.Data);

        var aside = $"{DatabasePath}.unreadable-2";
        Assert.Equal(aside, store.Notice?.Parameters.Single());
        Assert.Equal(("not a database", "its log"), (File.ReadAllText(aside), File.ReadAllText(aside + "-wal")));
        Assert.Equal("left over", File.ReadAllText($"{DatabasePath}.unreadable-1-wal"));
    }

    [Fact]
    public void A_damaged_file_with_the_log_of_a_crash_beside_it_is_set_aside_byte_for_byte()
    {
        var crashed = DamagedAfterACrash(folder.Data);

        using var reopened = SqlitePreferenceStore.Open(folder.Data);

        Assert.Equal(SaveNotices.SetAside, reopened.Notice?.Term);
        // The keys are the suffixes "", "-wal" and "-shm": all files move together, under one
        // number, and none has been altered by the attempt to open them.
        Assert.All(crashed, file => Assert.Equal(file.Value, File.ReadAllBytes($"{DatabasePath}.unreadable-1{file.Key}")));
    }

    /// <summary>
    /// Put before and after a column list, these two swap the game's table for one of the same name
    /// defined otherwise, with the rows carried over. The old table is renamed out of the way,
    /// copied from and dropped.
    /// </summary>
    private const string Redefined = "ALTER TABLE preferences RENAME TO kept; CREATE TABLE preferences ";
    private const string Refilled = "; INSERT INTO preferences SELECT * FROM kept; DROP TABLE kept";

    /// <summary>
    /// The cases add triggers, views, tables, indexes or columns, or define the game's table
    /// otherwise. Such a save might read well but change or swallow what is written to it, and the
    /// endless view would not finish a read at all. ANALYZE is the one case accepted: its
    /// statistics are tables that SQLite makes for itself. The tables that merely bear such a name
    /// are refused.
    /// </summary>
    [Theory]
    [InlineData("CREATE TRIGGER low AFTER INSERT ON preferences BEGIN UPDATE preferences SET value = 7 WHERE key = 'gold'; END", true)]
    [InlineData("CREATE TRIGGER only AFTER INSERT ON preferences BEGIN DELETE FROM preferences WHERE key <> new.key; END", true)]
    [InlineData("CREATE VIEW everything AS SELECT * FROM preferences", true)]
    [InlineData(
        "ALTER TABLE preferences RENAME TO kept; CREATE VIEW preferences AS SELECT * FROM kept; " +
        "CREATE TRIGGER dropped INSTEAD OF INSERT ON preferences BEGIN SELECT 1; END",
        true)]
    [InlineData(
        "DROP TABLE preferences; CREATE VIEW preferences (key, value) AS " +
        "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n) SELECT 'gold' || i, i FROM n",
        true)]
    [InlineData("CREATE TABLE notes (body TEXT)", true)]
    [InlineData("CREATE INDEX by_value ON preferences (value)", true)]
    [InlineData("ALTER TABLE preferences ADD COLUMN note TEXT", true)]
    [InlineData("ALTER TABLE preferences RENAME TO kept; CREATE TABLE preferences (key TEXT PRIMARY KEY, value AS (7)); DROP TABLE kept", true)]
    [InlineData(
        "ALTER TABLE preferences RENAME TO kept; CREATE TABLE preferences (key TEXT PRIMARY KEY, value NOT NULL UNIQUE) WITHOUT ROWID; " +
        "INSERT OR IGNORE INTO preferences SELECT * FROM kept; DROP TABLE kept",
        true)]
    [InlineData("ANALYZE", false)]
    // Tables that only the database may name, made by another program under a name of its statistics.
    [InlineData("PRAGMA writable_schema = ON; CREATE TABLE sqlite_stat9 (body TEXT)", true)]
    [InlineData("PRAGMA writable_schema = ON; CREATE VIRTUAL TABLE sqlite_stat1 USING fts5 (body)", true)]
    [InlineData("PRAGMA writable_schema = ON; CREATE TABLE sqlite_stat1 (tbl, idx, stat, note)", true)]
    // A key held as bytes sorts after the game's own and was read after it, so that each of the game's saves was undone.
    [InlineData("INSERT INTO preferences VALUES (CAST('key0' AS BLOB), 5)", true)]
    [InlineData("ALTER TABLE preferences RENAME TO kept; ALTER TABLE kept RENAME TO PREFERENCES", true)]
    // The table of the game's name and columns, defined otherwise: each would refuse, change or merge what the game writes.
    [InlineData(Redefined + "(key TEXT PRIMARY KEY, value NOT NULL, CHECK (value <> 2)) WITHOUT ROWID" + Refilled, true)]
    [InlineData(Redefined + "(key TEXT PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID" + Refilled, true)]
    [InlineData(Redefined + "(key TEXT PRIMARY KEY COLLATE NOCASE, value NOT NULL) WITHOUT ROWID" + Refilled, true)]
    [InlineData(Redefined + "(key TEXT PRIMARY KEY REFERENCES preferences, value NOT NULL DEFAULT 7) WITHOUT ROWID" + Refilled, true)]
    [InlineData(Redefined + "(key TEXT PRIMARY KEY, value NOT NULL)" + Refilled, true)]
    public void A_save_that_holds_more_than_the_games_table_is_set_aside_unread_and_never_written_into(string sql, bool setAside)
    {
        SaveAndClose(1);
        Execute(sql);
        // Taken after the foreign statement, as the state that has to be found in the file set
        // aside.
        var written = File.ReadAllBytes(DatabasePath);

        using (var store = SqlitePreferenceStore.Open(folder.Data))
        {
            Assert.Equal(setAside ? SaveNotices.SetAside : null, store.Notice?.Term);
            // A save set aside gives the default 0; the accepted one still gives its stored 1.
            Assert.Equal(setAside ? 0 : 1, store.GetInt("key0", 0));
            store.SetInt("key0", 2);
            store.Flush();
        }

        using var reopened = SqlitePreferenceStore.Open(folder.Data);
        // What was written after the setting aside is a clean save, which the next start takes
        // without a notice.
        Assert.Equal((null, 2), (reopened.Notice, reopened.GetInt("key0", 0)));
        if (setAside)
        {
            Assert.Equal(written, File.ReadAllBytes($"{DatabasePath}.unreadable-1"));
        }
    }

    [Fact]
    public void A_save_made_as_the_first_versions_made_it_is_the_games_own()
    {
        // They made the file in one batch, which the database keeps the table's statement of as it keeps the one of today.
        Execute("""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL) WITHOUT ROWID;
            PRAGMA user_version = 1;
            INSERT INTO preferences VALUES ('key0', 1), ('digits', '007');
            """);

        // The statement differs from a plain CREATE TABLE by its IF NOT EXISTS and was run among
        // others, yet the table must count as the game's. The text '007' must not turn into the
        // number 7.
        using var store = SqlitePreferenceStore.Open(folder.Data);

        Assert.Equal((null, 1, "007"), (store.Notice, store.GetInt("key0", 0), store.GetString("digits", "")));
    }

    [Fact]
    public void A_stranger_file_put_in_the_saves_place_after_a_rewrite_failed_is_kept_aside_and_not_written_into()
    {
        using (var store = SqlitePreferenceStore.Open(folder.Data))
        {
            store.SetInt("a", 1);
            store.Flush();

            // The log lost has the game write the save again; a folder where the database would keep its index fails that try.
            File.Delete(DatabasePath + "-wal");
            // The log's shared index has this name, so a folder there stops the rewrite after the
            // old file has been given up.
            var index = DatabasePath + "-shm";
            Directory.CreateDirectory(index);
            store.SetInt("b", 2);
            Assert.Throws<SaveFailedException>(store.Flush);

            using (var other = new ScratchFolder())
            {
                using (var elsewhere = SqlitePreferenceStore.Open(other.Data))
                {
                    elsewhere.SetInt("a", 7);
                    elsewhere.Flush();
                }

                var stranger = other.Data.PathOf(SqlitePreferenceStore.FileName);
                // The trigger would turn "a" back to 7 at every save written into this file.
                Execute(stranger, "CREATE TRIGGER low AFTER INSERT ON preferences BEGIN UPDATE preferences SET value = 7 WHERE key = 'a'; END");
                File.Copy(stranger, DatabasePath, overwrite: true);
            }

            // Read after the copy and before the folder is removed, so that it is what the next
            // flush finds.
            var strangerBytes = File.ReadAllBytes(DatabasePath);
            Directory.Delete(index);
            store.Flush();

            var (aside, notice) = ($"{DatabasePath}.found-1", store.TakeNotice());
            Assert.Equal((SaveNotices.Replaced, aside), (notice?.Term, notice?.Parameters.Single()));
            Assert.Equal(strangerBytes, File.ReadAllBytes(aside));
        }

        using var reopened = SqlitePreferenceStore.Open(folder.Data);
        // Had the store written into the stranger's file, the trigger would have made "a" a 7.
        Assert.Equal((null, 1, 2), (reopened.Notice, reopened.GetInt("a", 0), reopened.GetInt("b", 0)));
    }

    /// <summary>
    /// The first column is an SQL literal, so its form decides how it is stored. Whole numbers pass
    /// as integers, as reals without a fraction, and as text or bytes of digits with blanks or a
    /// sign. Values too large stop at the ends of long: twenty nines give long.MaxValue. Null means
    /// that the save is set aside: 5000.5 has a fraction, and text must be plain digits, so
    /// '5000.0' fails where the real 5000.0 passes.
    /// </summary>
    [Theory]
    [InlineData("5000", 5000L)]
    [InlineData("' +5000 '", 5000L)]
    [InlineData("5000.0", 5000L)]
    [InlineData("x'35303030'", 5000L)]
    [InlineData("'99999999999999999999'", long.MaxValue)]
    [InlineData("-1e30", long.MinValue)]
    [InlineData("5000.5", null)]
    [InlineData("'5000.0'", null)]
    [InlineData("'5e3'", null)]
    [InlineData("'abc'", null)]
    public void A_number_is_read_as_the_whole_number_it_is_written_as_or_else_the_save_is_set_aside_untouched(string stored, long? read)
    {
        SaveAndClose(1);
        Execute($"INSERT INTO preferences VALUES ('gold', {stored})");
        var written = File.ReadAllBytes(DatabasePath);

        using var store = SqlitePreferenceStore.Open(folder.Data);

        // The default of -1 differs from all expected values, so a key silently skipped would fail
        // the case.
        Assert.Equal(read, store.Notice is null ? store.GetLong("gold", -1) : null);
        if (read is null)
        {
            Assert.Equal(SaveNotices.SetAside, store.Notice?.Term);
            Assert.Equal(written, File.ReadAllBytes($"{DatabasePath}.unreadable-1"));
        }
    }

    /// <summary>
    /// The field holds text but the database a real. It has to read as plain figures, 1e20 as a 1
    /// with twenty zeros, not with an exponent; a fraction stays only where there is one.
    /// </summary>
    [Theory]
    [InlineData("1e20", "100000000000000000000")]
    [InlineData("-1e20", "-100000000000000000000")]
    [InlineData("5000.0", "5000")]
    [InlineData("5000.5", "5000.5")]
    public void A_real_in_a_text_field_reads_in_all_of_its_figures(string stored, string read)
    {
        SaveAndClose(1);
        Execute($"INSERT INTO preferences VALUES ('dragonBestDamageString', {stored})");

        using var store = SqlitePreferenceStore.Open(folder.Data);

        Assert.Equal((null, read), (store.Notice, store.GetString("dragonBestDamageString", "")));
    }

    /// <summary>
    /// A value that is too long is passed over where the key is unknown or holds text. In "gold", a
    /// number, skipping it would lose the player's amount, so the whole save is set aside.
    /// </summary>
    [Theory]
    [InlineData("unknown", false)]
    [InlineData("cloudSaveTime", false)]
    [InlineData("gold", true)]
    public void A_value_longer_than_any_the_game_writes_is_not_read_and_in_a_number_sets_the_save_aside(string key, bool setAside)
    {
        SaveAndClose(1);
        // The format repeats the blank a million times and adds a 5, which makes 1,000,001
        // characters. Trimmed, it would read as the number 5, so only its length speaks against
        // it.
        Execute($"INSERT INTO preferences VALUES ('{key}', printf('%.*c5', 1000000, ' '))");

        using (var store = SqlitePreferenceStore.Open(folder.Data))
        {
            Assert.Equal(setAside, store.Notice?.Term == SaveNotices.SetAside);
            Assert.DoesNotContain(key, store.Keys);
            store.SetInt("key0", 2);
            store.Flush();
        }

        // Where the save was taken, the long value must still be in it after the flush: what is
        // not read is not deleted either.
        var kept = setAside ? $"{DatabasePath}.unreadable-1" : DatabasePath;
        Assert.Equal(1_000_001L, Scalar(kept, $"SELECT length(value) FROM preferences WHERE key = '{key}'"));
    }

    // The database's time to load a schema grows faster than the schema: the old look took well over a minute for the views. Its
    // reading of one long statement takes seconds and gigabytes of memory: the look took seconds for the view of a long list.
    [Theory]
    [InlineData(100_000, 0, 0, true)]
    [InlineData(0, 2_000_000, 0, true)]
    [InlineData(0, 0, 100_000, false)]
    public void Only_a_schema_far_past_the_games_own_is_refused_and_at_once(int views, int listed, int rows, bool setAside)
    {
        SaveAndClose(1);
        // One script serves all cases: each part adds rows only where its count is above 0. With
        // writable_schema on, the views go straight into the schema table, since 100,000 CREATE
        // statements would be slow to run. The list of 2,000,000 entries of five characters makes
        // one statement of some 10 million.
        Execute($"""
            PRAGMA writable_schema = ON;
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {views})
            INSERT INTO sqlite_schema SELECT 'view', 'v' || i, 'v' || i, 0, 'CREATE VIEW v' || i || ' AS SELECT ' || i FROM n WHERE {views} > 0;
            INSERT INTO sqlite_schema SELECT 'view', 'list', 'list', 0,
                'CREATE VIEW list AS VALUES ' || replace(printf('%.*c', {listed}, 'x'), 'x', '(1), ') || '(1)' WHERE {listed} > 0;
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {rows})
            INSERT INTO preferences SELECT 'extra' || i, i FROM n WHERE {rows} > 0
            """);
        var written = File.ReadAllBytes(DatabasePath);

        var opening = Stopwatch.StartNew();
        using var store = SqlitePreferenceStore.Open(folder.Data);

        // Bounds the opening alone, setting aside included; preparing the file is not timed.
        Assert.InRange(opening.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        Assert.Equal(setAside ? SaveNotices.SetAside : null, store.Notice?.Term);
        var extra = store.Keys.Count(key => key.StartsWith("extra", StringComparison.Ordinal));
        // The case of 100,000 rows shows that the bound is on the schema: so many keys beyond the
        // game's own are still read in full.
        Assert.Equal(setAside ? (0, 0) : (1, rows), (store.GetInt("key0", 0), extra));
        if (setAside)
        {
            Assert.Equal(written, File.ReadAllBytes($"{DatabasePath}.unreadable-1"));
        }
    }

    [Fact]
    public void A_file_that_holds_far_more_than_a_save_is_set_aside_unread()
    {
        SaveAndClose(1);
        // 5,000 values of 4,000 characters make 20 million. Each is shorter than the longest value
        // the game writes, so it is the sum that is refused.
        Execute("WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 5000) " +
            "INSERT INTO preferences SELECT 'extra' || i, printf('%.*c', 4000, 'x') FROM n");
        var written = File.ReadAllBytes(DatabasePath);

        using var store = SqlitePreferenceStore.Open(folder.Data);

        Assert.Equal(SaveNotices.SetAside, store.Notice?.Term);
        Assert.Empty(store.Keys);
        Assert.Equal(written, File.ReadAllBytes($"{DatabasePath}.unreadable-1"));
    }

    [Fact]
    public void A_read_only_database_stops_the_start_and_is_left_alone()
    {
        SaveAndClose(1);

        // File permissions do not bind an administrator; a write version from the future makes the file read-only for everyone.
        const int writeVersionOffset = 18;
        var bytes = File.ReadAllBytes(DatabasePath);
        // Higher than any write version SQLite knows, so it opens the file for reading only.
        bytes[writeVersionOffset] = 9;
        File.WriteAllBytes(DatabasePath, bytes);

        Assert.Contains("read-only", Assert.Throws<StartupException>(() => SqlitePreferenceStore.Open(folder.Data)).Message);
        // The content is sound, so the file is neither set aside nor replaced by an empty save.
        Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
    }

    /// <summary>The database would wait for ever on a pipe, and the check of a damaged save would copy a device without end.</summary>
    [Theory]
    [InlineData("", NotAFile.Pipe)]
    [InlineData("", NotAFile.Device)]
    [InlineData("-wal", NotAFile.Pipe)]
    [InlineData("-wal", NotAFile.Folder)]
    [InlineData("-shm", NotAFile.Folder)]
    [InlineData("-journal", NotAFile.Folder)]
    [InlineData("-journal", NotAFile.Device)]
    public async Task What_is_no_file_where_the_save_or_a_log_of_it_goes_is_named_and_nothing_is_touched(string suffix, string kind)
    {
        // For a log, a sound save is needed beside it, so that only the log is at fault. With the
        // empty suffix the save's own place is the one taken and must be free.
        if (suffix.Length > 0)
        {
            SaveAndClose(1);
        }

        var before = Directory.GetFileSystemEntries(folder.Data.Location).Order().ToArray();
        var saved = suffix.Length > 0 ? File.ReadAllBytes(DatabasePath) : null;
        NotAFile.Put(kind, DatabasePath + suffix);

        // Dispose is part of the work so that a store which did open would not stay open behind
        // the failing test.
        var refusal = await NotAFile.RefusalOf(() => SqlitePreferenceStore.Open(folder.Data).Dispose());

        Assert.Equal((TerminalNotices.FileNotOrdinary, DatabasePath + suffix), (refusal.Notice.Term, refusal.Notice.Parameters[0]));
        // The only new entry is the one the test put there: no log, no file set aside and no fresh
        // save.
        Assert.Equal(before.Union([DatabasePath + suffix]).Order(), Directory.GetFileSystemEntries(folder.Data.Location).Order());
        Assert.Equal(saved, suffix.Length > 0 ? File.ReadAllBytes(DatabasePath) : null);
    }

    /// <summary>The database tells a log it may not open only as a save out of reach: the log is named, and the save left whole.</summary>
    [Theory]
    [InlineData("-wal", "nowhere")]
    [InlineData("-wal", "")]
    [InlineData("-journal", "nowhere")]
    public void A_log_that_leads_to_no_file_is_named_rather_than_the_save(string suffix, string target)
    {
        SaveAndClose(1);
        var saved = File.ReadAllBytes(DatabasePath);
        var log = DatabasePath + suffix;

        // A link to nowhere, or to itself.
        File.CreateSymbolicLink(log, target.Length > 0 ? folder.Data.PathOf(target) : log);
        var refusal = Assert.Throws<StartupException>(() => SqlitePreferenceStore.Open(folder.Data).Dispose());

        Assert.Equal((TerminalNotices.FileUnreadable, log), (refusal.Notice.Term, refusal.Notice.Parameters[0]));
        // The save could be read without its log, but it is neither changed nor set aside for the
        // log's sake.
        Assert.Equal(saved, File.ReadAllBytes(DatabasePath));
    }

    /// <summary>
    /// A read past the end of a file mapped into memory ends the program at once, with no word and no save; the game keeps the log's
    /// index in its own memory, so that a shared one, left by an older game and cut short under this one, stops no save.
    /// </summary>
    [Fact]
    public void A_shared_index_of_the_log_cut_short_while_the_game_runs_stops_no_save()
    {
        SaveAndClose(1);
        var index = DatabasePath + "-shm";
        File.WriteAllBytes(index, new byte[32_768]);
        using var store = SqlitePreferenceStore.Open(folder.Data);

        // Linux lists in this file what the process has mapped into memory. The index must not be
        // among it, or cutting it short below could end the test run.
        Assert.DoesNotContain(File.ReadLines("/proc/self/maps"), line => line.EndsWith(index, StringComparison.Ordinal));
        // Empties the file while the store is open, so a store that relied on it would lose its
        // index here.
        File.WriteAllBytes(index, []);
        SetAll(store, 2);
        store.Flush();

        Assert.Equal(2, ValueAfterAKill());
    }

    /// <summary>A folder deep enough, in Japanese, may hold no saved game: the player is told so, not that it cannot be written.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_data_folder_too_deep_for_the_database_is_named_as_such(int bytesPastLongest, bool opens)
    {
        var longest = DatabasePathLimit.LongestFolderFor(SqlitePreferenceStore.FileName);
        // Opening the folder itself works in both cases; it is the longer path of the database in
        // it that goes past the limit.
        using var deep = DataFolder.Open(FolderOfBytes(folder.Data.Location, longest + bytesPastLongest));

        if (opens)
        {
            using var store = SqlitePreferenceStore.Open(deep);
            store.SetInt("gold", 7);
            store.Flush();
        }
        else
        {
            var refusal = Assert.Throws<StartupException>(() => SqlitePreferenceStore.Open(deep));
            // The parameters are the folder, the longest path allowed and the actual length, one
            // byte more.
            Assert.Equal(new object[] { deep.Location, longest, longest + 1 }, refusal.Notice.Parameters);
            Assert.StartsWith($"The data folder {deep.Location} has too long a path", refusal.Message);
            // The refusal comes before the database makes a file, so the folder holds its lock and
            // nothing else.
            Assert.Equal([DataFolder.LockFileName], Directory.GetFileSystemEntries(deep.Location).Select(Path.GetFileName));
        }
    }

    /// <summary>A folder below <paramref name="root"/> whose path is that many bytes long in UTF-8.</summary>
    internal static string FolderOfBytes(string root, int bytes)
    {
        // Four characters of three bytes each: 12 bytes, so that a limit counted in characters
        // would come out wrong.
        const string word = "長い名前";
        var path = root;
        // Adds names of six words, 72 bytes and a separator, while more than 97 bytes are missing.
        // Short names keep clear of the system's limit for a single name, which would fail for
        // another reason.
        while (DatabasePathLimit.Bytes(path) + 1 + (DatabasePathLimit.Bytes(word) * 8) < bytes)
        {
            path = Path.Combine(path, string.Concat(Enumerable.Repeat(word, 6)));
        }

        path = Path.Combine(path, "");
        // Fills up with whole words, so that no character is cut in two.
        while (DatabasePathLimit.Bytes(path) + DatabasePathLimit.Bytes(word) <= bytes)
        {
            path += word;
        }

        // Fewer than 12 bytes are missing now, and each "a" adds one, so the length comes out
        // exact. The count must not be below the length of the root, as a negative repeat would
        // throw.
        return path + new string('a', bytes - DatabasePathLimit.Bytes(path));
    }

    /// <summary>
    /// Lays in <paramref name="target"/> a save that a crash left with its log beside it, a page of the save scribbled over, and
    /// returns those files' bytes by suffix.
    /// </summary>
    internal static Dictionary<string, byte[]> DamagedAfterACrash(DataFolder target)
    {
        using var source = new ScratchFolder();
        var sourcePath = source.Data.PathOf(SqlitePreferenceStore.FileName);
        using (var saved = SqlitePreferenceStore.Open(source.Data))
        {
            SetAll(saved, 1);
            saved.Flush();
        }

        using var store = SqlitePreferenceStore.Open(source.Data);
        // A single changed key keeps the log short: it holds the pages this save touched and not
        // the whole table.
        store.SetInt($"key{KeyCount - 1}", 2);
        store.Flush();
        // Read while the store is open, since closing it would bring the log into the file and
        // remove it.
        var crashed = new[] { "", "-wal" }.ToDictionary(suffix => suffix, suffix => ReadShared(sourcePath + suffix));

        // An older game kept the log's index in a file beside them too.
        crashed["-shm"] = new byte[32_768];
        // Done on the copy in memory, after both files were read; the array is the same one that
        // is written below and returned for comparison.
        crashed[""].AsSpan(12_288, 200).Fill(0xAB);
        foreach (var (suffix, bytes) in crashed)
        {
            // Written past the store, so the target folder must not have its save open.
            File.WriteAllBytes(target.PathOf(SqlitePreferenceStore.FileName) + suffix, bytes);
        }

        return crashed;
    }

    /// <summary>
    /// Lays in <paramref name="target"/> a save that an older game, which saved through a rollback log, left half written with
    /// that log beside it, a page that the log does not hold scribbled over, and returns those files' bytes by suffix.
    /// </summary>
    internal static Dictionary<string, byte[]> DamagedMidwayWithAnOldLog(DataFolder target)
    {
        const int pageBytes = 4_096;
        using var source = new ScratchFolder();
        var sourcePath = source.Data.PathOf(SqlitePreferenceStore.FileName);
        using (var saved = SqlitePreferenceStore.Open(source.Data))
        {
            SetAll(saved, 1);
            saved.Flush();
        }

        // A plain connection plays the older game, as the store itself writes through the other
        // kind of log.
        using var old = new SqliteConnection($"Data Source={sourcePath};Pooling=False");
        old.Open();
        // Counted before the transaction, so the search below stays within the pages of the first
        // save and leaves out those the new keys add.
        var pages = new FileInfo(sourcePath).Length / pageBytes;

        // A cache of one page writes the transaction into the file long before its end; the new keys sort after all the others.
        foreach (var sql in new[] { "PRAGMA journal_mode = DELETE", "PRAGMA cache_size = 1", "BEGIN" })
        {
            using var command = old.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        for (var i = 0; i < 500; i++)
        {
            // The transaction is left open on purpose: 500 rows of over 100 characters push it out
            // of the cache and into the file.
            using var insert = old.CreateCommand();
            insert.CommandText = $"INSERT INTO preferences VALUES ('zz{i}', '{new string('x', 100)}')";
            insert.ExecuteNonQuery();
        }

        // Read in the middle of the transaction, while the file is half written and the rollback
        // log still exists.
        var found = new[] { "", "-journal" }.ToDictionary(suffix => suffix, suffix => ReadShared(sourcePath + suffix));

        // The log puts back the pages it holds; the first page that stays scribbled over once it has been rolled back is the one.
        for (var page = 2; page < pages; page++)
        {
            // Fresh copies for each try, so that just one page is damaged at a time.
            var crashed = found.ToDictionary(file => file.Key, file => file.Value.ToArray());
            // Pages count from 0 here: page 2 covers the bytes 8,192 to 12,287. The first two are
            // left alone.
            crashed[""].AsSpan(page * pageBytes, pageBytes).Fill(0xAB);
            foreach (var (suffix, bytes) in crashed)
            {
                // The target is written before the probe, so when the page turns out to be the
                // right one its files already lie there.
                File.WriteAllBytes(target.PathOf(SqlitePreferenceStore.FileName) + suffix, bytes);
            }

            // Reading rolls the log back and removes it, so it is tried on a copy and the target
            // keeps its log.
            using (var probe = new ScratchFolder())
            {
                foreach (var (suffix, bytes) in crashed)
                {
                    File.WriteAllBytes(probe.Data.PathOf(SqlitePreferenceStore.FileName) + suffix, bytes);
                }

                using var rolledBack = new SqliteConnection($"Data Source={probe.Data.PathOf(SqlitePreferenceStore.FileName)};Pooling=False");
                rolledBack.Open();
                using var read = rolledBack.CreateCommand();
                // Walks the whole table, so a page that is still damaged after the rollback is met
                // and raises an error. No error means that the log restored the page, and the next
                // one is tried.
                read.CommandText = "SELECT count(value) FROM preferences";
                if (Record.Exception(() => read.ExecuteScalar()) is SqliteException)
                {
                    return crashed;
                }
            }
        }

        throw new InvalidOperationException("Every page of the save is in its log.");
    }

    /// <summary>
    /// Makes the open store's writes of the rows where the condition holds fail, as a disk that fills refuses a write. The trigger
    /// lives in the connection alone: the file stays the game's own.
    /// </summary>
    private static void JamWhere(SqlitePreferenceStore store, string condition)
    {
        // The trigger needs the store's own connection, because a temporary one exists only for
        // the connection that made it. The condition can use new.key and new.value; RAISE ends the
        // insert with an error, which the store meets in its flush.
        using var command = ConnectionOf(store)!.CreateCommand();
        command.CommandText =
            $"CREATE TEMP TRIGGER jam BEFORE INSERT ON main.preferences WHEN {condition} BEGIN SELECT RAISE(ABORT, 'disk full'); END";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reaches the private field by its name at run time. If the field is renamed or its type
    /// changes, this still compiles and fails when a test calls it.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "connection")]
    private static extern ref SqliteConnection? ConnectionOf(SqlitePreferenceStore store);

    /// <summary>
    /// Changes the store's state only; the caller decides when to flush it.
    /// </summary>
    private static void SetAll(SqlitePreferenceStore store, int value)
    {
        for (var i = 0; i < KeyCount; i++)
        {
            store.SetInt($"key{i}", value);
        }
    }

    /// <summary>
    /// Returns the value that all keys share and fails if there is more than one. A missing key
    /// counts as 0, so a lost row shows as well.
    /// </summary>
    private static int OnlyValue(SqlitePreferenceStore store) =>
        Assert.Single(Enumerable.Range(0, KeyCount).Select(i => store.GetInt($"key{i}", 0)).Distinct());

    private static byte[] ReadShared(string path)
    {
        // The store still has the file open for writing, so the sharing has to allow that.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Leaves a finished save in the one file, which is why callers can read, compare or damage
    /// DatabasePath alone. It must not be called while a store is open on the folder.
    /// </summary>
    private void SaveAndClose(int value)
    {
        using var store = SqlitePreferenceStore.Open(folder.Data);
        SetAll(store, value);
        store.Flush();
    }

    /// <summary>What a game killed now would find at its next start: the file and its log as they lie on the disk, where a link leads.</summary>
    private int ValueAfterAKill()
    {
        using var crashed = new ScratchFolder();
        // The result is null where the path is no link, and the path itself is used then.
        var path = File.ResolveLinkTarget(DatabasePath, returnFinalTarget: true)?.FullName ?? DatabasePath;
        foreach (var suffix in new[] { "", "-wal" })
        {
            // Both files must exist, or the read throws: the helper is for a store that is open
            // and has flushed.
            File.WriteAllBytes(crashed.Data.PathOf(SqlitePreferenceStore.FileName) + suffix, ReadShared(path + suffix));
        }

        // Recovery takes place in the copy, so the store under test and its files are not
        // disturbed.
        using var recovered = SqlitePreferenceStore.Open(crashed.Data);
        return OnlyValue(recovered);
    }

    private static object? Scalar(string path, string sql)
    {
        // Without pooling the connection lets go of the file when it is disposed, so the tests can
        // read, move or reopen it right after.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Works past the store, on the save's own path, and so only while no store has it open.
    /// </summary>
    private void Execute(string sql) => Execute(DatabasePath, sql);

    private static void Execute(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        // The text may hold several statements, which run in order on one connection; the cases
        // that turn on writable_schema first depend on that.
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
