using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Hops along: a few steps, a crouch, then a leap so high that weapons pass beneath it, and down again.</summary>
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

    /// <summary>Out of reach at the top two heights. A fallen frog's collider stays off.</summary>
    private void Jump(int height)
    {
        Boss.MoveYTo(StageLayout.GroundY + Step * height, 0.15f);
        Boss.Collider!.Enabled = height < 2 && !Boss.isDie;
    }

    private void JumpReset() => Boss.MoveYTo(StageLayout.GroundY, 0.1f);
}
