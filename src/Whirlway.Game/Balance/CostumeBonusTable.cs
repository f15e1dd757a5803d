/*
 * Looks up what each owned costume item adds to the attack and sums it by kind or over all kinds.
 * OwnedBonuses is the one place that joins the ownership flags with the tables, and both the
 * totals and the count used by the artifacts run through it. An entry of 0 and a null differ: both
 * add nothing to the total, but an owned item with 0 still counts for the artifacts. Each table
 * needs an entry for every item that Costumes counts in its kind, as Bonus indexes without a
 * check.
 */
using System.Collections.Immutable;
using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>The attack bonus, in percent, that each costume item gives for being owned, worn or not.</summary>
public static class CostumeBonusTable
{
    // Ten items to a row. An item without an entry (null) gives nothing and is not counted by the artifacts.
    private static readonly ImmutableArray<int?> CapsAndClothes =
    [
        0, 40, 40, 40, 60, 60, 80, 200, 200, 80,
        200, 80, 200, 80, 80, 80, 80, 60, 80, 20,
        80, 80, 60, 80, 40, 60, 40, 400, 200, 200,
        80, 100, 200, 80, 80, 400, 200, 1_200, 1_200, 40,
        1_200, 1_200, 1_200, 1_200, 400, 1_200, 100, 100, 40, 1_200,
        1_200, 40, 800, 1_200, 1_200, 12_000, 12_000, 1_200, 1_200, 1_200,
        1_200, 1_200, 1_200, 1_200, 1_200, 1_200, 1_200, 1_200, 1_200, 1_200,
        1_200, 1_200, 2_400, 2_400, 2_400, 2_400, 2_400, 2_400, 2_400, 2_400,
        2_400, 2_400, 2_400, 2_400, null, null, 2_400, 2_400, 4_800, null,
        4_800, null, 4_800,
    ];

    /// <summary>
    /// The caps' list without caps 0 and 13, except that the first pair gives 0 where cap 1 gives
    /// 40. So shoes 11 match cap 12, and shoes 12 match cap 14.
    /// </summary>
    private static readonly ImmutableArray<int?> Shoes =
    [
        0, 40, 40, 60, 60, 80, 200, 200, 80, 200,
        80, 200, 80, 80, 80, 60, 80, 20, 80, 80,
        60, 80, 40, 60, 40, 400, 200, 200, 80, 100,
        200, 80, 80, 400, 200, 1_200, 1_200, 40, 1_200, 1_200,
        1_200, 1_200, 400, 1_200, 100, 100, 40, 1_200, 1_200, 40,
        800, 1_200, 1_200, 12_000, 12_000, 1_200, 1_200, 1_200, 1_200, 1_200,
        1_200, 1_200, 1_200, 1_200, 1_200, 1_200, 1_200, 1_200, 1_200, 1_200,
        2_400, 2_400, 2_400, 2_400, 2_400, 2_400, 2_400, 2_400, 2_400, 2_400,
        2_400, 2_400, null, null, 2_400, 2_400, 4_800, null, 4_800, null,
        4_800,
    ];

    private static readonly ImmutableArray<int?> Faces =
    [
        0, 40, 40, 40, 40, 40, 40, 40, 40, 40,
        40, 40, 40, 40, 40, 40, 40, 40, 40, 40,
        40, 40, 40, 40, 40, 100, 200, 80, 80, 80,
        80, 80, 80, 80, 80, 80, 40, 200, 200, 200,
        200, 200, 200, 200, 200, 200, 200, 200, 200, 200,
        200, 200, 200, 200, 2_400, 2_400, null, null, 2_400, 2_400,
        4_800, null, 4_800, null, 4_800,
    ];

    /// <summary>
    /// The first pet gives 40 and not 0, as pets may be left bare and so none is owned from the
    /// start.
    /// </summary>
    private static readonly ImmutableArray<int?> Pets =
    [
        40, 200, 200, 200, 200, 60, 60, 20, 60, 40,
        400, 200, 200, 80, 80, 200, 400, 1_200, 100, 1_200,
        1_200, 2_400, 2_400, null, null, null, null,
    ];

    private static readonly ImmutableArray<int?> Cars = [0, 1_200, 3_600, 2_400, 12_000, 2_400, 3_600, 12_000, 4_800, 6_000, 2_400];

    /// <summary>
    /// Fourteen entries come from the formula, and items 14 and 15 are written out. The 16,800 of
    /// item 15 is 14 x 1,200, so it resumes the steps that the 2,400 interrupts.
    /// </summary>
    private static readonly ImmutableArray<int?> WaterPets = [.. Tables.Of<int?>(14, item => 1_200 * item), 2_400, 16_800];

    private static readonly ImmutableArray<int?> Backgrounds = [0, 2_000, 4_000, 6_000, 8_000];

    /// <summary>The bonus of an item (counted from 0), or null where it has none. Auroras pay by their level instead.</summary>
    public static int? Bonus(CostumeKind kind, int item) => kind switch
    {
        CostumeKind.Cap or CostumeKind.Clothes => CapsAndClothes[item],
        CostumeKind.Shoes => Shoes[item],
        CostumeKind.Face => Faces[item],
        CostumeKind.Pet => Pets[item],
        CostumeKind.Car => Cars[item],
        CostumeKind.WaterPet => WaterPets[item],
        CostumeKind.Background => Backgrounds[item],
        _ => null,
    };

    /// <summary>How many owned items of a kind have an entry.</summary>
    public static int OwnedCount(DataManager data, CostumeKind kind) => OwnedBonuses(data, kind).Count();

    /// <summary>
    /// The sum is taken as an int and then widened; the tables' figures stay far below the int
    /// limit.
    /// </summary>
    public static long Total(DataManager data, CostumeKind kind) => OwnedBonuses(data, kind).Sum();

    /// <summary>
    /// Caps and clothes share a table but are separate kinds, so owning both items of a set pays
    /// twice. Auroras add 0 here, as Bonus gives them null.
    /// </summary>
    public static long Total(DataManager data) => Costumes.All.Sum(costume => Total(data, costume.Kind));

    /// <summary>
    /// Runs lazily, reading the flags anew at each enumeration, so a purchase shows in the next
    /// total or count without any cache to refresh.
    /// </summary>
    private static IEnumerable<int> OwnedBonuses(DataManager data, CostumeKind kind)
    {
        var costume = Costumes.Of(kind);
        for (var item = 0; item < costume.Count; item++)
        {
            // The pattern rejects null but lets 0 through, which is what keeps a starting item in
            // the count. Ownership is tested first, so the table is read only for owned items.
            if (costume.Owns(data, item) && Bonus(kind, item) is { } bonus)
            {
                yield return bonus;
            }
        }
    }
}
