using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Air;

/// <summary>The key moments of air bosses 56 to 70, counted from the moment the boss comes in.</summary>
internal static class Band5
{
    public static readonly Moment[] Moments =
    [
    ];
}
