/*
 * Runs SqliteCloudDatabase against real files in a scratch folder and checks the outcomes, the
 * JSON and often the file's bytes that result. Requests answer through callbacks, so Update,
 * Stage, Publish and Read turn an answer into a task that a test can await before its next step.
 * ByHand opens its own connection to the same file and plays another program, an earlier version
 * or a source of damage. Where a refusal must leave the file alone, its bytes are taken beforehand
 * and compared afterwards, since the outcome alone would not show a stray write.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Whirlway.Desktop.Services;
using Whirlway.Desktop.Tests.Storage;
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Desktop.Tests.Services;

public sealed class SqliteCloudDatabaseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each fact and each row of a
    /// theory gets its own folder, and no cloud.db carries over from one to the next.
    /// </summary>
    private readonly ScratchFolder folder = new();

    private string FilePath => folder.Data.PathOf("cloud.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The upload's own outcome is ignored here; that the second database on the same file loads
    /// the same values is what proves it was written.
    /// </summary>
    [Fact]
    public async Task WhatOneDeviceSendsAsItClosesAnotherLoads()
    {
        var played = new DataManager();
        foreach (var (index, field) in SavedFields.All.Index())
        {
            // Picks a text that differs from the default: a bool is flipped, a field with a range
            // takes its maximum, or its minimum if the maximum is the default already, and any
            // other field takes 10,000 plus its index. With a range of 0 to 5 and a default of 5,
            // the text is 0.
            var changed = field.Type == typeof(bool) ? $"{!bool.Parse(field.DefaultText)}"
                : field.Range is { } range ? $"{(range.Max.ToString(CultureInfo.InvariantCulture) == field.DefaultText ? range.Min : range.Max)}"
                : $"{10_000 + index}";
            Assert.True(field.TrySetText(played, changed));
        }

        var sent = CloudNode.Encode(played, CloudTable.Keys);
        // No pair may equal what a fresh DataManager encodes: a field still at its default would
        // seem to load correctly even if it had been lost on the way.
        Assert.Empty(sent.Intersect(CloudNode.Encode(new DataManager(), CloudTable.Keys)));
        using (var closing = new SqliteCloudDatabase(FilePath))
        {
            // A copy is sent and then cleared as soon as Update returns, so the upload cannot lean
            // on the caller's map staying as it was. The sent pairs stay whole for the comparison
            // at the end.
            var map = sent.ToDictionary();
            // Nothing waits for the answer. The using block ends right after the request, so
            // disposing the database has to see the upload through.
            closing.Update("users/ann", map, _ => { });
            map.Clear();
        }

        var loaded = new DataManager();
        using var other = new SqliteCloudDatabase(FilePath);

        Assert.True(CloudNode.TryLoad((await Read(other, "users/ann")).Json!, loaded));
        Assert.Equal(sent, CloudNode.Encode(loaded, CloudTable.Keys));
    }

    /// <summary>
    /// Bare names and full paths must be answered alike. A missing file and a link that leads to
    /// the database's own file give false, another existing file gives true, and a name with a NUL
    /// in it, which .NET does not accept as a path, gives true as well.
    /// </summary>
    [Theory]
    [InlineData("gone.db", false, false)]
    [InlineData("gone.db", true, false)]
    [InlineData("kept.db", false, true)]
    [InlineData("kept.db", true, true)]
    [InlineData("link.db", false, false)]
    [InlineData("link.db", true, false)]
    [InlineData("gone\0.db", false, true)]
    public void TheFileARecordNamesMayStillBeThereWhileAnythingButThisFileLiesAtItsPath(string name, bool fullPath, bool mayBe)
    {
        File.WriteAllText(FilePath, string.Empty);
        File.WriteAllText(folder.Data.PathOf("kept.db"), string.Empty);
        // Windows lets a process make symbolic links only with developer mode or raised rights;
        // without them this line throws and none of the rows gets as far as its assertion.
        File.CreateSymbolicLink(folder.Data.PathOf("link.db"), FilePath);
        using var database = new SqliteCloudDatabase(FilePath, inline: true, address: "cloud.db", folder: folder.Data.Location);

        Assert.Equal(mayBe, database.MayStillBeAt(fullPath ? folder.Data.PathOf(name) : name));
    }

    [Fact]
    public void TwoGamesThatFirstReadANewFileTogetherAreBothAnswered()
    {
        // Each read seeds the new file, and one that waited for the other's seeding once failed as the file being locked.
        for (var round = 0; round < 20; round++)
        {
            // Each round needs a file that does not exist yet, because the race is over the
            // seeding at a file's first read.
            var file = folder.Data.PathOf($"new-{round}.db");
            // The outcomes are compared as soon as Parallel.For returns, with no task awaited, so
            // the test relies on inline databases having answered by the time Read returns.
            using var one = new SqliteCloudDatabase(file, inline: true);
            using var other = new SqliteCloudDatabase(file, inline: true);
            using var together = new Barrier(2);
            var outcomes = new CloudOutcome[2];
            Parallel.For(0, 2, game =>
            {
                // Holds each game until both are here, so that the reads start together. Both
                // iterations must run at the same time: with the parallelism limited to one, the
                // first would wait here for ever.
                together.SignalAndWait();
                (game == 0 ? one : other).Read("users/ann", read => outcomes[game] = read.Outcome);
            });

            Assert.Equal([CloudOutcome.Done, CloudOutcome.Done], outcomes);
        }
    }

    [Fact]
    public async Task UpdatesMergeAndReplacingTouchesOneNodeOnly()
    {
        // None of the three writes below is awaited, so the reads that follow rely on requests
        // being carried out in the order they were made.
        using var database = new SqliteCloudDatabase(FilePath);
        // The names ann2 and ann-x begin like ann, and in byte order '-' sorts before '/' and '2'
        // after it. Replacing users/ann by a bare prefix would therefore take these neighbours
        // along.
        database.Replace("users", """{"ann":{"old":"1"},"ann2":{"a":"2"},"ann-x":"3"}""", _ => { });
        // Replacing drops "old", whereas the update after it merges: ruby goes from 2 to 5 and
        // gold stays at 1.
        database.Replace("users/ann", """{"money":{"gold":"1","ruby":"2"}}""", _ => { });
        database.Update("users/ann", new Dictionary<string, string> { ["money/ruby"] = "5" }, _ => { });

        Assert.Equal("""{"money":{"gold":"1","ruby":"5"}}""", (await Read(database, "users/ann")).Json);
        Assert.Equal("""{"a":"2"}""", (await Read(database, "users/ann2")).Json);
        // A node without leaves, here just the beginning of a longer name, is a success without
        // data and not a failure.
        Assert.Equal(new CloudRead(CloudOutcome.Done), await Read(database, "users/an"));
        // The test never writes the version, so finding it shows that the database put it there
        // itself.
        Assert.Equal($"\"{GameVersion.Current}\"", (await Read(database, GameVersion.Path)).Json);
    }

    /// <summary>A pipe put where a log of the file goes, as the game plays, would hold this request and every later one for ever.</summary>
    [Fact]
    public async Task APipeWhereALogGoesFailsTheRequestAtOnceAndTheNextOneOnceItIsGoneIsDone()
    {
        using var database = new SqliteCloudDatabase(FilePath);
        // Creates the file and its tables first, so that the pipe is met by a request on a cloud
        // that has worked before.
        Assert.Equal(CloudOutcome.Done, await Update(database, "users/ann", ("money/gold", "1")));
        // SQLite keeps the rollback journal beside the database under this suffix, so a write has
        // to deal with whatever lies at that path.
        NotAFile.Put(NotAFile.Pipe, FilePath + "-journal");

        var answered = Update(database, "users/ann", ("money/gold", "2"));
        // Races the answer against ten seconds. Awaiting it directly would hang the whole run,
        // instead of failing this test, if the request blocked on the pipe.
        Assert.Same(answered, await Task.WhenAny(answered, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal(CloudOutcome.Failed, await answered);

        File.Delete(FilePath + "-journal");
        // The same database object takes this upload without being opened anew, so one failure
        // must not stick to it.
        Assert.Equal(CloudOutcome.Done, await Update(database, "users/ann", ("money/gold", "3")));
        Assert.Equal("""{"money":{"gold":"3"}}""", (await Read(database, "users/ann")).Json);
    }

    [Fact]
    public async Task StagedValuesAreReadOnlyOncePublishedAndEachPlaceKeepsItsOwn()
    {
        using var database = new SqliteCloudDatabase(FilePath);
        // A place with nothing staged cannot be published, even when the call brings leaves of its
        // own. The ruby sent here is missing from the node read below, so nothing of it was
        // written.
        Assert.Equal(CloudOutcome.Failed, await Publish(database, "here", ("money/ruby", "0")));
        Assert.Equal(CloudOutcome.Done, await Stage(database, "here", ("money/gold", "1")));
        // Staging again under the same place overwrites by path, so it is gold 2 and not gold 1
        // that gets published.
        Assert.Equal(CloudOutcome.Done, await Stage(database, "here", ("money/gold", "2")));
        Assert.Equal(CloudOutcome.Done, await Stage(database, "there", ("money/gold", "3")));
        Assert.Null((await Read(database, "users/ann")).Json);

        // Publishing joins what was staged with the leaves passed here: gold 2 comes from the
        // stage and timeLevel 4 from this call.
        Assert.Equal(CloudOutcome.Done, await Publish(database, "here", ("item/timeLevel", "4")));
        Assert.Equal("""{"item":{"timeLevel":"4"},"money":{"gold":"2"}}""", (await Read(database, "users/ann")).Json);
        // The first publish emptied the place, so a second one fails and timeLevel stays at 4.
        Assert.Equal(CloudOutcome.Failed, await Publish(database, "here", ("item/timeLevel", "5")));
        // With no leaves of its own, this publishes just what was staged. The gold 3 waiting under
        // "there" was untouched by the publishing of "here" and now replaces the 2.
        Assert.Equal(CloudOutcome.Done, await Publish(database, "there", []));
        Assert.Equal("""{"item":{"timeLevel":"4"},"money":{"gold":"3"}}""", (await Read(database, "users/ann")).Json);
    }

    [Fact]
    public async Task WhatUploadsCutShortLeaveAsideIsDroppedOnceManyLaterOnesHaveCome()
    {
        // How many later places push an earlier one out. After "cut short" come 63 in the loop and
        // then "the last", which makes 64, so it is dropped. "later 1" has 62 of the loop and "the
        // last" behind it, 63 in all, and can still be published. If the database keeps a
        // different number, this has to follow.
        const int later = 64;
        using var database = new SqliteCloudDatabase(FilePath);
        Assert.Equal(CloudOutcome.Done, await Stage(database, "cut short", ("money/gold", "1")));
        foreach (var place in Enumerable.Range(1, later - 1))
        {
            Assert.Equal(CloudOutcome.Done, await Stage(database, $"later {place}", ("money/gold", "2")));
        }

        Assert.Equal(CloudOutcome.Done, await Stage(database, "the last", ("money/gold", "3")));
        Assert.Equal(CloudOutcome.Failed, await Publish(database, "cut short", []));
        Assert.Equal(CloudOutcome.Done, await Publish(database, "later 1", []));
        Assert.Equal(CloudOutcome.Done, await Publish(database, "the last", []));
        Assert.Equal("""{"money":{"gold":"3"}}""", (await Read(database, "users/ann")).Json);
    }

    [Fact]
    public async Task AValueWrittenReplacesWhateverWasPutBelowItByHand()
    {
        using var database = new SqliteCloudDatabase(FilePath);
        Assert.Equal(CloudOutcome.Done, await Update(database, "users/ann", ("money/gold", "1"), ("money/ruby", "1")));
        using (var byHand = new SqliteConnection($"Data Source={FilePath};Pooling=False"))
        {
            byHand.Open();
            using var insert = byHand.CreateCommand();
            // A leaf below money/gold makes gold a value and a parent at once, which no JSON
            // object can express. Gold is later renewed by staging and publishing and ruby by a
            // plain update, so both ways of writing have to clear what lies below the path they
            // write.
            insert.CommandText = "INSERT INTO leaves VALUES ('users/ann/money/gold/note', 'a'), ('users/ann/money/ruby/note', 'b')";
            insert.ExecuteNonQuery();
        }

        // Once its values are written again, the node is one that loads, whichever way the upload went.
        Assert.Equal(CloudOutcome.Done, await Update(database, "users/ann", ("money/ruby", "5")));
        Assert.Equal(CloudOutcome.Done, await Stage(database, "here", ("money/gold", "6")));
        Assert.Equal(CloudOutcome.Done, await Publish(database, "here", []));
        Assert.Equal("""{"money":{"gold":"6","ruby":"5"}}""", (await Read(database, "users/ann")).Json);
    }

    [Fact]
    public async Task AFileThatANewerVersionKeepsTakesNoWriteFromThisOne()
    {
        using var database = new SqliteCloudDatabase(FilePath);
        // Staged while writes are still accepted, so that the publish further down has something
        // waiting and is turned away for the version alone.
        Assert.Equal(CloudOutcome.Done, await Stage(database, "here", ("money/gold", "1")));
        // This goes through as an ordinary update, but from then on the file claims a version
        // above this game's, and later writes are answered with NewerVersion.
        Assert.Equal(CloudOutcome.Done, await Update(database, "system", ("version", "99.0")));
        var kept = await File.ReadAllBytesAsync(FilePath);

        Assert.Equal(CloudOutcome.NewerVersion, await Update(database, "users/ann", ("money/ruby", "5")));
        Assert.Equal(CloudOutcome.NewerVersion, await Stage(database, "there", ("money/gold", "2")));
        Assert.Equal(CloudOutcome.NewerVersion, await Publish(database, "here", []));
        // Replacing the system node would remove the version itself, and with it the reason to
        // hold back later writes, so it must be refused too. Replace takes JSON, so the map that
        // Write builds goes unused.
        Assert.Equal(CloudOutcome.NewerVersion, await Write((_, answer) => database.Replace("system", "{}", answer), []));
        Assert.Equal(kept, await File.ReadAllBytesAsync(FilePath));
        // Reading is still answered. It finds nothing for ann, as the only gold accepted was
        // staged and never published.
        Assert.Equal(new CloudRead(CloudOutcome.Done), await Read(database, "users/ann"));
    }

    [Fact]
    public async Task AFileOutOfReachOrDamagedFailsAndIsNeverTakenForEmpty()
    {
        // The folder "share" does not exist yet, so the file cannot be created either. Reachable
        // turns true on the same object once the folder is there, even though no cloud.db lies in
        // it, so the answer is not one remembered from the start.
        using var away = new SqliteCloudDatabase(folder.Data.PathOf("share/cloud.db"));
        Assert.False(away.Reachable);
        Assert.Equal(CloudOutcome.Failed, (await Read(away, "users/ann")).Outcome);
        Directory.CreateDirectory(folder.Data.PathOf("share"));
        Assert.True(away.Reachable);

        await File.WriteAllTextAsync(FilePath, new string('x', 4_096));
        using var damaged = new SqliteCloudDatabase(FilePath);
        // Done without JSON is how a node that was never written reads, so Failed is what keeps a
        // damaged file from passing for a new one.
        Assert.Equal(CloudOutcome.Failed, (await Read(damaged, "users/ann")).Outcome);
    }

    [Fact]
    public async Task AnUploadSentAsTheGameClosesOnAFileHeldElsewhereIsHeardToFailBeforeTheCloseEnds()
    {
        using var database = new SqliteCloudDatabase(FilePath);
        Assert.Equal(CloudOutcome.Done, await Update(database, "users/ann", ("money/gold", "1")));

        // Another program holds the file past the close, so the upload can only fail; the next start must know that it did.
        CloudOutcome? heard = null;
        using (var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = false }.ConnectionString))
        {
            holder.Open();
            using var begin = holder.CreateCommand();
            // An exclusive transaction keeps other connections from writing until it ends. Nothing
            // commits it, so the lock lasts until the holder is disposed, and Finish runs inside
            // that block.
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
            database.Update("users/ann", new Dictionary<string, string> { ["money/gold"] = "2" }, outcome => heard = outcome);
            // No task is awaited after this call, so the callback must have set the outcome before
            // Finish returns; otherwise it would still be null at the assertion.
            database.Finish();
        }

        Assert.Equal(CloudOutcome.Failed, heard);
    }

    [Fact]
    public async Task AFileThatMayOnlyBeReadIsStillReadAndLeftAsItWas()
    {
        // File permissions do not bind an administrator; a write version from the future makes the file read-only for everyone.
        const int writeVersionOffset = 18;
        using var database = new SqliteCloudDatabase(FilePath);
        Assert.Equal(CloudOutcome.Done, await Update(database, "users/ann", ("money/ruby", "5")));
        var bytes = await File.ReadAllBytesAsync(FilePath);
        var writable = bytes[writeVersionOffset];
        // SQLite opens a file for reading only when its write version is higher than it knows. The
        // read version is in the byte after it and stays as it was, which is why the reads below
        // succeed.
        bytes[writeVersionOffset] = 9;
        await File.WriteAllBytesAsync(FilePath, bytes);

        Assert.True(database.Reachable);
        Assert.Equal("""{"money":{"ruby":"5"}}""", (await Read(database, "users/ann")).Json);
        Assert.Equal($"\"{GameVersion.Current}\"", (await Read(database, GameVersion.Path)).Json);
        Assert.Equal(CloudOutcome.Failed, await Update(database, "users/ann", ("money/ruby", "6")));
        Assert.Equal(bytes, await File.ReadAllBytesAsync(FilePath));

        // Once the byte is back, the same database object writes again, so it must not hold on to
        // having found the file read-only.
        bytes[writeVersionOffset] = writable;
        await File.WriteAllBytesAsync(FilePath, bytes);
        Assert.Equal(CloudOutcome.Done, await Update(database, "users/ann", ("money/ruby", "6")));
    }

    /// <summary>
    /// Each row plants one leaf past a bound and names the node that must be refused for it. The
    /// last column tells whether users/bob can still be used; it is false for the overlong path,
    /// which blocks that node too.
    /// </summary>
    [Theory]
    [InlineData("users/ann/money/gold", CloudBounds.LongestValue + 1, "users/ann", true)]
    [InlineData("users/ann/deep", 1, "users/ann", true)]
    [InlineData("system/version/deep", 1, GameVersion.Path, true)]
    [InlineData("system/version/nul", 1, GameVersion.Path, true)]
    [InlineData("records/users/ann/nul", 1, "records", true)]
    [InlineData("users/ann/long", 1, "users/ann", false)]
    public async Task ANodePastTheBoundsIsRefusedWholeAndLeftAsItIs(string path, int valueLength, string refusedNode, bool othersRead)
    {
        // A key a level deeper than any that is read (also past a NUL, where SQLite's length of a text ends), or a path a byte longer.
        var deeper = string.Concat(Enumerable.Repeat("/k", CloudBounds.DeepestKey));
        // Builds the leaf from the end of the row's path. "/deep" gets DeepestKey further levels
        // of "/k", "/nul" loses its three letters for a NUL followed by the same levels, and
        // "/long" is padded by LongestPath minus its length plus one, which makes it LongestPath +
        // 1 long. The remaining row keeps its path, as its value is what is too long.
        var leaf = path.EndsWith("/deep", StringComparison.Ordinal) ? path + deeper
            : path.EndsWith("/nul", StringComparison.Ordinal) ? path[..^"nul".Length] + '\0' + deeper
            : path.EndsWith("/long", StringComparison.Ordinal) ? path + new string('x', CloudBounds.LongestPath - path.Length + 1)
            : path;
        using var database = new SqliteCloudDatabase(FilePath);
        // Writing bob first makes the leaves table that the insert by hand needs.
        Assert.Equal(CloudOutcome.Done, await Update(database, "users/bob", ("money/gold", "1")));
        ByHand("INSERT INTO leaves VALUES ($path, $value)", ("$path", leaf), ("$value", new string('7', valueLength)));

        Assert.Equal(new CloudRead(CloudOutcome.Refused), await Read(database, refusedNode));
        Assert.Equal(othersRead ? CloudOutcome.Done : CloudOutcome.Refused, (await Read(database, "users/bob")).Outcome);

        // Nor is anything written into it, as a quit's upload that comes before any read of it would.
        var bytes = await File.ReadAllBytesAsync(FilePath);
        Assert.Equal(CloudOutcome.Refused, await Update(database, refusedNode, ("money/gold", "2")));
        Assert.Equal(bytes, await File.ReadAllBytesAsync(FilePath));
        Assert.Equal(othersRead ? CloudOutcome.Done : CloudOutcome.Refused, await Update(database, "users/bob", ("money/gold", "2")));
    }

    [Theory]
    [InlineData(false, 30_000)]
    [InlineData(true, 1_500)]
    public async Task ANodeRefusedForTextThatIsNoUtf8IsLeftAsItIs(bool inPath, int bytes)
    {
        // Within the bounds as SQLite counts its bytes, past them as the game reads the text: each byte is a character of three.
        using var database = new SqliteCloudDatabase(FilePath);
        Assert.Equal(CloudOutcome.Done, await Update(database, "users/ann", ("money/ruby", "1")));
        // The byte 0xFF cannot occur in UTF-8 and is read as U+FFFD, which takes three bytes to
        // encode. So 30,000 bytes of value count as 90,000 once read, and 1,500 bytes of path as
        // 4,500.
        var junk = Enumerable.Repeat((byte)0xFF, bytes).ToArray();
        // The junk is bound as a blob and cast to text inside SQLite, which keeps the bytes as
        // they are; a .NET string could not carry them there.
        ByHand(
            inPath ? "INSERT INTO leaves VALUES (CAST(CAST('users/ann/user/' AS BLOB) || $junk AS TEXT), '1')"
                : "INSERT INTO leaves VALUES ('users/ann/money/gold', CAST($junk AS TEXT))",
            ("$junk", junk));
        var before = await File.ReadAllBytesAsync(FilePath);

        Assert.Equal(CloudOutcome.Refused, (await Read(database, "users/ann")).Outcome);
        Assert.Equal(CloudOutcome.Refused, await Update(database, "users/ann", ("money/ruby", "2")));
        Assert.Equal(before, await File.ReadAllBytesAsync(FilePath));
        Assert.Equal(CloudOutcome.Done, await Update(database, "users/bob", ("money/ruby", "2")));
    }

    [Fact]
    public async Task TicketsThatTheGameDidNotWriteStopNoUpload()
    {
        using var database = new SqliteCloudDatabase(FilePath);
        // Staging once makes the unpublished table that the next statement fills.
        Assert.Equal(CloudOutcome.Done, await Stage(database, "here", ("money/gold", "1")));
        // SQLite keeps a value that does not convert to an integer even in an integer column, so
        // 1.5 stays a real and 'x' a text. The third ticket is the largest 64-bit integer, so
        // there is no integer left above it for a next one.
        ByHand("INSERT INTO unpublished VALUES ('real', 'p', 'v', 1.5), ('text', 'p', 'v', 'x'), ('last', 'p', 'v', 9223372036854775807)");

        Assert.Equal(CloudOutcome.Done, await Stage(database, "there", ("money/gold", "2")));
        Assert.Equal(CloudOutcome.Done, await Publish(database, "there", []));
        Assert.Equal("""{"money":{"gold":"2"}}""", (await Read(database, "users/ann")).Json);
    }

    [Fact]
    public async Task AnUploadUnderWayOutlivesAnotherAfterTheLowestTicket()
    {
        // The ticket that the next is counted from is the lowest there is, so that what counts as old once wrapped round to all.
        using var database = new SqliteCloudDatabase(FilePath);
        Assert.Equal(CloudOutcome.Done, await Update(database, "users/bob", ("money/gold", "1")));
        // Made by hand because nothing has been staged in this file yet. It has to match the
        // database's own table, as one defined otherwise gets the whole file refused.
        ByHand("CREATE TABLE unpublished (place TEXT, path TEXT, value TEXT NOT NULL, ticket INTEGER NOT NULL, PRIMARY KEY (place, path)) WITHOUT ROWID");
        // This is the smallest 64-bit integer, so subtracting anything from a ticket near it goes
        // out of range.
        ByHand("INSERT INTO unpublished VALUES ('low', 'p', 'v', -9223372036854775808)");

        Assert.Equal(CloudOutcome.Done, await Stage(database, "here", ("money/gold", "1")));
        Assert.Equal(CloudOutcome.Done, await Stage(database, "there", ("money/gold", "2")));
        // Done shows that staging "there" did not sweep "here" away as an old upload.
        Assert.Equal(CloudOutcome.Done, await Publish(database, "here", []));
    }

    /// <summary>
    /// Ends in a separator so that a row can append further statements, and is a constant because
    /// attribute arguments have to be.
    /// </summary>
    private const string Leaves = "CREATE TABLE leaves (path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID; ";

    // How earlier versions made the cloud's tables, each in the statement that they ran.
    private const string EarlierLeaves = "CREATE TABLE IF NOT EXISTS leaves (path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID; ";
    private const string EarlierStaged =
        "CREATE TABLE IF NOT EXISTS staged (place TEXT, path TEXT, value TEXT NOT NULL, PRIMARY KEY (place, path)) WITHOUT ROWID; ";

    /// <summary>
    /// Each row builds a file by hand and says whether the database may use it. Accepted are the
    /// tables of earlier versions, the current tables beside an older staging table and ANALYZE's
    /// statistics, and a file with just a user_version set. Refused are foreign tables, views,
    /// indexes and triggers, UTF-16 text, and tables that carry the cloud's names but differ in
    /// columns, constraints, types, collation or row order.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT)", CloudOutcome.Refused)]
    [InlineData(Leaves + "CREATE TABLE notes (body TEXT)", CloudOutcome.Refused)]
    [InlineData("CREATE TABLE leaves (name TEXT PRIMARY KEY, body TEXT)", CloudOutcome.Refused)]
    [InlineData(Leaves + "CREATE VIEW everything AS SELECT * FROM leaves", CloudOutcome.Refused)]
    [InlineData(EarlierLeaves + EarlierStaged, CloudOutcome.Done)]
    [InlineData(Leaves + SqliteCloudDatabase.StagingTable + "; " + EarlierStaged + "ANALYZE", CloudOutcome.Done)]
    [InlineData("CREATE TABLE leaves (path TEXT PRIMARY KEY, value TEXT NOT NULL, kept GENERATED ALWAYS AS (length(value)))", CloudOutcome.Refused)]
    [InlineData("CREATE TABLE leaves (path TEXT PRIMARY KEY, value AS ('{}'))", CloudOutcome.Refused)]
    [InlineData("CREATE TABLE leaves (path TEXT PRIMARY KEY, value TEXT NOT NULL UNIQUE)", CloudOutcome.Refused)]
    [InlineData(Leaves + "CREATE UNIQUE INDEX unpublished_by_ticket ON leaves (value)", CloudOutcome.Refused)]
    [InlineData(Leaves + "CREATE INDEX unpublished_by_ticket ON leaves (value)", CloudOutcome.Refused)]
    [InlineData("PRAGMA user_version = 3", CloudOutcome.Done)]
    [InlineData("PRAGMA encoding = 'UTF-16le'; " + Leaves, CloudOutcome.Refused)]
    [InlineData(Leaves + "PRAGMA writable_schema = ON; CREATE VIRTUAL TABLE sqlite_stat1 USING fts5 (body)", CloudOutcome.Refused)]
    [InlineData(Leaves + "CREATE TRIGGER kept AFTER INSERT ON leaves BEGIN DELETE FROM leaves WHERE path <> new.path; END", CloudOutcome.Refused)]
    [InlineData(Leaves + "CREATE INDEX by_value ON leaves (value)", CloudOutcome.Refused)]
    [InlineData(
        "CREATE TABLE kept (path TEXT PRIMARY KEY, value TEXT NOT NULL); CREATE VIEW leaves AS SELECT * FROM kept; " +
        "CREATE TRIGGER dropped INSTEAD OF INSERT ON leaves BEGIN SELECT 1; END",
        CloudOutcome.Refused)]
    [InlineData(
        "CREATE VIEW leaves (path, value) AS WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n) SELECT 'users/ann/k' || i, i FROM n",
        CloudOutcome.Refused)]
    // Tables of the cloud's names and columns, defined otherwise: each would refuse, change or merge what the game writes.
    [InlineData("CREATE TABLE leaves (path TEXT PRIMARY KEY, value TEXT NOT NULL)", CloudOutcome.Refused)]
    [InlineData("CREATE TABLE leaves (path TEXT PRIMARY KEY, value TEXT NOT NULL, CHECK (value NOT LIKE '%5%')) WITHOUT ROWID", CloudOutcome.Refused)]
    [InlineData("CREATE TABLE leaves (path TEXT PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID", CloudOutcome.Refused)]
    [InlineData("CREATE TABLE leaves (path TEXT PRIMARY KEY COLLATE NOCASE, value TEXT NOT NULL) WITHOUT ROWID", CloudOutcome.Refused)]
    [InlineData(
        Leaves + "CREATE TABLE unpublished (place TEXT, path TEXT, value TEXT NOT NULL DEFAULT '', ticket INTEGER NOT NULL REFERENCES leaves, " +
        "PRIMARY KEY (place, path)) WITHOUT ROWID",
        CloudOutcome.Refused)]
    public async Task AFileThatHoldsMoreThanTheCloudIsLeftAsItWas(string tables, CloudOutcome outcome)
    {
        ByHand(tables);
        var before = await File.ReadAllBytesAsync(FilePath);
        // MayHold is asked before the database touches the file, and its verdict has to agree with
        // the outcome of the requests below.
        Assert.Equal(outcome == CloudOutcome.Done, CloudFileTables.MayHold(FilePath));
        using var database = new SqliteCloudDatabase(FilePath);

        Assert.Equal(outcome, await Update(database, "users/ann", ("money/ruby", "5")));
        Assert.Equal(outcome, (await Read(database, "users/ann")).Outcome);
        var after = await File.ReadAllBytesAsync(FilePath);
        // Checks both ways: a refused file keeps its bytes, and an accepted one must differ,
        // because the update wrote into it.
        Assert.Equal(outcome == CloudOutcome.Refused, before.SequenceEqual(after));
    }

    // The database's time to load a schema grows faster than the schema, and its reading of one long statement takes seconds and
    // gigabytes of memory: the old look took seconds for each of these, at each request.
    [Theory]
    [InlineData("""
        WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 100000)
        INSERT INTO sqlite_schema SELECT 'view', 'v' || i, 'v' || i, 0, 'CREATE VIEW v' || i || ' AS SELECT ' || i FROM n
        """)]
    [InlineData("""
        INSERT INTO sqlite_schema
        SELECT 'view', 'list', 'list', 0, 'CREATE VIEW list AS VALUES ' || replace(printf('%.*c', 2000000, 'x'), 'x', '(1), ') || '(1)'
        """)]
    public async Task AFileWhoseSchemaIsFarPastTheCloudsIsRefusedAtOnce(string schema)
    {
        // With writable_schema on, rows go straight into the schema table without SQLite parsing
        // the views they describe. One row adds 100,000 views; the other adds a single view whose
        // 2,000,000 x's each become the five characters "(1), ", about 10 million in all.
        ByHand(Leaves + "PRAGMA writable_schema = ON; " + schema);
        var before = await File.ReadAllBytesAsync(FilePath);

        // Started after the file is made, so the two seconds cover MayHold, the opening, one write
        // and one read, but not the building of the schema.
        var looking = Stopwatch.StartNew();
        Assert.False(CloudFileTables.MayHold(FilePath));
        using var database = new SqliteCloudDatabase(FilePath);
        Assert.Equal(CloudOutcome.Refused, await Update(database, "users/ann", ("money/ruby", "5")));
        Assert.Equal(CloudOutcome.Refused, (await Read(database, "users/ann")).Outcome);

        Assert.InRange(looking.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        Assert.Equal(CloudNotices.Refused, database.Refusal.Term);
        Assert.Equal(before, await File.ReadAllBytesAsync(FilePath));
    }

    /// <summary>
    /// The second column is what MayHold answers: true for a file still known as a cloud file
    /// though damaged, false for one of another program. The outcome alone does not separate them,
    /// since a damaged cloud file and another program's database are both Refused; the notice does.
    /// </summary>
    [Theory]
    [InlineData("head zeroed", true, CloudOutcome.Refused, CloudNotices.Damaged)]
    [InlineData("name zeroed", true, CloudOutcome.Refused, CloudNotices.Damaged)]
    [InlineData("page scrawled", true, CloudOutcome.Refused, CloudNotices.Damaged)]
    [InlineData("cut within the name", true, CloudOutcome.Refused, CloudNotices.Damaged)]
    [InlineData("short text", false, CloudOutcome.Failed, CloudNotices.Refused)]
    [InlineData("text", false, CloudOutcome.Failed, CloudNotices.Refused)]
    [InlineData("another database", false, CloudOutcome.Refused, CloudNotices.Refused)]
    public async Task ADamagedCloudFileIsToldFromAnotherProgramsAndLeftAsItIsUntilAGoodOneIsBack(
        string file, bool taken, CloudOutcome outcome, string notice)
    {
        using (var own = new SqliteCloudDatabase(FilePath))
        {
            Assert.Equal(CloudOutcome.Done, await Update(own, "users/ann", ("money/ruby", "5")));
        }

        var good = await File.ReadAllBytesAsync(FilePath);
        // Works on a copy, as the good bytes are needed again at the end to put the file back.
        var bytes = good.ToArray();
        switch (file)
        {
            // An SQLite file begins with a 100-byte header whose first 16 bytes are its format
            // name. This case wipes the whole header, the next just the name, and the cut one
            // leaves 10 bytes, which end inside the name.
            case "head zeroed":
                Array.Clear(bytes, 0, 100);
                break;
            case "name zeroed":
                Array.Clear(bytes, 0, 16);
                break;
            // Leaves the first 4,096 bytes alone, header included, so the damage shows only to a
            // look beyond them.
            case "page scrawled":
                Array.Fill(bytes, (byte)0xA5, 4_096, bytes.Length - 4_096);
                break;
            case "cut within the name":
                bytes = bytes[..10];
                break;
            case "short text":
                bytes = "notes"u8.ToArray();
                break;
            case "text":
                bytes = [.. Enumerable.Repeat((byte)'x', 4_096)];
                break;
        }

        await File.WriteAllBytesAsync(FilePath, bytes);
        // Has no case in the switch, because SQLite builds this file on disk. The one just written
        // is deleted so that ByHand starts afresh, and the new bytes are read back for the
        // comparison below.
        if (file == "another database")
        {
            File.Delete(FilePath);
            ByHand("CREATE TABLE notes (body TEXT)");
            bytes = await File.ReadAllBytesAsync(FilePath);
        }

        using var database = new SqliteCloudDatabase(FilePath);
        Assert.Equal(taken, CloudFileTables.MayHold(FilePath));
        Assert.Equal(outcome, await Update(database, "users/ann", ("money/ruby", "6")));
        Assert.Equal(outcome, (await Read(database, "users/ann")).Outcome);
        Assert.Equal((notice, FilePath), (database.Refusal.Term, database.Refusal.Parameters.Single()));
        Assert.Equal(bytes, await File.ReadAllBytesAsync(FilePath));

        await File.WriteAllBytesAsync(FilePath, good);
        Assert.Equal("""{"money":{"ruby":"5"}}""", (await Read(database, "users/ann")).Json);
        // After a good read the same object no longer reports Damaged, so the notice follows the
        // latest look at the file.
        Assert.Equal(CloudNotices.Refused, database.Refusal.Term);
    }

    [Fact]
    public async Task APathHeldAsBytesBesideTheGamesOwnRefusesEveryReadAndWriteRatherThanStandInForIt()
    {
        // Bytes sort after every text, so a read of the node met this leaf after the game's own and took its value, and no write
        // of the game's ever replaced or deleted it.
        using var database = new SqliteCloudDatabase(FilePath);
        Assert.Equal(CloudOutcome.Done, await Update(database, "users/ann", ("money/gold", "1")));
        // In SQLite a blob never equals a text, so the primary key admits this row beside the
        // game's own leaf of the same bytes.
        ByHand("INSERT INTO leaves VALUES (CAST('users/ann/money/gold' AS BLOB), '50000')");
        var bytes = await File.ReadAllBytesAsync(FilePath);

        // The write comes before any read of the altered file, so it has to notice the odd row by
        // itself.
        Assert.Equal(CloudOutcome.Refused, await Update(database, "users/ann", ("money/gold", "2")));
        Assert.Equal(bytes, await File.ReadAllBytesAsync(FilePath));

        Assert.Equal(CloudOutcome.Refused, (await Read(database, "users/ann")).Outcome);
        Assert.Equal(CloudNotices.Refused, database.Refusal.Term);
    }

    [Fact]
    public async Task AFileWhoseTableReadsAsTheCloudsOwnButIsKeptInAnotherOrderIsDamagedAndNeverWrittenInto()
    {
        // The schema names the cloud's own table, but its rows lie in the order of another: the database finds none of them by its
        // path, so each write added a second leaf of that path, and a read met the first one last.
        ByHand(
            "CREATE TABLE kept (path TEXT, value TEXT NOT NULL, PRIMARY KEY (path DESC)) WITHOUT ROWID; " +
            "INSERT INTO kept VALUES ('users/ann/money/gold', '1'), ('users/ann/money/ruby', '1'), ('system/version', '1.0.0'); " +
            $"PRAGMA writable_schema = ON; UPDATE sqlite_schema SET name = 'leaves', tbl_name = 'leaves', sql = '{SqliteCloudDatabase.LeavesTable}'");
        var before = await File.ReadAllBytesAsync(FilePath);
        using var database = new SqliteCloudDatabase(FilePath);

        // The stored definition is LeavesTable to the letter, so comparing the schema alone would
        // pass this file. It takes a look at the rows' order to tell.
        Assert.Equal(CloudOutcome.Refused, await Update(database, "users/ann", ("money/gold", "2"), ("money/ruby", "2")));
        Assert.Equal(CloudOutcome.Refused, (await Read(database, "users/ann")).Outcome);
        Assert.Equal(CloudNotices.Damaged, database.Refusal.Term);
        Assert.Equal(before, await File.ReadAllBytesAsync(FilePath));
    }

    /// <summary>
    /// Runs SQL straight on the file, creating it if there is none, and skips the database's own
    /// checks. Pooling is off so that disposing the connection lets go of the file, which tests
    /// then overwrite or delete. A setting such as writable_schema holds for one connection, so
    /// statements that depend on it must come in the same call.
    /// </summary>
    private void ByHand(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(parameters.Select(parameter => new SqliteParameter(parameter.Name, parameter.Value)));
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The place picks the way of writing: null for a direct update, a name for staging and
    /// publishing. The mark is what the other game left at user/secondBatch, and null means that it
    /// left no such leaf.
    /// </summary>
    [Theory]
    [InlineData(null, "theirs", CloudOutcome.Overtaken)]
    [InlineData(null, "mine", CloudOutcome.Done)]
    [InlineData(null, null, CloudOutcome.Done)]
    [InlineData("staged", "theirs", CloudOutcome.Overtaken)]
    [InlineData("staged", "mine", CloudOutcome.Done)]
    public async Task AGuardedWriteGoesAheadOnlyOverACopyThatItAllows(string? place, string? mark, CloudOutcome expected)
    {
        // Two games, each with its own connection to the file: the other's copy lies there when this one's write comes.
        using var mine = new SqliteCloudDatabase(FilePath);
        using var other = new SqliteCloudDatabase(FilePath);
        var leaves = mark is null ? [("money/gold", "1")] : new[] { ("money/gold", "1"), ("user/secondBatch", mark) };
        Assert.Equal(CloudOutcome.Done, await Update(other, "users/ann", leaves));
        // Lets the write go ahead if the leaf is missing or says "mine"; a copy marked "theirs"
        // answers Overtaken.
        var guard = new CloudGuard("user/secondBatch", [null, "mine"]);
        // The write changes the guarded leaf as well, so the guard has to be compared with what
        // the file held before it.
        var map = new Dictionary<string, string> { ["money/gold"] = "2", ["user/secondBatch"] = "next" };

        var answer = new TaskCompletionSource<CloudOutcome>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (place is null)
        {
            mine.Update("users/ann", map, answer.SetResult, guard);
        }
        else
        {
            Assert.Equal(CloudOutcome.Done, await Stage(mine, place, ("etc/dailyCount", "3")));
            mine.Publish(place, "users/ann", map, answer.SetResult, guard);
        }

        Assert.Equal(expected, await answer.Task);
        var json = (await Read(other, "users/ann")).Json!;
        Assert.Equal(expected == CloudOutcome.Done, json.Contains("\"gold\":\"2\"", StringComparison.Ordinal));
        // The staged dailyCount may appear only if the publish was allowed; after Overtaken the
        // node must hold neither it nor the new gold.
        Assert.Equal(expected == CloudOutcome.Done && place is not null, json.Contains("dailyCount", StringComparison.Ordinal));

        // Published or refused, the place is empty: nothing of a refused upload is published later.
        if (place is not null)
        {
            Assert.Equal(CloudOutcome.Failed, await Publish(mine, place));
        }
    }

    private static Task<CloudOutcome> Update(ICloudDatabase database, string node, params (string Path, string Text)[] leaves) =>
        Write((map, answer) => database.Update(node, map, answer), leaves);

    /// <summary>
    /// Stage and Publish both fix the node at users/ann, so whatever they bring about is read
    /// there.
    /// </summary>
    private static Task<CloudOutcome> Stage(ICloudDatabase database, string place, params (string Path, string Text)[] leaves) =>
        Write((map, answer) => database.Stage(place, "users/ann", map, answer), leaves);

    private static Task<CloudOutcome> Publish(ICloudDatabase database, string place, params (string Path, string Text)[] leaves) =>
        Write((map, answer) => database.Publish(place, "users/ann", map, answer), leaves);

    /// <summary>
    /// Builds the map from the leaves and completes a task when the request answers. A path given
    /// twice throws in ToDictionary, and a second answer throws in SetResult. Continuations run
    /// asynchronously, so that the rest of a test does not run inside the database's callback and
    /// hold up the thread that made it.
    /// </summary>
    private static Task<CloudOutcome> Write(
        Action<Dictionary<string, string>, Action<CloudOutcome>> request, (string Path, string Text)[] leaves)
    {
        var answer = new TaskCompletionSource<CloudOutcome>(TaskCreationOptions.RunContinuationsAsynchronously);
        request(leaves.ToDictionary(leaf => leaf.Path, leaf => leaf.Text), answer.SetResult);
        return answer.Task;
    }

    /// <summary>
    /// Hands back the whole CloudRead, as tests must tell a node without data from a refused or
    /// failed read. If the database never answers, the task never ends.
    /// </summary>
    private static Task<CloudRead> Read(ICloudDatabase database, string node)
    {
        var answer = new TaskCompletionSource<CloudRead>(TaskCreationOptions.RunContinuationsAsynchronously);
        database.Read(node, answer.SetResult);
        return answer.Task;
    }

}
