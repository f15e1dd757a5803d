/*
 * Lets the player pick how many of the lowest boomerang levels go to the trash and whether the
 * trash is on. The stepper and the switches write to the saved data at once, through
 * TrashManager.Top and trashCheck. The marks that a sweep follows change only when the apply
 * button calls TrashSuccess. Captions and pictures are mostly delegates, so they follow those
 * values without a rebuild.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Progression.Collection;

/// <summary>Chooses the range of boomerang levels that the trash takes.</summary>
public sealed class TrashPanel : PanelPopup
{
    private const float StepInterval = 0.035f;

    private readonly GameScene scene;

    public TrashPanel(GameScene scene, TrashManager trash)
        : base(scene, Panel.Trash, 940, 1020, "TrashTitle")
    {
        this.scene = scene;
        var text = scene.Text;
        var body = Body;
        Sheet.Add(new Label(body.CutTop(110, 6), TextStyle.Body.Sized(30), () => text["TrashAbout"]));

        var range = body.CutTop(290, 12);
        End(range.Column(0, 2, 80), () => 0);
        End(range.Column(1, 2, 80), () => trash.Top);
        Sheet.Add(new Image(range.Centred(64, 64).Shift(0, -30), "icons/arrow-right"));

        var stepper = body.CutTop(110, 24);
        // Top clamps what it is given, so stepping past either end leaves the range as it was.
        Step(nameof(trash.BoomerangBefore), stepper.CutLeft(130, 12), "icons/minus", trash.BoomerangBefore);
        Step(nameof(trash.BoomerangAfter), stepper.CutRight(130, 12), "icons/plus", trash.BoomerangAfter);
        // Levels count from zero but are shown from one: a Top of 4 reads 1 ~ 5.
        Sheet.Add(new Label(stepper, TextStyle.Body.Sized(42), () => $"{text["BoomerangRemove"]} : 1 ~ {trash.Top + 1}"));

        var switches = body.CutTop(110).Inset(120, 0);
        Switch("TrashOn", switches.Column(0, 2, 20), on: true);
        Switch("TrashOff", switches.Column(1, 2, 20), on: false);
        Sheet.Add(new Button(nameof(trash.TrashSuccess), body.CutBottom(120).Inset(200, 0), Skin.Green, () =>
            {
                // Marks levels 0 to Top, or none with the switch off, and sweeps the board before
                // the panel closes.
                trash.TrashSuccess();
                scene.Panels.Close(Panel.Trash);
            }))
            .WithCaption(() => text["TrashApply"], 42);
    }

    /// <summary>
    /// Draws one end of the range; level is a delegate because the upper end moves with the
    /// stepper.
    /// </summary>
    private void End(Box box, Func<int> level)
    {
        var name = box.CutBottom(60);
        Sheet.Add(new Label(name, TextStyle.Body.Sized(32), () => $"{level() + 1}.{scene.Text[BoomerangNames.Term(level())]}"));
        var tile = Sheet.Add(new Frame(box.Centred(box.Height, box.Height), Skin.Tile));
        tile.Add(new Image(tile.Area.Inset(24), () => Pictures.Boomerangs[level()]));
        tile.Add(new Label(tile.Area.Inset(14).Cell(15, 4, 4), TextStyle.Light, () => (level() + 1).Plain()));
    }

    private void Step(string name, Box box, string icon, Action step) =>
        Sheet.Add(new Button(name, box, Skin.Violet, step) { RepeatEvery = StepInterval }).WithIcon(icon, 22);

    private void Switch(string name, Box box, bool on) => Sheet.Add(new Button(name, box, Skin.Violet, () => scene.Data.trashCheck = on))
        .WithCaption(() => scene.Text[name], 38)
        .Bind(button => button.Picture = scene.Data.trashCheck == on ? Skin.Gold : Skin.Violet);
}
