namespace Whirlway.Game.Player;

/// <summary>A node that hurts the player by touching him.</summary>
public interface IHostile
{
    /// <summary>Null while it is harmless.</summary>
    Touch? Touch { get; }

    /// <summary>Runs after the touch has been blocked or has <paramref name="landed"/>, before what touched him goes back to its pool.</summary>
    void AfterTouch(bool landed)
    {
    }
}
