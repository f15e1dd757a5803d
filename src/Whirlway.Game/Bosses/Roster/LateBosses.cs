namespace Whirlway.Game.Bosses.Roster;

/// <summary>The bosses of slots 33 to 48.</summary>
internal static class LateBosses
{
    public static IEnumerable<BossRow> Rows =>
    [
    ];
}
