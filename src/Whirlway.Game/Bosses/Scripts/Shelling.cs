using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Walks and shelters in turn, stunned or not: it is told to stand, then to come out, every 3 s whatever it is doing. In its shell it
/// stands still and every hit misses. Left standing by the fight before, it stands in the next until it is told to come out.
/// </summary>
public sealed class Shelling : BossScript
{
    private const float TurnSeconds = 3;
    private const float ChangeSeconds = 0.4f;

    private bool isSheltered;

    public override bool Walks => !KeptStop;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        if (KeptStop)
        {
            Boss.Figure.Gait = Gait.Stand;
        }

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

    private void StopOn() => (KeptStop, Boss.Figure.Gait) = (true, Gait.Stand);

    private void StopOff() => (KeptStop, Boss.Figure.Gait) = (false, Gait.Walk);

    private void AttackOn() => isSheltered = true;

    private void AttackOff() => isSheltered = false;
}
