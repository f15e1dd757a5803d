using Whirlway.Game.Hud;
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

    /// <summary>How far in from the sides, and up from the bottom, a craft lands, and how high it lands at most.</summary>
    private const float LandingInset = 0.6f, LandingRise = 1, LandingTop = 2.2f;

    /// <summary>The stretch of a board of the usual shape that a boomerang laid anywhere is drawn in.</summary>
    private const float AnywhereHalfWidth = 2.2f, AnywhereBottom = -0.35f, AnywhereTop = 2.7f;

    /// <summary>A pointer between the bottom edge and this height moves a dragged boomerang sideways only.</summary>
    private const float SidewaysOnlyDown = -1.2f;

    public static BoardBounds For(float screenHeight, bool expanded)
    {
        var view = ResolutionSettingManager.MainView(screenHeight);
        var zoom = screenHeight / (2 * view.Size);
        var screenBottom = (expanded ? ExpandedView.CameraY(screenHeight) : ResolutionSettingManager.MainOpenY) - view.Size;
        return new BoardBounds((Screen.Width / 2 - 14) / zoom - Hem, screenBottom + ControlsHeight / zoom + Hem);
    }

    public Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, new Vector2(-HalfWidth, Bottom), new Vector2(HalfWidth, Top));

    /// <summary>
    /// Where a dragged boomerang now at <paramref name="current"/> goes for the pointer. Just below the board it keeps its height,
    /// so that a hand sliding onto the buttons does not drop it there; further down, or past a side, it sits on the bottom edge.
    /// </summary>
    public Vector2 Dragged(Vector2 pointer, Vector2 current)
    {
        var beside = pointer.X <= -HalfWidth || pointer.X >= HalfWidth;
        var y = pointer.Y >= Top ? Top
            : pointer.Y > Bottom ? pointer.Y
            : beside || pointer.Y < SidewaysOnlyDown ? Bottom
            : current.Y;
        return new Vector2(Math.Clamp(pointer.X, -HalfWidth, HalfWidth), y);
    }

    /// <summary>Onto the bottom and the sides, as a board of another shape needs, but not down from the top.</summary>
    public Vector2 PushInside(Vector2 point) => new(Math.Min(Math.Max(point.X, -HalfWidth), HalfWidth), Math.Max(point.Y, Bottom));

    /// <summary>
    /// A point drawn well inside, where a craft lands or the magnet brings a pair together: in from the sides and up from the
    /// bottom, and no higher than the top row of a tidy board. The x is drawn first.
    /// </summary>
    public Vector2 LandingPoint(Dice dice)
    {
        var x = dice.Between(LandingInset - HalfWidth, HalfWidth - LandingInset);
        return new Vector2(x, dice.Between(Bottom + LandingRise, LandingTop));
    }

    /// <summary>
    /// A point drawn anywhere on a board of the usual shape, where a boomerang is laid as the board is built again, and where one
    /// with no remembered place stays. The x is drawn first.
    /// </summary>
    public static Vector2 Anywhere(Dice dice)
    {
        var x = dice.Between(-AnywhereHalfWidth, AnywhereHalfWidth);
        return new Vector2(x, dice.Between(AnywhereBottom, AnywhereTop));
    }
}
