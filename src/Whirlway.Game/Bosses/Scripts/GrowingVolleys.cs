namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Throws in volleys, one throw more in each volley than in the last: after the rest before a volley, it is told to throw every
/// 0.5 s, and the shot leaves at its clip's strike, so a little after each beat.
/// </summary>
/// <param name="mouth">Where a shot leaves, from the boss's feet.</param>
/// <param name="spread">How far up or down of that a shot may leave.</param>
/// <param name="before">The rest before each volley.</param>
/// <param name="after">The rest after each volley.</param>
public sealed class GrowingVolleys(ShotKind shot, Vector2 mouth, float spread, float before, float after) : BossScript
{
    private const string Trigger = "isAttack";
    private const float Spacing = 0.5f;
    private const float StrikeAt = 0.3f;

    private Animator animator = null!;
    private int attackCount = 1;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(WindUp(Trigger, strikeAt: StrikeAt, seconds: Spacing, Attack));
        this.Start(AttackCoroutine());
    }

    private IEnumerator<Wait> AttackCoroutine()
    {
        while (true)
        {
            yield return before;
            for (var attack = 0; attack < attackCount; attack++)
            {
                yield return Spacing;
                animator.SetTrigger(Trigger);
            }

            attackCount++;
            yield return after;
        }
    }

    private void Attack() =>
        Arsenal.Shoot(shot, Boss.Position + mouth + new Vector2(0, Scene.Dice.Between(-spread, spread)), Boss.damage);
}
