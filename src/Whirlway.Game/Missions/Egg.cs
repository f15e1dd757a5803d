/*
 * Lays out the fixed table of eggs in runs that share taps, reward and dialog, which EggManager
 * reads as it counts taps and pays.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Missions;

/// <summary>A hidden tap target: every <paramref name="Taps"/>-th tap finds it, and the first find pays.</summary>
public sealed record Egg(int Number, int Taps, long Rubies, int Dialog)
{
    /// <summary>
    /// Sizes EggManager's tap counters, indexed by Number - 1, so an egg numbered above it would
    /// overrun them.
    /// </summary>
    public const int Count = 30;
    public const int FoundAgainDialog = 399;

    private const int SmallFind = 398;
    private const int BigFind = 621;

    public static readonly ImmutableArray<Egg> All =
    [
        .. Range(1, 4, taps: 9, rubies: 300, SmallFind),
        .. Range(5, 15, taps: 15, rubies: 300, SmallFind),
        .. Range(16, 20, taps: 10, rubies: 300, SmallFind),
        .. Range(21, 30, taps: 10, rubies: 1_000, BigFind),
    ];

    public string Name => $"Egg{Number}Touch";

    /// <summary>
    /// Both ends count: 5 to 15 gives 15 - 5 + 1 = 11 eggs.
    /// </summary>
    private static IEnumerable<Egg> Range(int first, int last, int taps, long rubies, int dialog) =>
        Enumerable.Range(first, last - first + 1).Select(number => new Egg(number, taps, rubies, dialog));
}
