/*
 * A coroutine keeps the beat and only triggers the wind-up clip; the clip itself calls the throw
 * 0.3 s in, so its strike time and the coroutine's waits must change together.
 */
using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Hurls snowballs in bursts, one more in each burst than in the last. Eight hits break a snowball.</summary>
public sealed class Avalanche : BossScript
{
    private const string Trigger = "isAttack";
    private const float Pause = 1.5f;
    private const float Spacing = 0.5f;
    private const float BallY = 4;
    private const float Spread = 0.1f;

    private static readonly ShotKind Ball = new("boss-shots/snowball", 0.25f)
    {
        Speed = 3,
        Spin = 6,
        Tag = Tag.BossBall,
        HitsToBreak = 8,
    };

    private Animator animator = null!;
    private int attackCount = 1;

    public override void OnEnter()
    {
        animator = Animate(WindUp(Trigger, strikeAt: 0.3f, seconds: 0.5f, Attack));
        this.Start(AttackCoroutine());
    }

    private IEnumerator<Wait> AttackCoroutine()
    {
        while (true)
        {
            yield return Pause;
            for (var attack = 0; attack < attackCount; attack++)
            {
                // With the 0.3 s wait after the trigger this spaces throws 0.5 s apart.
                yield return Spacing - 0.3f;
                animator.SetTrigger(Trigger);
                yield return 0.3f;
            }

            attackCount++;
            // Adds to the pause that opens the next pass, so 3.5 s lie between one burst's last
            // throw and the next one's first.
            yield return Pause;
        }
    }

    private void Attack() =>
        Arsenal.Shoot(Ball, new Vector2(Boss.X - 0.2f, BallY + Scene.Dice.Between(-Spread, Spread)), Boss.damage);
}
