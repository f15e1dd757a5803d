using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>What awakening a boomerang kind costs and gives.</summary>
public static class Awakening
{
    public const int MaxLevel = 300;
    public const int LevelsPerRank = 10;

    private const int Kinds = DataManager.BoomerangLevels;

    /// <summary>Up to this rank the power and double shots take turns to rise; beyond it the triple shot does.</summary>
    private const int LastAlternatingRank = 20;

    /// <summary>The attack bonus, in percent, of a kind at an awakening level.</summary>
    public static readonly LevelGrid Bonuses = new(Kinds, MaxLevel + 2, (kind, level) => 10L * (kind + 1) * level);

    /// <summary>The feathers that raise a kind from an awakening level to the next.</summary>
    public static readonly LevelGrid Prices = new(Kinds, MaxLevel, (kind, level) => SkipEighty((kind + 1) * (level + 1)));

    public static long Total(DataManager data) => Enumerable.Range(0, Kinds).Sum(kind => Bonuses[kind, data.boomerangAwaken[kind]]);

    public static ShotChances Chances(int level)
    {
        var rank = level / LevelsPerRank;
        var alternating = Math.Min(rank, LastAlternatingRank);
        return new(Power: (alternating + 1) / 2 * 10, Double: alternating / 2 * 10, Triple: (rank - alternating) * 5);
    }

    /// <summary>No price begins with the digits 80: such a price begins with 81 instead.</summary>
    private static long SkipEighty(long price) => price switch
    {
        80 => 81,
        >= 800 and <= 809 => price + 10,
        >= 8_000 and <= 8_099 => price + 100,
        _ => price,
    };
}
