using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Stands and casts curse balls at the player every 2 s. Every hit fills her gauge, and a full gauge lays a curse on the player
/// that slows his throws for the rest of the fight; each gauge is five hits shorter, down to thirty. Her first death is no end:
/// she rises full again as a ghost, walks at the player, and only in that shape can she be knocked back. She curses no more then.
/// </summary>
public sealed class Hexing : BossScript
{
    private const string Trigger = "isAttack";
    private const string Curse = "isCurse";
    private const float GhostAfter = 1;
    private const float GhostSpeed = 2.3f;
    private const float CurseSeconds = 0.5f;
    private const string Mark = "boss-shots/curse-mark";

    private static readonly ShotKind Ball = new("boss-shots/curse-ball", 0.25f, MainContacts.Boss47Ball) { Speed = 5, Spin = 5 };
    private static readonly Vector2 FirePos = new(-0.6f, -0.1f);
    private static readonly Vector2 OverHead = new(0, 0.8f);

    private readonly HitGauge gauge = new(start: 100, step: -5, limit: 30);
    private Animator animator = null!;
    private bool isFirstDie;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override void OnEnter()
    {
        animator = Animate(
            WindUp(Trigger, strikeAt: 0.4f, seconds: 0.8f, Attack),
            Hold(Curse, 2 * CurseSeconds, AttackPose).At(CurseSeconds, CurseCoroutine));
        AddToHud(gauge.View(Mark, () => Scene.Player.spiderCount));
        Repeat(first: 1, every: 2, () =>
        {
            if (!isFirstDie)
            {
                animator.SetTrigger(Trigger);
            }
        });
    }

    public override void OnStruck(in Hit hit)
    {
        if (gauge.Count() && !isFirstDie)
        {
            animator.SetTrigger(Curse);
        }
    }

    public override AbilityEffect Alter(AbilityEffect effect) => isFirstDie ? effect : effect with { KnockBack = 0 };

    public override bool OnEmptied()
    {
        if (isFirstDie)
        {
            return false;
        }

        isFirstDie = true;
        Boss.hp = Boss.Row.HitPoints;
        Boss.ShowBar();
        Boss.Pose(null);
        this.After(GhostAfter, () =>
        {
            animator.Play(IdleState);
            Boss.Look = $"{Boss.Row.Look}-ghost";
            Boss.Pose(null);
            Boss.speed = GhostSpeed;
            Boss.Figure.Gait = Gait.Hop;
        });
        return true;
    }

    private void Attack() => Arsenal.Shoot(Ball, Boss.Centre + FirePos, Boss.damage);

    /// <summary>The curse: a mark flares over the player, and his throws slow by as much as a spider slows them.</summary>
    private void CurseCoroutine()
    {
        Scene.Player.spiderCount++;
        var mark = Fight.Add(new Sprite(Mark) { Position = Scene.Player.WorldPosition + OverHead, Order = DrawOrder.Gauges });
        mark.FadeTo(0, CurseSeconds);
        Fight.After(CurseSeconds, mark.Destroy);
    }
}
