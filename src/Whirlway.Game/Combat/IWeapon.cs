namespace Whirlway.Game.Combat;

/// <summary>A node that hurts what it touches. It deals no damage itself: the target works out what the tag is worth.</summary>
public interface IWeapon
{
    /// <summary>Null for something that flies like a weapon but does no harm.</summary>
    WeaponTag? Weapon { get; }
}
