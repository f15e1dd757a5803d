namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Throws a seed that raises the next of its trees: a first throw that comes even if it is stunned, then a slow beat.
/// While it is stunned or fallen it looks again every few seconds, so a stun shifts the beat rather than skipping a turn.
/// </summary>
public sealed class TreeRaising(Grove grove) : BossScript
{
    private const string Trigger = "isThrow";
    private const float First = 1.2f;
    private const float StrikeAt = 0.5f;
    private const float FirstThrowSeconds = 1;
    private const float ThrowSeconds = 1.2f;
    private const float Rest = 3;

    private Animator animator = null!;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(WindUp(Trigger, StrikeAt, FirstThrowSeconds, grove.ThrowAttack));
        this.Start(Cycle());
    }

    private IEnumerator<Wait> Cycle()
    {
        yield return First;
        animator.SetTrigger(Trigger);
        yield return FirstThrowSeconds + Rest;
        while (true)
        {
            while (Boss.stun || Boss.isDie)
            {
                yield return Rest;
            }

            animator.SetTrigger(Trigger);
            yield return ThrowSeconds + Rest;
        }
    }
}
