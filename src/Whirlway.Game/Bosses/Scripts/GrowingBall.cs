namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Breathes a ball that swells on its way to the player.</summary>
public sealed class GrowingBall : BossScript
{
    private const string Trigger = "isAttack";
    private const float RestSeconds = 2;
    private const float WindUpSeconds = 0.25f;
    private const float FlightSeconds = 2;
    private const float FullSize = 2;

    private static readonly ShotKind Ball = new("boss-shots/sun-ball", 0.2f, MainContacts.Boss7WaveBall);
    private static readonly Vector2 Beak = new(-0.6f, 0.12f);

    public override void OnEnter()
    {
        var animator = Animate(WindUp(Trigger, WindUpSeconds, 0.7f, Attack));
        Repeat(RestSeconds, RestSeconds + WindUpSeconds, () => animator.SetTrigger(Trigger));
    }

    private void Attack()
    {
        var ball = Arsenal.Shoot(Ball, Boss.Centre + Beak, Boss.damage);
        ball.Scale = Vector2.Zero;
        ball.ScaleTo(FullSize, FlightSeconds / 2);
        ball.MoveTo(Scene.Player.WorldPosition - Vector2.UnitX, FlightSeconds);
    }
}
