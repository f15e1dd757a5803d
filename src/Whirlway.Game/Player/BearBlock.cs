namespace Whirlway.Game.Player;

/// <summary>What the bear does when it blocks a touch. Every row of a contact table names one; none is taken for granted.</summary>
public enum BearBlock
{
    /// <summary>Only shows the miss and its two sparks: nothing is counted, healed or thrown back.</summary>
    Plain,

    /// <summary>Counts the block and shows the miss.</summary>
    Counted,

    /// <summary>Counts the block, may heal, and may throw the enemy back.</summary>
    KnockBack,
}
