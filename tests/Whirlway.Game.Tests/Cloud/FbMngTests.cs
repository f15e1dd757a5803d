/*
 * Exercises the cloud save of one account, ann, against an in-memory database that several
 * simulated devices share. A device connects, and either settles or learns that a copy is already
 * there; an upload then goes out as two batches, the first staged apart and the second publishing
 * the whole. Time moves when a test runs a device, so a test can stop between batches, or make the
 * database fail, hold its answers or become unreachable at a chosen moment. Results are read from
 * the published leaves, usually by decoding them into a fresh game state as another device would.
 */
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Shop.Offers;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>
/// xUnit builds a new instance for each test case, so the database and the first device start fresh
/// and no case sees another's uploads.
/// </summary>
public class FbMngTests
{
    private const string Ruby = "users/ann/money/ruby";
    /// <summary>
    /// One second past the client's own limit, so that an answer still held by the database has
    /// timed out when the wait ends.
    /// </summary>
    private const float Timeout = CloudClient.TimeoutSeconds + 1;

    private readonly MemoryCloudDatabase database = new();
    private readonly CloudDevice first;

    public FbMngTests()
    {
        first = new CloudDevice(database);
        // Set in memory before connecting, so a first upload carries 1234. A device on a new store
        // has 0 rubies, which tells the two games apart.
        first.Data.ruby = 1234;
    }

    [Fact]
    public void AnAccountWithoutACopyGetsTheWholeStateInTwoBatches()
    {
        Assert.Equal(FirstConnection.Settled, first.Connect(0.2f));
        // After 0.2 seconds the first batch waits as a single staged entry, and the account still
        // counts no values, because ValuesOf looks at published leaves alone.
        Assert.Equal((0, 663), (ValuesOf("ann"), Assert.Single(database.Staged).Value.Length));
        first.Run(1);

        Assert.Equal((TestGame.FreshUploadValues, 0), (ValuesOf("ann"), database.Staged.Count));
        // Being settled is kept in the store, so a device built on the same store knows it before
        // it connects.
        Assert.True(new CloudDevice(database, first.Store).Cloud.IsSettled);
        Assert.Empty(first.Dialogs);
    }

    [Fact]
    public void AnUploadOfThisRunStillOnItsWayIsNoSessionLeftUnsent()
    {
        first.Connect();
        first.Run(1);
        var reported = new List<PlayerNotice>();
        first.Cloud.Reported += reported.Add;

        // The copy is read again, as the main scene entered again does, while an upload is on its way.
        database.Holding = true;
        // The upload's answer is held when FirstConnect reads the copy again. If that read took
        // the unanswered upload for one left over from an earlier session, a notice would land in
        // the list.
        first.Cloud.AllDataServerSave();
        first.Cloud.FirstConnect(_ => { });
        database.Release();
        first.Run(2);

        Assert.Empty(reported);
        Assert.IsType<CloudState.InStep>(first.Cloud.State);
    }

    [Fact]
    public void AWipedDeviceGetsItsGameBackAndKeepsIt()
    {
        first.Data.noAds = first.Data.boomerangTrash[3] = true;
        first.Connect();
        var wiped = new CloudDevice(database);

        Assert.Equal(FirstConnection.CopyFound, wiped.Connect());
        Assert.True(wiped.Load());

        // A restart on the wiped device's store shows that the load was written there and not just
        // held in memory, and that it settled the device: connecting no longer finds a copy to ask
        // about.
        var restarted = new CloudDevice(database, wiped.Store);
        Assert.Equal((1234, true, true), (restarted.Data.ruby, restarted.Data.noAds, restarted.Data.boomerangTrash[3]));
        Assert.Equal(FirstConnection.Settled, restarted.Connect());
    }

