using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Swims on under the sand, where hits do nothing at all, and surfaces to stand and bite for two seconds at a time.</summary>
public sealed class Surfacing : BossScript
{
    private const float FirstDive = 3;
    private const float PhaseSeconds = 2;

    private bool isStop;

    public override bool Walks => !isStop;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override void OnEnter()
    {
        Boss.Pose("down");
        this.Start(AttackStartCoroutine());
    }

    public override Gate Admit(in Hit hit) => isStop ? Gate.Open : Gate.Shut;

    private IEnumerator<Wait> AttackStartCoroutine()
    {
        yield return FirstDive;
        while (true)
        {
            Change(up: true);
            yield return PhaseSeconds;
            Change(up: false);
            yield return PhaseSeconds;
        }
    }

    private void Change(bool up)
    {
        isStop = up;
        Boss.Pose(up ? "up" : "down");
        Boss.Figure.Squash();
    }
}
