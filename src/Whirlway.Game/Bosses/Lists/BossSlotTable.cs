/*
 * Turns a table of rows, written in list order, into the challenges that the boss list shows,
 * unlocks and pays from. A row's index gives its position; its first column gives the slot number,
 * under which the cooldown and the first win are stored. The row itself carries the skip prize,
 * while the win prize is computed from the position, with exceptions by slot. The whole list is
 * built once, when the class is initialised.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Bosses.Lists;

/// <summary>The 48 boss slots. The list does not show them in the order of their numbers.</summary>
public static class BossSlotTable
{
    private const int EmeraldStrap = 16;

    /// <summary>Up to this slot a win pays an even number of emeralds and ends the next slot's cooldown.</summary>
    private const int LastEarlySlot = 17;

    /// <summary>
    /// Moving a row changes its position, and with it the unlock order and the win prize. This
    /// field must stay above All: static initialisers run in the order of the text, and All reads
    /// the rows.
    /// </summary>
    private static readonly (int Slot, string NameTerm, int Background, int SkipCooldown, Spread SkipEmeralds)[] Rows =
    [
        (1, "Black Crow", 1, 600, new(1, 2)),
        (2, "Wild Horses", 1, 600, new(2, 4)),
        (3, "Queen Slime", 2, 600, new(3, 6)),
        (4, "King Slime", 2, 600, new(4, 8)),
        (5, "Stone Golem", 3, 1_200, new(10, 20)),
        (6, "Fire Golem", 3, 1_200, new(12, 24)),
        (7, "Golden Crow", 5, 1_200, new(14, 28)),
        (8, "War Horses", 5, 1_200, new(16, 32)),
        (12, "Desert Mole", 4, 1_800, new(27, 54)),
        (9, "Thorny Cactus", 4, 1_800, new(30, 60)),
        (10, "Water Queen Slime", 6, 1_800, new(33, 63)),
        (11, "Golden King Slime", 6, 1_800, new(36, 72)),
        (13, "Enhanced Stone Golem", 7, 2_400, new(52, 104)),
        (14, "Enhanced Poison Golem", 7, 2_400, new(56, 112)),
        (15, "Desert Flower Mole", 8, 2_400, new(60, 120)),
        (16, "Enhanced Thorny Cactus", 8, 2_400, new(64, 128)),
        (17, "DragonCave", 9, 3_000, new(85, 170)),
        (30, "Boss30Name", 9, 4_800, new(464, 929)),
        (18, "FiveStone", 10, 3_000, new(90, 180)),
        (31, "Boss31Name", 10, 4_800, new(464, 930)),
        (19, "NineTailedFox", 11, 3_000, new(95, 190)),
        (32, "Boss32Name", 11, 4_800, new(464, 930)),
        (21, "TreePeople", 12, 3_000, new(100, 200)),
        (33, "Boss33Name", 12, 3_600, new(288, 576)),
        (20, "Witch", 13, 4_200, new(126, 252)),
        (34, "Boss34Name", 13, 4_200, new(364, 727)),
        (22, "PirateWhale", 14, 3_600, new(132, 264)),
        (35, "Kraken", 14, 4_200, new(392, 784)),
        (23, "Helena", 15, 4_200, new(138, 276)),
        (36, "Jacob", 15, 4_200, new(480, 960)),
        (24, "SoilKing", 16, 3_600, new(288, 576)),
        (37, "Boss37Name", 16, 4_800, new(512, 1_022)),
        (25, "RollerCoaster", 17, 5_400, new(594, 1_188)),
        (38, "Boss38Name", 17, 4_800, new(612, 1_223)),
        (26, "Siren", 18, 5_400, new(630, 1_260)),
        (39, "Boss39Name", 18, 4_200, new(480, 960)),
        (27, "Warm", 19, 4_200, new(364, 728)),
        (40, "Boss40Name", 19, 6_000, new(760, 1_520)),
        (28, "Boss27Name", 20, 4_200, new(392, 784)),
        (41, "Boss41Name", 20, 6_000, new(800, 1_599)),
        (29, "MonsterName82", 21, 4_800, new(464, 928)),
        (42, "Boss42Name", 21, 6_600, new(800, 1_599)),
        (43, "Boss43Name", 22, 6_600, new(800, 1_599)),
        (44, "Boss44Name", 22, 6_600, new(800, 1_599)),
        (45, "Boss45Name", 23, 7_200, new(800, 1_599)),
        (46, "Boss46Name", 23, 7_200, new(1_104, 2_208)),
        (47, "Boss47Name", 24, 7_200, new(1_128, 2_256)),
        (48, "Boss48Name", 24, 7_200, new(1_152, 2_304)),
    ];

    /// <summary>In the order of the list: position p is at index p - 1.</summary>
    public static readonly ImmutableArray<Challenge> All = [.. Enumerable.Range(1, Rows.Length).Select(At)];

    [Terms]
    public static IEnumerable<string> Names => All.Select(slot => slot.NameTerm);

    [Pictures]
    public static IEnumerable<string> Portraits => All.Select(slot => slot.Portrait);

    /// <summary>
    /// Searches by number, since a slot's number does not give its index: slot 12 stands at
    /// position 9. An unknown number throws.
    /// </summary>
    public static Challenge Of(int slot) => All.First(entry => entry.Number == slot);

    private static Challenge At(int position)
    {
        var (slot, name, background, cooldown, emeralds) = Rows[position - 1];
        // The default spread runs from 0 to 0, so a skip pays no rubies.
        var skip = new Prize(cooldown, default, emeralds, EmeraldStrap);
        // Readies takes the following row for the early slots, since the 1-based position is also
        // the index of the next row: slot 8 readies slot 12, and slot 17 readies slot 30. Slots 19
        // and 21 pass over the row after theirs.
        return new Challenge(slot, position, name, $"boss-portraits/{slot}", background, WinPrize(slot, position), skip)
        {
            OwnWinUnlocks = slot is >= 18 and <= 29 and not 24,
            Readies = slot switch
            {
                <= LastEarlySlot => Rows[position].Slot,
                18 => 31,
                19 => 21,
                21 => 20,
                _ => null,
            },
        };
    }

    private static Prize WinPrize(int slot, int position)
    {
        var usual = Prize.OfWin(position, EmeraldStrap);
        // Slot 10 needs its arm first, for the early-slot arm would match it too. At position 11
        // the tier is 3, so its usual emeralds would run from 66 to 132; here they end at 126.
        // Step 2 draws from half the range and doubles the result.
        return slot switch
        {
            10 => usual with { Emeralds = new Spread(66, 126, Step: 2) },
            <= LastEarlySlot => usual with { Emeralds = usual.Emeralds with { Step = 2 } },
            26 => usual with { Rubies = new Spread(4, 8) },
            30 => usual with { Rubies = new Spread(2, 4) },
            47 or 48 => usual with { Cooldown = 6_600 },
            _ => usual,
        };
    }
}
