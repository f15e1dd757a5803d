/*
 * Holds what sets one wardrobe tab apart from another: pictures, currency, opening stage, upload
 * after purchase and, where items have levels, the way to them. The shop, the wardrobe and its
 * texts look a rack up by kind and follow its settings. A rack's index in All is also its page
 * number in the costume panel, by which CostumeSelect adds and opens the pages.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Shop.Costumes;

/// <summary>One kind of costume as the wardrobe shows and sells it.</summary>
public sealed record Rack(CostumeKind Kind, string Icon, ImmutableArray<string> ItemPictures)
{
    /// <summary>
    /// This field and the next two must stay above All, which copies them while static fields are
    /// set in textual order.
    /// </summary>
    [Pictures] public static readonly ImmutableArray<string> Cars = Family(CostumeKind.Car, "cars/");
    [Pictures] public static readonly ImmutableArray<string> WaterPets = Family(CostumeKind.WaterPet, "water-pets/");
    [Pictures] public static readonly ImmutableArray<string> Swatches = Family(CostumeKind.Background, "costume-backgrounds/");

    /// <summary>In the order of the wardrobe's tabs.</summary>
    public static readonly ImmutableArray<Rack> All =
    [
        new(CostumeKind.Cap, "icons/costume", Pictures.Caps),
        new(CostumeKind.Clothes, "icons/shirt", Pictures.Clothes),
        new(CostumeKind.Shoes, "icons/shoe", Pictures.Shoes),
        new(CostumeKind.Face, "icons/face", Pictures.Faces),
        new(CostumeKind.Pet, "icons/pet", Pictures.Pets),
        new(CostumeKind.Car, "icons/car", Cars) { OpenFrom = 50, Uploads = true },
        new(CostumeKind.Aurora, "icons/aurora", Pictures.Auroras)
        {
            OpenFrom = 100,
            Uploads = true,
            Currency = Currency.TimePiece,
            Enhancement = new(data => data.auroraLevel, prices => prices.auroraEnhPriceArr),
        },
        new(CostumeKind.WaterPet, "icons/water", WaterPets)
        {
            OpenFrom = 100,
            Uploads = true,
            Currency = Currency.Pearl,
            Enhancement = new(data => data.waterPetLevel, prices => prices.waterPetEnhPriceArr),
        },
        new(CostumeKind.Background, "icons/scenery", Swatches) { OpenFrom = 300, Uploads = true },
    ];

    [Terms]
    public static IEnumerable<string> Names => All.SelectMany(rack => Enumerable.Range(0, rack.Costume.Count).Select(rack.NameTerm));

    /// <summary>
    /// The link to the saved state: through it the callers read and write which items are owned,
    /// worn and shown.
    /// </summary>
    public Costume Costume => Balance.Costumes.Of(Kind);

    public Currency Currency { get; private init; } = Currency.Ruby;

    /// <summary>The best stage that opens the tab.</summary>
    public long OpenFrom { get; private init; }

    /// <summary>A purchase goes to the cloud at once.</summary>
    public bool Uploads { get; private init; }

    /// <summary>
    /// Null for a kind without levels; EnhancementPrice then returns null and Enhance refuses.
    /// </summary>
    public Enhancement? Enhancement { get; private init; }

    /// <summary>
    /// Throws if the kind has no rack, so a new kind needs an entry in All.
    /// </summary>
    public static Rack Of(CostumeKind kind) => All.First(rack => rack.Kind == kind);

    /// <summary>
    /// Gives a term such as CapName3. Names lists one for each item of each rack.
    /// </summary>
    public string NameTerm(int item) => $"{Kind}Name{item.Plain()}";

    /// <summary>
    /// The number of pictures follows the item count in Balance, so an item's number is also its
    /// picture's index.
    /// </summary>
    private static ImmutableArray<string> Family(CostumeKind kind, string prefix) =>
        Pictures.Numbered(prefix, Balance.Costumes.Of(kind).Count);
}
