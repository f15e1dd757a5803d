namespace Whirlway.Game.Player;

/// <summary>What the bear's roll made of a touch.</summary>
public enum BearRoll
{
    Missed,
    Blocked,

    /// <summary>A bear's skill level lies outside its table: the touch is dropped, neither blocked nor landed.</summary>
    Abandoned,
}
