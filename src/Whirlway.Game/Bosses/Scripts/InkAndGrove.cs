namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Alternates, on a slow beat that a stun does not hold, raising one of its sea trees and lobbing an ink ball at the player.</summary>
public sealed class InkAndGrove(Grove grove) : BossScript
{
    private const string Defence = "isDefence";
    private const string Attack = "isAttack";
    private const float LandY = 4;

    /// <summary>It keeps the turn it is thrown with.</summary>
    private static readonly ShotKind Ink = new("boss-shots/ink-ball", 0.25f, MainContacts.Boss35Ball);
    private static readonly float Turn = float.RadiansToDegrees(-45);

    private Animator animator = null!;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(
            WindUp(Defence, strikeAt: 0.5f, seconds: 1.2f, grove.ThrowAttack, pose: "summon"),
            WindUp(Attack, strikeAt: 0.5f, seconds: 1.2f, IsAttack));
        this.Start(AttackCoroutine());
    }

    private IEnumerator<Wait> AttackCoroutine()
    {
        yield return 1.2f;
        animator.SetTrigger(Defence);
        yield return 1f;
        while (true)
        {
            yield return 3f;
            if (!Boss.isDie)
            {
                animator.SetTrigger(Defence);
                yield return 1.2f;
                animator.SetTrigger(Attack);
                yield return 1.2f;
            }
        }
    }

    private void IsAttack()
    {
        var ball = Arsenal.Shoot(Ink, Boss.Centre + new Vector2(-0.5f, -0.3f), Boss.damage);
        ball.Rotation = Turn;
        ball.JumpTo(new Vector2(Scene.Player.X, LandY), 0.2f, 1, 0.8f);
    }
}
