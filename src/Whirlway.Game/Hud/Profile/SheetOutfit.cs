using Whirlway.Game.Player;

namespace Whirlway.Game.Hud.Profile;

/// <summary>
/// The pet beside the player's sheet: the pet as it is stored, but an index that names no pet keeps the pet the sheet showed
/// before, so that a damaged index shows something sensible rather than failing to draw.
/// </summary>
internal sealed class SheetOutfit(DataManager data)
{
    private const int None = -1;

    private int pet = None;

    /// <summary>The pet's picture; none when no pet is worn.</summary>
    public string? Pet()
    {
        pet = data.currentPet == None ? None : Outfit.Kept(data.currentPet, pet, Pictures.Pets.Length);
        return pet == None ? null : Pictures.Pets[pet];
    }
}
