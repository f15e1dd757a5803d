using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// From its first second it calls mummies out of the tomb without end and fires a ball at the player every 2 s. Every hit fills its
/// gauge, and each full gauge raises the tier of the mummies to come: they come faster, hold more and hit harder.
/// </summary>
public sealed class TombCalling : BossScript
{
    private const string Trigger = "isAttack";
    private const int TopTier = 4;
    private const float FirstCall = 1;
    private const float AttackEvery = 2;
    private const float SlowestCall = 1.8f;
    private const float QuickeningPerTier = 0.1f;
    private const float MostQuickening = 0.6f;
    private const float CallX = 4.5f;
    private const float MummyTextHeight = 1.22f;

    private static readonly ShotKind Ball = new("boss-shots/pharaoh-ball", 0.25f, MainContacts.Boss44Ball) { Speed = 5, Spin = 6 };
    private static readonly Vector2 FirePos = new(-0.7f, -0.1f);

    /// <summary>By tier: the share of the boss's hit points, the least and most pace, and the share of its damage in a touch.</summary>
    private static readonly (int HpDivisor, float MinSpeed, float MaxSpeed, int DamageDivisor)[] Tiers =
    [
        (28, 1, 1.4f, 5),
        (26, 1.2f, 1.6f, 4),
        (24, 1.4f, 1.8f, 3),
        (22, 1.6f, 2, 2),
        (20, 1.8f, 2.2f, 1),
    ];

    private readonly HitGauge gauge = new(start: 300, step: 100, limit: 700);
    private Animator animator = null!;
    private BossGauge gaugeView = null!;
    private int monsterNum;

    private int Tier => Math.Min(monsterNum, TopTier);

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(WindUp(Trigger, strikeAt: 0.4f, seconds: 0.8f, Attack));
        gaugeView = AddToHud(gauge.View(Boss.Row.Portrait, () => Tier, glides: true));
        Repeat(first: FirstCall, every: AttackEvery, () => animator.SetTrigger(Trigger));
        this.Start(MonsterZenCoroutine());
    }

    /// <summary>Once the gauge is at its limit it stays full, and every further hit raises the tier.</summary>
    public override void OnStruck(in Combat.Hit hit)
    {
        if (gauge.IsAtLimit && gauge.attackCount >= gauge.maxAttackCount - 1)
        {
            (gauge.attackCount, monsterNum) = (gauge.maxAttackCount, monsterNum + 1);
        }
        else if (gauge.Count())
        {
            monsterNum++;
        }

        gaugeView.Glide();
    }

    private IEnumerator<Wait> MonsterZenCoroutine()
    {
        yield return FirstCall;
        while (true)
        {
            Call();
            yield return SlowestCall - Math.Min(QuickeningPerTier * monsterNum, MostQuickening);
        }
    }

    private void Call()
    {
        var (hpDivisor, least, most, _) = Tiers[Tier];
        Arsenal.Call(MummyTextHeight, new Vector2(CallX, StageLayout.GroundY)).Arm($"boss-shots/tomb-minion-{Tier}", Boss.fullHp / hpDivisor, Scene.Dice.Between(least, most), MainContacts.Boss44, () => Boss.damage / Tiers[Tier].DamageDivisor);
    }

    /// <summary>Each ball sets its firing flash off again at the hand it leaves.</summary>
    private void Attack()
    {
        var hand = Boss.Centre + FirePos;
        Arsenal.Shoot(Ball, hand, Boss.damage);
        Scene.Effects.objCreate(hand, Particle.FireFlash);
    }
}
