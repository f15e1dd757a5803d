using Whirlway.Game.Shell;

namespace Whirlway.Game.Hud;

/// <summary>
/// Where the main scene's camera stands in the expanded view, which gives the board more of the screen by raising the road as far as
/// the window's band of shapes asks. The corner buttons on the right then keep to the rows beside the stage header.
/// </summary>
public static class ExpandedView
{
    public static float CameraY(float screenHeight) => ResolutionSettingManager.MainView(screenHeight).Y;
}