    [Fact]
    public void AnotherInstallationThatLoadsTheCopyFindsTheDaysRubyPackTaken()
    {
        var pack = OfferTable.All.First(offer => offer.Pack is not null);
        first.Data.bestStageCount = pack.Stage;
        // Taken before the first upload, so the copy carries the record of it. Without that record
        // a second installation could take the same day's pack again.
        Assert.True(OfferGate.TryTake(pack, first.Data));
        first.Connect();
        var second = new CloudDevice(database);

        Assert.Equal(FirstConnection.CopyFound, second.Connect());
        Assert.True(second.Load());
        Assert.True(OfferGate.WaitsForTomorrow(pack, second.Data));
    }

    [Theory]
    [InlineData(false, false, FirstConnection.CopyFound)]
    [InlineData(true, false, FirstConnection.Failed)]
    [InlineData(false, true, FirstConnection.Failed)]
    public void AFreshInstallSendsNothingUntilThePlayerChooses(bool failing, bool hanging, FirstConnection expected)
    {
        first.Connect();
        var fresh = new CloudDevice(database);
        (database.Failing, database.Holding) = (failing, hanging);
        // The three cases differ here: a copy is found, the read fails, or its answer is held past
        // the time limit. None of them may settle the device.
        Assert.Equal(expected, fresh.Connect(Timeout));
        database.Failing = false;
        database.Release();

        fresh.Cloud.LoopStart();
        fresh.Cloud.GameDataUpdate("ruby");
        fresh.Cloud.AllDataServerSave(isSaveBtn: true);
        // Long enough for the loop to come round once, so the loop, the one-key update and the
        // Save have each had their chance to overwrite the 1234.
        fresh.Run(FbMng.LoopSeconds + 1);
        // The Save looks for the copy at once, and the player is asked about it rather than told of a failure.
        Assert.Equal("1234", database.Leaves[Ruby]);
        Assert.Empty(fresh.Dialogs);
        Assert.Equal(CloudQuestion.CopyFound, fresh.Cloud.Question);

        // Choosing a new game is the consent that lets the upload through, and the fresh state's 0
        // replaces 1234.
        fresh.Cloud.NewGame();
        fresh.Run(1);
        Assert.Equal("0", database.Leaves[Ruby]);
    }

    [Fact]
    public void AnotherDeviceReadsOneWholeSaveWhateverHappensBetweenTheBatches()
    {
        first.Connect();
        var connected = Whole(first.Data);
        (first.Data.ruby, first.Data.damageLevel, first.Data.tutorial) = (1, 2, 3);
        first.Cloud.AllDataServerSave();
        // Taken before the purchases below, so it holds ruby 1 and damageLevel 2. Publishing
        // these, and not 4 and 5, shows that both batches carry the values of the moment the save
        // was asked for.
        var uploaded = Whole(first.Data);

        // Bought in the half second between the batches.
        (first.Data.ruby, first.Data.damageLevel) = (4, 5);
        Assert.Equal(connected, ReadByAnotherDevice());
        first.Run(1);
        Assert.Equal(uploaded, ReadByAnotherDevice());

        // A game that stops between its batches changes nothing.
        first.Cloud.AllDataServerSave();
        Assert.Equal(uploaded, ReadByAnotherDevice());

    }

