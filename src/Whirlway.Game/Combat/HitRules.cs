namespace Whirlway.Game.Combat;

/// <summary>The ways in which targets differ when they are hit.</summary>
/// <param name="TextHeight">How far above the target its numbers appear.</param>
public sealed record HitRules(float TextHeight)
{
    /// <summary>How far to the side of the target its numbers appear.</summary>
    public float TextX { get; init; }

    /// <summary>Power shots count double.</summary>
    public bool Awakens { get; init; } = true;

    public bool Flashes { get; init; } = true;

    /// <summary>A hit's flash ends in white even on a fallen target, and a hit on a fallen one flashes too.</summary>
    public bool FlashOutlivesFall { get; init; }

    /// <summary>The flash begins and ends a tick late, so that the hit that fells the target leaves it its colour.</summary>
    public bool FlashesATickLate { get; init; }

    /// <summary>A hit shows its number, and a critical one its spark; one that hurts nothing shows neither.</summary>
    public bool ShowsDamage { get; init; } = true;

    public NinjaFactor Ninja { get; init; }

    /// <summary>The ninja's first star brings a plain knock-back and its second a plain stun, rather than both a knock-back with a stun.</summary>
    public bool SplitNinja { get; init; }

    /// <summary>
    /// A critical's sparkle and a ninja's three sparks burst on the target itself rather than where the weapon touched it.
    /// </summary>
    public bool SparksOnBody { get; init; }

    public Reaction KnockBack { get; init; }

    public Reaction Stun { get; init; }

    public Reaction Poison { get; init; }

    /// <summary>Poison takes the nearest whole percent.</summary>
    public bool WholePoison { get; init; }

    /// <summary>A knock-back that would reach this x is dropped.</summary>
    public float KnockBackLimit { get; init; } = float.PositiveInfinity;

    /// <summary>Where the poison's text appears, from the target; null for where the numbers do.</summary>
    public Vector2? PoisonText { get; init; }

    /// <summary>Where the extra damage's text appears, from the target; null for where the numbers do.</summary>
    public Vector2? PlusDamageText { get; init; }
}
