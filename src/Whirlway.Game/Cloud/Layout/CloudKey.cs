namespace Whirlway.Game.Cloud.Layout;

/// <summary>One text value of a player's node.</summary>
public sealed record CloudKey(string Group, string Name, CloudValue Value, bool Required, CloudBatch Batch)
{
    /// <summary>The path below the player's node.</summary>
    public string Path { get; } = Group == CloudTable.TopLevel ? Name : $"{Group}/{Name}";

    /// <summary>A node without the key sets the field as a new game has it, rather than leave this device's value.</summary>
    public bool NoneIfAbsent { get; init; }
}
