using Whirlway.Game.Shell;

namespace Whirlway.Game.Board;

/// <summary>Where boomerangs may lie, in world units. The board fills the room between the road and the buttons in any window.</summary>
public readonly record struct BoardBounds(float HalfWidth, float Bottom)
{
    public const float Top = 2.8f;

    /// <summary>How far the cloth reaches beyond the outermost boomerangs' centres.</summary>
    public const float Hem = 0.3f;

    /// <summary>The height of the board's buttons and the menu bar together, in interface units.</summary>
    private const float ControlsHeight = 366;

    private const float LandingTop = 2.2f;

    public static BoardBounds For(float screenHeight, bool expanded)
    {
        var view = ResolutionSettingManager.MainView(screenHeight);
        var zoom = screenHeight / (2 * view.Size);
        var screenBottom = (expanded ? view.Y : ResolutionSettingManager.MainOpenY) - view.Size;
        return new BoardBounds((Screen.Width / 2 - 14) / zoom - Hem, screenBottom + ControlsHeight / zoom + Hem);
    }

    public Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, new Vector2(-HalfWidth, Bottom), new Vector2(HalfWidth, Top));

    /// <summary>Onto the bottom and the sides, but not down from the top: a remembered place above it is left where it was.</summary>
    public Vector2 PushInside(Vector2 point) => new(Math.Min(Math.Max(point.X, -HalfWidth), HalfWidth), Math.Max(point.Y, Bottom));

    /// <summary>A point well inside, where a craft lands or the magnet brings a pair together.</summary>
    public Vector2 LandingPoint(Dice dice) => new(dice.Between(0.6f - HalfWidth, HalfWidth - 0.6f), dice.Between(Bottom + 1, LandingTop));
}
