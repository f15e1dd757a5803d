using Whirlway.Game.Progression.Companions;

namespace Whirlway.Game.Player;

/// <summary>
/// The skin each companion wears in this scene's fight. It follows the chosen slot only when asked: as the scene starts and when
/// a slot is chosen; an evolution check dresses it in its highest evolution instead, whatever slot is chosen.
/// </summary>
public sealed class FriendSpriteChangeManager
{
    private readonly DataManager data;
    private readonly Dictionary<Companion, int> worn = [];

    public FriendSpriteChangeManager(DataManager data)
    {
        this.data = data;
        foreach (var row in CompanionTable.All)
        {
            CostumeCheck(row);
        }
    }

    /// <summary>The picture the companion wears; the plain look until anything dresses it.</summary>
    public string Picture(Companion companion) => companion.LookPictures[worn.GetValueOrDefault(companion)];

    /// <summary>
    /// Dresses the companion in the chosen slot. The plain look and an evolution's are put on only if they are owned; a season's
    /// skin is put on whether or not its offer is.
    /// </summary>
    public void CostumeCheck(CompanionRow row)
    {
        var slot = row.Companion.Look(data);
        if (slot is < 0 or >= Companion.Looks)
        {
            return;
        }

        var evolution = row.Skins.EvolutionSlots.IndexOf(slot);
        var owned = row.Skins.CostumeSlots.Contains(slot)
            || (evolution >= 0 ? row.Companion.Evolutions(data).Items[evolution] : row.Companion.Owned(data));
        if (owned)
        {
            worn[row.Companion] = slot;
        }
    }

    /// <summary>Dresses the companion in its highest evolution owned, else in its plain look if it is owned at all.</summary>
    public void EvolutionCheck(CompanionRow row)
    {
        var highest = row.Companion.Evolution(data);
        if (highest > 0)
        {
            worn[row.Companion] = row.Skins.EvolutionSlots[highest - 1];
        }
        else if (row.Companion.Owned(data))
        {
            worn[row.Companion] = 0;
        }
    }
}
