/*
 * Checks which notices the player gets to read, and in what order, when news about saving and the
 * cloud comes in faster than it is dismissed. Notices show one at a time and the next waits for
 * DismissMessage, so the tests read the labels, dismiss, and read again. A disk that can be filled
 * and a database that can be cut off cause the troubles, or a test hands over notices itself
 * through Tell.
 */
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
        // Built the way the game nests it, with the full disk as the reason inside the failed
        // save, and stripped of markup to compare with the labels.
        var unsaved = RichText.Plain(new PlayerNotice(SaveNotices.Failed, new PlayerNotice(SaveNotices.DiskFull)).Words(game.Game.Text));
        var outOfReach = RichText.Plain(game.Game.Text[CloudNotices.OutOfReach]);
        (disk.IsFull, game.Database.Reachable) = (true, false);

        // Both troubles are told over and over while nobody looks.
        game.Wait(2 * FbMng.LoopSeconds);
        string[] told = [.. game.Labels().Where(label => label == unsaved || label == outOfReach)];
        game.Press("DismissMessage");
        // Reads the second notice after the first is gone. A repeat of the first would turn up
        // here in its place.
        told = [.. told, .. game.Labels().Where(label => label == unsaved || label == outOfReach)];
        game.Press("DismissMessage");

        // Sorted because either trouble may be told first, so the expected words must stand in
        // sorted order too.
        Assert.Equal([outOfReach, unsaved], told.Order());
        Assert.False(game.CanPress("DismissMessage"));
    }

    // F: the game could not be saved; R: it was saved again. The player reads the latest word last, and no words twice in a row.
    [Theory]
    [InlineData("F R F", "F R F")]
    [InlineData("R F R", "R F R")]
    [InlineData("F R F R F R", "F R")]
    public void The_latest_word_about_the_save_is_told_last_and_none_twice_in_a_row(string toldWhileOpen, string read)
    {
        var game = TestGame.Start();
        var notices = new Dictionary<string, PlayerNotice>
        {
            ["F"] = new(SaveNotices.Failed, new PlayerNotice(SaveNotices.DiskFull)),
            ["R"] = new(SaveNotices.Rewritten),
        };
        // Turns shown words back into their letter. ToDictionary would throw if both notices read
        // the same.
        var letters = notices.ToDictionary(pair => RichText.Plain(pair.Value.Words(game.Game.Text)), pair => pair.Key);

        foreach (var letter in toldWhileOpen.Split(' '))
        {
            game.Game.Tell(notices[letter]);
        }

        var told = new List<string>();
        // Ticks before each look, since a notice needs a tick to appear after Tell or after the
        // one before it is dismissed.
        for (game.Tick(); game.CanPress("DismissMessage"); game.Tick())
        {
            told.AddRange(game.Labels().Where(letters.ContainsKey).Select(label => letters[label]));
            game.Press("DismissMessage");
        }

        Assert.Equal(read, string.Join(' ', told));
    }

    [Fact]
    public void A_quit_that_fails_leaves_no_older_word_that_the_game_was_saved_to_be_read_after_it()
    {
        var disk = new FillingDisk();
        var game = TestGame.Start(platform: usual => usual with { Preferences = disk });
        var saved = RichText.Plain(game.Game.Text[SaveNotices.Rewritten]);
        game.Wait(1);
        // Told before the disk fills, so this good news is still waiting when the quit fails and
        // would by then be untrue.
        game.Game.Tell(new PlayerNotice(SaveNotices.Rewritten));

        disk.IsFull = true;
        game.Game.Quit();
        game.Wait(1);
        game.Press("KeepPlaying");

        Assert.DoesNotContain(saved, game.Labels());
        Assert.False(game.CanPress("DismissMessage"));
    }
}
