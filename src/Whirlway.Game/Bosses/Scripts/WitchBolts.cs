using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Flings a witch ball at where the player stands once a second: told to throw, then half a second later to stand idle. While she
/// is stunned or fallen she looks again every half second, and throws as soon as she may. Only thrown boomerangs and skills reach
/// her.
/// </summary>
public sealed class WitchBolts : BossScript
{
    private const string Throw = "isThrow";
    private const string Idle = "isIdle";
    private const float First = 1.2f;
    private const float Step = 0.5f;
    private const float StrikeAt = 0.3f;
    private const float FlightSeconds = 0.8f;

    private static readonly ShotKind Ball = new("boss-shots/witch-ball", 0.2f, MainContacts.WitchBall) { Spin = 8 };
    private static readonly Vector2 Hand = new(-0.3f, -0.2f);

    private Animator animator = null!;

    /// <summary>A throw begun before a stun or her fall still throws.</summary>
    public override AfterFall AfterFall => AfterFall.RunsOn;

    /// <summary>Her ward turns rain and shadow boomerangs away whatever else is so, even while the player lies beaten.</summary>
    public override bool GatesFirst => true;

    public override void OnEnter()
    {
        animator = Add(new Animator(Hold(Idle, 1, pose: null), WindUp(Throw, StrikeAt, Step, ThrowAttack, next: null)));
        this.Start(AttackCoroutine());
    }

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

    private IEnumerator<Wait> AttackCoroutine()
    {
        yield return First;
        yield return Step;
        while (true)
        {
            while (Boss.isDie || Boss.stun)
            {
                yield return Step;
            }

            animator.SetTrigger(Throw);
            yield return Step;
            animator.SetTrigger(Idle);
            yield return Step;
        }
    }

    private void ThrowAttack()
    {
        var ball = Arsenal.Shoot(Ball, Boss.Centre + Hand, Boss.damage);
        ball.MoveTo(Scene.Player.WorldPosition, FlightSeconds).Linear();
    }
}
