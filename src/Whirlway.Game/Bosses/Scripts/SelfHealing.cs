namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Heals every second, past its full hit points if nobody stops it, and spits volleys of bubbles that grow by one each time.</summary>
public sealed class SelfHealing(long heal) : BossScript
{
    private const string Trigger = "isAttack";
    private const float Speed = 5;

    private static readonly ShotKind Bubble = new("boss-shots/spring-bubble", 0.25f) { Speed = Speed };
    private static readonly Vector2 Mouth = new(-0.37f, -0.27f);

    private Animator animator = null!;
    private int attackCount = 1;

    public override void OnEnter()
    {
        animator = Animate(WindUp(Trigger, strikeAt: 0.3f, seconds: 0.5f, Attack));
        this.Every(1, HealTick);
        this.Start(AttackCoroutine());
    }

    /// <summary>The sum saturates rather than wrapping round into a loss.</summary>
    private void HealTick()
    {
        Boss.hp = Int128.MaxValue - Boss.hp < heal ? Int128.MaxValue : Boss.hp + heal;
        Boss.ShowBar();
        Scene.Effects.objCreate(Boss.Centre, Combat.Feedback.Particle.Heal);
    }

    private IEnumerator<Wait> AttackCoroutine()
    {
        while (true)
        {
            yield return 1f;
            for (var attack = 0; attack < attackCount; attack++)
            {
                yield return 0.5f;
                animator.SetTrigger(Trigger);
            }

            attackCount++;
            yield return 1f;
        }
    }

    private void Attack() => Arsenal.Shoot(Bubble, Boss.Centre + Mouth, Boss.damage);
}
