using System.Collections.Immutable;

namespace Whirlway.Game.Missions;

/// <summary>A repeatable quest: every full unit of its count can be exchanged for rubies, and the rest stays.</summary>
public sealed record CounterQuest(string Name, string Term, string Icon, CounterQuest.Field Counter, long Unit)
{
    public const long RubiesPerUnit = 5;

    /// <summary>In the order their rows are refreshed.</summary>
    public static readonly ImmutableArray<CounterQuest> All =
    [
        new("PlayTime", "QuestPlayTime", "icons/clock", data => ref data.playTimeQuest, 9_000),
        new("KillCount", "QuestKills", "icons/sword", data => ref data.killCountQuest, 1_500),
        new("MergeCount", "QuestMerges", "icons/merge", data => ref data.mergeCountQuest, 1_500),
        new("ProduceCount", "QuestCrafts", "icons/craft", data => ref data.produceCountQuest, 2_500),
        new("BossCount", "QuestBosses", "icons/battle", data => ref data.bossCountQuest, 100),
        new("DefenceCount", "QuestDefences", "icons/battle", data => ref data.defenceCountQuest, 100),
    ];

    public delegate ref long Field(DataManager data);

    public long Units(DataManager data) => Counter(data) / Unit;
}
