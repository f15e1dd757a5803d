/*
 * Checks that settings.json is read strictly, that a mistake in it is named in the refusal, and
 * that the cloud database it names is a file the game may use. Most tests go through the helper
 * Load, which writes the JSON into the scratch folder and reads it back with SettingsFile.Load.
 * The tests of the cloud copy first lay out files, links or SQLite tables, then load settings that
 * point at them. A refusal is a StartupException, compared by its message or by its notice.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Whirlway.Desktop.Services;
using Whirlway.Desktop.Storage;
using Whirlway.Game.Shell;

namespace Whirlway.Desktop.Tests.Storage;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// Longer than the 128 characters allowed. It is a constant so that it can be put into the JSON
    /// of the attributes below.
    /// </summary>
    private const string LongId =
        "0123456789012345678901234567890123456789012345678901234567890123456789012345678901234567890123456789012345678901234567890123456789";

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_first_start_writes_the_defaults_out()
    {
        // No settings file exists yet, so this call both returns the defaults and creates the
        // file.
        var settings = SettingsFile.Load(folder.Data);

        Assert.Equal(folder.Data.PathOf("cloud.db"), settings.CloudDatabase);
        Assert.Empty(settings.Links);
        // Links without an address are written out as empty strings, so that the player sees the
        // key, but do not appear in settings.Links.
        Assert.Contains("\"promotion4\": \"\"", File.ReadAllText(folder.Data.PathOf("settings.json")));
    }

    [Fact]
    public void Keys_left_out_keep_their_defaults()
    {
        // The comma before the closing brace is deliberate: a trailing comma is accepted.
        var settings = Load("""{ "profileName": "Ada", "links": { "video": "https://example.org/v" }, }""");

        Assert.Equal((Settings.Default.ProfileId, "Ada"), (settings.ProfileId, settings.ProfileName));
        Assert.Equal(KeyValuePair.Create(WebPage.Video, new Uri("https://example.org/v")), Assert.Single(settings.Links));
    }

    [Theory]
    [InlineData("""{ "cloudDatabase": 3 }""", "\"cloudDatabase\"")]
    [InlineData("""{ "cloudDatabse": "a.db" }""", "\"cloudDatabse\"")]
    [InlineData("""{ "profileName": " " }""", "\"profileName\"")]
    [InlineData("""{ "profileId": "other/money" }""", "\"profileId\"")]
    [InlineData($$"""{ "profileId": "{{LongId}}" }""", "at most 128")]
    [InlineData($$"""{ "profileName": "{{LongId}}" }""", "\"profileName\" must be at most 128")]
    [InlineData("""{ "links": [] }""", "\"links\"")]
    [InlineData("""{ "links": { "shop": "" } }""", "\"links.shop\"")]
    [InlineData("""{ "links": { "store": "file:///bin/sh" } }""", "\"links.store\"")]
    [InlineData("{\n\"profileId\" }", "line 2")]
    [InlineData("[]", "settings.json")]
    [InlineData("""{ "profileName": "\ud83d" }""", "\"profileName\" holds an escape")]
    [InlineData("""{ "profileId": "a\ude00b" }""", "\"profileId\" holds an escape")]
    [InlineData("""{ "links": { "store": "https://example.org/\ud83d" } }""", "\"links.store\" holds an escape")]
    [InlineData("""{ "\ud83d": 1 }""", "\"\\ud83d\"")]
    [InlineData("""{ "cloudDatabase": "preferences.db" }""", "\"cloudDatabase\" names")]
    [InlineData("""{ "cloudDatabase": "preferences.db-wal" }""", "\"cloudDatabase\" names")]
    [InlineData("""{ "cloudDatabase": "preferences.db.found-1" }""", "\"cloudDatabase\" names")]
    [InlineData("""{ "cloudDatabase": "preferences.db.unreadable-2-wal" }""", "\"cloudDatabase\" names")]
    [InlineData("""{ "cloudDatabase": "game.lock" }""", "\"cloudDatabase\" names")]
    [InlineData("""{ "cloudDatabase": "device-id" }""", "\"cloudDatabase\" names")]
    [InlineData("""{ "cloudDatabase": "./settings.json" }""", "\"cloudDatabase\" names")]
    [InlineData("""{ "cloudDatabase": "/dev/null" }""", "\"cloudDatabase\" names")]
    [InlineData("""{ "cloudDatabase": "." }""", "\"cloudDatabase\" names")]
    [InlineData("""{ "cloudDatabase": "preferences.db/" }""", "\"cloudDatabase\" names")]
    [InlineData("""{ "cloudDatabase": "new.db/" }""", "\"cloudDatabase\" names")]
    [InlineData("""{ "profileName": "Ann\nBo" }""", "\"profileName\" must be one line")]
    [InlineData("""{ "profileName": "Ann\u2028Bo" }""", "\"profileName\" must be one line")]
    [InlineData("""{ "profileName": "Ann\u2029Bo" }""", "\"profileName\" must be one line")]
    [InlineData("""{ "profileId": "ann\u0085bo" }""", "\"profileId\" must be one line")]
    public void A_mistake_is_pointed_out(string json, string place) =>
        Assert.Contains(place, Assert.Throws<StartupException>(() => Load(json)).Message);

    /// <summary>"Jürgen" and "wolke-köln.db" in Latin-1, which read as UTF-8 would name another file; and a file far past any settings.</summary>
    public static TheoryData<byte[], string> Unread => new()
    {
        { Encoding.Latin1.GetBytes("""{ "profileName": "Jürgen", "cloudDatabase": "wolke-köln.db" }"""), TerminalNotices.FileNotUtf8 },
        { Encoding.UTF8.GetBytes($$"""{ "profileName": "Ada" /*{{new string(' ', SettingsFile.LongestBytes)}}*/ }"""), TerminalNotices.FileTooLong },
    };

    [Theory]
    [MemberData(nameof(Unread))]
    public void A_file_that_is_not_UTF8_or_is_too_long_is_named_and_nothing_made_after_it(byte[] content, string term)
    {
        var path = folder.Data.PathOf(SettingsFile.FileName);
        // Written as bytes, since the helper Load would write UTF-8 and lose the Latin-1 case.
        File.WriteAllBytes(path, content);

        var refusal = Assert.Throws<StartupException>(() => SettingsFile.Load(folder.Data));

        Assert.Equal((term, path), (refusal.Notice.Term, refusal.Notice.Parameters[0]));
        // Only the lock and the refused file are there: the refusal comes before anything else is
        // made in the folder. Order makes the comparison independent of the order in which the
        // system lists them.
        Assert.Equal([DataFolder.LockFileName, SettingsFile.FileName], Directory.GetFileSystemEntries(folder.Data.Location).Select(Path.GetFileName).Order());
    }

    /// <summary>Looking into the cloud copy opens its logs, where another program may have left a pipe that would stop the start.</summary>
    [Theory]
    [InlineData("-journal", NotAFile.Pipe)]
    [InlineData("-wal", NotAFile.Folder)]
    public async Task What_is_no_file_where_a_log_of_the_cloud_copy_goes_is_named_at_once(string suffix, string kind)
    {
        var cloud = folder.Data.PathOf("cloud.db");
        // A proper cloud copy is made first, so that the thing in the log's place is all there is
        // to refuse. Without pooling the file is closed at the end of the block, before that place
        // is taken.
        using (var connection = new SqliteConnection($"Data Source={cloud};Pooling=False"))
        {
            connection.Open();
            using var create = connection.CreateCommand();
            create.CommandText = SqliteCloudDatabase.LeavesTable;
            create.ExecuteNonQuery();
        }

        NotAFile.Put(kind, cloud + suffix);

        // A wait on the pipe fails the test after the patience of RefusalOf instead of hanging the
        // run.
        var refusal = await NotAFile.RefusalOf(() => Load("""{ "cloudDatabase": "cloud.db" }"""));

        Assert.Equal((TerminalNotices.FileNotOrdinary, cloud + suffix), (refusal.Notice.Term, refusal.Notice.Parameters[0]));
    }

    [Fact]
    public void A_cloud_copy_behind_a_link_to_the_save_is_refused_and_one_of_its_own_is_taken()
    {
        // The link is made before its target exists, which a symbolic link allows; the next line
        // gives it something to lead to.
        File.CreateSymbolicLink(folder.Data.PathOf("link.db"), folder.Data.PathOf("preferences.db"));
        File.WriteAllText(folder.Data.PathOf("preferences.db"), "");

        Assert.Throws<StartupException>(() => Load("""{ "cloudDatabase": "link.db" }"""));
        // A file that does not exist yet is accepted, and the path comes back in full.
        Assert.Equal(folder.Data.PathOf("mine.db"), Load("""{ "cloudDatabase": "mine.db" }""").CloudDatabase);
    }

    [Theory]
    [InlineData("alias/preferences.db.found-1")]
    [InlineData("alias/preferences.db.found-2")]
    [InlineData("alias/game.lock")]
    [InlineData("alias/settings.json")]
    [InlineData("found.db")]
    public void A_cloud_copy_reached_by_another_name_of_the_data_folder_or_of_a_file_of_the_game_is_refused(string cloud)
    {
        // The alias leads to the data folder itself, so "alias/game.lock" is the lock under
        // another path.
        Directory.CreateSymbolicLink(folder.Data.PathOf("alias"), folder.Data.Location);
        File.WriteAllText(folder.Data.PathOf("preferences.db.found-1"), "");
        // This one takes two links to follow: found.db leads to a path that itself goes through
        // the alias. Of the cases above, found-2 has no file behind it and is refused for its name
        // alone.
        File.CreateSymbolicLink(folder.Data.PathOf("found.db"), folder.Data.PathOf("alias/preferences.db.found-1"));

        Assert.Throws<StartupException>(() => Load($$"""{ "cloudDatabase": "{{cloud}}" }"""));
        // The alias as such is no reason to refuse, and the path is returned as it was written,
        // not as it resolves.
        Assert.Equal(folder.Data.PathOf("alias/mine.db"), Load("""{ "cloudDatabase": "alias/mine.db" }""").CloudDatabase);
    }

    [Fact]
    public void Links_that_lead_round_in_a_loop_stop_no_start_but_are_no_cloud_copy()
    {
        // One loop stands in the place of a file of the game, the other in that of the cloud copy,
        // so that both sides of the comparison meet a path that cannot be resolved.
        File.CreateSymbolicLink(folder.Data.PathOf("device-id"), folder.Data.PathOf("device-id"));
        File.CreateSymbolicLink(folder.Data.PathOf("loop.db"), folder.Data.PathOf("loop.db"));

        Assert.Throws<StartupException>(() => Load("""{ "cloudDatabase": "loop.db" }"""));
        // The loop at device-id is still there, and must not fail the check of an unrelated name.
        Assert.Equal(folder.Data.PathOf("mine.db"), Load("""{ "cloudDatabase": "mine.db" }""").CloudDatabase);
    }

    /// <summary>
    /// The exact statement in LeavesTable passes and so does a file without tables. A table called
    /// leaves but declared otherwise is refused, and so is one with a trigger added.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE notes (body TEXT)", false)]
    [InlineData("CREATE TABLE leaves (path TEXT PRIMARY KEY, value TEXT NOT NULL); CREATE TRIGGER t AFTER INSERT ON leaves BEGIN SELECT 1; END", false)]
    [InlineData(SqliteCloudDatabase.LeavesTable, true)]
    [InlineData("CREATE TABLE leaves (path TEXT PRIMARY KEY, value TEXT NOT NULL)", false)]
    [InlineData("", true)]
    public void A_cloud_copy_is_kept_only_in_a_file_that_holds_nothing_else(string tables, bool taken)
    {
        var cloud = folder.Data.PathOf("shared.db");
        File.WriteAllBytes(cloud, []);
        using (var connection = new SqliteConnection($"Data Source={cloud};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // SELECT 1 writes nothing, so the empty case stays a file of zero bytes, which SQLite
            // opens as an empty database.
            command.CommandText = tables.Length > 0 ? tables : "SELECT 1";
            command.ExecuteNonQuery();
        }

        // Taken after the connection has closed; the comparison at the end shows that looking into
        // the file changes nothing, whether it is taken or refused.
        var before = File.ReadAllBytes(cloud);
        if (taken)
        {
            Assert.Equal(cloud, Load("""{ "cloudDatabase": "shared.db" }""").CloudDatabase);
        }
        else
        {
            var refusal = Assert.Throws<StartupException>(() => Load("""{ "cloudDatabase": "shared.db" }""")).Message;
            Assert.Contains($"\"cloudDatabase\" names {cloud}, which holds another program's data", refusal);
        }

        Assert.Equal(before, File.ReadAllBytes(cloud));
    }

    [Fact]
    public void A_cloud_file_that_is_no_database_is_refused()
    {
        // Long enough to hold a database header, so it is the content that is refused and not the
        // size.
        File.WriteAllText(folder.Data.PathOf("notes.txt"), new string('x', 4_096));

        Assert.Contains("\"cloudDatabase\" names", Assert.Throws<StartupException>(() => Load("""{ "cloudDatabase": "notes.txt" }""")).Message);
    }

    /// <summary>
    /// Overwrites settings.json at each call, so a test can load several texts in turn from the
    /// same folder.
    /// </summary>
    private Settings Load(string json)
    {
        File.WriteAllText(folder.Data.PathOf("settings.json"), json);
        return SettingsFile.Load(folder.Data);
    }
}
