namespace Whirlway.Game.State;

public static class OfflineGold
{
    /// <summary>The longest time away that is paid for; any longer absence pays the same.</summary>
    public const int LongestSeconds = 21_600;

    private const int GoldPerStage = 3;

    private static readonly int[] Buckets = [LongestSeconds, 18_000, 14_400, 10_800, 7_200, 3_600, 1_800, 900];

    /// <summary>The seconds of an absence that are paid for; 0 when it was too short to earn anything.</summary>
    public static int Bucket(long secondsAway) => Array.Find(Buckets, bucket => bucket <= secondsAway);

    public static long Amount(long secondsAway, DataManager data, StatManager stats) =>
        long.CreateSaturating(Bucket(secondsAway) * (stats.gold[data.goldLevel] + (Int128)GoldPerStage * data.bestStageCount));

    /// <summary>
    /// For a game that quits before the main scene could offer the gold, as at the title or the start's question: it is paid now,
    /// as leaving the main scene pays an offer left open, so that a quit leaves none of the time away on offer.
    /// </summary>
    public static void PayUnoffered(DataManager data, StatManager stats)
    {
        Currency.Gold.Add(data, Amount(data.tempSpendSecond, data, stats));
        data.tempSpendSecond = 0;
    }
}
