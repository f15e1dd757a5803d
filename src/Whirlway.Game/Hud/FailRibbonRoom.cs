namespace Whirlway.Game.Hud;

/// <summary>
/// Where the main scene's word of a lost stage stands: between the corner buttons, which reach in further as they grow columns,
/// and, while the ore grid is open and fills its usual band with counts, under the grid and above the attack's line.
/// </summary>
public static class FailRibbonRoom
{
    /// <summary>How far it keeps from what it must not stand on.</summary>
    private const float Gap = 8;

    public static Box Of(GameScene scene, Box usual)
    {
        var hud = scene.Hud;
        var left = Reach(hud.Left) + Gap;
        var right = Screen.Width - Reach(hud.Right) - Gap;
        var (top, height) = (usual.Y, usual.Height);
        if (scene.Ore.Bottom is { } underGrid)
        {
            var floor = hud.Roadside.ScreenBounds.Y + hud.AttackLine.Y - Gap;
            (top, height) = (underGrid, Math.Max(floor - underGrid, 0));
        }

        return new Box(left, top, Math.Max(right - left, 0), height);

        static float Reach(SideButtons side) => side.ActiveInTree ? side.Reach : 0;
    }
}
