namespace Whirlway.Game.Cloud.Database;

/// <summary>
/// A write that goes ahead only while the leaf at <paramref name="Path"/> below the node holds one of <paramref name="Accepted"/>,
/// a null among them standing for no leaf there; looked at in the write's own transaction, so that no other game can write in
/// between. Otherwise nothing is written, and the write is answered <see cref="CloudOutcome.Overtaken"/>.
/// </summary>
public sealed record CloudGuard(string Path, IReadOnlyCollection<string?> Accepted)
{
    /// <summary>Whether a write may go ahead over the value there is now.</summary>
    public bool Allows(string? value) => Accepted.Contains(value);
}
