/*
 * Checks the collection book, with its pages of boomerangs, monsters, bosses and stages, and the
 * trash controls that sell off low boomerangs or sweep them up. Progress is written into the save
 * before or during play, and the tests then ask the book what has been met and what can be
 * claimed. What is written before the start counts at once, while what is reached in play waits
 * for the book's next look or even for a restart. The trash tests compare how many pieces are left
 * on the board.
 */
using Whirlway.Engine.Widgets;
using Whirlway.Game.Hud;

namespace Whirlway.Game.Tests.Progression;

public class CollectionTests
{
    [Fact]
    public void AFreshBookPaysItsFirstEntriesOnce()
    {
        var game = TestGame.Start();
        var before = game.Data.ruby;
        game.Press("CollectionSetActive");

        // The button says that it pays, beside what: the rubies alone on a green button would read as a price.
        var claim = game.Showing<Button>().Single(button => button.Name == "BoomerangRewardGet:0");
        Assert.Equal(["Claim", "400"], claim.Subtree().OfType<Label>().Where(label => label.ActiveInTree && label.Text.Length > 0).Select(label => label.Text));
        game.Press("BoomerangRewardGet:0", "CollectionUIChange:1");
        // A new game has met seven monsters, and their rewards come to 840 rubies together.
        game.Press([.. Enumerable.Range(0, 7).Select(entry => $"MonsterRewardGet:{entry}")]);
        game.Press("CollectionUIChange:3", "StageRewardGet:0");

        var book = game.Main.Book;
        // A second claim made directly on the book must be refused, and the ruby total below would
        // reveal a double payment.
        Assert.False(book.RewardGet(book.Stages, 0));
        Assert.All([book.Boomerangs, book.Monsters, book.Bosses, book.Stages], page => Assert.False(page.HasClaim()));
        Assert.Equal(400 + 840 + 1_500, game.Data.ruby - before);
    }

    /// <summary>
    /// Stages 19 and 20 lie on either side of a step that adds seven monsters. The step at 619,520
    /// adds eight, of which one has no reward, so from there on the two counts differ by one.
    /// </summary>
    [Theory]
    [InlineData(19, 7, 7)]
    [InlineData(20, 14, 14)]
    [InlineData(619_519, 168, 168)]
    [InlineData(619_520, 176, 175)]
    [InlineData(1_000_000, 190, 189)]
    public void MonstersFollowTheBestStageAndTheMimicPaysNothing(long stage, int met, int rewards)
    {
        var book = TestGame.Start(data => data.bestStageCount = stage).Main.Book;
        Assert.Equal(
            (met, rewards), (Enumerable.Range(0, 190).Count(book.HasMetMonster), Enumerable.Range(0, 189).Count(book.Monsters.CanClaim)));
    }

    [Theory]
    [InlineData(12, 8)]
    [InlineData(21, 22)]
    [InlineData(20, 24)]
    public void BossesStandInTheOrderOfTheirUnlocking(int slot, int position)
    {
        var book = TestGame.Start(data => data.bossClear[slot] = true).Main.Book;
        // Looks through all 48 positions, so the cleared slot must appear at its place and nowhere
        // else: slot 12 stands at position 8.
        Assert.Equal([position], Enumerable.Range(0, 48).Where(book.Bosses.CanClaim));
    }

    [Fact]
    public void WhatIsReachedInPlayAppearsAtTheBooksNextLook()
    {
        var game = TestGame.Start();
        game.Press("CollectionSetActive", "CollectionUIChange:3");
        game.Wait(1);
        (game.Data.bestStageCount, game.Data.bossClear[12]) = (20, true);
        // The book has now been open for 9.5 seconds and still shows its old state, even to
        // HasClaim. The further 0.6 passes the ten-second mark, when it looks again.
        game.Wait(8.5);
        var book = game.Main.Book;
        Assert.DoesNotContain("StageRewardGet:1", Buttons(game));
        Assert.Equal((false, false), (book.HasMetBoss(8), book.Bosses.HasClaim()));

        game.Wait(0.6);
        Assert.Contains("StageRewardGet:1", Buttons(game));
        Assert.Equal((true, true), (book.HasMetBoss(8), book.Bosses.HasClaim()));
    }

