namespace Whirlway.Game.Progression.Growth;

public sealed class PiecePage : PursePage
{
    private const int OpeningBoomerangLevel = 9;

    private PiecePage(Box box, GameScene scene)
        : base(box, scene.Data, Currency.Piece, Currency.GoldPiece)
    {
        var body = Body;
        Add(new Label(body.CutTop(56).Inset(24, 0), TextStyle.Detail.Sized(28).Wrapping(), () => scene.Text["PiecesInfo"]));
        Add(UpgradeList.Of(body, new PieceEnhManager(scene).Offers()));
    }

    public static Tab Tab(GameScene scene) => new("ItemUIChange:9", () => scene.Text["TabPieces"], box => new PiecePage(box, scene))
    {
        Locked = () => scene.Data.boomerangBestLevel < OpeningBoomerangLevel,
        Refused = () => scene.Notice.NoticeMessageCoroutine(
            scene.Text["PiecesLocked", scene.Text[BoomerangNames.Term(OpeningBoomerangLevel)]]),
    };
}
