/*
 * Plays the boomerang board in a running game: crafting, dragging, merging, magnet, auto craft,
 * burning, tidying, mines and shop. A test prepares the saved data, drives the game with button
 * presses or pointer events, lets time pass with Wait, and then reads the data, the pieces and the
 * labels. Many waits stop just before a moment and then just after it, so their lengths and order
 * are part of what is checked. Restart gives a second game, which shows what was stored.
 */
using Whirlway.Engine.Input;
using Whirlway.Game.Board;
using Whirlway.Game.Hud;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Board;

public class BoardTests
{
    /// <summary>
    /// Used both to press the button through the test game and to find it by name among the widgets
    /// showing.
    /// </summary>
    private const string Craft = "BoomerangCreateButton";

    [Fact]
    public void ACraftComesBackInFiveSecondsAndAFullBoardRefuses()
    {
        var game = Start();
        game.Press(Craft);
        Assert.Contains("1/5", game.Labels());
        Assert.Contains("4/5", game.Caption(Craft));
        // The lost craft is still missing after 4.9 seconds and back by 5.4, which brackets the
        // five seconds.
        game.Wait(4.9);
        Assert.Equal(4, game.Data.createCount);
        game.Wait(0.5);
        Assert.Equal(5, game.Data.createCount);

        game.Hold(Craft, 1.5);
        // One boomerang from the first press and four from the hold fill the five places. The hold
        // stops there with one craft of five left, so it is the board and not the stock that
        // refuses.
        Assert.Equal((5, 1), (game.Data.boomerang[0], game.Data.createCount));
        Assert.Equal(game.Game.Text["PurchaseNinjaStar"], game.Main.Notice.Text);
    }

    [Fact]
    public void AHeldCraftButtonCraftsEveryTenthOfASecondAndOnceMoreAtTheRelease()
    {
        var game = Start();
        var point = game.Reach(Craft);
        game.Send(InputKind.Down, point);
        game.Wait(0.06);
        Assert.Equal(0, game.Data.boomerangCount);
        game.Wait(0.04);
        Assert.Equal(1, game.Data.boomerangCount);
        game.Wait(0.1);
        game.Send(InputKind.Up, point);
        // Two crafts come from the hold, at 0.1 and 0.2 seconds, and the third from letting go.
        Assert.Equal(3, game.Data.boomerangCount);
    }

    [Fact]
    public void ARefusedCraftFlashesItsCountRedWhiteRedWhiteATenthOfASecondApart()
    {
        var game = Start(data => data.createCount = 0);
        // The label is looked up once by its text and then kept, so that its tint can be followed
        // through the flashing.
        var stock = game.Showing<Button>().Single(button => button.Name == Craft).Subtree().OfType<Label>().Single(label => label.Text == "0/5");
        game.Press(Craft);
        // The first sample is taken before time passes, because the red must show at the press
        // itself. The last of the five is white again and shows that the flashing has ended.
        var seen = new List<Rgba> { stock.Tint };
        for (var step = 0; step < 4; step++)
        {
            game.Wait(0.1);
            seen.Add(stock.Tint);
        }

        Assert.Equal([Rgba.Red, Rgba.White, Rgba.Red, Rgba.White, Rgba.White], seen);
    }

    [Fact]
    public void DroppingOneOnItsLikeMergesThemWithTheCraftSoundAndTheResultLiesThereAfterARestart()
    {
        var audio = new RecordingAudio();
        var game = Start(data => data.boomerang[0] = 2, usual => usual with { Audio = audio });
        var spot = DropFirstOnSecond(game, 0);
        // Two of level 0 become one of level 1, the board count falls to one, and the merge earns
        // one piece.
        Assert.Equal((0, 1, 1, 1L, 1L), (game.Data.boomerang[0], game.Data.boomerang[1], game.Data.boomerangCount, game.Data.piece, game.Data.mergeCount));
        Assert.Contains("1 X 1", game.Labels());
        Assert.Equal("create", audio.Played[^1]);
        // A short wait lets the new boomerang return from its merge effect to normal size.
        game.Wait(0.06);
        Assert.Equal(Vector2.One, game.Main.Board.Pieces(1)[0].Scale);
        Assert.True(Vector2.Distance(spot, game.Restart().Main.Board.Pieces(1)[0].Position) < 0.01f);
    }

