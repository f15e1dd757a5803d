/*
 * Plays a new player's game from the title with a seeded automatic player, through a long absence
 * and back, then checks that progress was made and that stored values kept to their ranges. The
 * range-checking store replaces only the platform's preferences.
 */
using Whirlway.Game.Hud.Tutorial;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Hud;

public sealed class AutoplayTests
{
    [Fact]
    public void A_new_player_gets_from_the_title_through_the_tutorial_and_the_popups_to_bosses_and_rewards_and_stores_all_in_range()
    {
        var store = new RangeCheckedStore();
        var game = TestGame.Start(
            data => (data.tutorial, data.todayNotice) = (0, false),
            scene: null,
            platform: usual => usual with { Preferences = store });
        var player = new Autoplay(game, seed: 1);

        player.Play(600);
        game.Away(4_000);
        player.Play(300);

        // The offline gold waits for the main scene, should a side mode be on.
        var data = game.Data;
        // At most ten more turns of 30 s are given; if the game has not settled by then, the next
        // assertion reports it.
        for (var turn = 0; turn < 10 && (game.Game.Loop.Scene.Name != Scenes.Main || data.tempSpendSecond > 0); turn++)
        {
            player.Play(30);
        }

        Assert.Equal((Scenes.Main, TutorialCtrl.Done, 0L, false), (game.Game.Loop.Scene.Name, data.tutorial, data.tempSpendSecond, game.Game.HasQuit));
        Assert.All(
            [data.produceCount, data.mergeCount, data.damageLevel, data.boomerangMaxLevel, data.bossCount, data.ruby],
            count => Assert.True(count > 0));
        Assert.True(data.bestStageCount > 10);
        // Saving comes first, so that the final state has passed through the store before its list
        // of out-of-range values is read.
        Assert.True(game.Game.Saves.Save());
        Assert.Empty(store.Outside);
        Assert.True(RangeCheckedStore.CopyLoads(game.Database));
    }
}
