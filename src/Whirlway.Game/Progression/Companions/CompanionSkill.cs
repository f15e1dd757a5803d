using System.Collections.Immutable;

namespace Whirlway.Game.Progression.Companions;

/// <summary>One of a companion's two skills, bought level by level with rubies.</summary>
/// <param name="Stem">Names its button.</param>
/// <param name="Effect">Its effect at a level, in percent.</param>
/// <param name="PerEvolution">What the panel promises that each evolution adds to the effect.</param>
public sealed record CompanionSkill(
    string Stem,
    string Term,
    string Icon,
    IntField Level,
    Func<PriceManager, ImmutableArray<long>> Prices,
    Func<StatManager, int, float> Effect,
    float PerEvolution)
{
    public const int MaxLevel = 20;

    public bool IsMaxed(DataManager data) => Level(data) >= MaxLevel;

    public float Value(DataManager data, StatManager stats, int evolutions) => Effect(stats, Level(data)) + PerEvolution * evolutions;
}
