using Whirlway.Game.Tests.Timelines;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>The key moments of each ground boss's fight, counted from the moment it comes in (docs/timelines.md).</summary>
public class GroundTimelineTests
{
    private static readonly Moment[] Moments =
    [
        .. Timelines.Ground.Slots01To12.Moments, .. Timelines.Ground.Slots13To20.Moments, .. Timelines.Ground.Slots21To27.Moments,
        .. Timelines.Ground.Slots28To35.Moments, .. Timelines.Ground.Slots36To42.Moments, .. Timelines.Ground.Slots43To48.Moments,
    ];

    public static TheoryData<int, string> Fights => Timeline.Fights(Moments);

    [Theory]
    [MemberData(nameof(Fights))]
    public void EachFightKeepsItsKeyMoments(int slot, string situation) => Timeline.OnGround(slot, Timeline.Of(Moments, slot, situation));
}
