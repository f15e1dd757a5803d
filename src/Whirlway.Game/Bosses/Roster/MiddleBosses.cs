namespace Whirlway.Game.Bosses.Roster;

/// <summary>The bosses of slots 17 to 32.</summary>
internal static class MiddleBosses
{
    public static IEnumerable<BossRow> Rows =>
    [
    ];
}
