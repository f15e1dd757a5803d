namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Crawls on and fires a slow missile at chest height every 1.5 s; a stun holds its crawl and lets its turn pass. Once it is close
/// it charges. Its fall holds it too, but a stun that runs out after the fall lets it crawl on as it fades.
/// </summary>
public sealed class MissileBattery() : AttackCycle(first: 1.5f, every: 1.5f, strikeAt: 0.5f, seconds: 0.9f)
{
    private const string Hit = "isHit";
    private const float HitSeconds = 0.4f;
    private const float RecoilLean = 12;
    private const float ChargeWithin = 3;
    private const float ChargeSpeed = 2;
    private const float MissileY = 4;

    private static readonly ShotKind Missile = new("boss-shots/missile", 0.2f, MainContacts.Boss28Missile) { Speed = 1 };

    private bool freedAfterFall;

    public override bool Walks => !Boss.isDie || freedAfterFall;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override void OnStun(bool stunned)
    {
        if (stunned)
        {
            SetTrigger(Hit);
        }
        else if (Boss.isDie)
        {
            freedAfterFall = true;
        }
    }

    /// <summary>A stun cuts the clip under way short, launch and all, and it recoils.</summary>
    protected override Clip[] Clips() =>
    [
        .. base.Clips(),
        new Clip(Hit, HitSeconds)
        {
            Trigger = Hit,
            Next = IdleState,
            Pose = Recoil,
        },
    ];

    protected override void Strike()
    {
        Arsenal.Shoot(Missile, new Vector2(Boss.X - 0.8f, MissileY), Boss.damage);
        if (Boss.X - Scene.Player.X < ChargeWithin)
        {
            SpeedUp();
        }
    }

    private void Recoil(float moment)
    {
        Boss.Pose(null);
        (Boss.Figure.Lean, Boss.Figure.Stretch) = (RecoilLean * (1 - moment), 0);
    }

    private void SpeedUp() => Boss.speed = ChargeSpeed;
}
