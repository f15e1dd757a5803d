/*
 * Joins the three tiers' rows into one array, built once, which serves lookups by slot.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Bosses.Roster;

/// <summary>The first body of every slot's boss.</summary>
public static class BossRoster
{
    public static readonly ImmutableArray<BossRow> All = [.. EarlyBosses.Rows, .. MiddleBosses.Rows, .. LateBosses.Rows];

    [Pictures]
    public static IEnumerable<string> Looks => All.Select(row => row.Look);

    /// <summary>
    /// Slots run from 1 to 48; any other, such as 0, makes First throw.
    /// </summary>
    public static BossRow Of(int slot) => All.First(row => row.Slot == slot);
}
