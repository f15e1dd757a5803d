/*
 * Flies a pooled projectile to the right and uses it up on what it touches. Each spawn needs Arm
 * before it flies, since a reused instance keeps its last state; Tick then moves it, and OnContact
 * looks up the touched tag in the kind's impacts until one sends it back to the pool.
 */
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Combat;

/// <summary>Anything the party throws. It only flies and gets used up; the damage is the target's business.</summary>
public sealed class Projectile : Actor, IWeapon, ITicking
{
    /// <summary>Too busy to follow in a fight's trace; what it hits is written down there.</summary>
    public override string? TraceName => null;

    private const float PictureScale = 0.75f;

    private readonly PlayScene scene;
    private readonly ProjectileKind kind;
    private string picture = string.Empty;
    private int attackCount;

    public Projectile(PlayScene scene, ProjectileKind kind)
    {
        (this.scene, this.kind) = (scene, kind);
        // Layer and radius are read from the kind only here, so an instance keeps one kind for
        // life.
        Collider = Collider.Circle(kind.Layer, kind.Radius, swept: true);
    }

    public WeaponTag? Weapon { get; private set; }

    /// <summary>Drawn behind the projectile.</summary>
    public string? Halo { get; set; }

    /// <summary>
    /// Arm turns this on and clears Halo, so set either after arming.
    /// </summary>
    public bool Spins { get; set; }

    /// <summary>Makes a freshly spawned projectile what it is this time.</summary>
    public Projectile Arm(WeaponTag? weapon, string look, int passes = 1)
    {
        (Weapon, picture, attackCount, Halo, Spins, Tint) = (weapon, look, passes, null, true, Rgba.White);
        return this;
    }

    public void Tick()
    {
        X += kind.Speed * Loop.TickSeconds;
        if (Spins)
        {
            // The remainder keeps its sign: from -350, a spin of 20 gives -370, which becomes -10.
            Rotation = (Rotation - kind.Spin) % 360;
        }
    }

    protected override void Draw(Painter painter)
    {
        if (Halo is not null)
        {
            painter.Sprite(Halo, Vector2.Zero, scale: PictureScale);
        }

        painter.Sprite(picture, Vector2.Zero, scale: PictureScale);
    }

    protected override void OnContact(Collider other)
    {
        // A tag the kind doesn't list yields None, so the projectile flies on through.
        var impact = kind.Impacts.GetValueOrDefault(TagOf(other));
        if (impact == Impact.None || !Active)
        {
            return;
        }

        if (impact.HasFlag(Impact.Spend))
        {
            attackCount--;
        }

        // The dice are rolled only for a Patter without Spend.
        if (impact.HasFlag(Impact.Spend) || (impact.HasFlag(Impact.Patter) && scene.Dice.Below(3) == 0))
        {
            scene.Audio.AttackSoundPlay();
        }

        if (impact.HasFlag(Impact.Sparks))
        {
            scene.Effects.objCreateRotate(Position, Particle.MergeEffect3);
        }

        if (impact.HasFlag(Impact.Heal))
        {
            scene.Player.HippoHeal();
        }

        if (impact.HasFlag(Impact.Pop))
        {
            scene.monsterSp.Despawn(other.Node);
        }

        // Any impact but None gets here, so spent passes end it even without End; with two passes,
        // a boomerang ends on its second target.
        if (impact.HasFlag(Impact.End) || attackCount <= 0)
        {
            scene.Weapons.throwBoomerangSp.Despawn(this);
        }
    }
}