    /// <summary>A remembered place shows for a moment, then is pulled onto the sides and the bottom, but never down from the top.</summary>
    /// <summary>Below, beside or far above the board, as only a file from outside can place one: each is pulled onto its edge.</summary>
    [Fact]
    public void ARestoredBoomerangOutsideTheBoardIsPulledOntoItATenthOfASecondLater()
    {
        var game = Start(data => data.boomerang[0] = 3);
        Vector2[] outside = [new(-9, -9), new(0, 3.5f), new(9, 500)];
        // Zip gives each of the three boomerangs one of the places, written straight to the piece
        // so that no drag limits it first.
        foreach (var (piece, place) in game.Main.Board.Pieces(0).Zip(outside))
        {
            piece.Position = place;
        }

        var again = game.Restart();
        var (board, restored) = (again.Main.Board, again.Main.Board.Pieces(0));
        again.Wait(0.08);
        // At 0.08 seconds the stored places still stand unchanged; the next wait passes the tenth
        // of a second at which they are corrected.
        Assert.Equal(outside, restored.Select(piece => piece.Position));

        again.Wait(0.04);
        var (left, right, bottom) = (-board.Bounds.HalfWidth, board.Bounds.HalfWidth, board.Bounds.Bottom);
        // Both axes are limited separately: (-9, -9) goes to the lower left corner, (0, 3.5) comes
        // down to the top edge, and (9, 500) ends in the upper right corner.
        Assert.Equal(
            [new Vector2(left, bottom), new Vector2(0, BoardBounds.Top), new Vector2(right, BoardBounds.Top)],
            restored.Select(piece => piece.Position));
    }

    [Fact]
    public void APanelThatOpensUnderTheHandEndsTheDrag()
    {
        var game = Start(data => data.boomerang[0] = 1);
        var (piece, camera) = (game.Main.Board.Pieces(0)[0], game.Main.Camera);
        piece.Position = new Vector2(0, 1);
        game.Send(InputKind.Down, camera.ToInterface(piece.Position));
        game.Send(InputKind.Move, camera.ToInterface(new Vector2(0.5f, 1)));
        game.Main.Panels.Open(Panel.Item);
        // Time has to run while the panel is open, so that the board can notice it and let go
        // before the pointer is released.
        game.Wait(0.2);
        game.Send(InputKind.Up, camera.ToInterface(new Vector2(1, 1)));
        game.Main.Panels.Close(Panel.Item);
        game.Wait(0.2);

        // No button is down for this move. A drag that had survived the panel would pull the
        // boomerang to (-1, 1) instead of leaving it at (0.5, 1).
        game.Send(InputKind.Move, camera.ToInterface(new Vector2(-1, 1)));
        Assert.True(Vector2.Distance(new Vector2(0.5f, 1), piece.Position) < 0.01f);
        Assert.Equal(Vector2.One, piece.Scale);
    }

    /// <summary>Just below the board a dragged boomerang keeps its height; further down, or past a side, it sits on the bottom edge.</summary>
    [Fact]
    public void ADraggedBoomerangStaysOnTheBoard()
    {
        var game = Start(data => data.boomerang[0] = 1);
        var (piece, camera, bounds) = (game.Main.Board.Pieces(0)[0], game.Main.Camera, game.Main.Board.Bounds);
        piece.Position = new Vector2(0, 1);
        game.Send(InputKind.Down, camera.ToInterface(piece.Position));
        // The height justBelow is the mean of the bottom edge and -1.2, which puts it under the
        // board but not as deep as the -2 used below.
        var (right, bottom, justBelow) = (bounds.HalfWidth, bounds.Bottom, (bounds.Bottom - 1.2f) / 2);
        // All six moves belong to one drag, so their order matters: the third expects a height of
        // 0.5 because the second left the boomerang there.
        foreach (var (pointer, place) in new (Vector2, Vector2)[]
        {
            (new(0.5f, 3.5f), new(0.5f, BoardBounds.Top)),
            (new(0.5f, 0.5f), new(0.5f, 0.5f)),
            (new(1, justBelow), new(1, 0.5f)),
            (new(1, -2), new(1, bottom)),
            (new(0, 1), new(0, 1)),
            (new(right + 1, justBelow), new(right, bottom)),
        })
        {
            game.Send(InputKind.Move, camera.ToInterface(pointer));
            Assert.True(Vector2.Distance(place, piece.Position) < 0.01f, $"{pointer} put it at {piece.Position}");
        }
    }

