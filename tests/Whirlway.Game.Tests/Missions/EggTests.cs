/*
 * Checks the hidden eggs from tap to reward, first through the real Egg1Touch button and then
 * through an EggManager built over the same scene. An egg pays on the tap that completes its
 * count, and a second full count brings only a dialog, with the rubies unchanged.
 */
using Whirlway.Game.Hud.Tutorial;
using Whirlway.Game.Missions;

namespace Whirlway.Game.Tests.Missions;

public sealed class EggTests
{
    [Fact]
    public void TheNinthTapFindsTheFirstEggAndTheEighteenthOnlySaysSo()
    {
        var game = TestGame.Start();
        for (var tap = 1; tap <= 8; tap++)
        {
            game.Press("Egg1Touch");
        }

        Assert.Equal((0L, (int?)null), (game.Data.ruby, game.Main.Dialog.Showing));
        game.Press("Egg1Touch");
        Assert.Equal((300L, (int?)398), (game.Data.ruby, game.Main.Dialog.Showing));

        game.Main.Dialog.Close();
        for (var tap = 10; tap <= 18; tap++)
        {
            game.Press("Egg1Touch");
        }

        Assert.Equal((300L, (int?)Egg.FoundAgainDialog), (game.Data.ruby, game.Main.Dialog.Showing));
    }

    [Theory]
    [InlineData(5, 15, 300, 398)]
    [InlineData(16, 10, 300, 398)]
    [InlineData(21, 10, 1_000, 621)]
    public void EggsDifferInTapsAndReward(int number, int taps, long rubies, int dialog)
    {
        var game = TestGame.Start();
        var eggs = new EggManager(game.Main);
        // Egg.All starts at number 1, so the index is one less, while data.egg below is indexed by
        // the number itself.
        var egg = Egg.All[number - 1];
        for (var tap = 1; tap < taps; tap++)
        {
            eggs.EggTouch(egg);
        }

        Assert.Equal(0L, game.Data.ruby);
        eggs.EggTouch(egg);
        Assert.Equal((rubies, (int?)dialog, true), (game.Data.ruby, game.Main.Dialog.Showing, game.Data.egg[number]));
    }

    [Fact]
    public void EveryEggHasASpotInTheMainScene()
    {
        var game = TestGame.Start(data => data.diamond = data.dragonBall = data.feather = data.timePiece = data.pearl = 1);
        game.Wait(2);
        game.Press("QuestSetActive");
        // Eggs below 22 must be pressable in the scene as prepared; from 22 on it is enough that
        // the panel layer can find their button.
        var missing = Egg.All.Where(egg => egg.Number < 22 ? !game.CanPress(egg.Name) : game.Main.PanelLayer.RevealButton(egg.Name) is null);
        Assert.Equal(string.Empty, string.Join(' ', missing.Select(egg => egg.Name)));
    }
}
