using Whirlway.Game.Combat;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Once started, its attack never ends: it shakes down a burst of rain balls and then a steady rain onto the player, more of them
/// the higher its attack level. Every hit fills its gauge; a full gauge throws a log onto the road, which spends the boomerangs that
/// meet it, and raises the level until the gauge is down to ten. A stun freezes the attack where it is.
/// </summary>
public sealed class TimberRain : BossScript
{
    private const string Trigger = "isAttack";
    private const float RainStep = 0.2f;
    /// <summary>Just under the buttons above the road, so that the rain is seen from its start; it fades in there.</summary>
    private const float RainY = 5.7f;

    private const float RainFadeSeconds = 0.15f;
    private const float LogY = 3.95f;
    private const float LogSeconds = 0.7f;
    private const int BurstStep = 5;
    private const int MostBurst = 40;

    private static readonly ShotKind Ball = new("boss-shots/rain-ball", 0.2f, MainContacts.Boss43Damage) { Spin = -20, BurstsAt = Tag.RainWall };

    /// <summary>Rain falls from above these x, and lands one unit to the left, on the player.</summary>
    private static readonly float[] RainPos = [-1.1f, -1, -0.9f];

    private readonly HitGauge gauge = new(start: 50, step: -1, limit: 10);
    private Animator animator = null!;
    private int attackLevel = 1;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(WindUp(Trigger, strikeAt: 0.5f, seconds: 2.5f, Attack, next: Trigger).At(1, () => this.Start(RainSkillCoroutine())));
        AddToHud(gauge.View(Boss.Row.Portrait));
        this.After(1, () => animator.SetTrigger(Trigger));
    }

    public override void OnStun(bool stunned) => animator.Speed = stunned ? 0 : 1;

    public override void OnStruck(in Hit hit)
    {
        var raises = !gauge.IsAtLimit;
        if (gauge.Count())
        {
            attackLevel += raises ? 1 : 0;
            ThrowLog();
        }
    }

    /// <summary>One ball, and one more for each five levels, up to forty.</summary>
    private void Attack()
    {
        for (var ball = 0; ball <= Math.Min(attackLevel, MostBurst) / BurstStep; ball++)
        {
            RainBall();
        }
    }

    private IEnumerator<Wait> RainSkillCoroutine()
    {
        for (var ball = 0; ball < attackLevel; ball++)
        {
            yield return RainStep;
            RainBall();
        }
    }

    private void RainBall()
    {
        var x = RainPos[Scene.Dice.Roll(0, RainPos.Length - 1)];
        var ball = Arsenal.Shoot(Ball, new Vector2(x, RainY), Boss.damage);
        ball.Alpha = 0;
        ball.FadeTo(1, RainFadeSeconds);
        ball.MoveTo(new Vector2(x - 1, StageLayout.Player.Y - 0.5f), Scene.Dice.Between(1f, 1.5f)).Linear();
    }

    /// <summary>Logs never break, and do no harm: they only stand in the boomerangs' way, in one spinning hop.</summary>
    private void ThrowLog()
    {
        var log = Arsenal.Spawn(typeof(TimberLog), Boss.Centre, static (scene, _) => new TimberLog(scene));
        log.KillTweens();
        log.JumpTo(new Vector2(Scene.Dice.Between(-0.43f, 1.2f), LogY), 1, 1, LogSeconds).Eased(Ease.OutQuad);
        log.RotateTo(-720, LogSeconds);
    }
}
