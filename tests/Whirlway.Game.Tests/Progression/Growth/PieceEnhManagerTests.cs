/*
 * Covers the two rows that turn pieces and gold pieces, each with rubies, into attack. One test
 * buys through the page's buttons, the other calls PieceEnhManager directly to reach the price
 * limits and the highest level.
 */
using Whirlway.Game.Progression.Growth;

namespace Whirlway.Game.Tests.Progression.Growth;

public sealed class PieceEnhManagerTests
{
    [Fact]
    public void BothRowsTakePiecesAndRubiesAndAddAttack()
    {
        // Each row costs 300 rubies and its 100 pieces, so two presses empty all three purses.
        // Each level adds 180, which makes the 360 checked at the end.
        var game = TestGame.Start(data =>
        {
            (data.boomerangBestLevel, data.boomerang[9]) = (9, 1);
            (data.pieceDamageLevel, data.piece, data.goldPiece, data.ruby) = (10, 100, 100, 600);
        });
        var before = game.Main.Stats.currentDamagePercent;
        game.Press("ItemSetActive", "ItemUIChange:2", "ItemUIChange:9");
        Assert.Contains("Attack 1,800% -> 1,980%", game.Labels());

        game.Press("PieceDamageBuy", "GoldPieceDamageBuy");
        Assert.Equal((0, 0, 0), (game.Data.piece, game.Data.goldPiece, game.Data.ruby));
        Assert.Equal(before + 360, game.Main.Stats.currentDamagePercent);
    }

    /// <summary>
    /// A level costs its own number squared in pieces, plus 300 rubies, so level 0 needs rubies
    /// alone. At 4,097 the square is 16,785,409, but the price is 16,785,408, the nearest value a
    /// float holds. A short purse opens the dialog, whereas level 5,000 is the last and refuses
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 300, true, false)]
    [InlineData(10, 100, 299, false, true)]
    [InlineData(10, 99, 300, false, true)]
    [InlineData(4_097, 16_785_408, 300, true, false)]
    [InlineData(5_000, 25_000_000, 300, false, false)]
    public void ALevelIsPaidInFullOrNotAtAll(int level, long pieces, long rubies, bool bought, bool dialog)
    {
        var game = TestGame.Start(data => (data.pieceDamageLevel, data.piece, data.ruby) = (level, pieces, rubies));

        Assert.Equal(bought, new PieceEnhManager(game.Main).PieceDamageBuy());
        Assert.Equal(bought ? (level + 1, 0, 0) : (level, pieces, rubies), (game.Data.pieceDamageLevel, game.Data.piece, game.Data.ruby));
        Assert.Equal(dialog, game.Main.Dialog.IsOpen);
    }
}
