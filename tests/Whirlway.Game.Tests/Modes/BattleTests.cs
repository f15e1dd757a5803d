/*
 * Follows the player into the empty arena and out again, by the button and by Escape. Scene
 * changes take effect on a tick, hence the short waits, and the way back runs through the loading
 * scene, which needs about a second more.
 */
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Tests.Modes;

public sealed class BattleTests
{
    [Fact]
    public void TheArenaButtonGoesStraightInAndLeavesTheSceneToLoadAsItWas()
    {
        var game = TestGame.Start(data => data.nextScene = "DpsScene");
        game.Press("BattleSceneMove");
        game.Wait(0.02);
        // The stored next scene must survive, since the arena is entered without the loading
        // screen.
        Assert.Equal((Scenes.Battle, "DpsScene"), (game.Game.Scene!.Name, game.Data.nextScene));
    }

    [Fact]
    public void TheArenaSaysThatNothingIsThereToFightYet()
    {
        var game = InTheArena();
        Assert.Contains(game.Game.Text["ArenaEmpty"], game.Labels());
    }

    [Fact]
    public void TheBackButtonLeadsToTheRoadByTheLoadingScreen()
    {
        var game = InTheArena();
        game.Press("ExitButtonClick");
        game.Wait(0.02);
        Assert.Equal(Scenes.Loading, game.Game.Scene!.Name);
        game.Wait(1.1);
        Assert.Equal(Scenes.Main, game.Game.Scene!.Name);
    }

    [Fact]
    public void EscapeClosesAWordThatCameInTheArenaBeforeItLeaves()
    {
        var game = InTheArena();
        game.Game.Scene!.Dialog.ItemBuyFunction(DialogCodes.CloudSaved);
        // The first Escape is spent on the dialog; only the second one leaves.
        game.Escape();
        game.Wait(0.02);
        Assert.Equal((Scenes.Battle, false), (game.Game.Scene!.Name, game.Game.Scene.Dialog.IsOpen));

        game.Escape();
        game.Wait(1.2);
        Assert.Equal(Scenes.Main, game.Game.Scene!.Name);
    }

    private static TestGame InTheArena()
    {
        var game = TestGame.Start(scene: Scenes.Battle);
        game.Wait(0.1);
        return game;
    }
}
