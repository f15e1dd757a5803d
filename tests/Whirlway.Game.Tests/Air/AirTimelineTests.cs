using Whirlway.Game.Tests.Timelines;

namespace Whirlway.Game.Tests.Air;

/// <summary>The key moments of each air boss's battle, counted from the moment it comes in (docs/timelines.md).</summary>
public class AirTimelineTests
{
    private static readonly Moment[] Moments =
    [
        .. Timelines.Air.Band1.Moments, .. Timelines.Air.Band2.Moments, .. Timelines.Air.Band3.Moments,
        .. Timelines.Air.Band4.Moments, .. Timelines.Air.Band5.Moments,
    ];

    public static TheoryData<int, string> Fights => Timeline.Fights(Moments);

    [Theory]
    [MemberData(nameof(Fights))]
    public void EachBattleKeepsItsKeyMoments(int number, string situation) => Timeline.InTheAir(number, Timeline.Of(Moments, number, situation));
}
