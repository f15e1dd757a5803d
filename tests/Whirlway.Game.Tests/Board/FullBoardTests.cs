using Whirlway.Desktop.Rendering;
using Whirlway.Engine.Art;
using Whirlway.Engine.Drawing;
using Whirlway.Engine.Input;
using Whirlway.Game.Board;
using Whirlway.Game.Board.Views;
using Whirlway.Game.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Board;

/// <summary>
/// Where boomerangs come onto the board, drawn at random in the ranges the game gives them, and a board as full as the game allows:
/// however they pile up, every badge lies over every picture, and the boomerang the hand last held over all the others.
/// </summary>
public class FullBoardTests
{
    private static readonly (float, float) AnywhereAcross = (-2.2f, 2.2f), AnywhereUp = (-0.35f, 2.7f);

    /// <summary>
    /// As the board is laid anew each boomerang takes a point drawn anywhere on it, x then y, and then another such point is drawn
    /// for its remembered place whether or not one is remembered: a seed draws the same numbers either way, and one with no
    /// remembered place stays at the second point.
    /// </summary>
    [Fact]
    public void ARestoreDrawsTwoPointsForEveryBoomerangWhetherOrNotItsPlaceIsRemembered()
    {
        var remembered = new Vector2(1, 1.5f);
        (TestGame Game, List<(float Lowest, float Highest, float Drawn)> Reals) Run(bool remember)
        {
            var store = new MemoryPreferenceStore();
            if (remember)
            {
                store.SetVector2(PosManager.Key(0, 1), remembered);
            }

            var dice = new LoadedDice { Reals = [] };
            var game = TestGame.Start(data => (data.boomerang[0], data.boomerang[3]) = (2, 1), platform: usual => usual with { Dice = dice, Preferences = store });
            return (game, dice.Reals);
        }

        var (without, drawnWithout) = Run(remember: false);
        var (with, drawnWith) = Run(remember: true);
        Assert.Equal(drawnWithout, drawnWith);

        var board = drawnWith.Where(real => (real.Lowest, real.Highest) == AnywhereAcross || (real.Lowest, real.Highest) == AnywhereUp).ToList();
        Assert.Equal(4 * 3, board.Count);
        Assert.All(board.Index(), each => Assert.Equal(each.Index % 2 == 0 ? AnywhereAcross : AnywhereUp, (each.Item.Lowest, each.Item.Highest)));

        // The restore's points come after the rebuild's, in the order of the levels and of the boomerangs in each.
        var restorePoints = board.Skip(6).Chunk(2).Select(pair => new Vector2(pair[0].Drawn, pair[1].Drawn)).ToList();
        Assert.Equal(restorePoints, without.Main.Board.Pieces(0).Concat(without.Main.Board.Pieces(3)).Select(piece => piece.Position));
        Assert.Equal([restorePoints[0], remembered, restorePoints[2]], with.Main.Board.Pieces(0).Concat(with.Main.Board.Pieces(3)).Select(piece => piece.Position));
    }

    /// <summary>
    /// A craft draws its level first, one number for each skill tried from the best down, and then where it lands, x then y, in
    /// from the board's sides and up from its bottom; a bought boomerang draws only where it lands.
    /// </summary>
    [Theory]
    [InlineData(true, 25)]
    [InlineData(false, 0)]
    public void ACraftDrawsItsLevelAndThenWhereItLands(bool pressed, int levelDraws)
    {
        var game = TestGame.Start();
        var bounds = game.Main.Board.Bounds;
        game.Dice.Reals = [];
        if (pressed)
        {
            game.Press("BoomerangCreateButton");
        }
        else
        {
            game.Main.Board.Crafting.BoomerangBuyFunction(0);
        }

        var drawn = game.Dice.Reals;
        game.Dice.Reals = null;
        Assert.Equal(levelDraws + 2, drawn.Count);
        Assert.All(drawn.Take(levelDraws), real => Assert.Equal((0f, 100f), (real.Lowest, real.Highest)));
        Assert.Equal((0.6f - bounds.HalfWidth, bounds.HalfWidth - 0.6f), (drawn[^2].Lowest, drawn[^2].Highest));
        Assert.Equal((bounds.Bottom + 1, 2.2f), (drawn[^1].Lowest, drawn[^1].Highest));

        game.Wait(0.6);
        Assert.Equal(new Vector2(drawn[^2].Drawn, drawn[^1].Drawn), game.Main.Board.Pieces(0).Single().Position);
    }

