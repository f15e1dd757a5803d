using Whirlway.Game.Player;

namespace Whirlway.Game.Hud.Profile;

/// <summary>
/// What the player's sheet dresses its hero and pet in: each item as it is stored, but an index that names no item keeps the item
/// the sheet showed before, so that a damaged index shows something sensible rather than failing to draw.
/// </summary>
internal sealed class SheetOutfit(DataManager data)
{
    private const int None = -1;

    private Outfit shown = new(0, 0, 0, 0, None);
    private int pet = None;

    public Outfit Worn()
    {
        var worn = Outfit.Worn(data);
        shown = new Outfit(
            Kept(worn.Cap, shown.Cap, Pictures.Caps.Length),
            Kept(worn.Clothes, shown.Clothes, Pictures.Clothes.Length),
            Kept(worn.Shoes, shown.Shoes, Pictures.Shoes.Length),
            Kept(worn.Face, shown.Face, Pictures.Faces.Length),
            worn.Aurora == None ? None : Kept(worn.Aurora, shown.Aurora, Pictures.Auroras.Length));
        return shown;
    }

    /// <summary>The pet's picture; none when no pet is worn.</summary>
    public string? Pet()
    {
        pet = data.currentPet == None ? None : Kept(data.currentPet, pet, Pictures.Pets.Length);
        return pet == None ? null : Pictures.Pets[pet];
    }

    private static int Kept(int index, int before, int count) => index >= 0 && index < count ? index : before;
}
