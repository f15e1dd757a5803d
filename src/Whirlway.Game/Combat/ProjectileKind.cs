namespace Whirlway.Game.Combat;

/// <summary>How one kind of the party's projectiles flies, and what each thing it can touch does to it.</summary>
/// <param name="Speed">World units a second, to the right.</param>
/// <param name="Spin">Degrees a tick, clockwise.</param>
public sealed record ProjectileKind(float Speed, float Spin, float Radius, IReadOnlyDictionary<Tag, Impact> Impacts)
{
    public static readonly ProjectileKind Boomerang = new(3.5f, 20, 0.16f, new Dictionary<Tag, Impact>
    {
        [Tag.BoomerangWall] = Impact.End,
        [Tag.Target] = Impact.Spend,
        [Tag.AirWater] = Impact.Spend,
        [Tag.Bubble] = Impact.Shatter | Impact.Pop,
        [Tag.BossBall] = Impact.Shatter,
        [Tag.FeatherBullet] = Impact.Shatter,
        [Tag.Coconut] = Impact.Shatter,
        [Tag.Log] = Impact.Spend | Impact.Sparks,
        [Tag.BeanTree] = Impact.Spend | Impact.Sparks,
        [Tag.Trap] = Impact.Spend | Impact.Sparks,
    });

    public static readonly ProjectileKind Spanner =
        (Boomerang with { Spin = 30 }).With(Tag.Coconut, Impact.Spend | Impact.Sparks).With(Tag.AirWater, Impact.Shatter);

    public static readonly ProjectileKind FireBall = Boomerang with { Speed = 4, Spin = 0 };

    /// <summary>Whatever the rain drops; a tween carries it down.</summary>
    public static readonly ProjectileKind Rain = Falling().With(Tag.RainWall, Impact.End | Impact.Sparks | Impact.Patter);

    /// <summary>A falling pill that heals when it reaches the ground.</summary>
    public static readonly ProjectileKind RainPill = Falling().With(Tag.RainWall, Impact.Cure);

    /// <summary>A falling pill that heals when it reaches the player.</summary>
    public static readonly ProjectileKind Pill = Falling().With(Tag.Player, Impact.Cure) with { Layer = Layers.Pill };

    public static readonly ProjectileKind ThrownPill = Pill with { Speed = -5.5f };

    public Layer Layer { get; init; } = Layers.Weapon;

    /// <summary>The same kind with one impact changed.</summary>
    public ProjectileKind With(Tag tag, Impact impact) => this with { Impacts = new Dictionary<Tag, Impact>(Impacts) { [tag] = impact } };

    private static ProjectileKind Falling() => Boomerang.With(Tag.Log, Impact.None) with { Speed = 0, Spin = 30 };
}
