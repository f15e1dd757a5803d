/*
 * Lays out the notice from the outside in: the picture is cut from the top of the body and the
 * button from the bottom, so the advice, placed last, takes the room left between them.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Bosses.Views;

/// <summary>Shown when the player falls in a boss or defence fight.</summary>
public sealed class FightLostPanel : PanelPopup
{
    public FightLostPanel(GameScene scene)
        : base(scene, Panel.BossFail, 860, 720, "FightLostTitle")
    {
        var body = Body;
        Sheet.Add(new Image(body.CutTop(200, 10), "icons/give-up"));
        var okBox = body.CutBottom(110, 12).Centred(360, 110);
        Sheet.Add(new Button(Panel.BossFail.Closer, okBox, Skin.Green, () => scene.Panels.Close(Panel.BossFail)))
            .WithCaption(() => scene.Text["ButtonOk"], 40);
        Sheet.Add(new Label(body, TextStyle.Body, () => scene.Text["FightLostAdvice"]));
    }
}