    /// <summary>
    /// However tall the window, the board keeps room for a boomerang on either side of the middle, a craft lands on it and one
    /// dragged past both sides stays on it. An 80 by 3800 window left it less than no width, and the first drag failed.
    /// </summary>
    [Theory]
    [InlineData(1_920)]
    [InlineData(2_400)]
    [InlineData(Screen.TallestHeight)]
    [InlineData(51_300)]
    public void TheBoardHasRoomInAnyWindow(float screenHeight)
    {
        var game = Start();
        // The height changes after the start, so the board has to follow a window resized during
        // play.
        game.Game.Loop.ScreenHeight = screenHeight;
        game.Press(Craft);
        game.Wait(0.5);
        var (board, camera) = (game.Main.Board, game.Main.Camera);
        var (bounds, piece) = (board.Bounds, board.Pieces(0)[0]);
        Assert.True(bounds.HalfWidth >= 1.2f, $"half width {bounds.HalfWidth}");
        // Clamping leaves a point inside the bounds unchanged, so equality means that the craft
        // landed on the board.
        Assert.Equal(piece.Position, bounds.Clamp(piece.Position));

        game.Send(InputKind.Down, camera.ToInterface(piece.Position));
        // Both targets lie one unit past a side, and within the same drag the boomerang must cross
        // from one edge to the other.
        foreach (var x in new[] { bounds.HalfWidth + 1, -bounds.HalfWidth - 1 })
        {
            game.Send(InputKind.Move, camera.ToInterface(new Vector2(x, 1)));
            Assert.Equal(Math.Sign(x) * bounds.HalfWidth, piece.Position.X, tolerance: 0.01f);
        }

        game.Send(InputKind.Up, camera.ToInterface(new Vector2(0, 1)));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(49, false)]
    public void LockedAndTopLevelsDoNotMerge(int level, bool locked)
    {
        // The magnet is owned as well, so the pair is tried by hand first and by the magnet
        // afterwards.
        var game = Start(data => (data.boomerang[level], data.boomerangLock[level], data.magnetLevel) = (2, locked, 1));
        DropFirstOnSecond(game, level);
        // A locked level explains itself with a notice, while the top level has nothing to merge
        // into and stays silent.
        Assert.Equal(locked ? game.Game.Text["MessageTip24"] : string.Empty, game.Main.Notice.Text);
        // Twenty seconds are enough for a first-level magnet to fill and act, as its own tests
        // below show.
        game.Wait(20);
        Assert.Equal(2, game.Data.boomerang[level]);
    }

    [Fact]
    public void ALeapOfThreeLevelsAnnouncesOnlyTheNextLevel()
    {
        // Start would mark every level as seen and hide what is checked here, so this test goes to
        // TestGame directly.
        var game = TestGame.Start(data => (data.boomerang[0], data.mergeSkillLevel[1], data.burningSkillLevel) = (2, 1, 800));
        game.Data.burningSkillTime = 5;
        var board = game.Main.Board;
        board.Merger.Merge(board.Pieces(0)[0], board.Pieces(0)[1], Vector2.Zero, byHand: true);
        // The merge of two level 0 boomerangs lands on level 3, but level 1 is the one marked as
        // seen and recorded as best; level 3 stays unseen.
        Assert.Equal((1, true, false, 1L), (game.Data.boomerang[3], game.Data.boomerangCheck[1], game.Data.boomerangCheck[3], game.Data.boomerangBestLevel));
    }

