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

    /// <summary>The clock's gauge fills steadily towards each tick, and falls back at once when the clock starts again.</summary>
    private const float ClockFillSeconds = 1;
    private const float ClockEmptySeconds = 0.1f;
    private const float HitFillSeconds = 0.2f;

    private static readonly ShotKind Ball = new("boss-shots/spider-ball", 0.25f, MainContacts.Boss40Ball) { Speed = Speed };
    /// <summary>A ball leaves just in front of the boss, at the height of the player's chest give or take a little.</summary>
    private const float MouthX = -0.2f;
    private const float Spread = 0.1f;

    private static readonly Vector2 OverHead = new(0.25f, 0.75f);

    /// <summary>Where the count of the spiders stands, in interface units beside the one over his head.</summary>
    private static readonly Box TallyBox = new(28, -24, 120, 48);

    private readonly HitGauge gauge = new(start: 50, step: 5);
    private Animator animator = null!;
    private Sprite spider = null!;
    private Label tally = null!;
    private Bar clockBar = null!;
    private Bar hitBar = null!;
    private int attackTime;

    /// <summary>What the hit gauge shows: the count as it stood at the last hit or tick of the clock, and nothing as it comes in.</summary>
    private int shownCount;
    private int shownGoal;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        gauge.attackCount = 1;
        animator = Animate(WindUp(Trigger, strikeAt: 0.4f, seconds: 0.8f, Attack));
        hitBar = AddToHud(new BossGauge(Boss.Row.Portrait, () => $"{shownCount} / {shownGoal}")).Bar;

        clockBar = AddToHud(new BossGauge(Spider, caption: null, line: 1)).Bar;

        // The spiders that cling show over his head, with their count, from the first that lands.
        spider = Fight.Add(new Sprite(Spider) { Order = Combat.DrawOrder.Weapons, Active = false });
        // The count is read, so it lies over the fight's shots and numbers as the gauges do, while the spiders lie among them.
        var panel = spider.Add(new WorldPanel { Order = Combat.DrawOrder.Gauges }).Add(new Widget(TallyBox));
        tally = panel.Add(new Label(panel.Area, TextStyle.Light.Sized(32)) { Text = "X 0" });
        this.Every(1, AttackTimeTick);
        FillClock(ClockFillSeconds);
        ShowHits(0);
    }

    public override void OnStruck(in Combat.Hit hit)
    {
        if (gauge.Count())
        {
            attackTime = 0;
            clockBar.KillTweens(Tweened.Fill);
            FillClock(ClockEmptySeconds);
        }

        ShowHits(gauge.attackCount);
    }

    private void AttackTimeTick()
    {
        if (++attackTime > MaxAttackTime)
        {
            animator.SetTrigger(Trigger);
            (attackTime, gauge.attackCount) = (0, 0);
            clockBar.KillTweens(Tweened.Fill);
            FillClock(ClockEmptySeconds);
        }
        else
        {
            FillClock(ClockFillSeconds);
        }

        ShowHits(gauge.attackCount);
    }

    private void FillClock(float seconds) => clockBar.FillTo((float)attackTime / MaxAttackTime, seconds).Linear();

    private void ShowHits(int count)
    {
        (shownCount, shownGoal) = (count, gauge.maxAttackCount);
        hitBar.KillTweens(Tweened.Fill);
        hitBar.FillTo((float)count / shownGoal, HitFillSeconds);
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
                tally.Text = $"X {Scene.Player.spiderCount}";
            }
        };
    }
}
