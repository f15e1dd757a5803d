namespace Whirlway.Game.Air;

/// <summary>
/// Which bosses can be fought today. Each is opened by a win today over the one before it in the table; the first is always open.
/// Wins on earlier days open nothing.
/// </summary>
public static class AirChain
{
    public static bool BeatenToday(DataManager data, int number) => data.airBossClear[number];

    public static AirEntry StateOf(DataManager data, AirBossRow row) =>
        BeatenToday(data, row.Number) ? AirEntry.BeatenToday
        : row.Opener == 0 || BeatenToday(data, row.Opener) ? AirEntry.Open
        : AirEntry.Locked;

    /// <summary>How many can be fought now.</summary>
    public static int OpenCount(DataManager data) => AirBossTable.All.Count(row => StateOf(data, row) == AirEntry.Open);
}