    /// <summary>
    /// A skill that succeeds draws the burning roll next, outside burning too, where it can give no more: a craft draws one number
    /// for each skill tried, one more once one succeeds, and then where it lands.
    /// </summary>
    [Fact]
    public void ASkillThatSucceedsDrawsTheBurningRollOutsideBurningToo()
    {
        var game = TestGame.Start(data =>
        {
            Array.Fill(data.createSkillLevel.Items, 150);
            // Every level already seen, so that no popup covers the button.
            Array.Fill(data.boomerangCheck, true);
            (data.boomerangMaxLevel, data.createLevel, data.createCount) = (10, 10, 10);
        });
        var skills = game.Data.createSkillLevel.Count;
        var levels = new List<int>();
        for (var craft = 0; craft < 10; craft++)
        {
            var before = game.Data.boomerang.ToArray();
            game.Dice.Reals = [];
            game.Press("BoomerangCreateButton");
            var level = Enumerable.Range(0, before.Length).Single(level => game.Data.boomerang[level] == before[level] + 1);
            var tried = level > 0 ? skills - level + 1 : skills;
            Assert.Equal(tried + (level > 0 ? 1 : 0) + 2, game.Dice.Reals.Count);
            levels.Add(level);
        }

        game.Dice.Reals = null;
        Assert.Contains(levels, level => level > 0);
        Assert.DoesNotContain(levels, level => level > skills);
    }

    /// <summary>The magnet brings its pair together at a point drawn as a craft's landing is, x then y, and the merge lies there.</summary>
    [Fact]
    public void TheMagnetsPairMeetsAtAPointDrawnInFromTheMarkers()
    {
        var game = TestGame.Start(data => (data.magnetLevel, data.boomerang[0]) = (1, 2));
        var bounds = game.Main.Board.Bounds;
        game.Dice.Reals = [];
        game.WaitUntil(() => game.Data.boomerang[1] == 1, 12);
        var drawn = game.Dice.Reals;
        var across = drawn.FindIndex(real => (real.Lowest, real.Highest) == (0.6f - bounds.HalfWidth, bounds.HalfWidth - 0.6f));
        Assert.Single(drawn, real => (real.Lowest, real.Highest) == (0.6f - bounds.HalfWidth, bounds.HalfWidth - 0.6f));
        Assert.Equal((bounds.Bottom + 1, 2.2f), (drawn[across + 1].Lowest, drawn[across + 1].Highest));
        Assert.Equal(new Vector2(drawn[across].Drawn, drawn[across + 1].Drawn), game.Main.Board.Pieces(1).Single().Position);
    }

    /// <summary>A pass of the magnet draws its meeting point before it looks for a pair, so one that finds none draws it too.</summary>
    [Fact]
    public void AMagnetPassWithNoPairStillDrawsItsMeetingPoint()
    {
        var game = TestGame.Start(data => (data.magnetLevel, data.boomerang[0], data.boomerang[1]) = (1, 1, 1));
        var across = (0.6f - game.Main.Board.Bounds.HalfWidth, game.Main.Board.Bounds.HalfWidth - 0.6f);
        game.Dice.Reals = [];
        game.Wait(1 + game.Main.Stats.magnet[1] + 0.1);
        var drawn = game.Dice.Reals;
        game.Dice.Reals = null;
        var at = Assert.Single(drawn.Index(), each => (each.Item.Lowest, each.Item.Highest) == across).Index;
        Assert.Equal((game.Main.Board.Bounds.Bottom + 1, 2.2f), (drawn[at + 1].Lowest, drawn[at + 1].Highest));
        Assert.Equal((1, 1), (game.Data.boomerang[0], game.Data.boomerang[1]));
    }

