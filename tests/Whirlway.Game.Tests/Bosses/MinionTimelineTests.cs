using Whirlway.Game.Tests.Timelines;
using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>The key moments of the minions that ground bosses call, counted from the moment their boss comes in.</summary>
public class MinionTimelineTests
{
    private static readonly Moment[] Moments =
    [
        // A fire minion comes at once and every 6 s after, from the stage's spawn point.
        new(6, Strong, 0, "fire-minion spawn at (4.2, 3.62)"),
        new(6, Strong, 0, "fire-minion hp 242,000"),
        new(6, Strong, 5.98, "count fire-minion 1"),
        new(6, Strong, 6, "count fire-minion 2"),

        // An alligator comes 1 s after its boss and every 3 s after.
        new(10, Strong, 0.98, "count alligator 0"),
        new(10, Strong, 1, "alligator spawn at (4.8, 3.62)"),
        new(10, Strong, 1, "alligator hp 30,000,000"),
        new(10, Strong, 4, "count alligator 2"),

        // A bone dragon comes from under its boss 1 s after it and every second after.
        new(17, Strong, 1, "bone-dragon spawn at (1.8, 3.62)"),
        new(17, Strong, 1, "bone-dragon hp 655,360,000"),
        new(17, Strong, 2, "count bone-dragon 2"),
        new(17, Strong, 3, "count bone-dragon 3"),
    ];

    public static TheoryData<int, string> Fights => Timeline.Fights(Moments);

    [Theory]
    [MemberData(nameof(Fights))]
    public void EachSummonKeepsItsKeyMoments(int slot, string situation) => Timeline.OnGround(slot, Timeline.Of(Moments, slot, situation));
}
