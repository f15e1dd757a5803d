namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Walks in heavy strides of eight frames: it stomps, shaking the ground, and halts on the first and the fourth, and walks on from
/// the third and the sixth. A golem left halted by the fight before stands from its coming in until its next walk frame.
/// </summary>
public sealed class Strides() : FrameCycle(frames: 8, frameSeconds: 0.2f)
{
    private const float ShakeStrength = 0.1f;
    private const float ShakeSeconds = 0.5f;

    public override bool Walks => !KeptStop;

    protected override void Show(int frame)
    {
        Boss.Pose(frame is 2 or 7 ? AttackPose : null);
        Boss.Figure.Lean = frame switch { 2 or 7 => -5, 5 => 3, 6 => -2, _ => 0 };
        if (frame is 0 or 3)
        {
            KeptStop = true;
            Boss.Figure.Squash();
            Scene.Camera.Shake(ShakeStrength, ShakeSeconds);
            Trace?.Note(Boss, "stomps");
        }
        else if (frame is 2 or 5 && KeptStop)
        {
            KeptStop = false;
            Trace?.Note(Boss, "moves on");
        }
    }
}
