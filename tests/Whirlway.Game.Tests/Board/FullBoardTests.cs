using Whirlway.Engine.Drawing;
using Whirlway.Game.Board;
using Whirlway.Game.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Board;

/// <summary>A board as full as the game allows: every boomerang in a slot of its own, over the whole cloth, each badge in sight.</summary>
public class FullBoardTests
{
    [Fact]
    public void BoomerangsWithoutARememberedPlaceTakeDistinctSlotsOverTheWholeBoard()
    {
        var game = TestGame.Start(Presets.Maxed);
        game.Wait(0.2);
        var board = game.Main.Board;
        var places = Enumerable.Range(0, DataManager.BoomerangLevels).SelectMany(board.Pieces).Select(piece => piece.Position).ToList();
        var slots = board.Bounds.Slots((int)MergeBoard.Capacity(game.Data, game.Main.Stats));
        Assert.True(places.Count > 50, $"{places.Count} boomerangs");

        // Each lies on a slot, and no two on the same one.
        Assert.All(places, place => Assert.Contains(slots, slot => Vector2.Distance(slot, place) < 0.01f));
        Assert.Equal(places.Count, places.Select(place => (MathF.Round(place.X, 2), MathF.Round(place.Y, 2))).Distinct().Count());

        // The rows reach from the bottom of the board to its top, and the columns from side to side.
        var cell = (BoardBounds.Top - board.Bounds.Bottom) / slots.Select(slot => slot.Y).Distinct().Count();
        Assert.InRange(places.Min(place => place.Y), board.Bounds.Bottom, board.Bounds.Bottom + cell);
        Assert.InRange(places.Max(place => place.Y), BoardBounds.Top - cell, BoardBounds.Top);
        Assert.True(places.Min(place => place.X) < -board.Bounds.HalfWidth / 2 && places.Max(place => place.X) > board.Bounds.HalfWidth / 2);
    }

    [Fact]
    public void CraftsInQuickSuccessionLandOnSlotsOfTheirOwn()
    {
        // One after another in a single tick, as the shop hands over what it sold: each is still on its way as the next comes.
        var game = TestGame.Start();
        for (var i = 0; i < 5; i++)
        {
            game.Main.Board.Crafting.BoomerangBuyFunction(0);
        }

        game.Wait(1);
        var places = game.Main.Board.Pieces(0).Select(piece => piece.Position).ToList();
        var slots = game.Main.Board.Bounds.Slots((int)MergeBoard.Capacity(game.Data, game.Main.Stats));
        Assert.Equal(5, places.Count);
        Assert.All(places, place => Assert.Contains(slots, slot => Vector2.Distance(slot, place) < 0.01f));
        Assert.Equal(5, places.Distinct().Count());
    }

    [Fact]
    public void EveryBadgeIsPaintedAfterEveryBoomerangsPicture()
    {
        var game = TestGame.Start(Presets.Maxed);
        game.Wait(0.5);
        var items = new Painter().Paint(game.Game.Loop).ToArray();
        var onBoard = Enumerable.Range(0, items.Length).Where(i => Piece(items[i].Source) is not null).ToList();
        var pictures = onBoard.Where(i => items[i].Content.StartsWith("boomerangs/", StringComparison.Ordinal)).ToList();
        var badges = onBoard.Where(i => items[i].Kind == DrawKind.Glyphs || items[i].Content == "ui/circle").ToList();
        Assert.True(pictures.Count > 50 && badges.Count == 2 * pictures.Count, $"{pictures.Count} pictures, {badges.Count} badge parts");
        Assert.True(pictures.Max() < badges.Min(), "a badge is painted before a boomerang's picture");

        static MergeBoomerangCtrl? Piece(Node? node) => node is null or MergeBoomerangCtrl ? node as MergeBoomerangCtrl : Piece(node.Parent);
    }
}
