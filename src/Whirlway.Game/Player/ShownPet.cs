namespace Whirlway.Game.Player;

/// <summary>
/// The pet that a figure shows: the pet as it is stored, but an index that names no pet keeps the pet shown before, by the
/// hero's own rule for his outfit, so that a damaged index shows something sensible rather than failing to draw.
/// </summary>
internal sealed class ShownPet(DataManager data)
{
    private const int None = -1;

    private int pet = None;

    /// <summary>The pet's picture; none when no pet is worn.</summary>
    public string? Picture()
    {
        pet = data.currentPet == None ? None : Outfit.Kept(data.currentPet, pet, Pictures.Pets.Length);
        return pet == None ? null : Pictures.Pets[pet];
    }
}
