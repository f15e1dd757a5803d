/*
 * Places an explanation at the top of the body and gives the rest to the list of PieceEnhManager's
 * offers.
 */
namespace Whirlway.Game.Progression.Growth;

public sealed class PiecePage : PursePage
{
    public PiecePage(Box box, GameScene scene, PieceEnhManager pieces)
        : base(box, scene.Data, Currency.Piece, Currency.GoldPiece)
    {
        var body = Body;
        Add(new Label(body.CutTop(56).Inset(24, 0), TextStyle.Detail.Sized(28).Wrapping(), () => scene.Text["PiecesInfo"]));
        Add(UpgradeList.Of(body, pieces.Offers()));
    }
}
