/*
 * Builds a mode's poster in its constructor: a clipped window shows scenery at half size, and the
 * figure, icon and title are laid over it.
 */
namespace Whirlway.Game.Modes.Views;

/// <summary>A window on a mode's scenery, with its name and its chief figure.</summary>
public sealed class ModePoster : Frame
{
    private const float Rim = 8;
    private const float Zoom = 0.5f;

    /// <summary>How far above the window's sill the figures stand.</summary>
    private const float Verge = 26;

    public ModePoster(Box box, ModeEntry entry)
        : base(box, Skin.Tile)
    {
        var window = Add(new Widget(Area.Inset(Rim)) { ClipsChildren = true });
        var scenery = window.Add(new WorldView(new Vector2(0, window.Area.Height - Verge), Zoom));
        string[] layers = entry.Mode.Place is null ? ["sky", "far", "near"] : ["sky", "far", "near", "ground"];
        foreach (var layer in layers)
        {
            // Tiles are placed in world units but shown at Zoom, so one covers Screen.Width * Zoom
            // of the window; the loop ends before a tile that would start past the right edge.
            for (var tile = 0; tile * Screen.Width * Zoom < window.Area.Width; tile++)
            {
                scenery.Add(new Sprite($"backgrounds/{entry.Place}-{layer}") { X = tile * Screen.Width / Screen.UnitsPerWorldUnit });
            }
        }

        // The cuts shrink room, so the title must come last to get what they leave.
        var room = Area.Inset(36, 20);
        Add(new Image(room.CutRight(280, 20), entry.Figure));
        Add(new Image(room.CutLeft(110, 20), entry.Mode.Icon));
        Add(new Label(room, TextStyle.Title.Sized(68).Aligned(Align.Left), () => entry.Scene.Text[entry.Mode.TitleTerm]));
    }
}
