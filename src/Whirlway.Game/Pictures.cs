/*
 * Joins a prefix to consecutive numbers when the class is initialised; costume lists take their
 * length from the costumes of their kind at that moment, the others from a given count.
 */
using System.Collections.Immutable;

namespace Whirlway.Game;

/// <summary>The keys of the numbered art families that many features draw, made once so that drawing allocates nothing.</summary>
public static class Pictures
{
    [Pictures] public static readonly ImmutableArray<string> Boomerangs = Numbered("boomerangs/", DataManager.BoomerangLevels);
    [Pictures] public static readonly ImmutableArray<string> BoomerangAuroras = Numbered("boomerang-auroras/", 10);
    [Pictures] public static readonly ImmutableArray<string> Monsters = Numbered("monsters/", 190);
    [Pictures] public static readonly ImmutableArray<string> Caps = Of(CostumeKind.Cap, "caps/");
    [Pictures] public static readonly ImmutableArray<string> Clothes = Of(CostumeKind.Clothes, "clothes/");
    /// <summary>
    /// Sized by the clothes, as sleeves have no kind of their own: each clothes index needs a
    /// sleeve picture too.
    /// </summary>
    [Pictures] public static readonly ImmutableArray<string> Sleeves = Of(CostumeKind.Clothes, "sleeves/");
    [Pictures] public static readonly ImmutableArray<string> Shoes = Of(CostumeKind.Shoes, "shoes/");
    [Pictures] public static readonly ImmutableArray<string> Faces = Of(CostumeKind.Face, "faces/");
    [Pictures] public static readonly ImmutableArray<string> Pets = Of(CostumeKind.Pet, "pets/");
    [Pictures] public static readonly ImmutableArray<string> Auroras = Of(CostumeKind.Aurora, "auroras/");

    /// <summary>
    /// Index i holds number first + i, so a count of 3 from 1 gives 1, 2 and 3; zero gives an empty
    /// array, a negative count throws.
    /// </summary>
    public static ImmutableArray<string> Numbered(string prefix, int count, int first = 0) =>
        [.. Enumerable.Range(first, count).Select(number => prefix + number.Plain())];

    private static ImmutableArray<string> Of(CostumeKind kind, string prefix) => Numbered(prefix, Costumes.Of(kind).Count);
}
