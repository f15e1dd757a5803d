using Whirlway.Game.Shell;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Hud;

/// <summary>
/// Where the main scene's camera stands in the expanded view, which gives the board more of the screen by raising the road. The
/// road rises as far as the window's band of shapes asks, but never so far that the corner buttons on the right stand over the
/// monsters' heads, nor the numbers that rise from them over the buttons' captions: in a window of the usual shape or wider there
/// is no room for it to rise at all, and in one up to 1080 by 2160 little.
/// </summary>
public static class ExpandedView
{
    /// <summary>How high a big monster of a wave, or a boss of the usual size, stands on the road, in world units.</summary>
    private const float HeadRoom = 1.8f;

    public static float CameraY(float screenHeight)
    {
        var view = ResolutionSettingManager.MainView(screenHeight);
        var zoom = screenHeight / (2 * view.Size);
        var clear = StageLayout.GroundY - view.Size + SideButtons.RightBottom / zoom + HeadRoom;
        return Math.Clamp(clear, view.Y, ResolutionSettingManager.MainOpenY);
    }
}
