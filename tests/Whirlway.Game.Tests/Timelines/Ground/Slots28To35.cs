using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Ground;

/// <summary>The key moments of ground bosses of slots 28 to 35, counted from the moment the boss comes in.</summary>
internal static class Slots28To35
{
    public static readonly Moment[] Moments =
    [
        // The wolf walks in at one unit a second and, from its first touch of the player at 5.42, dashes through him and back
        // every 4.2 s, with a wisp strike 0.2 s into each dash.
        new(33, Strong, 0, "hp 2,000,000,000,000"),
        new(33, Strong, 0, "x 4.4"),
        new(33, Strong, 0, "boss33 tween Alpha to 1 in 0.1 OutQuad"),
        new(33, Strong, 1, "x 3.4"),
        new(33, Strong, 5.42, "boss33 faces left"),
        new(33, Strong, 5.42, "boss33 pose bosses/33-attack"),
        new(33, Strong, 6.3, "x -1.02"),
        new(33, Strong, 6.32, "boss33 tween X to -3 in 0.5 OutQuad"),
        new(33, Strong, 6.52, "player touched by boss33 for 400000000, WispAttack: Plain block"),
        new(33, Strong, 6.52, "player hurt 400000000"),
        new(33, Strong, 6.52, "count wisp 1"),
        new(33, Strong, 6.64, "count wisp 0"),
        new(33, Strong, 6.82, "x -3"),
        new(33, Strong, 6.97, "boss33 faces right"),
        new(33, Strong, 7.52, "boss33 faces right"),
        new(33, Strong, 7.52, "boss33 pose bosses/33-attack"),
        new(33, Strong, 8.42, "boss33 tween X to -1 in 0.5 OutQuad"),
        new(33, Strong, 8.62, "player hurt 400000000"),
        new(33, Strong, 8.92, "x -1"),
        new(33, Strong, 9.07, "boss33 faces left"),
        new(33, Strong, 9.62, "boss33 pose bosses/33-attack"),
        new(33, Strong, 10.72, "player hurt 400000000"),
        new(33, Strong, 12.82, "player hurt 400000000"),
        new(33, Weak, 6.52, "player hurt 400000000 to -399999800"),
        new(33, Weak, 6.8, "count boss33 1"),
        new(33, Weak, 6.82, "count boss33 0"),
        new(33, Stunned(2), 2, "boss33 ability"),
        new(33, Stunned(2), 2, "no stunned"),
        new(33, Stunned(2), 3, "x 1.4"),
        new(33, Felled(6), 6, "boss33 falls"),
        new(33, Felled(6), 6, "boss33 collider off"),
        new(33, Felled(6), 6, "boss33 tween Alpha to 0 in 1 OutQuad"),
        new(33, Felled(6), 6, "no player hurt"),
        new(33, Felled(6), 7.04, "count boss33 1"),
        new(33, Felled(6), 7.06, "count boss33 0"),
    ];
}
