namespace Whirlway.Game.Player;

/// <summary>What the bear's roll made of a touch.</summary>
public enum BearRoll
{
    Missed,
    Blocked,
}
