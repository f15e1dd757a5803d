namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Breathes a ball that swells on its way to the player: it rests 2 s, raises its attack and breathes 0.25 s later, stunned or not,
/// so a ball leaves every 2.25 s from 2.25 s after its coming in.
/// </summary>
public sealed class GrowingBall : BossScript
{
    private const string Trigger = "isAttack";
    private const float RestSeconds = 2;
    private const float WindUpSeconds = 0.25f;
    private const float FlightSeconds = 2;
    private const float FullSize = 2;

    private static readonly ShotKind Ball = new("boss-shots/sun-ball", 0.2f, MainContacts.Boss7WaveBall);

    /// <summary>The ball leaves just above the middle of the picture.</summary>
    private static readonly Vector2 Mouth = new(0, 0.12f);

    private Animator animator = null!;

    public override void OnEnter()
    {
        animator = Animate(WindUp(Trigger, WindUpSeconds, 0.7f, strike: null));
        this.Start(AttackCoroutine());
    }

    private IEnumerator<Wait> AttackCoroutine()
    {
        while (true)
        {
            yield return RestSeconds;
            animator.SetTrigger(Trigger);
            yield return WindUpSeconds;
            Attack();
        }
    }

    private void Attack()
    {
        var ball = Arsenal.Shoot(Ball, Boss.Centre + Mouth, Boss.damage);
        ball.Scale = Vector2.Zero;
        ball.ScaleTo(FullSize, FlightSeconds / 2);
        ball.MoveTo(Scene.Player.WorldPosition - Vector2.UnitX, FlightSeconds);
    }
}
