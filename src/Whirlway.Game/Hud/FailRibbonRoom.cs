namespace Whirlway.Game.Hud;

/// <summary>
/// Where the main scene's word of a lost stage stands: between the corner buttons beside it, which reach in further as they grow
/// columns, under the ore grid while it is open and fills its usual band with counts, and off the hero's name and hit points and
/// the tutorial's box, which a new player is still reading: above, below or beside them, wherever it keeps the largest size.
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

        Box[] read = scene.Tutorial.Showing ? [scene.Player.Gauge.OnScreen, scene.Tutorial.Place] : [scene.Player.Gauge.OnScreen];
        IEnumerable<Box> bands = [Between(corners, 0, Screen.Width, top, bottom)];
        foreach (var words in read)
        {
            bands = bands.SelectMany(band => band.Touches(words) ? Around(corners, band, words) : [band]).ToList();
        }

        return bands.MaxBy(band => Math.Min(band.Width / usual.Width, band.Height / usual.Height));
    }

    /// <summary>The parts of a band above, below and to the right of the words it would stand on.</summary>
    private static Box[] Around(Box[] corners, Box band, Box words) =>
    [
        Between(corners, band.X, band.Right, band.Y, Math.Min(band.Bottom, words.Y - Gap)),
        Between(corners, band.X, band.Right, Math.Max(band.Y, words.Bottom + Gap), band.Bottom),
        Between(corners, Math.Max(band.X, words.Right + Gap), band.Right, band.Y, band.Bottom),
    ];

    /// <summary>
    /// The band from that height to that one, as wide as the corner buttons that stand beside it leave it, between those edges.
    /// </summary>
    private static Box Between(Box[] corners, float from, float to, float top, float bottom)
    {
        var beside = corners.Where(button => button.Y < bottom && button.Bottom > top).ToArray();
        var left = beside.Where(button => button.Centre.X < Screen.Width / 2).Select(button => button.Right + Gap).Append(Math.Max(from, Gap)).Max();
        var right = beside.Where(button => button.Centre.X >= Screen.Width / 2).Select(button => button.X - Gap).Append(Math.Min(to, Screen.Width - Gap)).Min();
        return new Box(left, top, Math.Max(right - left, 0), Math.Max(bottom - top, 0));
    }
}
