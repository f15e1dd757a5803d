using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Air;

/// <summary>The key moments of air bosses 56 to 70, counted from the moment the boss comes in.</summary>
internal static class Band5
{
    public static readonly Moment[] Moments =
    [
        // The hives fade in and charge about the sky, seven times across a loop, without a draw that follows the player's
        // height when every draw comes out highest; only hits send their bees.
        new(61, Strong, 0, "hp 419,430,400,000,000"),
        new(61, Strong, 0, "air61 tween Alpha to 1 in 0.1 OutQuad"),
        new(61, Strong, 0, "air61 tween Position to (3, 3) in 1 OutQuad"),
        new(61, Strong, 1, "x 3"),
        new(61, Strong, 1.5, "air61 pose air-bosses/61-attack"),
        new(61, Strong, 1.5, "air61 tween Position to (3.5, 3) in 0.5 OutQuad"),
        new(61, Strong, 2, "air61 tween Position to (-5, 2.6) in 0.8 OutQuad"),
        new(61, Strong, 2.8, "air61 tween Position to (6, 2.6) in 0.8 OutQuad"),
        new(61, Strong, 6.8, "air61 tween Position to (-5, 2.6) in 0.8 OutQuad"),
        new(61, Strong, 7.6, "air61 pose air-bosses/61"),
        new(61, Strong, 7.6, "air61 tween Position to (3, 3) in 2 OutQuad"),
        new(61, Strong, 9.6, "y 3"),
        new(61, Strong, 10.1, "air61 tween Position to (3.5, 3) in 0.5 OutQuad"),
        new(61, Strong, 12, "count Bee 0"),
        new(61, Weak, 12, "no player hurt"),
        new(61, Felled(2.5), 2.5, "air61 collider off"),
        new(61, Felled(2.5), 2.5, "air61 tween Alpha to 0 in 1 OutQuad"),
        new(61, Felled(2.5), 3, "count air61 0"),
        new(61, Stunned(2), 2, "no stunned"),
        new(61, Stunned(2), 2.8, "air61 tween Position to (6, 2.6) in 0.8 OutQuad"),
        new(61, Stunned(2), 3.6, "air61 tween Position to (-5, 2.6) in 0.8 OutQuad"),
        new(61, Stunned(2), 4, "count air61 1"),
        new(62, Strong, 0, "hp 1,677,721,600,000,000"),
        new(62, Strong, 2, "air62 tween Position to (-5, 2.6) in 0.8 OutQuad"),
        new(62, Strong, 3, "count air62 1"),
        new(63, Strong, 0, "hp 3,774,873,600,000,000"),
        new(63, Strong, 7.6, "air63 tween Position to (3, 3) in 2 OutQuad"),
        new(63, Strong, 8, "count air63 1"),
        new(64, Strong, 0, "hp 188,743,680,000,000,000"),
        new(64, Strong, 0, "air64 tween Alpha to 1 in 0.1 OutQuad"),
        new(64, Strong, 2.8, "air64 tween Position to (6, 2.6) in 0.8 OutQuad"),
        new(64, Strong, 3, "count air64 1"),
        new(65, Strong, 0, "air65 tween Alpha to 1 in 0.1 OutQuad"),
        new(65, Strong, 10.1, "air65 pose air-bosses/65-attack"),
    ];
}
