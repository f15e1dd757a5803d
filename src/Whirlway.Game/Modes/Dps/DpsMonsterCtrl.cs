using Whirlway.Game.Combat;

namespace Whirlway.Game.Modes.Dps;

/// <summary>The training dummy. It never falls; it adds up what each attacker deals. Its position is at its foot.</summary>
public sealed class DpsMonsterCtrl : Target
{
    public const string Picture = "modes/dummy";

    private const int ShareSteps = 10_000;
    private const float CompanionTextDrop = 0.7f;

    /// <summary>The middle of its body, from the foot.</summary>
    private static readonly Vector2 Middle = new(0, 0.8f);

    private readonly Int128[] sums = new Int128[Enum.GetValues<Attacker>().Length];
    private bool counts;

    public DpsMonsterCtrl(PlayScene scene)
        : base(scene, new HitRules(TextHeight: 0.9f))
    {
        Order = DrawOrder.Enemies;
        Collider = Collider.Box(Layers.Hostile, 0.7f, 1.6f, new Vector2(0, 0.8f));
        Body = Add(new SpriteChange(Picture, Gait.Stand, 0.9f) { Period = 2 });
    }

    public Int128 damageCount { get; private set; }

    /// <summary>The sums have changed: a hit was counted, or a new test has cleared them.</summary>
    public event Action? Counted;

    protected override SpriteChange Body { get; }

    /// <summary>From 0 to 1, cut to a hundredth of a percent.</summary>
    public float Share(Attacker attacker) => damageCount > 0 ? (float)(sums[(int)attacker] * ShareSteps / damageCount) / ShareSteps : 0;

    public string ShareText(Attacker attacker) =>
        damageCount > 0 ? $"{sums[(int)attacker].Grouped()} [{(Share(attacker) * 100).Decimals(2)}%]" : "0[0%]";

    public void DamageReset()
    {
        damageCount = 0;
        Array.Clear(sums);
        Counted?.Invoke();
    }

    protected override bool Accepts(in Hit hit, Vector2 at) => true;

    /// <summary>The rain and the fire are shown but belong to nobody.</summary>
    protected override void OnStruck(in Hit hit) => counts = hit.Weapon.Kind is not (WeaponKind.RainBoomerang or WeaponKind.FireBoomerang);

    protected override Vector2 NumberPoint(Attacker attacker) =>
        TextPoint - new Vector2(0, attacker == Attacker.Hero ? 0 : CompanionTextDrop);

    /// <summary>A critical's sparkle and a ninja's sparks show on its body, wherever the weapon touched it.</summary>
    protected override Vector2 SparkPoint(Vector2 at) => Position + Middle;

    protected override void Ability(int code)
    {
        if (counts && AbilityEffect.Of(code).PlusDamage is > 0 and var percent)
        {
            PlusDamage(percent);
        }
    }

    protected override void TakeHit(in Hit hit, long damage)
    {
        if (counts)
        {
            sums[(int)hit.Attacker] += damage;
            damageCount += damage;
            Counted?.Invoke();
        }
    }

    protected override void ShowHp()
    {
    }

    protected override void OnEmptied(in Hit hit)
    {
    }
}
