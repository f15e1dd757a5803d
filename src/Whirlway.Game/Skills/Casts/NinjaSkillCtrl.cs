using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;

namespace Whirlway.Game.Skills.Casts;

/// <summary>A ninja clone: he steps out of the player, dashes to the far end and back twice, heals him and fades.</summary>
public sealed class NinjaSkillCtrl : Actor, IWeapon
{
    /// <summary>Too busy to follow in a fight's trace; what it hits is written down there.</summary>
    public override string? TraceName => null;

    private const int Dashes = 4;
    private const float CrouchSeconds = 0.2f;
    private const float DashSeconds = 0.26f;
    private const float LeaveSeconds = 0.35f;
    private const float AttackSeconds = CrouchSeconds + Dashes * DashSeconds;

    private readonly PlayScene scene;
    private readonly Sprite body;
    private readonly float farX;

    public NinjaSkillCtrl(PlayScene scene, WeaponKind kind, string picture, float farX)
    {
        (this.scene, this.farX, Weapon) = (scene, farX, new WeaponTag(kind));
        (Active, Order) = (false, DrawOrder.Weapons);
        Collider = Collider.Box(Layers.Weapon, 0.8f, 1.6f, new Vector2(0, 0.3f), swept: true);
        body = Add(new Sprite(picture) { Y = -Fighter.ChestHeight });
        var attack = new Clip("Attack", AttackSeconds) { Pose = Pose }.At(AttackSeconds, Heal).At(AttackSeconds, NinjaSkillOff);
        for (var dash = 0; dash < Dashes; dash++)
        {
            attack.At(CrouchSeconds + dash * DashSeconds, Slash);
        }

        Add(new Animator(attack));
    }

    public WeaponTag? Weapon { get; }

    protected override void OnEnable()
    {
        Collider!.Enabled = false;
        this.KillTweens();
        Alpha = 1;
        scene.Effects.objCreate(scene.Player.WorldPosition, Particle.WitchParticle);
    }

    protected override void OnContact(Collider other) => Obstacles.CutThrough(scene, other);

    private void Pose(float share)
    {
        var dashes = Math.Clamp((share * AttackSeconds - CrouchSeconds) / DashSeconds, 0, Dashes);
        var home = scene.Player.WorldPosition;
        Position = home with { X = float.Lerp(home.X, farX, (1 - MathF.Cos(dashes * MathF.PI)) / 2) };
        var crouch = Math.Min(share * AttackSeconds / CrouchSeconds, 1);
        body.Scale = new Vector2((int)dashes % 2 == 0 ? 1 : -1, float.Lerp(0.6f, 1, crouch));
    }

    /// <summary>Each dash is a new contact, even with an enemy so large that he never left it.</summary>
    private void Slash()
    {
        Collider!.Enabled = false;
        Collider.Enabled = true;
        scene.Audio.ThrowSoundPlay();
    }

    private void Heal() => scene.Player.HippoHeal();

    private void NinjaSkillOff()
    {
        Collider!.Enabled = false;
        this.FadeTo(0, LeaveSeconds);
        this.After(LeaveSeconds, () => Active = false);
    }
}