    [Theory]
    [InlineData(new[] { "tutorial" }, new[] { "etc/tutorial" })]
    [InlineData(new[] { "noAds", "daily" }, new[] { "money/ruby", "etc/noAds", "money/emerald", "etc/dailyCount", "etc/dailyTime" })]
    [InlineData(new[] { "costume2" }, new[] { "money/emerald", "money/ruby", "etc/costume2", "costume_cap/buyCap8", "costume_clothes/buyClothes8", "costume_pet/buyPet2", "costume_shoes/buyShoes7" })]
    [InlineData(new[] { "gift18", "Ruby" }, new string[0])]
    public void AOneKeyUpdateWritesItsRowsPathsAndNothingElse(string[] keys, string[] paths)
    {
        first.Connect();
        first.Run(1);
        var saveTime = first.Data.cloudSaveTime;
        var before = database.Leaves.ToDictionary();
        (first.Data.tutorial, first.Data.ruby, first.Data.emerald, first.Data.noAds, first.Data.dailyCount) = (3, 9, 8, true, 2);
        first.Data.costume[2] = first.Data.buyCap[8] = true;
        // Belongs to no listed path, so it would show up among the changed leaves if an update
        // sent more than its rows.
        first.Data.damageLevel = 7;

        first.Cloud.GameDataUpdate(keys);
        first.Run(1);

        var changed = database.Leaves.Where(leaf => before.GetValueOrDefault(leaf.Key) != leaf.Value).Select(leaf => leaf.Key);
        // A row may write a value that has not changed, such as buyClothes8, which leaves no trace
        // in the comparison. Such paths are dropped from the expected list; for noAds, ruby goes
        // from 1234 to 9 and stays in it.
        var sent = paths.Select(path => "users/ann/" + path).Where(path => before[path] != database.Leaves[path]);
        Assert.Equal(sent.Order(), changed.Order());
        Assert.Equal(saveTime, first.Data.cloudSaveTime);
        Assert.Equal(Whole(first.Data).Where(leaf => paths.Contains(leaf.Key)), ReadByAnotherDevice().Where(leaf => paths.Contains(leaf.Key)));
    }

    [Fact]
    public void TwoCopiesOfOneFolderNeverPublishEachOthersBatches()
    {
        first.Connect();
        // Sharing the store makes the copy settled from the start, so its save goes out without a
        // question.
        var copy = new CloudDevice(database, first.Store);
        (first.Data.ruby, first.Data.damageLevel, copy.Data.ruby, copy.Data.damageLevel) = (1, 1, 2, 2);

        // Both stage their first batches before either publishes.
        first.Cloud.AllDataServerSave();
        copy.Cloud.AllDataServerSave();
        // Runs just the first device. Its second batch must publish its own staged half, though
        // the copy staged one after it.
        first.Run(1);
        Assert.Equal(Whole(first.Data), ReadByAnotherDevice());
        copy.Run(1);
        Assert.Equal(Whole(copy.Data), ReadByAnotherDevice());
    }

    [Fact]
    public void AFirstBatchThatWasNotStoredIsNeverPublished()
    {
        first.Connect();
        var connected = Whole(first.Data);

        // The first batch does not get in, say behind another program's lock; the file frees up before the second.
        database.Failing = true;
        first.Cloud.AllDataServerSave();
        database.Failing = false;
        // The second batch's time passes with the database working again. Publishing now would mix
        // new values with old ones, so the upload has to be given up.
        first.Run(1);

        Assert.Equal(connected, ReadByAnotherDevice());

        // A first batch whose answer is slow holds back the second until it comes.
        database.Holding = true;
        first.Data.ruby = 7;
        first.Cloud.AllDataServerSave();
        // The second batch falls due here while the first is still unanswered; it goes out after
        // the release, within the next second.
        first.Run(1);
        database.Release();
        first.Run(1);
        Assert.Equal(Whole(first.Data), ReadByAnotherDevice());
    }

    [Fact]
    public void SettlingHoldsForOneAccountOfOneDatabase()
    {
        first.Connect();
        first.Cloud.AllDataServerSave();
        first.Data.account_id = "bob";
        first.Cloud.AllDataServerSave();
        first.Run(1);

        // Settling was earned for ann, so the save made as bob writes nothing. The line below
        // checks the same for another database address with the same store.
        Assert.Equal(0, ValuesOf("bob"));
        Assert.False(new CloudDevice(new MemoryCloudDatabase { Address = "elsewhere" }, first.Store).Cloud.IsSettled);
    }

