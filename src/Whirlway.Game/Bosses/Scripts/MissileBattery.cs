namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Crawls on and fires a slow missile at chest height every 1.5 s. Once it is close it charges.</summary>
public sealed class MissileBattery() : AttackCycle(first: 1.5f, every: 1.5f, strikeAt: 0.5f, seconds: 0.9f)
{
    private const float ChargeWithin = 3;
    private const float ChargeSpeed = 2;
    private const float MissileY = 4;

    private static readonly ShotKind Missile = new("boss-shots/missile", 0.2f, MainContacts.Boss28Missile) { Speed = 1 };

    protected override void Strike()
    {
        Arsenal.Shoot(Missile, new Vector2(Boss.X - 0.8f, MissileY), Boss.damage);
        if (Boss.X - Scene.Player.X < ChargeWithin)
        {
            SpeedUp();
        }
    }

    private void SpeedUp() => Boss.speed = ChargeSpeed;
}
