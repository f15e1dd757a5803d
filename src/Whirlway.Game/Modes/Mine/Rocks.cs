using System.Collections.Immutable;
using Whirlway.Game.Progression.Ores;

namespace Whirlway.Game.Modes.Mine;

/// <summary>The rocks of the ten mines. A rock's kind is that of the ore it holds.</summary>
public static class Rocks
{
    [Pictures] public static readonly ImmutableArray<string> Looks = Pictures.Numbered("rocks/", OreKinds.Count);

    /// <summary>A row for each mine, its commonest rock first.</summary>
    public static readonly ImmutableArray<long> HitPoints =
    [
        100_000_000, 400_000_000, 900_000_000,
        1_600_000_000, 3_600_000_000, 8_100_000_000,
        16_900_000_000, 36_100_000_000, 78_400_000_000,
        168_100_000_000, 360_000_000_000, 774_400_000_000,
        1_664_100_000_000, 3_572_100_000_000, 7_672_900_000_000,
        16_483_600_000_000, 35_402_500_000_000, 171_086_400_000_000,
        367_488_900_000_000, 789_329_025_000_000, 1_695_380_625_000_000,
        3_641_519_025_000_000, 7_821_633_600_000_000, 16_800_048_225_000_000,
        36_084_801_600_000_000, 77_506_560_000_000_000, 166_476_240_225_000_000,
        357_574_100_625_000_000, 768_033_140_625_000_000, 1_649_657_672_100_000_000,
    ];

    public static long TouchDamage(int kind) => 10_000L * (kind + 1) * (kind + 1);
}
