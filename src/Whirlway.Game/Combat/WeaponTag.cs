namespace Whirlway.Game.Combat;

/// <summary>What a target needs to know of a weapon. Only the first four kinds have a level.</summary>
public readonly record struct WeaponTag(WeaponKind Kind, int Level = 0)
{
    /// <summary>Thrown by the hero or his shadow, as opposed to a skill's or a companion's weapon.</summary>
    public bool IsThrown => Kind is WeaponKind.Boomerang or WeaponKind.PowerBoomerang or WeaponKind.BoomerangShadow;

    public bool HasLevel => IsThrown || Kind == WeaponKind.RainBoomerang;

    /// <summary>Targets know the boomerangs of the board's levels only; a weapon of any other level hits nothing.</summary>
    public bool IsKnown => !HasLevel || Level is >= 0 and < DataManager.BoomerangLevels;

    public bool IsNinja => Kind is WeaponKind.Ninja or WeaponKind.Ninja2;

    /// <summary>The fire and ninja skills' weapons stay on the field and touch again and again.</summary>
    public bool Lingers => IsNinja || Kind == WeaponKind.FireBoomerang;
}
