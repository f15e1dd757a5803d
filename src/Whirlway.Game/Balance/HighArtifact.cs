using System.Collections.Immutable;
using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>One permanent upgrade bought with diamonds.</summary>
/// <param name="Question">The dialog code that asks whether to buy its next level; its OK buys it.</param>
/// <param name="Effects">The effect at each level; for an attack artifact, the percent per unit of its counter.</param>
/// <param name="NameTerm">The localisation term of its name, where its row shows a current bonus.</param>
/// <param name="Counter">The record that an attack artifact grows with; null for the others.</param>
public sealed record HighArtifact(
    string Stem,
    int Question,
    IntField Level,
    LevelTable<long> Effects,
    string? NameTerm = null,
    Func<DataManager, long>? Counter = null)
{
    /// <summary>The diamonds that raise each level to the next.</summary>
    public LevelTable<long> Prices { get; init; } = Tables.Multiples(Effects.Length - 1, 10);

    public int MaxLevel => Prices.Length;

    public long Effect(DataManager data) => Effects[Level(data)];

    /// <summary>What it adds to the attack bonus now, in percent.</summary>
    public long Bonus(DataManager data) => BonusAt(data, Level(data));

    /// <summary>What it would add at a level, with today's counter and cap.</summary>
    public long BonusAt(DataManager data, int level) =>
        Counter is null ? 0 : CappedBonus.Of(Counter(data), Effects[level], HighArtifactTable.Cap(data));
}
