namespace Whirlway.Game.Player;

/// <summary>What the hero wears, by item index; an aurora of -1 is none.</summary>
public readonly record struct Outfit(int Cap, int Clothes, int Shoes, int Face, int Aurora)
{
    public static Outfit Worn(DataManager data) =>
        new(data.currentCap, data.currentClothes, data.currentShoes, data.currentFace, data.currentAurora);
}
