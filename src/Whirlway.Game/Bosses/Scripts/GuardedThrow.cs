using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Shelters behind its guard and lowers it only to throw a soil ball every few seconds; every other hit misses. A ball that lands
/// leaves soil on the player that bites four times.
/// </summary>
public sealed class GuardedThrow() : AttackCycle(first: 1, every: 5, strikeAt: 0.6f, seconds: 1.8f)
{
    private const float CloseAt = 1.6f;
    private const float FlightSeconds = 0.8f;
    private const float LandY = 4;
    private const float ArcHeight = 1.2f;

    private static readonly ShotKind Ball = new("boss-shots/soil-ball", 0.3f, MainContacts.Boss24Ball) { Spin = 5 };

    private bool isAttack;

    protected override string IdlePose => "guard";

    public override Gate Admit(in Hit hit) => isAttack ? Gate.Open : ShutWindow();

    protected override Clip[] Clips() => [base.Clips()[0].At(0, () => isAttack = true).At(CloseAt, AttackEnd)];

    protected override void Strike()
    {
        var ball = Arsenal.Shoot(Ball, Boss.Centre + new Vector2(-0.6f, 0.4f), Boss.damage);
        ball.JumpTo(new Vector2(Scene.Player.X, LandY), ArcHeight, 1, FlightSeconds);
    }

    private void AttackEnd() => isAttack = false;
}
