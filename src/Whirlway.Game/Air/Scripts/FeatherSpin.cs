namespace Whirlway.Game.Air.Scripts;

public enum FeatherSpin
{
    Anticlockwise,

    /// <summary>Turns one way and the next the other, counting on from battle to battle.</summary>
    Alternating,
    Random,
}