    [Theory]
    [InlineData("/home/ann/Whirlway/cloud.db", true)]
    [InlineData("/home/ann/elsewhere/cloud.db", false)]
    public void WhatAnOlderVersionRecordedOfTheDatabaseUnderItsFormerAddressIsKept(string formerAddress, bool sameDatabase)
    {
        // An older version named the database otherwise, and the last session's upload failed.
        var older = new MemoryCloudDatabase { Address = "/home/ann/Whirlway/cloud.db" };
        var before = new CloudDevice(older);
        before.Connect();
        before.Run(1);
        older.Failing = true;
        before.Cloud.AllDataServerSave();
        before.Run(1);

        var renamed = new MemoryCloudDatabase { Address = "cloud.db", FormerAddress = formerAddress };
        // The renamed database gets the same leaves, so the two cases differ in the former address
        // alone.
        foreach (var (path, value) in older.Leaves)
        {
            renamed.Leaves[path] = value;
        }

        var updated = new CloudDevice(renamed, before.Store);
        var reported = new List<PlayerNotice>();
        updated.Cloud.Reported += reported.Add;

        Assert.Equal(sameDatabase ? FirstConnection.Settled : FirstConnection.CopyFound, updated.Connect());
        updated.Run(1);
        // The failed upload is remembered under the old address. Where the former address matches,
        // the record carries over and the player hears of the unsent session; otherwise the copy
        // is treated as unknown.
        Assert.Equal(sameDatabase, reported.Any(notice => notice.Term == CloudNotices.Unsent));
    }

    [Fact]
    public void AnAnswerAboutAnEarlierAccountSettlesNothing()
    {
        first.Cloud.FirstConnect(_ => Assert.Fail("The account has changed."));
        // The account changes while the answer is on its way, so the callback must not run and
        // nothing may be written for bob.
        first.Data.account_id = "bob";
        first.Run(1);

        Assert.Equal((false, 0), (first.Cloud.IsSettled, ValuesOf("bob")));
    }

    [Fact]
    public void AFailedLoadChangesNeitherSideAndSettlesNothing()
    {
        first.Connect();
        // One missing leaf makes the node incomplete. The load must refuse it before touching the
        // game, so ruby stays 0, and the save that follows is held back because nothing was
        // settled.
        database.Leaves.Remove("users/ann/item/timeLevel");
        var before = database.Leaves.ToDictionary();
        var fresh = new CloudDevice(database);

        Assert.False(fresh.Load());
        fresh.Cloud.AllDataServerSave();
        fresh.Run(1);

        Assert.Equal((0, false), (fresh.Data.ruby, fresh.Cloud.IsSettled));
        Assert.Equal(before, database.Leaves);
    }

    [Fact]
    public void ALoadHoldsUploadsBackAndDropsAnAnswerThatComesTooLate()
    {
        first.Connect();
        first.Data.ruby = 5;
        database.Holding = true;

        Assert.False(first.Await<bool>(
            answer =>
            {
                first.Cloud.AllDataLoad(answer);
                // Asked for while the load is waiting. Had it gone out, the cloud would hold 5
                // instead of 1234; had the late answer been applied, the device would hold 1234
                // instead of 5.
                first.Cloud.AllDataServerSave();
            },
            Timeout));
        database.Release();
        first.Run(1);

        Assert.Equal((5, "1234"), (first.Data.ruby, database.Leaves[Ruby]));
    }

    [Fact]
    public void ALoadBetweenTwoBatchesReadsAWholeNode()
    {
        // Stops before the second batch, when the account has no published values yet, so a load
        // that read at once would find nothing.
        first.Connect(0.1f);

        Assert.True(first.Load());
    }

