using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Flings a witch ball at where the player stands once a second; a stun holds her throw, and she throws again within half a second
/// of coming free. Only thrown boomerangs and skills reach her.
/// </summary>
public sealed class WitchBolts() : AttackCycle(first: 1.7f, every: 1, strikeAt: 0.3f, seconds: 0.5f, retest: 0.5f)
{
    private const float FlightSeconds = 0.8f;

    private static readonly ShotKind Ball = new("boss-shots/witch-ball", 0.2f, MainContacts.WitchBall) { Spin = 8 };
    private static readonly Vector2 Hand = new(-0.3f, -0.2f);

    /// <summary>Her ward turns rain and shadow boomerangs away whatever else is so, even while the player lies beaten.</summary>
    public override bool GatesFirst => true;

    /// <summary>Her ward puffs where a rain or shadow boomerang glances off.</summary>
    public override Gate Admit(in Hit hit, Vector2 at)
    {
        if (hit.Weapon.Kind is not (WeaponKind.RainBoomerang or WeaponKind.BoomerangShadow))
        {
            return Gate.Open;
        }

        Scene.Effects.objCreateRotate(at, Particle.WitchParticle);
        return Gate.Miss;
    }

    protected override void Strike()
    {
        ShootAt(Ball, Boss.Centre + Hand, Scene.Player.WorldPosition, FlightSeconds);
    }
}
