/*
 * Lists prices by costume kind, some written out and some built as evenly stepped runs. A 0 in the
 * middle of a list holds the place of an unsold item, so it must stay for the later prices to keep
 * their items.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Balance;

/// <summary>The catalogue price of each costume item, counted from 0. An item priced 0 is not sold for currency.</summary>
internal static class CostumePrices
{
    /// <summary>
    /// Must stay above Shoes, whose initialiser reads it. An item inserted at or before index 13
    /// would also change which caps are dropped there: as it stands, shoes 0 cost what cap 1 does
    /// and shoes 12 what cap 14 does.
    /// </summary>
    public static readonly ImmutableArray<long> CapsAndClothes =
    [
        200, 200, 200, 200, 300, 300, 400, 200, 200, 400,
        200, 400, 200, 400, 400, 400, 400, 300, 400, 100,
        400, 400, 300, 400, 200, 300, 200, 1_000, 100, 200,
        400, 500, 1_000, 400, 400, 2_000, 500, 3_000, 3_000, 0,
        3_000, 3_000, 3_000, 3_000, 1_000, 3_000, 500, 500, 0, 3_000,
        3_000, 0, 4_000, 3_000, 3_000, 60_000, 60_000, 3_000, 3_000, 3_000,
        3_000, 3_000, 3_000, 3_000, 3_000, 6_000, 3_000, 3_000, 3_000, 0,
        3_000, 3_000, 6_000, 6_000, 6_000, 6_000, 6_000, 6_000, 6_000, 0,
        6_000, 6_000, 0, 6_000, 0, 0, 6_000, 6_000, 12_000, 0,
        12_000, 0, 12_000,
    ];

    /// <summary>Shoes cost what the cap of their set does; caps 0 and 13 come without shoes.</summary>
    public static readonly ImmutableArray<long> Shoes = CapsAndClothes.RemoveAt(13).RemoveAt(0);

    /// <summary>
    /// The runs make up items 0 to 53: 25 + 2 + 9 + 1 + 17 = 54 entries, with the 0 between the
    /// runs at item 36.
    /// </summary>
    public static readonly ImmutableArray<long> Faces =
    [
        .. Enumerable.Repeat(200L, 25), 500, 1_000, .. Enumerable.Repeat(400L, 9), 0, .. Enumerable.Repeat(1_000L, 17),
        0, 12_000, 0, 0, 12_000, 12_000, 24_000, 0, 24_000, 0, 24_000,
    ];

    public static readonly ImmutableArray<long> Pets =
    [
        200, 200, 200, 200, 200, 300, 300, 0, 300, 200,
        1_000, 1_000, 200, 400, 400, 500, 300, 6_000, 0, 6_000,
        0, 0, 0, 0, 0, 0, 0, 0,
    ];

    public static readonly ImmutableArray<long> Cars = [0, 6_000, 18_000, 12_000, 60_000, 12_000, 18_000, 60_000, 24_000, 30_000, 0];

    public static readonly ImmutableArray<long> Backgrounds = Tables.Linear(5, 0, 10_000);

    /// <summary>
    /// The run of fifteen goes from 50,000 to 190,000, and the 200,000 after unsold item 19 carries
    /// it on.
    /// </summary>
    public static readonly ImmutableArray<long> Auroras =
        [20_000, 40_000, 10_000, 30_000, .. Tables.Linear(15, 50_000, 10_000), 0, 200_000, 210_000, 220_000];

    public static readonly ImmutableArray<long> WaterPets = [.. Tables.Linear(14, 0, 1_000), 0, 14_000];
}
