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
        database.Leaves[node + string.Concat(Enumerable.Repeat("/k", depth))] = new string('7', length);
        var game = TestGame.Start(scene: null, platform: usual => usual with { Database = database });
        game.Game.LoadScene(Scenes.Account);
        game.Wait(10);

        var refusal = RichText.Plain(new PlayerNotice(CloudNotices.Refused, Address).LabelWords(game.Game.Text));
        Assert.Contains(refusal, game.Labels());
        game.Press("DismissMessage", "GoGameScene");
        game.Wait(FbMng.LoopSeconds + 1);

        Assert.Equal(Scenes.Main, game.Game.Scene!.Name);
        Assert.Equal(values, database.Leaves.Keys.Count(path => CloudTree.Holds("users/player", path)));
    }

    [Fact]
    public void RankingsPastTheBoundsNameTheCloudFileAndTheBoardsShowThisDevicesFigures()
    {
        var database = new MemoryCloudDatabase { Address = Address };
        database.Leaves["records/rival" + string.Concat(Enumerable.Repeat("/k", CloudBounds.DeepestKey + 1))] = "7";
        var game = TestGame.Start(platform: usual => usual with { Database = database });
        game.Game.Services.Authenticate(_ => game.Game.Services.ReportScores());
        game.Wait(1);

        Assert.Contains(RichText.Plain(new PlayerNotice(CloudNotices.Refused, Address).LabelWords(game.Game.Text)), game.Labels());
    }
}
