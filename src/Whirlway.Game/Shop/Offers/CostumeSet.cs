/*
 * Describes the costume pieces that are granted together under one owned flag. The purchaser walks
 * Items to hand the pieces over, Holding goes the other way from a piece to its set, and the store
 * uses StoreTab to lead a player to the place of sale. The same numbers serve all three, so a
 * wrong one both grants and looks up the wrong piece.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Shop.Offers;

/// <summary>Costume items that only come together, through the store. Items are counted from 0.</summary>
/// <param name="StoreTab">The store page that a picked item of the set opens.</param>
public sealed record CostumeSet(Flag Owned, int Cap, int Clothes, int Pet, int Shoes, int? Face = null, int StoreTab = StorePage.CostumePackages)
{
    /// <summary>
    /// The flags in the costume array are numbered from 1, unlike the items. This set and the
    /// others without a StoreTab open the costume packages page, where ShowSet expects a card in
    /// OfferTable.CostumePackages and throws if there is none.
    /// </summary>
    public static readonly CostumeSet Shark = new(d => ref d.costume[1], 10, 10, 2, 9);
    public static readonly CostumeSet Cat = new(d => ref d.costume[2], 7, 7, 1, 6);
    public static readonly CostumeSet Panda = new(d => ref d.costume[3], 8, 8, 3, 7);
    public static readonly CostumeSet Duck = new(d => ref d.costume[4], 12, 12, 4, 11);
    public static readonly CostumeSet Pirate = new(d => ref d.costume[5], 27, 27, 10, 25);
    public static readonly CostumeSet Crocodile = new(d => ref d.costume[6], 28, 28, 11, 26);
    public static readonly CostumeSet LittlePrince = new(d => ref d.costume[7], 29, 29, 12, 27);
    public static readonly CostumeSet Lion = new(d => ref d.costume[8], 36, 36, 15, 34);
    public static readonly CostumeSet Bee = new(d => ref d.costume[9], 44, 44, 16, 42);
    /// <summary>
    /// The last two arguments are the face item and the store page.
    /// </summary>
    public static readonly CostumeSet Penguin = new(d => ref d.penguinCostumePackage, 84, 84, 23, 82, 56, StorePage.Mileage);
    public static readonly CostumeSet Rabbit = new(d => ref d.rabbitCostumePackage, 85, 85, 24, 83, 57, StorePage.Animals);
    public static readonly CostumeSet Hamster = new(d => ref d.hamsterCostumePackage, 89, 89, 25, 87, 61, StorePage.Animals);
    public static readonly CostumeSet Bear = new(d => ref d.bearCostumePackage, 91, 91, 26, 89, 63, StorePage.Animals);

    /// <summary>
    /// Holding searches this list, so the pieces of a set left out would count as sold by
    /// themselves. It must stay below the sets, as static fields are set in order.
    /// </summary>
    public static readonly ImmutableArray<CostumeSet> All =
        [Shark, Cat, Panda, Duck, Pirate, Crocodile, LittlePrince, Lion, Bee, Penguin, Rabbit, Hamster, Bear];

    public IEnumerable<(CostumeKind Kind, int Item)> Items
    {
        get
        {
            yield return (CostumeKind.Cap, Cap);
            yield return (CostumeKind.Clothes, Clothes);
            yield return (CostumeKind.Pet, Pet);
            yield return (CostumeKind.Shoes, Shoes);
            // Tests for a value, not for zero, as item 0 is a valid face. Shark gives four pieces,
            // Penguin five.
            if (Face is { } face)
            {
                yield return (CostumeKind.Face, face);
            }
        }
    }

    /// <summary>The set that an item belongs to; null for an item that is sold by itself.</summary>
    public static CostumeSet? Holding(CostumeKind kind, int item) => All.FirstOrDefault(set => set.Items.Contains((kind, item)));
}
