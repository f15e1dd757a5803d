using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Ground;

/// <summary>The key moments of ground bosses of slots 1 to 12, counted from the moment the boss comes in.</summary>
internal static class Slots01To12
{
    public static readonly Moment[] Moments =
    [
    ];
}
