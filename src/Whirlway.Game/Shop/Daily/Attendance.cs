namespace Whirlway.Game.Shop.Daily;

/// <summary>What each day of attendance pays. Days are counted from 1, over the whole game.</summary>
public static class Attendance
{
    public const int CycleDays = 30;
    public const int DaysPerLevel = 15;

    private const int BigDayEvery = 6;
    private const int MostBonusLevels = 80;
    private const long PlainRubies = 100;

    private static readonly Bundle BigDay = Bundle.Of(200, 1_000, 30, 10, 200);

    public static long Level(long daysAttended) => daysAttended / DaysPerLevel + 1;

    /// <summary>What the next day pays, in percent of its base amounts.</summary>
    public static long BonusPercent(long daysAttended) => 100 + 10 * Math.Min(daysAttended / DaysPerLevel, MostBonusLevels);

    public static bool IsBigDay(long day) => day % BigDayEvery == 0;

    /// <summary>What a day of attendance pays, counted from 1; days are counted in 64 bits, so that the last one can be shown.</summary>
    public static Bundle Reward(long day, bool doubled)
    {
        var stretch = (day - 1) % CycleDays / BigDayEvery + 1;
        var basic = (IsBigDay(day) ? BigDay : Bundle.Of(ruby: PlainRubies)).Times(stretch);
        return new Bundle(basic.Prizes.Select(prize => prize with { Amount = prize.Amount * BonusPercent(day - 1) / 100 }))
            .Times(doubled ? 2 : 1);
    }
}
