namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Throws a seed that raises the next of its trees: a first throw that comes even if it is stunned, then a slow beat. Each throw
/// holds its pose until it is told to stand idle. While it is stunned or fallen it looks again every few seconds, so a stun shifts
/// the beat rather than skipping a turn.
/// </summary>
public sealed class TreeRaising(Grove grove) : BossScript
{
    private const string Throw = "isThrow";
    private const string Idle = "isIdle";
    private const float First = 1.2f;
    private const float StrikeAt = 0.5f;
    private const float ClipSeconds = 1;
    private const float FirstThrowSeconds = 1;
    private const float ThrowSeconds = 1.2f;
    private const float Rest = 3;

    private Animator animator = null!;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Add(new Animator(Hold(Idle, 1, pose: null), WindUp(Throw, StrikeAt, ClipSeconds, grove.ThrowAttack, next: null)));
        this.Start(AttackStartCoroutine());
    }

    private IEnumerator<Wait> AttackStartCoroutine()
    {
        yield return First;
        animator.SetTrigger(Throw);
        yield return FirstThrowSeconds;
        animator.SetTrigger(Idle);
        yield return Rest;
        while (true)
        {
            while (Boss.stun || Boss.isDie)
            {
                yield return Rest;
            }

            animator.SetTrigger(Throw);
            yield return ThrowSeconds;
            animator.SetTrigger(Idle);
            yield return Rest;
        }
    }
}
