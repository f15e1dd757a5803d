using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Walks and shelters in turn, stunned or not: it is told to stand, then to come out, every 3 s whatever it is doing. In its shell it
/// stands still and every hit misses.
/// </summary>
public sealed class Shelling : BossScript
{
    private const float TurnSeconds = 3;
    private const float ChangeSeconds = 0.4f;

    private bool isStop;
    private bool isSheltered;

    public override bool Walks => !isStop;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        var animator = Animate(
            Hold("isStand", ChangeSeconds, AttackPose, next: "Shell").At(0, StopOn).At(ChangeSeconds, AttackOn),
            Hold("Shell", TurnSeconds, "shell"),
            Hold("isHit", ChangeSeconds, AttackPose, next: IdleState).At(0, AttackOff).At(ChangeSeconds, StopOff));
        var standsNext = true;
        this.Every(TurnSeconds, () =>
        {
            animator.SetTrigger(standsNext ? "isStand" : "isHit");
            standsNext = !standsNext;
        });
    }

    public override Gate Admit(in Hit hit) => isSheltered ? Gate.Miss : Gate.Open;

    private void StopOn() => (isStop, Boss.Figure.Gait) = (true, Gait.Stand);

    private void StopOff() => (isStop, Boss.Figure.Gait) = (false, Gait.Walk);

    private void AttackOn() => isSheltered = true;

    private void AttackOff() => isSheltered = false;
}
