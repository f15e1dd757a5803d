namespace Whirlway.Game.State;

public static class OfflineGold
{
    private static readonly int[] Buckets = [21_600, 18_000, 14_400, 10_800, 7_200, 3_600, 1_800, 900];

    /// <summary>The seconds of an absence that are paid for; 0 when it was too short to earn anything.</summary>
    public static int Bucket(long secondsAway) => Array.Find(Buckets, bucket => bucket <= secondsAway);
}
