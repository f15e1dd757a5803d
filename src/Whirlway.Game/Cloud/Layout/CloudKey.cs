namespace Whirlway.Game.Cloud.Layout;

/// <summary>The whole state travels in two updates.</summary>
public enum CloudBatch
{
    First,
    Second,
}

/// <summary>One text value of a player's node.</summary>
public sealed record CloudKey(string Group, string Name, CloudValue Value, bool Required, CloudBatch Batch)
{
    /// <summary>The path below the player's node.</summary>
    public string Path { get; } = Group == CloudTable.TopLevel ? Name : $"{Group}/{Name}";
}
