namespace Whirlway.Game.Cloud.Database;

public enum CloudOutcome
{
    Done,
    Failed,

    /// <summary>The request was given up before it ended.</summary>
    Cancelled,

    /// <summary>The database is kept by a newer version of the game, which takes no write from this one.</summary>
    NewerVersion,

    /// <summary>
    /// The database holds what the game does not take, and the request read or wrote nothing: a node larger or deeper than
    /// <see cref="CloudBounds"/> allow, or a file that another program keeps.
    /// </summary>
    Refused,

    /// <summary>
    /// The node holds a copy that the write's <see cref="CloudGuard"/> does not allow, another installation's, and nothing was
    /// written.
    /// </summary>
    Overtaken,
}
