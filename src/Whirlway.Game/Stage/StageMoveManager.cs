/*
 * Lets the player choose a stage on the slider and confirm it, or press an area to go to its first
 * stage. Both ways end in one method that closes the panel and passes the stage to the stage
 * manager. The buttons ask for the progress and the manager's state through functions, so they
 * follow changes while the panel is open.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Stage;

/// <summary>The map: a slider over every stage reached, and a button for the start of each area.</summary>
public sealed class StageMoveManager : PanelPopup
{
    private readonly GameScene scene;
    private readonly Slider slider;

    public StageMoveManager(GameScene scene)
        : base(scene, Panel.StageScroll, 980, 1320, "StageMoveTitle")
    {
        this.scene = scene;
        var body = Body;
        var caption = body.CutTop(110, 8);
        // The slider is created further down; the lambda reads it only when pressed, by which time
        // it is set.
        var confirm = new Button("ScrollStageChange", caption.CutRight(260, 16), Skin.Green, () => Move(slider!.Value));
        Sheet.Add(confirm.WithCaption(() => scene.Text["StageMoveGo"], 40).InteractableWhen(() => scene.Stage.CanMove));
        slider = Sheet.Add(new Slider(body.CutTop(84, 8), _ => { }) { Min = 1 });
        Sheet.Add(new Label(caption, TextStyle.Heading.Sized(52), () => scene.Text["StageNumber", slider.Value.Plain()]));
        Sheet.Add(new ScrollList(body.Inset(-16, 0), AreaBands.All.Length, 210, AreaButton, columns: 3));
    }

    protected override void OnEnable()
    {
        // The best stage may have risen since the last opening, so the range is renewed here, its
        // end before the value.
        base.OnEnable();
        (slider.Max, slider.Value) = (scene.Data.bestStageCount, scene.Data.stage);
    }

    private Button AreaButton(int index, Box box)
    {
        var band = AreaBands.All[index];
        var button = new Button($"StageMoveButtonClick:{index}", box, Skin.Violet, () => Move(band.FirstStage))
            .InteractableWhen(() => scene.Stage.CanMove && IsReached())
            .Bind(bound => bound.Picture = AreaBands.Of(scene.Data.stage) == band ? Skin.Gold : Skin.Violet);
        var room = button.Top.Inset(12);
        var line = room.CutBottom(36, 4);
        button.Face.Add(new AreaPicture(room, band));
        button.Face.Add(new Label(line, TextStyle.Light.Sized(30)) { Text = band.FirstStage.Grouped() });
        button.Add(new LockCover(room).ShowWhen(() => !IsReached()));
        return button;

        // With a best stage of 500, an area beginning at 500 is open and one beginning at 501 is
        // locked.
        bool IsReached() => scene.Data.bestStageCount >= band.FirstStage;
    }

    /// <summary>
    /// The stage manager clamps the number to the stages reached and restarts at the first wave.
    /// </summary>
    private void Move(long stage)
    {
        scene.Panels.Close(Panel.StageScroll);
        scene.Stage.StageMoveButtonChange(stage);
    }
}
