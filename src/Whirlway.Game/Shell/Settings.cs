namespace Whirlway.Game.Shell;

/// <summary>What the player has set up outside the game.</summary>
/// <param name="CloudDatabase">The file that holds the cloud copy.</param>
/// <param name="ProfileId">The account that the cloud copy is kept under.</param>
/// <param name="ProfileName">The player's display name.</param>
/// <param name="Links">The web address of each page that has one; a page without one opens nothing.</param>
public sealed record Settings(string CloudDatabase, string ProfileId, string ProfileName, IReadOnlyDictionary<WebPage, Uri> Links)
{
    public static Settings Default { get; } = new("cloud.db", "player", "Player", new Dictionary<WebPage, Uri>());
}
