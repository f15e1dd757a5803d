using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Stands, rears and charges in turn. It can be hurt only while it runs, and a stun holds it in whichever it is doing. Its fall
/// leaves the clips playing on the fading body, which no longer moves.
/// </summary>
public sealed class Charging : BossScript
{
    private Animator animator = null!;
    private bool isMove;

    public override bool Walks => isMove;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(
            Hold("Stand", 0.5f, pose: null, next: "Rear"),
            Hold("Rear", 0.4f, AttackPose, next: "Run").At(0.4f, MoveOn),
            Hold("Run", 0.9f, "run", next: "Stand").At(0.9f, MoveOff));
        animator.Play("Stand");
        MoveOff();
    }

    public override Gate Admit(in Hit hit) => isMove ? Gate.Open : Gate.Miss;

    public override void OnStun(bool stunned) => animator.Speed = stunned ? 0 : 1;

    private void MoveOn() => (isMove, Boss.Figure.Gait) = (true, Gait.Walk);

    private void MoveOff() => (isMove, Boss.Figure.Gait) = (false, Gait.Stand);
}
