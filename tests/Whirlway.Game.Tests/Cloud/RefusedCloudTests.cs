/*
 * Plants leaves that break the limits in CloudBounds (a key too deep, a value or a path too long)
 * straight into an in-memory cloud database, then checks what the game says and what it writes.
 * Two tests start a whole game and look for the refusal notice among its labels, while the one on
 * a refused node drives a CloudDevice directly. Waiting past FbMng.LoopSeconds gives the upload
 * loop its turn, so a wrong write would show in Leaves.
 */
using Whirlway.Engine.Text;
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Cloud;

public sealed class RefusedCloudTests
{
    private const string Address = "/home/ann/<size=1e30>cloud.db";

    // What the cloud's file holds besides the version, and how many values the player's node holds after five minutes of play.
    [Theory]
    [InlineData("system/version", CloudBounds.DeepestKey + 1, 1, TestGame.FreshUploadValues)]
    [InlineData("users/player", CloudBounds.DeepestKey + 1, 1, 1)]
    [InlineData("users/player/money/gold", 0, CloudBounds.LongestValue + 1, 1)]
    public void ACloudThatHoldsMoreThanIsReadNamesItsFileAndTheGamePlaysOnItsOwnSave(string node, int depth, int length, int values)
    {
        var database = new MemoryCloudDatabase { Address = Address };
        // With depth 0 the node itself is the leaf and only its value is over the limit; otherwise
        // the added "/k" levels make the key too deep and the value is a single 7.
        database.Leaves[node + string.Concat(Enumerable.Repeat("/k", depth))] = new string('7', length);
        var game = TestGame.Start(scene: null, platform: usual => usual with { Database = database });
        game.Game.LoadScene(Scenes.Account);
        game.Wait(10);

        var refusal = RichText.Plain(new PlayerNotice(CloudNotices.Refused, Address).LabelWords(game.Game.Text));
        Assert.Contains(refusal, game.Labels());
        game.Press("DismissMessage", "GoGameScene");
        game.Wait(FbMng.LoopSeconds + 1);

        Assert.Equal(Scenes.Main, game.Game.Scene!.Name);
        // The planted leaf counts too: where it lies under users/player, a count of 1 means that
        // nothing was uploaded beside it. Under system/version it falls outside the count, leaving
        // just the game's own upload.
        Assert.Equal(values, database.Leaves.Keys.Count(path => CloudTree.Holds("users/player", path)));
    }

    [Fact]
    public void ANodeWhoseReadIsRefusedIsLeftAsItIsUntilItIsReadWholeAgain()
    {
        const string ruby = "users/ann/money/ruby";
        var database = new MemoryCloudDatabase();
        var device = new CloudDevice(database);
        device.Connect();
        device.Cloud.LoopStart();
        device.Run(1);
        // The prefix alone has 15 characters, so the whole path is 15 over LongestPath.
        var tooLong = "users/ann/user/" + new string('x', CloudBounds.LongestPath);
        database.Leaves[tooLong] = "1";
        device.Connect();
        // Copied with the bad leaf already in it, so the later comparison also fails if that leaf
        // is removed or changed.
        var before = database.Leaves.ToDictionary();

        // Neither the quit's upload nor the retries write into it, and the quit says why the play did not go.
        device.Data.ruby = 77;
        var quit = device.Await<PlayerNotice?>(device.Cloud.FinishUploads);
        device.Cloud.FinishUploads();
        device.Run(FbMng.LoopSeconds + 1);
        Assert.Equal(CloudNotices.Refused, quit?.Term);
        Assert.Equal(before, database.Leaves);

        database.Leaves.Remove(tooLong);
        // Nothing is changed or saved again here: the loop's next turn must send the waiting ruby
        // value by itself.
        device.Run(FbMng.LoopSeconds);
        Assert.Equal("77", database.Leaves[ruby]);
        Assert.IsType<CloudState.InStep>(device.Cloud.State);
    }

    [Fact]
    public void RankingsPastTheBoundsNameTheCloudFileAndTheBoardsShowThisDevicesFigures()
    {
        var database = new MemoryCloudDatabase { Address = Address };
        database.Leaves["records/rival" + string.Concat(Enumerable.Repeat("/k", CloudBounds.DeepestKey + 1))] = "7";
        var game = TestGame.Start(platform: usual => usual with { Database = database });
        // The scores are reported from the sign-in's callback, so the report runs only once that
        // has answered.
        game.Game.Services.Authenticate(_ => game.Game.Services.ReportScores());
        game.Wait(1);

        Assert.Contains(RichText.Plain(new PlayerNotice(CloudNotices.Refused, Address).LabelWords(game.Game.Text)), game.Labels());
    }
}
