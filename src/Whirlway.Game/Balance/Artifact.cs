using Whirlway.Game.Shop.Costumes;

namespace Whirlway.Game.Balance;

/// <summary>One of the artifacts that are drawn for rubies, and the size of its own effect at each level.</summary>
public sealed record Artifact(string NameTerm, string EffectTerm, float PerLevel, bool InSeconds = false)
{
    /// <summary>Its effect counts once for every costume of this kind that the player owns.</summary>
    public CostumeKind? PerCostume { get; init; }

    /// <summary>What follows the size of its effect, close up to it: seconds, or else percent.</summary>
    public string Unit(Localizer text) => InSeconds ? text["SecondsMark"] : "%";
}
