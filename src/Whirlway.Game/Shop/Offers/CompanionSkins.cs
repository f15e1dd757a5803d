/*
 * Ties the flag of a season's skins to the pictures they give the companions. Offers use the flag
 * as their owned mark, and Looks follows the season number through each companion's slots.
 */
using Whirlway.Game.Progression.Companions;

namespace Whirlway.Game.Shop.Offers;

/// <summary>A season's skin for every companion.</summary>
/// <param name="Season">Its place among each companion's costume slots.</param>
public sealed record CompanionSkins(Flag Owned, int Season)
{
    public static readonly CompanionSkins Thanksgiving = new(d => ref d.thanksgivingCostumePackage, 0);
    public static readonly CompanionSkins Xmas = new(d => ref d.xmasCostumePackage, 1);
    public static readonly CompanionSkins Halloween = new(d => ref d.halloweenCostumePackage, 2);
    public static readonly CompanionSkins Three = new(d => ref d.threeCostumePackage, 3);

    /// <summary>
    /// The season picks a costume slot, and the slot's value picks the picture. A companion with
    /// too few slots would make this throw, so a new season needs a slot in every row.
    /// </summary>
    public IEnumerable<string> Looks => CompanionTable.All.Select(row => row.Companion.LookPictures[row.Skins.CostumeSlots[Season]]);
}
