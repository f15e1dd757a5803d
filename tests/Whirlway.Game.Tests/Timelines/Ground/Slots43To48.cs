using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Ground;

/// <summary>The key moments of ground bosses of slots 43 to 48, counted from the moment the boss comes in.</summary>
internal static class Slots43To48
{
    public static readonly Moment[] Moments =
    [
    ];
}
