using Whirlway.Game.Combat;

namespace Whirlway.Game.Skills.Casts;

/// <summary>A drifting weapon that nothing uses up. Its collider pulses, so whatever stays inside it is hit ten times a second.</summary>
public sealed class FireBoomerang : Drifter, IWeapon
{
    private const float HalfPulse = 0.05f;

    public FireBoomerang(PlayScene scene, WeaponKind kind, float radius, string picture, float pictureScale)
        : base(scene, picture, pictureScale)
    {
        Weapon = new WeaponTag(kind);
        Collider = Collider.Circle(Layers.Weapon, radius);
    }

    public WeaponTag? Weapon { get; }

    protected override void OnEnable()
    {
        Collider!.Enabled = true;
        this.Every(HalfPulse, () => Collider.Enabled = !Collider.Enabled && !Spent);
    }

    protected override void OnContact(Collider other) => Obstacles.CutThrough(Scene, other);
}
