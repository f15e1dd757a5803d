using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Air;

/// <summary>The key moments of air bosses 16 to 21, 27 to 32 and 50 to 52, counted from the moment the boss comes in.</summary>
internal static class Band3
{
    public static readonly Moment[] Moments =
    [
    ];
}
