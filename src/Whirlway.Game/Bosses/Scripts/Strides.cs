namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Walks in heavy strides: fists up, then a stomp that shakes the ground, then a halt.</summary>
public sealed class Strides() : FrameCycle(frames: 8, frameSeconds: 0.2f)
{
    private const float ShakeStrength = 0.1f;
    private const float ShakeSeconds = 0.5f;

    private bool isStop;

    public override bool Walks => !isStop;

    protected override void Show(int frame)
    {
        Boss.Pose(frame is 2 or 7 ? AttackPose : null);
        Boss.Figure.Lean = frame switch { 2 or 7 => -5, 5 => 3, 6 => -2, _ => 0 };
        if (frame is 0 or 3)
        {
            isStop = true;
            Boss.Figure.Squash();
            Scene.Camera.Shake(ShakeStrength, ShakeSeconds);
        }
        else if (frame is 2 or 5)
        {
            isStop = false;
        }
    }
}
