using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Ground;

/// <summary>The key moments of ground bosses of slots 21 to 27, counted from the moment the boss comes in.</summary>
internal static class Slots21To27
{
    public static readonly Moment[] Moments =
    [
    ];
}
