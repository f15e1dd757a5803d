using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Stops every 4 s, rears and rolls a burst of five dung balls at the player, then walks on. Each ball leaves its mouth, drops to the
/// ground a little ahead of it and bounces twice as it rolls on, turning anticlockwise as a ball rolling left does. Five hits break
/// a ball.
/// </summary>
public sealed class ScarabRoll : BossScript
{
    private const string Attack = "isAttack";
    private const string Walk = "isWalk";
    private const int Burst = 5;
    private const float BurstSpacing = 0.122f;
    private const float BallY = 3.85f;

    /// <summary>Where a ball comes to the ground; it bounces along there.</summary>
    private const float GroundY = 3.8f;
    /// <summary>Rolling at its speed, a ball is this long out of the mouth before it drops.</summary>
    private const float AheadSeconds = 0.3f;

    private const float DropSeconds = 0.1f;
    private const float BounceDistance = 0.5f;
    private const float BounceHeight = 0.1f;
    private const int Bounces = 2;
    private const float BounceSeconds = 0.5f;

    private static readonly Vector2 Mouth = new(-0.7f, 0.55f);

    private static readonly ShotKind Ball = new("boss-shots/scarab-ball", 0.2f, MainContacts.Boss31Ball)
    {
        Speed = 1,
        Spin = 5,
        Tag = Tag.BossBall,
        HitsToBreak = 5,
    };

    private Animator animator = null!;
    private bool isMove = true;

    public override bool Walks => isMove;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override void OnEnter()
    {
        animator = Animate(
            WindUp(Attack, strikeAt: 0.6f, seconds: 2, Roll, next: "Rest").At(0, MoveOff),
            Hold("Rest", 2, pose: null),
            Hold(Walk, 0.1f, pose: null).At(0, MoveOn));
        this.Start(AttackCycle());
    }

    private IEnumerator<Wait> AttackCycle()
    {
        while (true)
        {
            yield return 2f;
            Trigger(Attack);
            yield return 2f;
            Trigger(Walk);
        }
    }

    /// <summary>A fallen scarab stops and starts no more, but a burst under way rolls out and a walk under way goes on.</summary>
    private void Trigger(string trigger)
    {
        if (!Boss.isDie)
        {
            animator.SetTrigger(trigger);
        }
    }

    private void MoveOn()
    {
        isMove = true;
        Boss.Figure.Gait = Gait.Walk;
    }

    private void MoveOff()
    {
        isMove = false;
        Boss.Figure.Gait = Gait.Stand;
        Scene.Effects.objCreateRotate(Boss.WorldPosition, Particle.MergeEffect3);
    }

    private void Roll() => this.Start(BurstCoroutine());

    /// <summary>Runs on the ball, so it ends with the ball; the bounce moves it on at its rolling speed.</summary>
    private static IEnumerator<Wait> Bounce(BossShot ball)
    {
        yield return AheadSeconds;
        ball.MoveYTo(GroundY, DropSeconds).Linear();
        yield return DropSeconds;
        ball.JumpTo(new Vector2(ball.X - BounceDistance, ball.Y), BounceHeight, Bounces, BounceSeconds);
    }

    private IEnumerator<Wait> BurstCoroutine()
    {
        for (var ball = 0; ball < Burst; ball++)
        {
            var thrown = Arsenal.Shoot(Ball, new Vector2(Boss.X, BallY) + Mouth, Boss.damage);
            thrown.Start(Bounce(thrown));
            yield return BurstSpacing;
        }
    }
}
