using Whirlway.Game.Hud;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Progression.Ores;

/// <summary>The main screen's ore panel, which folds out between the side buttons, and the button that opens it.</summary>
public sealed class OreEnableManager
{
    private const long OpensAtStage = 300;

    /// <summary>Over a menu the road stands higher, so the panel rises with it, to just under the stage buttons, where the enemy's panel gives way to it.</summary>
    private const float YOverMenu = 222;

    private const float Width = 524;
    private const float Gap = 8;

    /// <summary>
    /// The roomy layout, for counts too long for the usual cells, gives each ore's three rarities a row with the counts beside their
    /// icons, wide enough for the longest count; it reaches further left, short of the left side's buttons and of most of the hero's
    /// face, and lower, as far as the hero's words leave it.
    /// </summary>
    private const float RoomyWidth = 580, RoomyHeight = 385;

    /// <summary>What keeps clear of its lower edge, as the hero's name and hit points do, stands this far below it.</summary>
    private const float ClearBelow = 8;

    // Between the side buttons, clear of the right side's two full columns; the hero's words move below it while it is open.
    private static readonly Box Place = new(Screen.Width - SideButtons.TwoColumnsReach - Gap - Width, 318, Width, 300);

    /// <summary>Two groups of ores a row, the counts under their icons.</summary>
    public static readonly OreLayout Usual = new(new Box(0, 0, Place.Width, Place.Height), OreKinds.Rarities * 2, CountsBeside: false);

    public static readonly OreLayout Roomy = new(new Box(Place.Width - RoomyWidth, 0, RoomyWidth, RoomyHeight), OreKinds.Rarities, CountsBeside: true);

    private readonly GameScene scene;
    private readonly OreGrid grid;

    public OreEnableManager(GameScene scene)
    {
        this.scene = scene;
        grid = scene.Hud.Add(new OreGrid(Place, scene.Data, Usual, Roomy) { Active = false, PreparedAhead = true });
        grid.Bind(bound => bound.Y = Top);
        grid.GivesWay = () => scene.Notice.Displaces || scene.Shell.Tip.DisplacesOre;
        scene.Hud.Monster.GivesWay = () => IsOpen && (scene.Panels.IsMenuOpen || grid.IsRoomy);
        var button = scene.Hud.Right.Add(
            5, nameof(OreArrowButtonClick), OreKinds.Icons[1], () => scene.Text["OreButton"], OreArrowButtonClick);
        button.Face.Add(new Label(new Box(62, 4, 38, 36), TextStyle.Light.Sized(24), () => IsOpen ? "▲" : "▼").ShowWhen(() => !IsLocked));
        button.Face.Add(new Image(new Box(64, 2, 36, 36), "icons/lock").ShowWhen(() => IsLocked));
        FlyIn = scene.FlyLayer.Add(new OreFlyIn(scene, grid, StageLayout.DropY) { Opener = button });
    }

    public OreFlyIn FlyIn { get; }

    public bool IsOpen => grid.Active;

    /// <summary>The open panel's cells, whether or not they give way to a notice for now; null while it is folded away.</summary>
    public Widget? OpenCells => IsOpen ? grid.Shown : null;

    /// <summary>Where what must be read below the open panel may begin, in interface units; null while it is folded away.</summary>
    public float? Bottom => IsOpen ? Top + grid.Shown.Bounds.Height + ClearBelow : null;

    /// <summary>Where the open panel ends on the right, in interface units, for what stands below it.</summary>
    public static float Right => Place.Right;

    /// <summary>
    /// Where the panel's top stands now, which what keeps below it reads whether or not the panel has been refreshed since.
    /// In its roomy layout, for long counts, it stands as high as over a menu, to keep the hero's words near him.
    /// </summary>
    private float Top => scene.Panels.IsMenuOpen || grid.IsRoomy ? YOverMenu : Place.Y;

    private bool IsLocked => scene.Data.bestStageCount < OpensAtStage;

    /// <summary>Also refreshes the counts when the panel is already open, as after an exchange.</summary>
    public void OreUIOpen()
    {
        grid.Active = true;
        OreTextUpdate();
    }

    /// <summary>Every count shows the whole balance, ore still in flight included.</summary>
    public void OreTextUpdate() => grid.OreTextUpdate();

    public void OreUIExit() => grid.Active = false;

    public void OreArrowButtonClick()
    {
        if (IsLocked)
        {
            scene.Notice.NoticeMessageCoroutine(PageGates.UnlockText(scene.Text, OpensAtStage));
        }
        else
        {
            grid.Active = !IsOpen;
        }
    }
}
