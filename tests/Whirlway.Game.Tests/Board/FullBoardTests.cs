using Whirlway.Desktop.Rendering;
using Whirlway.Engine.Art;
using Whirlway.Engine.Drawing;
using Whirlway.Game.Board;
using Whirlway.Game.Board.Views;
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
    /// <summary>The least window (and every shape of its band), the tall phone and the tall narrow window, each with and without the expanded view.</summary>
    public static TheoryData<float, bool> Shapes => new() { { 1920, false }, { 1920, true }, { 2340, false }, { 2340, true }, { 2970, false }, { 2970, true } };

    /// <summary>
    /// The magnet and the automatic craft at work on a full board, looked at as lint looks at play: what flies (a pair to its
    /// meeting, a craft from under its button) passes under the badges of those lying still with its own out of sight, and what
    /// a merge paid rises under the badges, so that no badge is covered by a neighbour, a figure, the count or the buttons.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void InPlayNoBadgeIsCoveredAndNoDroppedFigureIsCovered(float screenHeight, bool expanded)
    {
        var game = Maxed(screenHeight, expanded);
        var check = new CoveredTexts(new ArtLibrary(game.Game.Platform.Content.Art), new Typesetter("en"), inPlay: true);
        var faults = new HashSet<string>();
        for (var look = 0; look < 100; look++)
        {
            game.Wait(0.1);
            faults.UnionWith(check.Find(game.Game.Loop).Where(fault => fault.Contains(nameof(MergeBoomerangCtrl), StringComparison.Ordinal) || fault.Contains(nameof(DropText), StringComparison.Ordinal)));
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// A merge by hand in a top corner of the board, where the figure it pays would rise into the skill buttons and run past the
    /// window's side: at the top of its rise it stands under the buttons, and it and its icon inside the window.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void WhatAMergeInATopCornerPaidRisesUnderTheSkillButtonsAndInsideTheWindow(float screenHeight, bool expanded)
    {
        var game = Maxed(screenHeight, expanded);
        var board = game.Main.Board;
        game.Data.magnetCheck = false;
        var check = new CoveredTexts(new ArtLibrary(game.Game.Platform.Content.Art), new Typesetter("en"), inPlay: true);
        foreach (var side in new[] { -1, 1 })
        {
            var corner = new Vector2(side * board.Bounds.HalfWidth, BoardBounds.Top);
            var (first, second) = (board.Place(0, corner), board.Place(0, corner));
            board.Merger.Merge(first, second, corner, byHand: true);
            game.Wait(0.65);
            Assert.DoesNotContain(check.Find(game.Game.Loop), fault => fault.Contains(nameof(DropText), StringComparison.Ordinal));
            var drawn = new Painter().Paint(game.Game.Loop).ToArray().Where(item => Within<DropText>(item.Source) && item.Tint.A > 0.5f).ToList();
            Assert.NotEmpty(drawn);
            Assert.All(drawn, item =>
            {
                var (left, right) = (Vector2.Transform(new Vector2(item.Box.X, 0), item.Matrix).X, Vector2.Transform(new Vector2(item.Box.Right, 0), item.Matrix).X);
                Assert.InRange(Math.Min(left, right), 0, Screen.Width);
                Assert.InRange(Math.Max(left, right), 0, Screen.Width);
            });
            game.Wait(0.5);
        }
    }

    /// <summary>
    /// Merges by hand among the rows of a full board, each of two boomerangs lying there dropped on the other: what it paid keeps
    /// to the height between two rows of badges while it shows, so that no badge cuts its words in pieces.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void WhatAMergeOnAFullBoardPaidReadsWholeBetweenTheRowsOfBadges(float screenHeight, bool expanded)
    {
        var game = Maxed(screenHeight, expanded);
        (game.Data.magnetCheck, game.Data.autoCreateCheck) = (false, false);
        var board = game.Main.Board;
        var typesetter = new Typesetter("en");
        var pairs = Enumerable.Range(0, DataManager.BoomerangLevels - 1).Select(board.Pieces).Where(pieces => pieces.Count >= 2).Take(4).Select(pieces => (pieces[0], pieces[1])).ToList();
        Assert.Equal(4, pairs.Count);
        foreach (var (first, second) in pairs)
        {
            var at = second.Position;
            board.Merger.Merge(first, second, at, byHand: true);
            for (var look = 0; look < 8; look++)
            {
                game.Wait(0.1);
                var items = new Painter().Paint(game.Game.Loop).ToArray();
                var badges = items.Where(item => item.Content == "ui/circle" && Within<MergeBoomerangCtrl>(item.Source)).Select(item => Bounds(Box.Around(Vector2.Zero, 96, 96), item.Matrix)).ToList();
                foreach (var words in items.Where(item => item.Kind == DrawKind.Label && Within<DropText>(item.Source) && item.Tint.A > 0.5f))
                {
                    var letters = Bounds(typesetter.Letters(words.Content, words.Style!, words.Box.Size).Shift(words.Box.X, words.Box.Y), words.Matrix);
                    Assert.False(badges.Any(letters.Touches), $"a badge lies on \"{words.Content}\" at {letters}, {(look + 1) / 10.0} s after a merge at {at}");
                }
            }

            game.Wait(1);
        }

        static Box Bounds(Box box, Matrix3x2 matrix)
        {
            var (a, b) = (Vector2.Transform(new Vector2(box.X, box.Y), matrix), Vector2.Transform(new Vector2(box.Right, box.Bottom), matrix));
            return new Box(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
        }
    }

    /// <summary>A boomerang dropped on the bottom edge, under the count of boomerangs, keeps its badge over the count and the buttons.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void ABoomerangOnTheBottomEdgeKeepsItsBadgeClearOfTheCountAndTheButtons(float screenHeight, bool expanded)
    {
        var game = Maxed(screenHeight, expanded);
        game.Data.magnetCheck = false;
        var board = game.Main.Board;
        var check = new CoveredTexts(new ArtLibrary(game.Game.Platform.Content.Art), new Typesetter("en"), inPlay: true);
        foreach (var x in new[] { -0.4f, -0.2f, 0, 0.2f })
        {
            var piece = board.Pieces(DataManager.BoomerangLevels - 1).Concat(board.Pieces(0)).FirstOrDefault() ?? board.Place(0, Vector2.Zero);
            piece.Halt();
            piece.Position = board.Bounds.Dragged(new Vector2(x, -100), piece.Position);
            game.Wait(0.05);
            Assert.DoesNotContain(check.Find(game.Game.Loop), fault => fault.StartsWith("a text of glyphs (GlyphText in MergeBoomerangCtrl", StringComparison.Ordinal));
        }
    }

    private static TestGame Maxed(float screenHeight, bool expanded)
    {
        var game = TestGame.Start(data =>
        {
            Presets.Maxed(data);
            data.expandMode = expanded;
        });
        game.Game.Loop.ScreenHeight = screenHeight;
        game.Wait(0.5);
        return game;
    }

    private static bool Within<T>(Node? node) => node is not null && (node is T || Within<T>(node.Parent));
}
