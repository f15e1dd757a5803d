namespace Whirlway.Game.Combat;

/// <summary>What an enemy's touch does to the player.</summary>
public readonly record struct Touch(long Damage, BearBlock Block = BearBlock.KnockBack)
{
    /// <summary>Against this enemy the bear's fifth evolution adds nothing to its chance.</summary>
    public bool ShortBearLadder { get; init; }
}
