namespace Whirlway.Game.Combat;

/// <summary>Which colliders can touch which.</summary>
public static class Layers
{
    public static readonly Layer Player = new(0);

    /// <summary>Whatever the party throws.</summary>
    public static readonly Layer Weapon = new(1);

    /// <summary>Healing pills: used up like a weapon, but they also reach the player.</summary>
    public static readonly Layer Pill = new(2, Player);

    /// <summary>Enemies, and whatever they throw or put in the way.</summary>
    public static readonly Layer Hostile = new(3, Player, Weapon, Pill);

    /// <summary>The key companion, who catches pickups.</summary>
    public static readonly Layer Catcher = new(4);

    /// <summary>Boxes and other things to collect.</summary>
    public static readonly Layer Pickup = new(5, Catcher, Player);

    public static readonly Layer Wall = new(6, Weapon, Pill, Hostile, Pickup);

    /// <summary>What a boss puts in the weapons' way: it meets them and the bosses, but not the player.</summary>
    public static readonly Layer Obstacle = new(8, Weapon, Hostile);

    /// <summary>Boomerangs lying on the board: found by the pointer, touching nothing.</summary>
    public static readonly Layer Board = new(7);
}
