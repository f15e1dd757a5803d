namespace Whirlway.Game.Hud;

/// <summary>A popup of the main scene, whose close button goes through the switchboard.</summary>
public abstract class PanelPopup : Popup
{
    protected PanelPopup(GameScene scene, Panel panel, float width, float height, string titleTerm)
        : base(width, height, () => scene.Text[titleTerm], panel.Closer, () => scene.Panels.Close(panel))
    {
        GrowsIn = !panel.Is(PanelTraits.Instant);
        OpenScale = panel.Scale;
    }
}
