namespace Whirlway.Game.Balance;

/// <summary>One of the artifacts that are drawn for rubies, and the size of its own effect at each level.</summary>
public sealed record Artifact(string NameTerm, string EffectTerm, float PerLevel, string Unit = "%")
{
    /// <summary>Its effect counts once for every costume of this kind that the player owns.</summary>
    public CostumeKind? PerCostume { get; init; }
}
