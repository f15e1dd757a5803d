namespace Whirlway.Game.Cloud.Database;

/// <summary>The answer to a read. <paramref name="Json"/> is null when the read did not succeed or the node does not exist.</summary>
public readonly record struct CloudRead(CloudOutcome Outcome, string? Json = null);
