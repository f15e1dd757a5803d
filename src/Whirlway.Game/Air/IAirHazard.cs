namespace Whirlway.Game.Air;

/// <summary>Something of the Air battle that the player's flight must avoid.</summary>
public interface IAirHazard
{
    AirHurt Hurt { get; }

    /// <summary>It has touched the player, who may have blocked it.</summary>
    void AfterTouch()
    {
    }
}
