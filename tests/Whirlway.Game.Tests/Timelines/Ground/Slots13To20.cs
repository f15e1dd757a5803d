using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Ground;

/// <summary>The key moments of ground bosses of slots 13 to 20, counted from the moment the boss comes in.</summary>
internal static class Slots13To20
{
    public static readonly Moment[] Moments =
    [
    ];
}
