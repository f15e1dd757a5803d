namespace Whirlway.Game.Bosses;

/// <summary>What becomes of a weapon that touches a boss.</summary>
public enum Gate
{
    Open,

    /// <summary>Shows "miss" and does nothing.</summary>
    Miss,

    /// <summary>Does nothing.</summary>
    Shut,
}
