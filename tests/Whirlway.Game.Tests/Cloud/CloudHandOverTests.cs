using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Hud;
using Whirlway.Game.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>The game moving between this device and the cloud at the edges of a run: a quit at the title, a copy loaded elsewhere.</summary>
public class CloudHandOverTests
{
    private const string Node = "users/player";
    private const string Gold = $"{Node}/money/gold";
    private const int TwoHours = 7_200;
    private const int SixHours = 21_600;
    private static readonly string[] Owed = [$"{Node}/money/goldRewardCount", $"{Node}/money/goldRewardSeconds", $"{Node}/money/tempSpendSecond"];

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void AQuitDuringTheTitleSendsTheGameToTheAccountItIsSettledWith(bool settled, bool signedIn, bool sent)
    {
        var game = TestGame.Start();
        game.Wait(1);
        (game.Data.isGoogleLogin, game.Data.gold) = (signedIn, 4_321);
        if (!settled)
        {
            game.Game.Platform.Preferences.SetBool("FIRSTCONNECT", false);
        }

        var title = game.Restart(scene: null, secondsLater: TwoHours);
        var before = title.Database.Leaves.ToDictionary();
        title.Wait(2);
        title.Game.QuitAnyway();

        Assert.Equal(Scenes.Title, title.Game.Loop.Scene.Name);
        Assert.Equal(4_321, title.Data.gold);
        if (sent)
        {
            Assert.Equal(title.Data.gold.ToString(), title.Database.Leaves[Gold]);
            Assert.Equal(("Player", "player"), (title.Database.Leaves[$"{Node}/user/name"], title.Database.Leaves[$"{Node}/user/account_id"]));
        }
        else
        {
            Assert.Equal(before, title.Database.Leaves);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(TwoHours, TwoHours)]
    public void ALoadedCopyIsPaidItsOwnTimeAwayAndNeitherDevicesHoursTwice(int secondsSinceUpload, int bucketPaid)
    {
        // One installation plays and quits, and its quit pays its own time away into the copy it sends.
        var database = new MemoryCloudDatabase();
        var sender = TestGame.Start(platform: usual => usual with { Database = database });
        sender.Wait(1);
        sender = sender.Restart(secondsLater: TwoHours);
        sender.Wait(1);
        sender.Game.QuitAnyway();
        var sentGold = long.Parse(database.Leaves[Gold]);

        // Another, with a game of its own left for hours, loads the copy once the account scene has said who plays: what it measured
        // for its own game, not settled at the title, goes with that game.
        var other = TestGame.Start(scene: null, platform: usual => usual with
        {
            Database = database,
            Clock = new SimulatedClock(sender.Clock.GetUtcNow() - TimeSpan.FromHours(4)),
        });
        other = other.Restart(scene: null, secondsLater: (4 * 3_600) + secondsSinceUpload);
        (other.Data.account_id, other.Data.user_nickname) = ("player", "Player");
        bool? loaded = null;
        other.Game.Cloud.AllDataLoad(answer => loaded = answer);
        other.Wait(1);

        var due = other.Data.tempSpendSecond;
        Assert.Equal((true, sentGold, bucketPaid, 0L), (loaded, other.Data.gold, OfflineGold.Bucket(due), other.Data.goldRewardCount));
        var paid = OfflineGold.Amount(due, other.Data, other.Game.Stats);
        other.Game.QuitAnyway();
        Assert.Equal(sentGold + paid, long.Parse(database.Leaves[Gold]));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, TwoHours)]
    [InlineData(false, 0)]
    public void GoldOfferedAndNotClaimedGoesWithTheCopyAndIsPaidOnce(bool carried, int secondsSinceUpload)
    {
        // One installation comes back after six hours, is offered its gold, uploads, and ends before the claim without a quit.
        var database = new MemoryCloudDatabase();
        var sender = TestGame.Start(platform: usual => usual with { Database = database });
        sender.Wait(1);
        sender = sender.Restart(secondsLater: SixHours);
        sender.Wait(2);
        var offered = sender.Data.goldRewardCount;
        Assert.True(sender.Main.Panels.IsOpen(Panel.LogoutGold));
        sender.Game.Cloud.AllDataServerSave();
        sender.Wait(1);
        var sentGold = long.Parse(database.Leaves[Gold]);
        if (!carried)
        {
            // A copy sent by an older version carries no offer.
            Array.ForEach(Owed, path => database.Leaves.Remove(path));
        }

        // Another, left with an offer of its own by a game killed before its claim, loads the copy at the title, plays and claims.
        var other = TestGame.Start(
            data => (data.goldRewardCount, data.goldRewardSeconds, data.account_id, data.user_nickname) = (999, 900, "player", "Player"),
            scene: null,
            platform: usual => usual with { Database = database, Clock = new SimulatedClock(sender.Clock.GetUtcNow().AddSeconds(secondsSinceUpload)) });
        bool? loaded = null;
        other.Game.Cloud.AllDataLoad(answer => loaded = answer);
        other.Wait(1);
        Assert.Equal((true, sentGold, carried ? offered : 0), (loaded, other.Data.gold, other.Data.goldRewardCount));

        var owed = (carried ? offered : 0) + OfflineGold.Amount(other.Data.tempSpendSecond, other.Data, other.Game.Stats);
        Assert.Equal(OfflineGold.Bucket(secondsSinceUpload), OfflineGold.Bucket(other.Data.tempSpendSecond));
        other.Open(Scenes.Main);
        other.Wait(2);
        Assert.Equal(owed > 0, other.Main.Panels.IsOpen(Panel.LogoutGold));
        if (owed > 0)
        {
            other.Press(Panel.LogoutGold.Closer);
        }

        other.Game.QuitAnyway();
        Assert.Equal((sentGold + owed, "0"), (long.Parse(database.Leaves[Gold]), database.Leaves[Owed[0]]));
    }
}
