using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Hops along: a few steps, a crouch, then a leap so high that weapons pass beneath it, and down again. Each height of the leap is
/// taken at once, so the leap goes up and down in steps; a stun does not hold the walk.
/// </summary>
public sealed class Leaping : BossScript
{
    private const string Walk = "Walk";
    private const string Crouch = "Crouch";
    private const string Leap = "Leap";
    private const float Step = 0.2f;

    private bool isMove;

    public override bool Walks => isMove;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override void OnEnter()
    {
        Animate(
            Hold(Walk, 1.6f, pose: null, next: Crouch).At(0, MoveOn),
            Hold(Crouch, 0.45f, AttackPose, next: Leap).At(0, MoveOff),
            Hold(Leap, 1.1f, "jump", next: Walk)
                .At(0, MoveOn).At(0.05f, () => Jump(1)).At(0.2f, () => Jump(2)).At(0.35f, () => Jump(3))
                .At(0.7f, () => Jump(2)).At(0.85f, () => Jump(1)).At(1, JumpReset)).Play(Walk);
    }

    private void MoveOn() => isMove = true;

    private void MoveOff() => isMove = false;

    /// <summary>
    /// Out of reach at the top two heights. The leap switches the collider whether or not the frog has fallen, so a fallen frog
    /// that comes down to the lowest height can be hit again as it fades; it does not fall twice.
    /// </summary>
    private void Jump(int height)
    {
        Boss.Y = StageLayout.GroundY + Step * height;
        Boss.Collider!.Enabled = height < 2;
    }

    /// <summary>Back on the ground, its collider as the last height left it.</summary>
    private void JumpReset() => Boss.Y = StageLayout.GroundY;
}
