using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Air;

/// <summary>The key moments of air bosses 33 to 44 and 53 to 55, counted from the moment the boss comes in.</summary>
internal static class Band4
{
    public static readonly Moment[] Moments =
    [
    ];
}