    [Fact]
    public void ABoughtMagnetMergesTheLowestPairAndAutoCraftFillsTheFreedPlace()
    {
        // Five boomerangs fill the five places of an unimproved board, so auto craft has to wait
        // for a merge. The 20 rubies pay for the two first levels.
        var game = Start(data => (data.ruby, data.boomerang[0], data.boomerang[1], data.boomerang[2]) = (20, 1, 2, 2));
        game.Press("ItemSetActive", "AutoCreateUp", "MagnetUp", "AllUIClose");
        Assert.InRange(game.Main.Board.Items.AutoCreate.Share, 0, 0.01f);
        // Level 0 holds a single boomerang, so the lowest pair is on level 1, and that is where
        // the magnet must take hold.
        game.WaitUntil(() => game.Main.Board.Pieces(1).Any(piece => piece.isMargnet), 9.5);
        game.Wait(1.02);
        // The pair of level 1 has become a third boomerang of level 2, and the freed place holds a
        // new one of level 0; the total is five again.
        Assert.Equal([2, 0, 3], game.Data.boomerang[..3]);

        game.Press("MagnetButtonClick", "ItemBuyButton");
        game.Wait(30);
        // Level 0 holds a pair by now, so a magnet still at work would have merged again within
        // these thirty seconds.
        Assert.Equal(1, game.Data.mergeCount);
    }

    /// <summary>One of the lowest pair still in a merge's hold stops the magnet there, rather than let it take the next ones.</summary>
    [Fact]
    public void TheMagnetTakesNothingWhileTheFirstOfTheLowestLevelIsHeld()
    {
        var game = Start(data => (data.magnetLevel, data.boomerang[0], data.boomerang[1]) = (1, 3, 2));
        var lowest = game.Main.Board.Pieces(0);
        // The mark is set by hand to stand in for a merge that has not finished.
        lowest[0].isMargnet = true;
        Assert.Equal(0, game.Main.Board.Items.Magnet.Share);
        game.Wait(11);
        // The full gauge shows that the magnet was ready and had been stopped by the held
        // boomerang, not by its timer.
        Assert.Equal(1, game.Main.Board.Items.Magnet.Share);
        Assert.Equal((0L, 3, 2), (game.Data.mergeCount, game.Data.boomerang[0], game.Data.boomerang[1]));

        lowest[0].isMargnet = false;
        // Long enough for one merge after the release but not for a second: level 0 goes from
        // three to one and level 1 from two to three.
        game.Wait(8.4);
        Assert.Equal((1L, 1, 3), (game.Data.mergeCount, game.Data.boomerang[0], game.Data.boomerang[1]));
    }

