namespace Whirlway.Game.Cloud.Database;

public enum CloudOutcome
{
    Done,
    Failed,

    /// <summary>The request was given up before it ended.</summary>
    Cancelled,
}
