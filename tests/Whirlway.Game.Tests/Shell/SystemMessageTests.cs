using Whirlway.Game.Cloud;
using Whirlway.Game.State;
using Whirlway.Game.Tests.State;

namespace Whirlway.Game.Tests.Shell;

public sealed class SystemMessageTests
{
    [Fact]
    public void A_save_that_fails_while_the_cloud_is_out_of_reach_is_told_as_well_as_the_cloud_and_each_only_once()
    {
        var disk = new FillingDisk();
        var game = TestGame.Start(platform: usual => usual with { Preferences = disk });
        var unsaved = RichText.Plain(new PlayerNotice(SaveNotices.Failed, new PlayerNotice(SaveNotices.DiskFull)).Words(game.Game.Text));
        var outOfReach = RichText.Plain(game.Game.Text[CloudNotices.OutOfReach]);
        (disk.IsFull, game.Database.Reachable) = (true, false);

        // Both troubles are told over and over while nobody looks.
        game.Wait(2 * FbMng.LoopSeconds);
        string[] told = [.. game.Labels().Where(label => label == unsaved || label == outOfReach)];
        game.Press("DismissMessage");
        told = [.. told, .. game.Labels().Where(label => label == unsaved || label == outOfReach)];
        game.Press("DismissMessage");

        Assert.Equal([outOfReach, unsaved], told.Order());
        Assert.False(game.CanPress("DismissMessage"));
    }
}
