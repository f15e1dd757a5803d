namespace Whirlway.Game.Hud;

/// <summary>
/// Where the main scene's word of a lost stage stands: between the corner buttons beside it, which reach in further as they grow
/// columns, under the ore grid while it is open and fills its usual band with counts, and off the hero's name and hit points:
/// above, below or beside them, wherever it keeps the largest size.
/// </summary>
public static class FailRibbonRoom
{
    /// <summary>How far it keeps from what it must not stand on.</summary>
    private const float Gap = 8;

    public static Box Of(GameScene scene, Box usual)
    {
        var hud = scene.Hud;
        var corners = new[] { hud.Left, hud.Right }.Where(side => side.ActiveInTree)
            .SelectMany(side => side.Children.OfType<Button>().Where(button => button.ActiveInTree)).Select(button => button.ScreenBounds).ToArray();
        var (top, bottom) = (usual.Y, usual.Bottom);
        if (scene.Ore.Bottom is { } underGrid)
        {
            (top, bottom) = (underGrid, Math.Max(hud.Roadside.ScreenBounds.Y + hud.AttackLine.Y - Gap, underGrid));
        }

        var room = Between(corners, 0, top, bottom);
        var words = scene.Player.Gauge.OnScreen;
        if (!room.Touches(words))
        {
            return room;
        }

        Box[] around =
        [
            Between(corners, 0, top, Math.Min(bottom, words.Y - Gap)),
            Between(corners, 0, Math.Max(top, words.Bottom + Gap), bottom),
            Between(corners, words.Right + Gap, top, bottom),
        ];
        return around.MaxBy(band => Math.Min(band.Width / usual.Width, band.Height / usual.Height));
    }

    /// <summary>The band from that height to that one, as wide as the corner buttons that stand beside it leave it, from that left edge on.</summary>
    private static Box Between(Box[] corners, float from, float top, float bottom)
    {
        var beside = corners.Where(button => button.Y < bottom && button.Bottom > top).ToArray();
        var left = beside.Where(button => button.Centre.X < Screen.Width / 2).Select(button => button.Right + Gap).Append(Math.Max(from, Gap)).Max();
        var right = beside.Where(button => button.Centre.X >= Screen.Width / 2).Select(button => button.X - Gap).Append(Screen.Width - Gap).Min();
        return new Box(left, top, Math.Max(right - left, 0), Math.Max(bottom - top, 0));
    }
}
