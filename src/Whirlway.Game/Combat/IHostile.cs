namespace Whirlway.Game.Combat;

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
