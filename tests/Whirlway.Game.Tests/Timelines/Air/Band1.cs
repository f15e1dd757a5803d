using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Air;

/// <summary>The key moments of air bosses 1 to 6, 22 to 24 and 45 to 47, counted from the moment the boss comes in.</summary>
internal static class Band1
{
    public static readonly Moment[] Moments =
    [
    ];
}
