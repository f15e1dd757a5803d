/*
 * Ties each costume kind to its item count and its fields in the game state, so that code for
 * ownership, wear and bonuses can treat the kinds alike. The accessors return references, which
 * lets callers write through them.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Balance;

/// <summary>
/// Raising a count here calls for a matching entry in CostumeBonusTable, which is indexed up to
/// that count.
/// </summary>
public static class Costumes
{
    /// <summary>In the order of <see cref="CostumeKind"/>.</summary>
    public static readonly ImmutableArray<Costume> All =
    [
        new(CostumeKind.Cap, 93, d => d.buyCap, d => ref d.currentCap, d => ref d.uiSelectCap),
        new(CostumeKind.Clothes, 93, d => d.buyClothes, d => ref d.currentClothes, d => ref d.uiSelectClothes),
        new(CostumeKind.Shoes, 91, d => d.buyShoes, d => ref d.currentShoes, d => ref d.uiSelectShoes),
        new(CostumeKind.Face, 65, d => d.buyFace, d => ref d.currentFace, d => ref d.uiSelectFace),
        new(CostumeKind.Pet, 27, d => d.buyPet, d => ref d.currentPet, d => ref d.uiSelectPet, MayBeBare: true),
        new(CostumeKind.Car, 11, d => d.buyCar, d => ref d.currentCar, d => ref d.uiSelectCar),
        new(CostumeKind.Background, 5, d => d.buyBackground, d => ref d.currentBackground, d => ref d.uiSelectBackground),
        new(CostumeKind.WaterPet, 16, d => d.buyWaterPet, d => ref d.currentWaterPet, d => ref d.uiSelectWaterPet),
        new(CostumeKind.Aurora, 23, d => d.buyAurora, d => ref d.currentAurora, d => ref d.uiSelectAurora, MayBeBare: true),
    ];

    /// <summary>
    /// The enum value is the index, so a kind without a row at its own place would get another's
    /// fields or throw.
    /// </summary>
    public static Costume Of(CostumeKind kind) => All[(int)kind];
}
