using System.Collections.Immutable;

namespace Whirlway.Game.Progression.Ores;

/// <summary>The ores: ten groups of three rarities, the commonest of each group first.</summary>
public static class OreKinds
{
    public const int Groups = 10;
    public const int Rarities = 3;
    public const int Count = Groups * Rarities;

    [Pictures] public static readonly ImmutableArray<string> Icons = Pictures.Numbered("ores/", Count);
    [Terms] public static readonly ImmutableArray<string> Names = Pictures.Numbered("oreName", Count, first: 1);

    public static int Of(int group, int rarity) => group * Rarities + rarity;

    /// <summary>Six in ten are common, three uncommon and one rare.</summary>
    public static int RollRarity(Dice dice) => dice.Roll(1, 100) switch { <= 10 => 2, <= 40 => 1, _ => 0 };

    /// <summary>A full store stays full instead of wrapping round.</summary>
    public static void Add(DataManager data, int kind, long amount) => data.ore[kind] = int.CreateSaturating(data.ore[kind] + amount);
}
