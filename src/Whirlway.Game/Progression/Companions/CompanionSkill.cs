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
    Func<PriceManager, LevelTable<long>> Prices,
    Func<StatManager, int, float> Effect,
    float PerEvolution)
{
    public const int MaxLevel = 20;

    /// <summary>Follows the effect at the highest level, until the companion's other skill is there too.</summary>
    public string MaxedSign { get; init; } = "%";

    /// <summary>Stands between the skill's name and its figures while the companion has not evolved yet.</summary>
    public string UnevolvedSeparator { get; init; } = CompanionRow.Separator;

    public bool IsMaxed(DataManager data) => Level(data) >= MaxLevel;

    public float Value(DataManager data, StatManager stats, int evolutions) => Effect(stats, Level(data)) + PerEvolution * evolutions;
}
