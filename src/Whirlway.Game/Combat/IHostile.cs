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

/// <summary>What an enemy's touch does to the player.</summary>
public readonly record struct Touch(long Damage, BearBlock Block = BearBlock.KnockBack)
{
    /// <summary>Against this enemy the bear's fifth evolution adds nothing to its chance.</summary>
    public bool ShortBearLadder { get; init; }
}

/// <summary>A node that hurts the player by touching him.</summary>
public interface IHostile
{
    /// <summary>Null while it is harmless.</summary>
    Touch? Touch { get; }

    /// <summary>Runs after the touch has been blocked or has <paramref name="landed"/>.</summary>
    void AfterTouch(bool landed)
    {
    }
}
