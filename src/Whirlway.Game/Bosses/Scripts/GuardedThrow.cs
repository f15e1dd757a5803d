using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Shelters behind its guard and lowers it only to throw a soil ball, 1 s after it comes in and every 5 s after that; a stunned or
/// fallen boss lets its turn pass. Every hit misses but during a throw. The ball grows as it flies and bites the player four times,
/// a second apart, unless it reaches him first, where it leaves soil on him that bites in its place.
/// </summary>
public sealed class GuardedThrow : BossScript
{
    private const string Throw = "isThrow";
    private const float First = 1;
    private const float Every = 5;

    // How its throw goes (see its row).
    private const float ReleaseAt = 0.6f;
    private const float CloseAt = 1.6f;
    private const float ThrowSeconds = 1.8f;

    private const float FromX = -0.3f;
    private const float FlightSeconds = 0.8f;
    private const float LandY = 4;
    private const float JumpPower = 0.2f;

    private static readonly ShotKind Ball = new("boss-shots/soil-ball", 0.3f, MainContacts.Boss24Ball) { Spin = 5 };

    private Animator animator = null!;
    private bool isAttack;

    protected override string IdlePose => "guard";

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(WindUp(Throw, ReleaseAt, ThrowSeconds, Attack).At(CloseAt, AttackEnd));
        Repeat(First, Every, AttackCoroutine);
    }

    public override Gate Admit(in Hit hit) => isAttack ? Gate.Open : ShutWindow();

    private void AttackCoroutine()
    {
        if (!Boss.isDie && !Boss.stun)
        {
            animator.SetTrigger(Throw);
            isAttack = true;
        }
    }

    private void Attack()
    {
        var ball = Arsenal.Shoot(Ball, Boss.Centre + new Vector2(FromX, 0), Boss.damage);
        ball.JumpTo(new Vector2(Scene.Player.X, LandY), JumpPower, 1, FlightSeconds);
        ball.Start(Drain.PlayerHitCoroutine(Scene, ball, MainContacts.SoilDrain.Divisor));
    }

    private void AttackEnd() => isAttack = false;
}
