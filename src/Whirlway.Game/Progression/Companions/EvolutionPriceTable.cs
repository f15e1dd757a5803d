/*
 * Pairs each stage's amounts with the currencies by position. EvolutionCard shows the pairs as a
 * price, and FriendUICtrl asks CanPay before it spends them one by one.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Progression.Companions;

/// <summary>What each evolution costs; the same for every companion.</summary>
public static class EvolutionPriceTable
{
    public const int Stages = 5;

    private static readonly ImmutableArray<Currency> Currencies = [Currency.Ruby, Currency.Diamond, Currency.DragonBall, Currency.Feather];

    /// <summary>
    /// The rows may be short because Zip stops at the shorter list: stage 2 costs 40,000 rubies,
    /// 6,000 diamonds and 3,000 dragon balls, and no feathers.
    /// </summary>
    private static readonly ImmutableArray<ImmutableArray<long>> Amounts =
    [
        [20_000],
        [40_000, 6_000, 3_000],
        [80_000, 12_000, 6_000, 36_000],
        [240_000, 36_000, 18_000, 360_000],
        [720_000, 108_000, 54_000, 1_080_000],
    ];

    /// <summary>The price of a stage from 1 to 5.</summary>
    public static IEnumerable<(Currency Currency, long Amount)> Of(int stage) => Currencies.Zip(Amounts[stage - 1]);

    public static bool CanPay(int stage, DataManager data) => Of(stage).All(price => price.Currency.Balance(data) >= price.Amount);
}