    /// <summary>Only the low levels are held back by a trash mark; a mark above them, as a cloud copy's flags may bring, is not one.</summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(30, true)]
    public void TheMagnetPassesOverAMarkedLowLevelOnly(int level, bool merged)
    {
        var game = Start(data => (data.magnetLevel, data.boomerang[level], data.boomerangTrash[level]) = (1, 2, true));
        game.Wait(20);
        Assert.Equal((merged ? 0 : 2, merged ? 1 : 0), (game.Data.boomerang[level], game.Data.boomerang[level + 1]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(113)]
    public void TheOkOfAnItemsQuestionBuysItsNextLevelAndFlashesItsRowUpAndDownOrSaysNothingWhenItIsNotPaidFor(int question)
    {
        // The first level of each costs 10 rubies or 10 gold, and the second more.
        var game = Start(data => data.ruby = data.gold = 10);
        game.Press("ItemSetActive");
        // Reading all five levels together lets one test serve each question without knowing which
        // item it buys.
        var levels = () => (game.Data.magnetLevel, game.Data.autoCreateLevel, game.Data.rubyMineLevel, game.Data.emeraldMineLevel, game.Data.timeLevel);
        // Max throws on an empty sequence, so a row without a glint is counted as zero.
        var flash = () => game.Showing<Glint>().Select(glint => glint.Alpha).DefaultIfEmpty(0).Max();
        // The first round can be paid and the second cannot. Of the 20 in rubies and gold
        // together, one purchase takes 10, which the last check confirms.
        foreach (var bought in new[] { true, false })
        {
            var before = levels();
            game.Main.Dialog.ItemBuyFunction(question);
            game.Press("ItemBuyButton");
            Assert.Equal(bought, levels() != before);
            Assert.Null(game.Main.Dialog.Showing);

            // Up over a quarter second, straight back down over another.
            var seen = new[] { 0.12, 0.14, 0.26 }.Select(wait =>
            {
                // The samples fall at 0.12, 0.26 and 0.52 seconds: on the way up, near the peak,
                // and after the end. ToArray makes the waits run here and in this order.
                game.Wait(wait);
                return flash();
            }).ToArray();
            Assert.Equal(bought, seen[0] > 0 && seen[1] > seen[0] && seen[2] == 0);
        }

        Assert.Equal(10, game.Data.ruby + game.Data.gold);
    }

    [Fact]
    public void BurningPressesTheCraftButtonOnlyFromTheCheckOfEachWholeSecondOfTheScene()
    {
        var game = Start(data => data.createCount = 0);
        game.Data.burningSkillTime = 20;
        // At 0.9 seconds the first whole second has not come, so burning has crafted nothing yet.
        game.Wait(0.9);
        Assert.Equal(0, game.Data.boomerangCount);
        game.Press(Craft);
        // While burning lasts, a press by hand crafts even though the stock is empty, and leaves
        // the stock at zero.
        Assert.Equal((1, 0), (game.Data.boomerangCount, game.Data.createCount));
        game.Wait(0.3);
        // The clock passes 1.0 here, so the automatic presses begin and add one or two more.
        Assert.InRange(game.Data.boomerangCount, 2, 3);
    }

    [Fact]
    public void BurningCraftsAndMergesByItselfAndLeavesNothingHeld()
    {
        var game = Start(data => (data.burningSkillTime, data.boomerangMaxLevel, data.createCount) = (20, 10, 0));
        game.Wait(19);
        // Burning is ended by hand, and the extra second lets merges already under way finish
        // before the board is counted.
        game.Data.burningSkillTime = 0;
        game.Wait(1);
        var pieces = Enumerable.Range(0, DataManager.BoomerangLevels).Select(game.Main.Board.Pieces).ToList();
        Assert.InRange(game.Data.mergeCount, 50, 70);
        // The saved count of each level must match the pieces lying there, or a merge has lost or
        // doubled one.
        Assert.Equal(game.Data.boomerang, pieces.Select(list => list.Count));
        Assert.DoesNotContain(pieces.SelectMany(list => list), piece => piece.isMargnet);
    }

    /// <summary>A board of 21 lays out in three rows 0.6 apart; one of 61 needs eight, more than fit so, and they share the board's height.</summary>
    [Theory]
    [InlineData(10, 6, 5)]
    [InlineData(40, 11, 10)]
    public void ATidyFullBoardKeepsEveryPlaceApartAcrossARestart(int firsts, int elevenths, int twelfths)
    {
        var game = Start(data => (data.boomerang[1], data.boomerang[11], data.boomerang[12], data.cleanSkillTime) = (firsts, elevenths, twelfths, 5));
        // One boomerang is turned beforehand, so that the check for a rotation of 0 has something
        // to correct.
        game.Main.Board.Pieces(1)[0].Body.Rotation = 90;
        game.Press("Clean");
        game.Wait(1);
        Assert.False(game.CanPress("Clean"));
        var places = Places(game);
        var count = firsts + elevenths + twelfths;
        Assert.Equal(count, places.Distinct().Count());
        Assert.All(new[] { 12, 11, 1 }.SelectMany(game.Main.Board.Pieces), piece => Assert.Equal(0, piece.Body.Rotation));

        // The window of the tests leaves room for eight in a row, the first 0.7 right of the left edge and 0.6 apart.
        var bounds = game.Main.Board.Bounds;
        // Rounds up to whole rows of eight: 21 boomerangs give 28 / 8 = 3 rows and 61 give 68 / 8
        // = 8.
        var rows = (count + 7) / 8;
        // The first and last row stand on the edges at most, so n rows share the height over n - 1
        // gaps, and rows are never more than 0.6 apart.
        var pitch = Math.Min(0.6f, (BoardBounds.Top - bounds.Bottom) / (rows - 1));
        Assert.True(pitch > 0.4f, $"rows {pitch} apart lay one badge on another");
        var left = -bounds.HalfWidth;
        // Slots 0 and 1 check the start and the step along a row, and slot 8 is the first of the
        // second row.
        Assert.All(
            new[] { (0, new Vector2(left + 0.7f, 2.8f)), (1, new Vector2(left + 1.3f, 2.8f)), (8, new Vector2(left + 0.7f, 2.8f - pitch)) },
            slot => Assert.True(Vector2.Distance(slot.Item2, places[slot.Item1]) < 0.001f, $"slot {slot.Item1} is at {places[slot.Item1]}"));
        Assert.InRange(places.Min(place => place.Y), bounds.Bottom - 0.001f, BoardBounds.Top);
        Assert.Equal(places, Places(game.Restart()));

        // Pieces are listed from the highest level down, the order in which tidying fills the
        // slots; another order would compare the wrong places.
        static List<Vector2> Places(TestGame of) => [.. new[] { 12, 11, 1 }.SelectMany(of.Main.Board.Pieces).Select(piece => piece.Position)];
    }

    /// <summary>The skill buttons stand over the board's top; a tidy board's first row keeps below them, and takes the top without them.</summary>
    [Theory]
    [InlineData(0, 2.8f)]
    [InlineData(1, null)]
    [InlineData(5, null)]
    public void TidyingLeavesNoBoomerangUnderASkillButton(int skills, float? topRow)
    {
        // The number switches on that many of the five skills in a fixed order. The twenty
        // boomerangs make more than one row, so the top one really competes with the buttons.
        var game = Start(data =>
        {
            (data.boomerang[1], data.boomerang[2], data.cleanSkillTime) = (12, 8, 5);
            (data.rainSkillLevel, data.fireSkillLevel, data.ninjaSkillLevel) = (skills > 0 ? 1 : 0, skills > 1 ? 1 : 0, skills > 2 ? 1 : 0);
            (data.shadowSkillLevel, data.angerSkillLevel) = (skills > 3 ? 1 : 0, skills > 4 ? 1 : 0);
        });
        game.Press("Clean");
        game.Wait(1);
        var pieces = new[] { 2, 1 }.SelectMany(game.Main.Board.Pieces).ToList();
        // Inactive buttons are left out, since a hidden one covers nothing.
        var buttons = game.Main.SkillBar.Children.OfType<Widget>().Where(button => button.ActiveInTree).Select(button => button.ScreenBounds).ToList();
        Assert.Equal(skills > 0, buttons.Count > 0);

        // About how far a boomerang's picture reaches from its middle, and its touch with it.
        var reach = 0.28f * Screen.UnitsPerWorldUnit;
        Assert.All(pieces, piece =>
        {
            // Pieces live in world coordinates and buttons in interface coordinates, so the middle
            // is converted before the boxes are compared. Boxes that merely touch along an edge do
            // not count as overlapping.
            var at = game.Main.Camera.ToInterface(piece.Position);
            var picture = new Box(at.X - reach, at.Y - reach, 2 * reach, 2 * reach);
            Assert.DoesNotContain(buttons, button => button.Intersect(picture) is { Width: > 0, Height: > 0 });
        });
        // A row without a height checks the overlap alone, because the first row then depends on
        // the buttons.
        if (topRow is { } top)
        {
            Assert.Equal(top, pieces.Max(piece => piece.Position.Y), 3);
        }
    }

    [Fact]
    public void AMinePaysOnceHoweverLongThePlayerWasAwayAndADoubleYieldPaysItsSecondHalfAsItLands()
    {
        var game = Start(data => (data.rubyMineLevel, data.emeraldMineLevel, data.artifact[7]) = (1, 1, 50));
        // The time away is more than twice the 330 at the start of the ruby mine's table, yet one
        // ruby is all that may be paid.
        game.Away(800);
        game.WaitUntil(() => game.Data.ruby > 0, 3);
        game.Wait(0.58);
        // The emeralds arrive as two and two: 0.58 seconds after the pay the second half is still
        // on its way, and 0.02 later it has landed.
        Assert.Equal((1, 2), (game.Data.ruby, game.Data.emerald));
        game.Wait(0.02);
        Assert.Equal((1, 4), (game.Data.ruby, game.Data.emerald));

        // The gauge stays full from the pay to the next check.
        Assert.True(game.Main.Board.Items.RubyMine.Share >= 1);
        game.Wait(3);
        // The next check must not pay again for the same absence, and it is what sets the gauge
        // back to the start.
        Assert.Equal((1, 4), (game.Data.ruby, game.Data.emerald));
        Assert.InRange(game.Main.Board.Items.RubyMine.Share, 0, 0.02f);
    }

    [Fact]
    public void TheShopChargesItsFirstDrawOnceAndSellsEachOfferOnce()
    {
        // The shop's experience starts at 95 because its first level needs 100, so a single
        // purchase is enough to raise it.
        var game = Start(data => (data.piece, data.ruby, data.boomerangBestLevel, data.boomerangBuyLevelExp) = (2_500, 1_000, 9, 95));
        // The shop tab is left and opened again between the purchases, to show that coming back
        // neither draws nor charges anew.
        game.Press("ItemSetActive", "ItemUIChange:2", "BoomerangBuy:0", "BoomerangLockOff:0", "ItemUIChange:0", "ItemUIChange:2", "BoomerangBuy:3");
        // The purchase takes 2,000 of the 2,500 pieces and adds one boomerang of level 9. The 500
        // left do not cover the second offer, which leads to the notice below.
        Assert.Equal((500, 0, 1), (game.Data.piece, game.Data.ruby, game.Data.boomerang[9]));
        Assert.Equal((1, 0, 2_000), (game.Data.boomerangBuyLevel, game.Data.boomerangBuyLevelExp, game.Data.boomerangBuyPrice));
        Assert.Equal(game.Game.Text["PieceNo"], game.Main.Notice.Text);
        Assert.False(game.CanPress("BoomerangBuy:0") || game.CanPress("BoomerangBuy:4") || game.CanPress("BoomerangBuyReset"));
    }

    /// <summary>The re-draw opens with the second boomerang of the lowest offer, but only from the next time the shop is shown.</summary>
    [Fact]
    public void TheRedrawOpensTheNextTimeTheShopIsShownAfterItsSecondLowestOffer()
    {
        // One boomerang of level 9 counts as bought already, so the purchase below makes the
        // second.
        var game = Start(data => (data.piece, data.boomerangBestLevel, data.boomerangBuyCount[9]) = (100_000, 9, 1));
        game.Press("ItemSetActive", "ItemUIChange:2", "BoomerangBuy:0");
        game.Wait(0.5);
        Assert.Equal(2, game.Data.boomerangBuyCount[9]);
        // The count has reached two, but the shop on screen keeps the state it was opened with, so
        // the button stays shut.
        Assert.False(game.CanPress("BoomerangBuyReset"));

        // Switching to another tab and back shows the shop again without closing the panel.
        game.Press("ItemUIChange:0", "ItemUIChange:2");

        Assert.True(game.CanPress("BoomerangBuyReset"));
    }

    /// <summary>
    /// An offer stored outside the board's levels, as a damaged save leaves it, shows the nearest boomerang; below the board that is
    /// the plainest one, which only a shop never drawn shows, so the shop is drawn as it opens.
    /// </summary>
    [Theory]
    [InlineData(50, 49)]
    [InlineData(-1, BoomerangBuyManager.LowestOffer)]
    public void AnOfferOutsideTheBoardsLevelsSellsTheNearestBoomerangOrIsDrawn(int stored, int sold)
    {
        // The pieces are plentiful, so that the price of a top-level offer cannot decide the
        // result.
        var game = Start(data => (data.piece, data.boomerangBestLevel, data.boomerangBuyNum[0]) = (1_000_000_000, 9, stored));
        game.Press("ItemSetActive", "ItemUIChange:2");
        Assert.Contains(game.Game.Text[BoomerangNames.Term(sold)], game.Labels());

        game.Press("BoomerangBuy:0");

        // The stored number must not be used as an index itself: the boomerang and the purchase
        // are both counted on the level that was shown.
        Assert.Equal((1, 1), (game.Data.boomerang[sold], game.Data.boomerangBuyCount[sold]));
    }

    /// <summary>With every level seen, so that no popup gets in the way.</summary>
    private static TestGame Start(Action<DataManager>? prepare = null, Func<Platform, Platform>? platform = null)
    {
        // The preparation goes to the test game as it starts, while the seen marks are set on the
        // data of the game already running.
        var game = TestGame.Start(prepare, platform: platform);
        Array.Fill(game.Data.boomerangCheck, true);
        return game;
    }

    private static Vector2 DropFirstOnSecond(TestGame game, int level)
    {
        // The two are laid well apart first, so that the drag alone brings them together. The
        // returned point is where the second lies and where a merge should leave its result.
        var pieces = game.Main.Board.Pieces(level);
        (pieces[0].Position, pieces[1].Position) = (new Vector2(-1, 0), new Vector2(1, 2));
        game.Drag(game.Main.Camera.ToInterface(new Vector2(-1, 0)), game.Main.Camera.ToInterface(new Vector2(1, 2)));
        return new Vector2(1, 2);
    }
}