    [Fact]
    public void TheTrashControlsOfTheBookComeWithAStartAtLevel29()
    {
        var game = TestGame.Start(data => data.boomerang[28] = 1);
        game.Data.boomerang[29] = 1;
        // Seeing a new best level opens its entry, which has to be closed before the book can be
        // opened.
        game.Main.Board.See(29);
        game.Press("CollectionPopupClose", "CollectionSetActive");
        Assert.DoesNotContain("BoomerangTrashButtonClick:0", Buttons(game));

        game = game.Restart();
        game.Press("CollectionSetActive");
        Assert.Contains("BoomerangTrashButtonClick:0", Buttons(game));
    }

    private static IEnumerable<string> Buttons(TestGame game) => game.Showing<Button>().Select(button => button.Name);

    [Fact]
    public void TheStartSeesWhatIsOwnedAndANewLevelIsShownOff()
    {
        var game = TestGame.Start(data => (data.boomerang[2], data.boomerangBestLevel) = (1, 9));
        // The saved best of 9 is not believed: the start derives 2 from the boomerang owned, and
        // marks levels 0 to 2 as seen.
        Assert.Equal((2, 3), (game.Data.boomerangBestLevel, game.Data.boomerangCheck.Count(seen => seen)));

        game.Main.Board.See(1);
        Assert.False(game.Main.Panels.IsOpen(Panel.CollectionEntry));
        game.Main.Board.See(9);
        game.Wait(0.4);
        // The caption counts from 1, so level 9 reads as 10.
        Assert.Contains("10. Pirate\nAttack : 1170", game.Labels());

        game.Press("CollectionPopupClose", "CollectionSetActive", "BoomerangLockButtonClick:9");
        game.Wait(0.4);
        game.Press("ItemBuyButton");
        // Level 8 was not among those seen at the start, and a direct call must leave it unlocked.
        game.Main.Book.BoomerangLockFunction(8);
        Assert.Equal((true, false), (game.Data.boomerangLock[9], game.Data.boomerangLock[8]));
    }

    [Fact]
    public void TheTrashRangeReplacesTheMarksAndIgnoresLocks()
    {
        var game = TestGame.Start(data =>
        {
            (data.boomerang[0], data.boomerang[1], data.boomerang[2], data.boomerang[29]) = (2, 1, 1, 1);
            data.boomerangLock[0] = data.boomerangTrash[10] = true;
        });
        game.Press("TrashUISetActive", "BoomerangBefore", "BoomerangAfter", "TrashOn", "TrashSuccess");
        // The range takes levels 0 and 1, although 0 is locked. Level 2 and level 29 stay, which
        // makes the count of 2, and the earlier mark on 10 is replaced.
        Assert.Equal([0, 0, 1], game.Data.boomerang[..3]);
        Assert.Equal((2, false), (game.Data.boomerangCount, game.Data.boomerangTrash[10]));

        game.Press("TrashUISetActive");
        game.Hold("BoomerangAfter", 2);
        // TrashOff clears the marks of the range, so confirming removes nothing even with trashNum
        // at 24.
        game.Press("TrashOff", "TrashSuccess");
        Assert.Equal((24, 2), (game.Data.trashNum, game.Data.boomerangCount));
        Assert.DoesNotContain(true, game.Data.boomerangTrash);
    }

    [Theory]
    [InlineData(28, false, 2)]
    [InlineData(29, true, 2)]
    [InlineData(29, false, 0)]
    public void TheSweepNeedsLevel29AndWaitsForTheMagnet(int best, bool held, int left)
    {
        var game = TestGame.Start(data => (data.boomerang[3], data.boomerang[best], data.boomerangTrash[3]) = (2, 1, true));
        // Holds only one of the two pieces, yet both must survive: the sweep waits as a whole.
        game.Main.Board.Pieces(3)[0].isMargnet = held;
        game.Wait(5.1);
        Assert.Equal(left, game.Data.boomerang[3]);
    }
}
