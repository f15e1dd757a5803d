/*
 * Fills a popup sheet with a close button, a caption and a framed picture over spinning rays. The
 * caller hands over picture and text through Present, and the spin runs only between OnEnable and
 * OnDisable.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Progression.Collection;

/// <summary>Shows off one boomerang, monster or boss of the book.</summary>
public sealed class EntryPopup : PanelPopup
{
    private readonly Image rays;
    private readonly Image picture;
    private readonly Label caption;

    public EntryPopup(GameScene scene, Panel panel)
        : base(scene, panel, 800, 920, "BookTitle")
    {
        var body = Body;
        // Each cut shrinks the local box, so the button takes the bottom, the caption the strip
        // above it, and the stage what remains.
        var ok = body.CutBottom(104, 10).Centred(340, 104);
        Sheet.Add(new Button("CollectionPopupClose", ok, Skin.Green, () => scene.Panels.Close(panel)))
            .WithCaption(() => scene.Text["ButtonOk"], 40);
        caption = Sheet.Add(new Label(body.CutBottom(160, 10), TextStyle.Body.Sized(56)));
        var stage = Sheet.Add(new Frame(body, Skin.Tile));
        rays = stage.Add(new Image(stage.Area.Inset(12), "effects/rays") { Tint = Palette.Gold, Alpha = 0.6f });
        picture = stage.Add(new Image(stage.Area.Inset(60)));
    }

    public void Present(string shown, string text) => (picture.Picture, caption.Text) = (shown, text);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Back to zero first, so each showing makes full turns from the same angle.
        rays.Rotation = 0;
        rays.RotateTo(360, 16).Linear().Looping();
    }

    protected override void OnDisable() => rays.KillTweens();
}