    [Theory]
    [InlineData(false, false, 1_800, DialogCodes.CloudSaved, "2025/01/01 00:30:00")]
    [InlineData(false, false, 50_709, DialogCodes.CloudSaved, "2025/01/01 14:05:09")]
    [InlineData(true, false, 1_800, DialogCodes.CloudSaveFailed, "")]
    [InlineData(false, true, 1_800, DialogCodes.CloudSaveFailed, "")]
    public void ASaveCountsOnlyWhenBothBatchesAreStored(bool firstFails, bool secondFails, int seconds, int dialog, string time)
    {
        first.Connect();
        first.Data.cloudSaveTime = "";
        // The expected time follows from the clock: 50,709 seconds are 14 hours, 5 minutes and 9
        // seconds, giving 14:05:09.
        first.Clock.Advance(seconds);

        database.Failing = firstFails;
        first.Cloud.AllDataServerSave(isSaveBtn: true);
        database.Failing = secondFails;
        first.Run(1);

        Assert.Equal([dialog], first.Dialogs);
        Assert.Equal(time, first.Data.cloudSaveTime);
    }

    [Fact]
    public void ThereIsOneUploadLoopAndItSavesOfflineToo()
    {
        first.Connect();
        first.Cloud.LoopStart();
        first.Run(100);
        // Must neither add a loop nor restart the first. A restart at 100 seconds would be too
        // late for the check at 301, and an added loop would upload the 2 at about 400, while the
        // database is still reachable.
        first.Cloud.LoopStart();
        first.Data.ruby = 1;
        first.Run(201);
        Assert.Equal("1", database.Leaves[Ruby]);

        first.Data.ruby = 2;
        first.Run(200);
        database.Reachable = false;
        first.Run(100);

        // The loop came round offline: the cloud keeps 1, the local store has 2, and no dialog
        // disturbs the player.
        Assert.Equal(("1", 2), (database.Leaves[Ruby], first.Store.GetLong("ruby", 0)));
        Assert.Empty(first.Dialogs);
    }

    /// <summary>
    /// Parts compare as numbers from the left: in 1.0.10 against 1.1.0 the second part, 0 against
    /// 1, decides before the 10 is looked at. A missing part counts as 0, and a version that is not
    /// numeric asks for nothing.
    /// </summary>
    [Theory]
    [InlineData("1.2.4", "1.2.3", true)]
    [InlineData("1.2.3.1", "1.2.3", true)]
    [InlineData("2.0", "1.9", true)]
    [InlineData("1.0.10", "1.1.0", false)]
    [InlineData("1.2.3.0", "1.2.3", false)]
    [InlineData("9.x", "1.2.3", false)]
    public void OnlyANewerServerVersionAsksForAnUpdate(string server, string app, bool update) =>
        Assert.Equal(update, GameVersion.VersionCompare(server, app));

    /// <summary>
    /// A version that is not plain text must not demand an update, while an absent node is reported
    /// as its own result.
    /// </summary>
    [Theory]
    [InlineData("""{"version":"1.0.11"}""", VersionCheck.UpToDate)]
    [InlineData("""{"version":"99.0"}""", VersionCheck.NewerVersion)]
    [InlineData("""{"version":{"odd":"99"}}""", VersionCheck.UpToDate)]
    [InlineData("null", VersionCheck.Missing)]
    public void TheVersionIsReadFromTheSystemNode(string system, VersionCheck expected)
    {
        database.Replace("system", system, _ => { });

        Assert.Equal(expected, first.Await<VersionCheck>(first.Cloud.VersionLoad));
    }

    private static Dictionary<string, string> Whole(DataManager data) => CloudNode.Encode(data, CloudTable.Keys);

    /// <summary>
    /// Staged batches are left out, as another device would not see them. TryLoad has to accept the
    /// node, so each call also asserts that what is published is complete; encoding the result
    /// again makes it comparable with Whole.
    /// </summary>
    private Dictionary<string, string> ReadByAnotherDevice()
    {
        var loaded = new DataManager();
        var node = database.Leaves.Where(leaf => CloudTree.Holds("users/ann", leaf.Key));
        Assert.True(CloudNode.TryLoad(CloudTree.ToJson("users/ann", node)!, loaded));
        return Whole(loaded);
    }

    private int ValuesOf(string account) => database.Leaves.Keys.Count(path => CloudTree.Holds($"users/{account}", path));
}
