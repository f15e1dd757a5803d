using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Stands and casts curse balls at the player every 2 s. Every hit fills her gauge, and a full gauge lays a curse on the player
/// that slows his throws for the rest of the fight; each gauge is five hits shorter, down to thirty. Her first death is no end:
/// she rises full again and, a second later, walks at the player as a ghost that casts on, and only in that shape can she be
/// knocked back. She curses no more once she has risen, though a curse under way still lands.
/// </summary>
public sealed class Hexing : BossScript
{
    private const string Trigger = "isAttack";
    private const string Curse = "isCurse";
    private const string Die = "isDie";
    private const string Ghost = "isGhost";
    private const float GhostAfter = 1;
    private const float GhostSpeed = 2.3f;
    private const float CurseSeconds = 0.5f;
    private const float RiseFadeSeconds = 0.1f;
    private const string Mark = "boss-shots/curse-mark";

    private static readonly ShotKind Ball = new("boss-shots/curse-ball", 0.25f, MainContacts.Boss47Ball) { Speed = 5, Spin = 5 };
    private static readonly Vector2 FirePos = new(-0.6f, -0.1f);
    private static readonly Vector2 OverHead = new(0, 0.8f);

    private readonly HitGauge gauge = new(start: 100, step: -5, limit: 30);
    private Animator animator = null!;
    private bool isFirstDie;
    private bool isMove;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override bool Walks => isMove;

    public override void OnEnter()
    {
        animator = Animate(
            WindUp(Trigger, strikeAt: 0.4f, seconds: 0.8f, Attack),
            Hold(Curse, 2 * CurseSeconds, AttackPose),
            Hold(Die, GhostAfter, pose: null),
            Hold(Ghost, 2 * RiseFadeSeconds, pose: null, next: IdleState));
        AddToHud(gauge.View(Mark, () => Scene.Player.spiderCount));
        Repeat(first: 1, every: 2, () => animator.SetTrigger(Trigger));
    }

    public override void OnStruck(in Hit hit)
    {
        if (gauge.Count())
        {
            this.Start(CurseCoroutine());
        }
    }

    public override AbilityEffect Alter(AbilityEffect effect) => isFirstDie ? effect : effect with { KnockBack = 0 };

    /// <summary>The first death: she rises full at once, and walks as a ghost a second later.</summary>
    public override bool OnEmptied()
    {
        if (isFirstDie)
        {
            return false;
        }

        isFirstDie = true;
        Boss.hp = Boss.fullHp;
        Boss.Figure.Tint = Rgba.White;
        Boss.FadeTo(1, RiseFadeSeconds);
        Boss.ShowBar();
        animator.SetTrigger(Die);
        this.After(GhostAfter, () =>
        {
            Boss.Look = $"{Boss.Row.Look}-ghost";
            animator.SetTrigger(Ghost);
            (Boss.speed, Boss.Figure.Gait, isMove) = (GhostSpeed, Gait.Fly, true);
        });
        return true;
    }

    private void Attack() => Arsenal.Shoot(Ball, Boss.Centre + FirePos, Boss.damage);

    /// <summary>
    /// The curse: she raises her hand, and half a second later a mark flares over the player and his throws slow by as much as a
    /// spider slows them. Each full gauge starts its own, so two may be under way at once.
    /// </summary>
    private IEnumerator<Wait> CurseCoroutine()
    {
        if (isFirstDie)
        {
            yield break;
        }

        animator.SetTrigger(Curse);
        yield return CurseSeconds;
        Scene.Player.spiderCount++;
        Trace?.Note(Boss, $"curses the player, {Scene.Player.spiderCount} in all");
        var mark = Fight.Add(new Sprite(Mark) { Position = Scene.Player.WorldPosition + OverHead, Order = DrawOrder.Gauges });
        mark.FadeTo(0, CurseSeconds);
        yield return CurseSeconds;
        mark.Destroy();
    }
}
