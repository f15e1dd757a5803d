using Whirlway.Game.Hud;
using Whirlway.Game.Shell;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Tests.Hud;

public class ExpandedViewTests
{
    [Fact]
    public void TheRoadRisesOnlyAsFarAsTheCornerButtonsLeaveTheMonstersInSight()
    {
        for (var height = Screen.Height; height <= Screen.TallestHeight; height += 6)
        {
            var view = ResolutionSettingManager.MainView(height);
            var y = ExpandedView.CameraY(height);
            Assert.InRange(y, view.Y, ResolutionSettingManager.MainOpenY);

            // A big monster's head, 1.8 world units over the ground, stands below the corner buttons, or the road stays put.
            var zoom = height / (2 * view.Size);
            var head = (y + view.Size - StageLayout.GroundY - 1.8f) * zoom;
            Assert.True(head >= SideButtons.RightBottom - 0.5f || y == ResolutionSettingManager.MainOpenY, $"{head} at {height}");
        }

        Assert.True(ExpandedView.CameraY(Screen.TallestHeight) < ResolutionSettingManager.MainOpenY - 2);
        Assert.True(ExpandedView.CameraY(2340) < ResolutionSettingManager.MainOpenY - 0.3f);
        Assert.Equal(ResolutionSettingManager.MainOpenY, ExpandedView.CameraY(Screen.Height));
    }
}
