namespace Whirlway.Game.Combat;

/// <summary>What the bear does when it blocks a touch.</summary>
public enum BearBlock
{
    /// <summary>Counts the block, may heal, and may throw the enemy back.</summary>
    KnockBack,

    /// <summary>Only shows the miss.</summary>
    Plain,

    /// <summary>Counts the block and shows the miss.</summary>
    Counted,
}
