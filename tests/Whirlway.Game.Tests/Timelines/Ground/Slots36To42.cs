using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Ground;

/// <summary>The key moments of ground bosses of slots 36 to 42, counted from the moment the boss comes in.</summary>
internal static class Slots36To42
{
    public static readonly Moment[] Moments =
    [
    ];
}
