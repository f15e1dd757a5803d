namespace Whirlway.Game.Cloud;

/// <summary>What the player is asked about the account's copy, with the choice of loading it or replacing it with this game.</summary>
public enum CloudQuestion
{
    /// <summary>Another installation has written the copy since this one last loaded or sent it; nothing was sent.</summary>
    NewerCopy,

    /// <summary>The copy was found only once the cloud came back after the start; nothing has been sent to it.</summary>
    CopyFound,
}
