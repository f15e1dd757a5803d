namespace Whirlway.Game.Modes;

public enum RunEnd
{
    Cleared,

    /// <summary>The hit points ran out, or the time of a mode whose result does not tell the two apart.</summary>
    Failed,
    GaveUp,

    /// <summary>The run's clock ran out, where the result says so.</summary>
    OutOfTime,
}
