using Whirlway.Game.Hud;

namespace Whirlway.Game.Progression.Boomerangs;

/// <summary>
/// Explains the three shots, and lists what each rank of awakening adds. It opens at four fifths of its size, so it is
/// laid out larger to be seen as large as the other popups.
/// </summary>
public sealed class AwakenInfoManager : PanelPopup
{
    /// <summary>Outlined, so that the brightest of the shots' colours reads on cream.</summary>
    private static readonly TextStyle StepNameStyle = TextStyle.Light.Sized(42).Aligned(Align.Left);

    private readonly Localizer text;

    public AwakenInfoManager(GameScene scene)
        : base(scene, Panel.AwakenInfo, 1200, 1760, "Awaken")
    {
        text = scene.Text;
        var body = Body;
        Sheet.Add(new Label(body.CutTop(380, 10), TextStyle.Body.Sized(40), Explanation));
        Sheet.Add(new ScrollList(
            body.Inset(-20, 0), Awakening.MaxLevel / Awakening.LevelsPerRank, 140, (index, box) => Step(index + 1, box)));
    }

    private string Explanation() => string.Join(
        '\n',
        ShotSkill.All.Select(shot => shot.Coloured($"{text[shot.Term]} : {text[shot.Term + "Content"]}"))
            .Prepend(text["AwakenInfoContent"]));

    private Frame Step(int rank, Box box)
    {
        var shot = ShotSkill.All.First(skill => skill.RisesAt(rank));
        var shotLevel = Enumerable.Range(1, rank).Count(shot.RisesAt);
        var awakening = rank * Awakening.LevelsPerRank;
        var row = new Frame(box, Skin.Row);
        var room = row.Area.Inset(20, 12);
        var tile = row.Add(new Frame(room.CutLeft(room.Height, 22), Skin.Tile));
        tile.Add(new Image(tile.Area.Inset(12), shot.Icon));
        row.Add(new Label(room.CutRight(390), TextStyle.Accent.Sized(40), () => $"{text["Awaken"]} {text["Level", awakening.Plain()]}"));
        row.Add(new Label(room.Row(0, 2), StepNameStyle, () => $"{shot.StepName(text[shot.Term])} {text["LevelStop", shotLevel.Plain()]}"));
        row.Add(new Label(room.Row(1, 2), TextStyle.Detail.Sized(36), () => $"{text["Activation Chance"]} {shot.ChanceAt(awakening)}%"));
        return row;
    }
}
