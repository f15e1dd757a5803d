/*
 * Quits the game in different states and compares what reached the disk with what reached the
 * cloud. The constructor leaves 1234 rubies in both stores and 7 in the running game, so the ruby
 * count alone tells which moment a store holds. The disk can be made full to fail the save, and
 * the database can hold back its answers. Quitting saves first and then uploads; a failed save
 * keeps the game open until the player tries again or quits anyway.
 */
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.Shell.Ads;
using Whirlway.Game.State;
using Whirlway.Game.Tests.State;

namespace Whirlway.Game.Tests.Shell;

public class QuitTests
{
    private const string Node = "users/player";
    private const string Ruby = $"{Node}/money/ruby";

    private readonly FillingDisk disk = new();
    private readonly TestGame game;

    public QuitTests()
    {
        game = TestGame.Start(data => data.ruby = 1234, platform: usual => usual with { Preferences = disk });
        // The wait lets the starting state be stored before the count changes; the 7 set after it
        // is still unsaved when a test begins.
        game.Wait(1);
        game.Data.ruby = 7;
    }

    /// <summary>
    /// The notice of a failed save carries a second notice, the full disk, as its reason.
    /// </summary>
    private string Unsaved => new PlayerNotice(SaveNotices.Failed, new PlayerNotice(SaveNotices.DiskFull)).Words(game.Game.Text);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuitSavesAndThenSendsTheCloudTheStateOfThatMoment(bool uploadUnderWay)
    {
        // An upload of 5 rubies is started and then outdated, so the quit must send the 7 after it
        // and not settle for the upload under way.
        if (uploadUnderWay)
        {
            game.Data.ruby = 5;
            game.Game.Cloud.AllDataServerSave();
            game.Data.ruby = 7;
        }

        string? cloudWhenSaved = null;
        // The quit's save is stored first; a later store only notes the id of the upload that follows it.
        disk.Storing = () => cloudWhenSaved ??= game.Database.Leaves[Ruby];
        game.Escape();
        game.Press("Quit");

        // The cloud still held 1234 when the disk took the 7, which proves the order: save first,
        // upload second.
        Assert.Equal(("1234", 7), (cloudWhenSaved, disk.Stored["ruby"].Number));
        Assert.Equal(Whole(game.Data), ReadByAnotherDevice());
    }

    /// <summary>
    /// Two states forbid an upload: a load from the cloud that has not been answered, and a fresh
    /// game that meets a copy already in the cloud.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuitSendsNothingWhereNothingMayBeSent(bool loading)
    {
        var database = new MemoryCloudDatabase();
        database.Leaves[Ruby] = "99";
        var other = loading ? game : TestGame.Start(platform: usual => usual with { Database = database });
        if (loading)
        {
            // Held answers keep the load unfinished until Release, which comes after the quit.
            other.Database.Holding = true;
            other.Game.Cloud.AllDataLoad(_ => { });
        }

        // A copy of the leaves, as the dictionary itself would change along with any upload. The 8
        // rubies set next would make such an upload visible.
        var before = other.Database.Leaves.ToDictionary();
        other.Data.ruby = 8;
        other.Game.Quit();
        other.Database.Release();

        Assert.True(other.Game.HasQuit);
        Assert.Equal(before, other.Database.Leaves);
    }

    [Fact]
    public void AQuitWhoseSaveFailsSaysWhyAndOffersToTryAgain()
    {
        game.Escape();
        Assert.Contains(RichText.Plain(game.Game.Text["QuitText"]), game.Labels());
        disk.IsFull = true;
        game.Press("Quit");
        game.Wait(1);
        Assert.False(game.Game.HasQuit);
        Assert.Equal("Try again", game.Caption("Quit"));
        Assert.True(game.CanPress("QuitAnyway"));

        // Each try that fails says so again; the game plays on meanwhile.
        game.Press("Quit");
        game.Wait(1);
        Assert.Contains(Unsaved, game.Labels());
        game.Press("KeepPlaying");

        // The quit dialog no longer claims that the progress is saved, and the failure was told once, not also as in play.
        Assert.DoesNotContain(RichText.Plain(game.Game.Text["QuitText"]), game.Labels());
        Assert.Contains(Unsaved, game.Labels());
        game.Escape();
        Assert.DoesNotContain(Unsaved, game.Labels());

        // With room on the disk again the same button succeeds, and both stores hold the 7.
        disk.IsFull = false;
        game.Escape();
        game.Press("Quit");
        game.Wait(0.1);
        Assert.True(game.Game.HasQuit);
        Assert.Equal((7, "7"), (disk.Stored["ruby"].Number, game.Database.Leaves[Ruby]));
    }

    /// <summary>
    /// A failed quit must not end a running video or pay out the gold of the time away early.
    /// </summary>
    [Fact]
    public void AQuitWhoseSaveFailsLeavesWhatIsUnderWayAsItWas()
    {
        (game.Data.adsGoldDoubleTime, game.Data.goldLevel, game.Data.bestStageCount) = (0, 5, 10);
        game.Press("GoldDoubleUISetActive", "ShowRewardedGoldDoubleAd");
        game.Data.tempSpendSecond = 5_000;
        game.Wait(2);
        var gold = game.Data.gold;

        // As the window's close button quits.
        disk.IsFull = true;
        game.Game.Quit();
        game.Press("KeepPlaying");
        game.Wait(RewardedVideo.Seconds);

        // The video played on to its end and paid its boost; the gold of the time away is still offered, to be doubled.
        Assert.Equal(("14:57", gold), (game.Caption("GoldDoubleUISetActive"), game.Data.gold));
        game.Press("ShowRewardedLogoutGoldAd");
        game.Wait(RewardedVideo.Seconds + 1.5);
        // The offer was still open, so watching the second video pays the 126,000 twice over,
        // 252,000 in all.
        Assert.Equal(gold + (2 * 126_000), game.Data.gold);
    }

    [Fact]
    public void QuittingAnywayKeepsThePreviousSaveAndStillSendsTheMomentToTheCloud()
    {
        disk.IsFull = true;
        game.Escape();
        game.Press("Quit", "QuitAnyway");

        Assert.True(game.Game.HasQuit);
        // The disk keeps its older 1234 while the cloud gets the 7: quitting anyway gives up the
        // save but not the upload.
        Assert.Equal((1234, "7"), (disk.Stored["ruby"].Number, game.Database.Leaves[Ruby]));
    }

    private static Dictionary<string, string> Whole(DataManager data) => CloudNode.Encode(data, CloudTable.Keys);

    /// <summary>
    /// Loads the player's leaves into an empty state, as a second device would, and encodes that
    /// again, so that both sides of the comparison have the same form.
    /// </summary>
    private Dictionary<string, string> ReadByAnotherDevice()
    {
        var loaded = new DataManager();
        var node = game.Database.Leaves.Where(leaf => CloudTree.Holds(Node, leaf.Key));
        Assert.True(CloudNode.TryLoad(CloudTree.ToJson(Node, node)!, loaded));
        return Whole(loaded);
    }
}
