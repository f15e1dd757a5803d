namespace Whirlway.Game.Player;

/// <summary>What the hero wears, by item index; an aurora of -1 is none.</summary>
public readonly record struct Outfit(int Cap, int Clothes, int Shoes, int Face, int Aurora)
{
    public const int NoAurora = -1;

    /// <summary>The look of a hero who has changed nothing yet.</summary>
    public static readonly Outfit First = new(0, 0, 0, 0, NoAurora);

    public static Outfit Worn(DataManager data) =>
        new(data.currentCap, data.currentClothes, data.currentShoes, data.currentFace, data.currentAurora);

    /// <summary>This outfit, with every index that names no item replaced by the item worn <paramref name="before"/>.</summary>
    public Outfit Or(Outfit before) => new(
        Kept(Cap, before.Cap, Pictures.Caps.Length),
        Kept(Clothes, before.Clothes, Pictures.Clothes.Length),
        Kept(Shoes, before.Shoes, Pictures.Shoes.Length),
        Kept(Face, before.Face, Pictures.Faces.Length),
        Aurora == NoAurora ? NoAurora : Kept(Aurora, before.Aurora, Pictures.Auroras.Length));

    /// <summary>The index, if it names one of <paramref name="count"/> items; else the one worn <paramref name="before"/>.</summary>
    public static int Kept(int index, int before, int count) => index >= 0 && index < count ? index : before;
}
