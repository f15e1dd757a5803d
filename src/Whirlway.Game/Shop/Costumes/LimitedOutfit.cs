/*
 * Lists the limited outfits with their months and their price outside them, and finds the outfit
 * that a cap, clothes or shoes belong to. ShopManager walks All to raise prices and asks Holding
 * whether an item is in season.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Shop.Costumes;

/// <summary>A cap with its clothes and shoes, each of which costs <paramref name="EndedPrice"/> outside its months.</summary>
public sealed record LimitedOutfit(int Cap, long EndedPrice, ImmutableArray<int> Months)
{
    /// <summary>
    /// Cap 37 goes with clothes 37 and shoes 35.
    /// </summary>
    private const int ShoesBehindCaps = 2;

    /// <summary>
    /// Has to stand above All: static fields are set in textual order, and Group reads these prices
    /// while All is being built.
    /// </summary>
    private static readonly ImmutableArray<long> EndedPriceByTier = [6_000, 6_000, 12_000, 24_000];

    public static ImmutableArray<LimitedOutfit> All { get; } =
    [
        .. Group(months: [], caps: [37, 58, 72, 88]),
        .. Group(months: [4, 5, 6, 7], caps: [38, 59, 73, 90]),
        .. Group(months: [5, 6, 7, 8], caps: [40, 60, 74, 92]),
        .. Group(months: [7, 8, 9], caps: [41, 61, 75]),
        .. Group(months: [8, 9, 10], caps: [42, 62, 76]),
        .. Group(months: [9, 10, 11], caps: [43, 63, 77]),
        .. Group(months: [], caps: [45, 64, 78]),
        .. Group(months: [], caps: [49, 66, 80]),
        .. Group(months: [], caps: [50, 67, 81]),
        .. Group(months: [1, 2, 3], caps: [53, 68, 83]),
        .. Group(months: [2, 3, 4], caps: [54, 70, 86]),
        .. Group(months: [3, 4, 5], caps: [57, 71, 87]),
    ];

    /// <summary>
    /// Null if no outfit has the item; for kinds other than cap, clothes and shoes Item gives null,
    /// which matches no number.
    /// </summary>
    public static LimitedOutfit? Holding(CostumeKind kind, int item) => All.FirstOrDefault(outfit => outfit.Item(kind) == item);

    public int? Item(CostumeKind kind) => kind switch
    {
        CostumeKind.Cap or CostumeKind.Clothes => Cap,
        CostumeKind.Shoes => Cap - ShoesBehindCaps,
        _ => null,
    };

    /// <summary>
    /// A cap's place in its group is its tier, so caps 37, 58, 72 and 88 cost 6,000, 6,000, 12,000
    /// and 24,000. A group can have four caps at most. One without months is never in season.
    /// </summary>
    private static IEnumerable<LimitedOutfit> Group(ImmutableArray<int> months, int[] caps) =>
        caps.Select((cap, tier) => new LimitedOutfit(cap, EndedPriceByTier[tier], months));
}
