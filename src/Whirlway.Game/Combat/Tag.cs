namespace Whirlway.Game.Combat;

/// <summary>What a collider is to whatever touches it.</summary>
public enum Tag
{
    /// <summary>Weapons fly on through it without being used up, though it may still take their hits.</summary>
    None,
    Player,
    MasterKey,

    /// <summary>A monster or boss: each touch uses up one of a weapon's passes.</summary>
    Target,

    // Obstacles; what each does to each weapon is in ProjectileKind.
    Bubble,
    BossBall,
    Log,
    FeatherBullet,
    Coconut,
    BeanTree,
    AirWater,
    Trap,

    /// <summary>The far end of the field.</summary>
    BoomerangWall,

    /// <summary>The ground that rain falls onto.</summary>
    RainWall,

    /// <summary>Behind the player: kills a monster that got past.</summary>
    KnockWall,

    /// <summary>Behind the player: retires pickups, and sends some bosses back.</summary>
    DeleteWall,

    /// <summary>An edge of a side mode's field.</summary>
    Wall,
}