    /// <summary>A merge draws its leap roll at every level, also above the levels a skill can raise, and then its piece roll.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void AMergeDrawsItsLeapRollAtEveryLevel(int level)
    {
        var game = TestGame.Start(data =>
        {
            (data.magnetLevel, data.boomerang[level]) = (1, 2);
            Array.Fill(data.boomerangCheck, true);
        });
        game.Dice.Reals = [];
        game.WaitUntil(() => game.Data.boomerang[level] == 0, 12);
        var drawn = game.Dice.Reals;
        game.Dice.Reals = null;
        Assert.Equal(2, drawn.Count(real => (real.Lowest, real.Highest) == (0f, 100f)));
    }

    /// <summary>
    /// A boomerang dropped on one of another level lies over it, its badge over the other's, until the hand picks up the other;
    /// what a merge by hand makes lies over what was there.
    /// </summary>
    [Fact]
    public void TheBoomerangLastHeldIsDrawnOverTheOthers()
    {
        var game = TestGame.Start(data => (data.magnetCheck, data.boomerang[0], data.boomerang[5]) = (false, 2, 1));
        var board = game.Main.Board;
        var (low, other, high) = (board.Pieces(0)[0], board.Pieces(0)[1], board.Pieces(5)[0]);
        (low.Position, other.Position, high.Position) = (new Vector2(-1, 1), new Vector2(1, 1), new Vector2(0, 1));
        Assert.True(Over(game, high, low), "the later one lies under the earlier one at first");

        Drag(game, low, high.Position + new Vector2(0.15f, 0));
        Assert.True(Over(game, low, high), "the one dropped lies under the one it was dropped on");
        Drag(game, high, new Vector2(0.05f, 1));
        Assert.True(Over(game, high, low), "the one picked up last stays under the one before it");

        Drag(game, other, low.Position);
        Assert.True(Over(game, board.Pieces(1).Single(), high), "what a merge made lies under what lay there");

        static void Drag(TestGame game, MergeBoomerangCtrl piece, Vector2 to)
        {
            var camera = game.Main.Camera;
            game.Send(InputKind.Down, camera.ToInterface(piece.Position));
            game.Send(InputKind.Move, camera.ToInterface(to));
            game.Send(InputKind.Up, camera.ToInterface(to));
            game.Wait(0.1);
        }

        // Whether the one's picture is painted after the other's, and its badge's number after the other's.
        static bool Over(TestGame game, MergeBoomerangCtrl upper, MergeBoomerangCtrl lower)
        {
            var items = new Painter().Paint(game.Game.Loop).ToArray();
            int Picture(MergeBoomerangCtrl piece) => Array.FindIndex(items, item => item.Source == piece.Body);
            int Badge(MergeBoomerangCtrl piece) => Array.FindIndex(items, item => item.Kind == DrawKind.Glyphs && item.Source?.Parent?.Parent == piece);
            Assert.All(new[] { upper, lower }, piece => Assert.True(Picture(piece) >= 0 && Badge(piece) > Picture(upper) && Badge(piece) > Picture(lower)));
            return Picture(upper) > Picture(lower) && Badge(upper) > Badge(lower);
        }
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
    /// Merges by hand among the rows of a full board that the tidy button laid out, each of two boomerangs lying there dropped on
    /// the other: what it paid keeps to the height between two rows of badges while it shows, so that no badge cuts its words in
    /// pieces.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void WhatAMergeOnAFullBoardPaidReadsWholeBetweenTheRowsOfBadges(float screenHeight, bool expanded)
    {
        var game = Maxed(screenHeight, expanded);
        (game.Data.magnetCheck, game.Data.autoCreateCheck) = (false, false);
        var board = game.Main.Board;
        board.Tidy.Clean();
        game.Wait(1);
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
