namespace Whirlway.Game.Air;

/// <summary>
/// Flies the player by dragging anywhere on the sky: he moves by the pointer's movement, not towards it, and stays inside the
/// view. The movement is measured on the 1080-wide interface, so it feels the same in every window.
/// </summary>
public sealed class AirPlayerMove(AirStageManager scene) : IWorldPointer
{
    private const float SideMargin = 0.5f;
    private const float TopMargin = 2;

    private Vector2? last;

    /// <summary>World units for one interface unit of pointer movement.</summary>
    public float moveSpeed { get; private set; } = Middle;

    private const float Low = 0.005f;
    private const float Middle = 0.0065f;
    private const float High = 0.008f;

    /// <summary>Takes the steering speed from the settings.</summary>
    public void AirModeUpdate() => moveSpeed = scene.Data.airMode switch { 0 => Low, 2 => High, _ => Middle };

    public void Press(Vector2 point) => last = point;

    public void Drag(Vector2 point)
    {
        if (last is not { } from)
        {
            return;
        }

        last = point;
        var camera = scene.Camera;
        var zoom = camera.Loop.ScreenHeight / (2 * camera.Size);
        var step = (point - from) * zoom * moveSpeed;
        var (topLeft, bottomRight) = (camera.ToWorld(Vector2.Zero), camera.ToWorld(new Vector2(Screen.Width, camera.Loop.ScreenHeight)));
        var player = scene.Player;
        player.Position = new Vector2(
            Math.Clamp(player.X + step.X, topLeft.X + SideMargin, bottomRight.X - SideMargin),
            Math.Clamp(player.Y + step.Y, bottomRight.Y + SideMargin, topLeft.Y - TopMargin));
    }

    public void Release(Vector2 point) => last = null;
}
