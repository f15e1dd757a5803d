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

    [Fact]
    public void A_save_that_fails_again_after_the_word_that_it_was_saved_again_is_told_last()
    {
        var game = TestGame.Start();
        var failed = new PlayerNotice(SaveNotices.Failed, new PlayerNotice(SaveNotices.DiskFull));
        var (unsaved, saved) = (RichText.Plain(failed.Words(game.Game.Text)), RichText.Plain(game.Game.Text[SaveNotices.Rewritten]));

        game.Game.Tell(failed);
        game.Game.Tell(new PlayerNotice(SaveNotices.Rewritten));
        game.Game.Tell(failed);
        var told = new List<string>();
        for (game.Tick(); game.CanPress("DismissMessage"); game.Tick())
        {
            told.AddRange(game.Labels().Where(label => label == unsaved || label == saved));
            game.Press("DismissMessage");
        }

        Assert.Equal([unsaved, saved, unsaved], told);
    }
}
