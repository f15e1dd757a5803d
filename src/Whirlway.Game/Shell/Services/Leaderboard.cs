/*
 * Defines the statistics that are ranked, each with a function that reads its score from the
 * session. GameServices reports and compares them by Id, and the achievements measure their
 * progress by some of them.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Shell.Services;

/// <summary>A statistic in which players are ranked. The id is its key in the database.</summary>
public sealed record Leaderboard(string Id, string Term, string Icon, Func<GameSession, long> Score)
{
    /// <summary>
    /// The named boards must stay above All: static fields are initialised in the order they are
    /// written, so an All placed first would collect nulls.
    /// </summary>
    public static readonly Leaderboard PlayTime = new("playTime", "BoardPlayTime", "icons/clock", game => game.Data.playTime);
    public static readonly Leaderboard Merges = new("merges", "BoardMerges", "icons/merge", game => game.Data.mergeCount);
    public static readonly Leaderboard Kills = new("kills", "BoardKills", "icons/sword", game => game.Data.killCount);
    public static readonly Leaderboard Crafts = new("crafts", "BoardCrafts", "icons/craft", game => game.Data.produceCount);
    public static readonly Leaderboard Stage = new("stage", "BoardStage", "icons/flag", game => game.Data.bestStageCount);

    /// <summary>
    /// Ids must differ from one another, because the report is turned into a dictionary, and from
    /// "name", the key under which the player's name is stored beside them.
    /// </summary>
    public static readonly ImmutableArray<Leaderboard> All =
    [
        PlayTime,
        Merges,
        Kills,
        Crafts,
        Stage,
        new("bosses", "BoardBosses", "icons/boss", game => game.Data.bossCount),
        new("defences", "BoardDefences", "icons/defence", game => game.Data.defenceCount),
        new("boxes", "BoardMimics", "icons/mimic", game => game.Data.mimicCount),
        new("dungeon", "BoardDungeon", "icons/dungeon", game => game.Data.dungeonBestStageCount),
        new("attack", "BoardAttack", "icons/power", game => game.Stats.currentDamagePercent),
    ];
}
