namespace Whirlway.Engine.Core;

/// <summary>Looks at the world (y up) and maps it onto the interface (y down).</summary>
public sealed class Camera : Node
{
    /// <summary>Half the visible height, in world units.</summary>
    public float Size { get; set; } = 6;

    public Matrix3x2 WorldToInterface => View(Position);

    /// <summary>Interface units to a world unit: <see cref="Screen.UnitsPerWorldUnit"/> in the usual view, fewer in a wider one.</summary>
    public float Zoom => Loop.ScreenHeight / (2 * Size);

    public Vector2 ToInterface(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToInterface);

    public Vector2 ToWorld(Vector2 interfacePoint)
    {
        Matrix3x2.Invert(WorldToInterface, out var inverse);
        return Vector2.Transform(interfacePoint, inverse);
    }

    internal Matrix3x2 View(Vector2 centre)
    {
        var zoom = Zoom;
        return new Matrix3x2(zoom, 0, 0, -zoom, Screen.Width / 2 - centre.X * zoom, Loop.ScreenHeight / 2 + centre.Y * zoom);
    }
}
