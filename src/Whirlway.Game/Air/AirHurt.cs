namespace Whirlway.Game.Air;

public enum AirHurt
{
    /// <summary>Touching it does nothing.</summary>
    None,

    /// <summary>Costs the boss's damage unless the bear blocks it, and is gone either way.</summary>
    Bullet,

    /// <summary>Costs the boss's damage, cannot be blocked, and flies on.</summary>
    Hazard,

    /// <summary>Ends the battle, unless a shield takes it.</summary>
    Lethal,
}
