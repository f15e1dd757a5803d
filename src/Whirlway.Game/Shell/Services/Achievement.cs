/*
 * Defines the achievements as ladders of rising thresholds, each over one Leaderboard statistic.
 * Progress divides that statistic's score by the threshold, so a best stage of 250 against 500
 * gives 50.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Shell.Services;

/// <summary>A threshold in one of the ranked statistics.</summary>
public sealed record Achievement(int Number, Leaderboard Statistic, string GoalTerm, long Threshold)
{
    public const double Complete = 100;

    /// <summary>
    /// Each ladder takes four numbers in a row, so the second covers 5 to 8. Numbers must stay
    /// unique, since they form the Ids by which GameServices keys its report, and a duplicate key
    /// would throw there. Renumbering would also part an achievement from its stored progress.
    /// </summary>
    public static readonly ImmutableArray<Achievement> All =
    [
        .. Ladder(1, Leaderboard.Stage, "AchievementStageGoal", 10, 100, 500, 1_000),
        .. Ladder(5, Leaderboard.Kills, "AchievementKillGoal", 500, 5_000, 50_000, 500_000),
        .. Ladder(9, Leaderboard.Crafts, "AchievementCraftGoal", 100, 1_000, 10_000, 100_000),
        .. Ladder(13, Leaderboard.Merges, "AchievementMergeGoal", 100, 1_000, 10_000, 100_000),
        .. Ladder(17, Leaderboard.PlayTime, "AchievementTimeGoal", 1_000, 10_000, 100_000, 1_000_000),
    ];

    /// <summary>Its key in the database.</summary>
    public string Id => $"achievement{Number}";

    public string NameTerm => $"AchievementName{Number}";

    /// <summary>In percent; it goes on beyond <see cref="Complete"/>.</summary>
    public double Progress(GameSession game) => (float)Statistic.Score(game) / Threshold * 100f;

    private static IEnumerable<Achievement> Ladder(int first, Leaderboard statistic, string goalTerm, params long[] thresholds) =>
        thresholds.Select((threshold, step) => new Achievement(first + step, statistic, goalTerm, threshold));
}
