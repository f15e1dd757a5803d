namespace Whirlway.Game.Cloud;

/// <summary>What came of reading the version that the cloud asks for.</summary>
public enum VersionCheck
{
    /// <summary>This game is new enough, or the published version is unreadable.</summary>
    UpToDate,

    /// <summary>A newer version keeps the cloud: this game plays on from its own save and leaves the cloud as it is.</summary>
    NewerVersion,

    /// <summary>The database has no version.</summary>
    Missing,
    Failed,

    /// <summary>The read did not complete.</summary>
    Unanswered,

    /// <summary>The version's node holds what the game does not read; the player has been told, and the game plays on its own save.</summary>
    Refused,
}
