namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Winds up and strikes at a steady beat, the first turn after <c>first</c> seconds. A body that is stunned, or has fallen, lets its
/// turn pass and keeps the beat.
/// </summary>
/// <param name="strikeAt">Seconds from the start of the wind-up to the blow.</param>
/// <param name="seconds">The whole clip, recovery included.</param>
public abstract class AttackCycle(float first, float every, float strikeAt, float seconds) : BossScript
{
    protected const string Trigger = "isAttack";

    private Animator animator = null!;

    /// <summary>The pose it winds up and strikes in.</summary>
    protected virtual string Pose => AttackPose;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(Clips());
        this.Start(Beat());
    }

    protected virtual Clip[] Clips() => [WindUp(Trigger, strikeAt, seconds, Strike, Pose)];

    protected abstract void Strike();

    /// <summary>Switches its animator to the clip of this trigger at once.</summary>
    protected void SetTrigger(string trigger) => animator.SetTrigger(trigger);

    private IEnumerator<Wait> Beat()
    {
        yield return first;
        while (true)
        {
            if (!Boss.stun && !Boss.isDie)
            {
                animator.SetTrigger(Trigger);
            }

            yield return every;
        }
    }
}
