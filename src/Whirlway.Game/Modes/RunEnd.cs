namespace Whirlway.Game.Modes;

public enum RunEnd
{
    Cleared,

    /// <summary>The hit points or the time ran out.</summary>
    Failed,
    GaveUp,
}
