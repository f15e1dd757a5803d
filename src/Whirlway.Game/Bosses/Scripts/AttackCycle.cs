namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Winds up and strikes at a steady beat. A body that is stunned, or has fallen, lets its turn pass.</summary>
/// <param name="strikeAt">Seconds from the start of the wind-up to the blow.</param>
/// <param name="seconds">The whole clip, recovery included.</param>
public abstract class AttackCycle(float first, float every, float strikeAt, float seconds) : BossScript
{
    protected const string Trigger = "isAttack";

    private int turns;

    protected Animator Animator { get; private set; } = null!;

    /// <summary>The pose it winds up and strikes in.</summary>
    protected virtual string Pose => AttackPose;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        Animator = Animate(Clips());
        Repeat(first, every, Begin);
    }

    /// <summary>Whether the turn with this number, from 0, may strike.</summary>
    protected virtual bool MayAttack(int turn) => !Boss.stun && !Boss.isDie;

    protected virtual Clip[] Clips() => [WindUp(Trigger, strikeAt, seconds, Strike, Pose)];

    protected abstract void Strike();

    /// <summary>Sends a shot in a straight line to a point, over so many seconds.</summary>
    protected BossShot ShootAt(ShotKind kind, Vector2 from, Vector2 to, float flightSeconds, long? damage = null)
    {
        var shot = Arsenal.Shoot(kind, from, damage ?? Boss.damage);
        shot.MoveTo(to, flightSeconds);
        return shot;
    }

    private void Begin()
    {
        if (MayAttack(turns++))
        {
            Animator.SetTrigger(Trigger);
        }
    }
}
