/*
 * Checks what the random boxes and the mimic pay, by a tap or by the key that catches them, with
 * the dice set so that each outcome is known. Start prepares the data, finds the boxes in the
 * world and runs their timer out, and the tests then wait until a box can be collected. EvolveKey
 * switches the key on at a chosen evolution.
 */
using System.Numerics;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Shop.Boxes;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Shop;

public sealed class BoxTests
{
    [Fact]
    public void ATappedBoxPaysOneGemOnceAndEveryTwentiethAsksForAReview()
    {
        // One short of twenty, so this single box is the one that brings the review request.
        var (game, boxes) = Start(data => data.mimicCount = 19);
        game.Dice.AlwaysHighest();
        var box = boxes.Children.OfType<RandomItemManager>().First();
        game.WaitUntil(() => box.CanBeCollected && box.X < 0.5f);

        // Goes the way a finger does, from the box's place in the world through the camera to the
        // interface, aimed a little above its position.
        game.Tap(game.Main.Camera.ToInterface(box.Position + new Vector2(0, 0.3f)));
        Assert.False(box.CanBeCollected);
        // Taps the box directly though it is already collected; the single emerald below shows
        // that this pays nothing.
        box.Tap();

        Assert.Equal((0, 1, 20), (game.Data.ruby, game.Data.emerald, game.Data.mimicCount));
        Assert.InRange(boxes.randomBoxTime, 59, 60);
        game.Wait(10.1);
        Assert.Equal(DialogCodes.ReviewRequest, game.Main.Dialog.Showing);
    }

    /// <summary>A key skill level outside its table is a damaged game state: it costs the key its doubling, not the boxes their pay.</summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(21, 6)]
    public void TheLuckiestRollsBringFiveHighBoxesAndTheMimicAllDoubled(int doubleLevel, long paid)
    {
        var (game, boxes) = Start(data =>
        {
            EvolveKey(data, 5);
            data.keyDoublePercentLevel = doubleLevel;
        });
        game.Dice.AlwaysLowest();
        var pickups = boxes.Children.OfType<Pickup>().ToList();
        game.WaitUntil(() => pickups.TrueForAll(pickup => pickup.CanBeCollected));

        pickups.ForEach(pickup => pickup.Tap());

        // A double fly-in pays its own half as it lands.
        game.Wait(0.6);
        var data = game.Data;
        // All five currencies get the same amount: 12 with the key's doubling, half of it without.
        // Six are counted, the mimic with the five boxes, and none of them for the key, as all
        // were tapped.
        Assert.Equal([paid, paid, paid, paid, paid], [data.ruby, data.emerald, data.feather, data.dragonBall, data.diamond]);
        Assert.Equal((6, 0), (data.mimicCount, data.keyMimicCount));
    }

    /// <summary>
    /// The roll must not exceed the chance: 30 catches and 31 misses for a plain key, the aurora
    /// still catches at 35, and five evolutions raise the limit to 80.
    /// </summary>
    [Theory]
    [InlineData(0, false, 30, 1)]
    [InlineData(0, false, 31, 0)]
    [InlineData(0, true, 35, 1)]
    [InlineData(5, false, 80, 1)]
    [InlineData(5, false, 81, 0)]
    public void TheKeyCatchesABoxByItsChanceAndAMissedOneGoes(int evolution, bool aurora, int roll, long caught)
    {
        var (game, boxes) = Start(data =>
        {
            EvolveKey(data, evolution);
            data.buyAurora[19] = aurora;
        });
        // Replaces only rolls out of 100, the size of the key's own; any other roll gives its
        // highest.
        game.Dice.Fix = (_, highest) => highest == 100 ? roll : highest;
        var box = boxes.Children.OfType<RandomItemManager>().First();
        game.WaitUntil(() => box.CanBeCollected);

        // Put far enough left for the key to have its try. Caught or missed, the box can no longer
        // be collected, so only the counts tell the two apart.
        box.X = -2;
        game.WaitUntil(() => !box.CanBeCollected);

        Assert.Equal((caught, caught), (game.Data.keyMimicCount, game.Data.mimicCount));
    }

    private static void EvolveKey(DataManager data, int evolution)
    {
        data.keyCheck = true;
        Array.Fill(data.keyEvolution.Items, true, 0, evolution);
    }

    /// <summary>
    /// The timer is set to zero after the game has started, so the boxes are due at once.
    /// </summary>
    private static (TestGame Game, RandomBoxes Boxes) Start(Action<DataManager> prepare)
    {
        var game = TestGame.Start(prepare);
        var boxes = game.Main.World.Children.OfType<RandomBoxes>().Single();
        boxes.randomBoxTime = 0;
        return (game, boxes);
    }
}
