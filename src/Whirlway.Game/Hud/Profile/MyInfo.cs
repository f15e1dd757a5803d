using Whirlway.Game.Player;

namespace Whirlway.Game.Hud.Profile;

/// <summary>
/// The player's sheet: his hero, his best boomerang, and his strengths and records as they stand when it is opened; it does not
/// follow the game while it stays open. Its lines take their texts as it comes into sight, which a sheet made ready ahead takes
/// too, and the pictures are bound to what the sheet last took, so that they can be made before it is first opened and agree
/// with its lines while it is open.
/// </summary>
public sealed class MyInfo : PanelPopup
{
    private const float LineHeight = 36;
    private const float LongLineHeight = 70;
    private const float GroupPadding = 7;
    private const float GroupGap = 8;
    private const string ValueColour = "#A35C0A";

    private static readonly TextStyle LineStyle = TextStyle.Heading.Sized(26);

    private readonly GameScene scene;
    private readonly ShownPet pet;
    private Outfit outfit;
    private string? petPicture;
    private int bestBoomerang;

    private MyInfo(GameScene scene)
        : base(scene, Panel.MyInfo, 1_050, 1_570, "MyInfoTitle")
    {
        this.scene = scene;
        var body = Body.Inset(-8);
        var pictures = body.CutTop(290, 12);
        pet = new ShownPet(scene.Data);
        TakePictures();
        var stand = Sheet.Add(new Frame(pictures.Column(0, 2, 12), Skin.Tile));
        stand.Add(new WorldView(new Vector2(300, 262), zoom: 1.25f)).Add(new HeroFigure(() => outfit));
        stand.Add(new Image(new Box(40, 140, 130, 130), () => petPicture));
        var shelf = Sheet.Add(new Frame(pictures.Column(1, 2, 12), Skin.Tile));
        shelf.Add(new Image(shelf.Area.Inset(10), "effects/rays") { Tint = Palette.Gold, Alpha = 0.7f });
        shelf.Add(new Image(shelf.Area.Inset(50), () => Pictures.Boomerangs[bestBoomerang]));
        AddColumn(body.Column(0, 2, 12), InfoSheet.Strengths(scene.Data, scene.Stats, scene.Text));
        AddColumn(body.Column(1, 2, 12), InfoSheet.Records(scene.Data, scene.Text));
    }

    /// <summary>Gives the scene the panel and the side button that opens it.</summary>
    public static void AddTo(GameScene scene)
    {
        scene.Panels.Register(Panel.MyInfo, _ => new MyInfo(scene));
        scene.Hud.Left.Add(0, Panel.MyInfo.Opener, "icons/profile", () => scene.Text["SideProfile"], () => scene.Panels.Open(Panel.MyInfo));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TakePictures();
    }

    private void TakePictures()
    {
        var data = scene.Data;
        bestBoomerang = data.BestBoomerangShown();
        outfit = Outfit.Worn(data);
        petPicture = pet.Picture();
    }

    private void AddColumn(Box column, InfoLine[][] groups)
    {
        foreach (var group in groups)
        {
            var frame = Sheet.Add(new Frame(column.CutTop(group.Sum(HeightOf) + 2 * GroupPadding, GroupGap), Skin.Row));
            var room = frame.Area.Inset(14, GroupPadding);
            foreach (var line in group)
            {
                frame.Add(new Label(room.CutTop(HeightOf(line)), line.IsLong ? LineStyle.Wrapping() : LineStyle))
                    .TextOnAppear(() => $"▶ {scene.Text[line.Term]} : <color={ValueColour}>{line.Value()}</color>");
            }
        }

        static float HeightOf(InfoLine line) => line.IsLong ? LongLineHeight : LineHeight;
    }
}
