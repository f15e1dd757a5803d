using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Spits a spider at the player whenever its clock runs out; each that lands sticks and slows his throws until the fight is over.
/// Enough hits inside one round of the clock put the spit off, and each time it takes five hits more.
/// </summary>
public sealed class SpiderNest : BossScript
{
    private const string Trigger = "isAttack";
    private const string Spider = "boss-shots/spider";
    private const int MaxAttackTime = 3;
    private const float Speed = 5;

    private static readonly ShotKind Ball = new("boss-shots/spider-ball", 0.25f, MainContacts.Boss40Ball) { Speed = Speed };
    /// <summary>A ball leaves just in front of the boss, at the height of the player's chest give or take a little.</summary>
    private const float MouthX = -0.2f;
    private const float Spread = 0.1f;

    private static readonly Vector2 OverHead = new(0.25f, 0.75f);

    private readonly HitGauge gauge = new(start: 50, step: 5);
    private Animator animator = null!;
    private Sprite spider = null!;
    private int attackTime;

    /// <summary>What the hit gauge shows: the count as it stood at the last hit or tick of the clock, and nothing as it comes in.</summary>
    private int shownCount;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        gauge.attackCount = 1;
        animator = Animate(WindUp(Trigger, strikeAt: 0.4f, seconds: 0.8f, Attack));
        AddToHud(new BossGauge(Boss.Row.Portrait, () => shownCount, () => gauge.maxAttackCount));
        AddToHud(new BossGauge(Spider, () => attackTime, () => MaxAttackTime, () => Scene.Player.spiderCount, line: 1, slideSeconds: 0));
        spider = Fight.Add(new Sprite(Spider) { Order = Combat.DrawOrder.Weapons, Active = false });
        this.Every(1, AttackTimeTick);
    }

    public override void OnStruck(in Combat.Hit hit)
    {
        if (gauge.Count())
        {
            attackTime = 0;
        }

        shownCount = gauge.attackCount;
    }

    private void AttackTimeTick()
    {
        if (++attackTime > MaxAttackTime)
        {
            animator.SetTrigger(Trigger);
            (attackTime, gauge.attackCount) = (0, 0);
        }

        shownCount = gauge.attackCount;
    }

    private void Attack()
    {
        var from = new Vector2(Boss.Position.X + MouthX, StageLayout.Player.Y + Scene.Dice.Between(-Spread, Spread));
        var ball = Arsenal.Shoot(Ball, from, Boss.damage);
        ball.Arrived = landed =>
        {
            if (landed)
            {
                spider.Position = Scene.Player.WorldPosition + OverHead;
                spider.Active = true;
            }
        };
    }
}
