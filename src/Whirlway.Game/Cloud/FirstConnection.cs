namespace Whirlway.Game.Cloud;

/// <summary>What came of looking for the account's cloud copy.</summary>
public enum FirstConnection
{
    /// <summary>This device's game is the account's, and uploads are sent: it was so already, or there was no copy.</summary>
    Settled,

    /// <summary>The account has a copy. Nothing is sent until the player chooses between loading it and a new game.</summary>
    CopyFound,

    /// <summary>Nobody knows whether there is a copy, so nothing is sent.</summary>
    Failed,

    /// <summary>The account's node holds what the game does not read, so nothing is sent, and the player has been told.</summary>
    Refused,

    /// <summary>
    /// This device's game was the account's, but another installation has written the copy since this one last loaded or sent it:
    /// nothing is sent until the player chooses between loading it and replacing it.
    /// </summary>
    Overtaken,
}
