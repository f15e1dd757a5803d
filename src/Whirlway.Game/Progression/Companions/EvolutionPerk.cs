namespace Whirlway.Game.Progression.Companions;

/// <summary>What an evolution unlocks: the term that describes it, and the line with its figure.</summary>
public sealed record EvolutionPerk(string Term, Func<Localizer, string>? Effect = null, string TermSuffix = "");
