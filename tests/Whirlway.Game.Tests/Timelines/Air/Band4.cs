using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Air;

/// <summary>The key moments of air bosses 33 to 44 and 53 to 55, counted from the moment the boss comes in.</summary>
internal static class Band4
{
    public static readonly Moment[] Moments =
    [
        // The climbing frogs stand five below their first leaf for a second, jump onto it and then climb the stalk up and down,
        // a step every 1.3 s, or 2.3 s when it sprays; the game's dice always draw their highest, on which frog 33 never sprays
        // and the others always do. Scene choice: the leaves' places, the spray's headings, and the spray leaving at once
        // when the attack pose begins.
        new(33, Strong, 0, "hp 1,638,400,000,000"),
        new(33, Strong, 0, "x 2.3"),
        new(33, Strong, 0, "y -6.5"),
        new(33, Strong, 0, "air33 tween Alpha to 1 in 0.1 OutQuad"),
        new(33, Strong, 1.2, "air33 tween Jump to (2.3, -1.5) in 0.5 Linear height 0.6 hops 1"),
        new(33, Strong, 1.7, "y -1.5"),
        new(33, Strong, 2.5, "air33 tween Jump to (3.45, 0.3) in 0.5 Linear height 0.6 hops 1"),
        new(33, Strong, 3.8, "air33 tween Jump to (2.3, 2.1) in 0.5 Linear height 0.6 hops 1"),
        new(33, Strong, 7.7, "air33 tween Jump to (3.1, 7.5) in 0.5 Linear height 0.6 hops 1"),
        new(33, Strong, 9, "air33 tween Jump to (2.65, 5.7) in 0.5 Linear height 1.4 hops 1"),
        new(33, Strong, 9.1, "count air33 1"),
        new(33, Strong, 0, "no AirBullet spawn"),
        new(34, Strong, 0, "hp 6,553,600,000,000"),
        new(34, Strong, 2.5, "air34 tween Jump to (3.45, 0.3) in 0.5 Linear height 0.6 hops 1"),
        new(34, Strong, 2.8, "air34 pose air-bosses/34-attack"),
        new(34, Strong, 2.84, "AirBullet flies at 30 degrees"),
        new(34, Strong, 2.96, "AirBullet spawn"),
        new(34, Strong, 3, "count AirBullet 4"),
        new(34, Strong, 4.8, "air34 tween Jump to (2.3, 2.1) in 0.5 Linear height 0.6 hops 1"),
        new(34, Strong, 4.9, "count air34 1"),
        new(35, Strong, 0, "hp 14,745,600,000,000"),
        new(35, Strong, 2.95, "AirBullet spawn"),
        new(35, Strong, 3, "count AirBullet 5"),
        new(35, Strong, 4.8, "air35 tween Jump to (2.3, 2.1) in 0.5 Linear height 0.6 hops 1"),
        new(35, Strong, 4.9, "count air35 1"),
        new(35, Felled(2.9), 2.9, "air35 collider off"),
        new(35, Felled(2.9), 2.9, "air35 tween Alpha to 0 in 1 OutQuad"),
        new(35, Felled(2.9), 2.95, "AirBullet spawn"),
        new(35, Felled(2.9), 3.1, "count air35 1"),
        new(35, Felled(2.9), 3.2, "count air35 0"),

        // The walking frogs come in as the climbers do but stay 1.5 s on the first leaf, then step to a neighbour every 1.5 s,
        // spraying on three draws in four; the dice's highest sends them up and makes them spray.
        new(36, Strong, 0, "hp 737,280,000,000,000"),
        new(36, Strong, 1.2, "air36 tween Jump to (2.3, -1.5) in 0.5 Linear height 0.6 hops 1"),
        new(36, Strong, 2.7, "air36 tween Jump to (3.45, 0.3) in 0.5 Linear height 0.6 hops 1"),
        new(36, Strong, 3, "air36 pose air-bosses/36-attack"),
        new(36, Strong, 3.15, "AirBullet spawn"),
        new(36, Strong, 3.2, "count AirBullet 5"),
        new(36, Strong, 4.2, "air36 tween Jump to (2.3, 2.1) in 0.5 Linear height 0.6 hops 1"),
        new(36, Strong, 8.7, "air36 tween Jump to (3.1, 7.5) in 0.5 Linear height 0.6 hops 1"),
        new(36, Strong, 10.2, "air36 tween Jump to (2.65, 5.7) in 0.5 Linear height 1.4 hops 1"),
        new(36, Strong, 10.3, "count air36 1"),
        new(53, Strong, 0, "hp 73,728,000,000,000,000"),
        new(53, Strong, 2.7, "air53 tween Jump to (3.45, 0.3) in 0.5 Linear height 0.6 hops 1"),
        new(53, Strong, 3.2, "count AirBullet 5"),
        new(53, Strong, 4.3, "count air53 1"),
    ];
}
