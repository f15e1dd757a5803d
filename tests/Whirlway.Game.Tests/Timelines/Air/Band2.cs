/*
 * Holds expected results as data and runs nothing itself: each row ties a boss number, a situation
 * and a number of seconds to a text naming an event, a value or a count. The situations come from
 * the static import, and rows of one situation together trace a single course of the fight, so a
 * change to the boss's timing usually shifts several of them.
 */
using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Air;

/// <summary>The key moments of air bosses 7 to 15, 25, 26, 48 and 49, counted from the moment the boss comes in.</summary>
internal static class Band2
{
    /// <summary>
    /// Positions follow from the tweens: a rope covers 9.87 in 3 s, or 3.29 a second, so from 5.51
    /// it is at 2.22 after 1 s and 1.56 after 1.2 s. The long rest shows in the restarts, 8 + 1.6 +
    /// 3 = 12.6. A stun leaves the ropes' beat alone, while a fall prevents the next rope but lets
    /// the boss's climb and the rope in flight run on until both are gone 0.3 s later.
    /// </summary>
    public static readonly Moment[] Moments =
    [
        // The knot captain flies in and bobs between 8 and 3 while its ropes cross in 3 s, one every 1.6 s, resting 3 s after
        // every third pair.
        new(13, Strong, 0, "hp 6,400,000,000"),
        new(13, Strong, 0, "x 5.4"),
        new(13, Strong, 0, "y 5.09"),
        new(13, Strong, 0, "air13 tween Alpha to 1 in 0.1 OutQuad"),
        new(13, Strong, 0, "air13 tween Position to (2.58, 5.09) in 1 OutQuad"),
        new(13, Strong, 0, "air13 tween Y to 8 in 5 OutQuad"),
        new(13, Strong, 0, "rope1 restart at (5.51, 3.46)"),
        new(13, Strong, 0, "rope1 tween X to -4.36 in 3 Linear"),
        new(13, Strong, 0, "count rope2 0"),
        new(13, Strong, 1, "x 2.58"),
        new(13, Strong, 1, "rope1 x 2.22"),
        new(13, Strong, 1.6, "rope2 restart at (5.51, 3.46)"),
        new(13, Strong, 1.6, "rope2 tween X to -4.36 in 3 Linear"),
        new(13, Strong, 2.12, "player touched by rope1, Bullet"),
        new(13, Strong, 2.12, "player hurt 2560000"),
        new(13, Strong, 2.14, "count rope1 0"),
        new(13, Strong, 3.2, "rope1 restart at (5.51, 3.46)"),
        new(13, Strong, 4.8, "rope2 restart at (5.51, 3.46)"),
        new(13, Strong, 5, "y 8"),
        new(13, Strong, 5, "air13 tween Y to 3 in 5 OutQuad"),
        new(13, Strong, 6.4, "rope1 restart at (5.51, 3.46)"),
        new(13, Strong, 8, "rope2 restart at (5.51, 3.46)"),
        new(13, Strong, 10, "y 3"),
        new(13, Strong, 10, "air13 tween Y to 8 in 5 OutQuad"),
        new(13, Strong, 12.6, "rope1 restart at (5.51, 3.46)"),
        new(13, Strong, 14.2, "rope2 restart at (5.51, 3.46)"),
        new(13, Weak, 2.12, "player hurt 2560000 to -2559800"),
        new(13, Weak, 2.4, "count air13 1"),
        new(13, Weak, 2.42, "count air13 0"),
        new(13, Weak, 2.42, "count rope2 0"),
        new(13, Stunned(1), 1, "air13 ability"),
        new(13, Stunned(1), 1, "no stunned"),
        new(13, Stunned(1), 1.6, "rope2 restart at (5.51, 3.46)"),
        new(13, Felled(1), 1, "air13 emptied"),
        new(13, Felled(1), 1, "air13 collider off"),
        new(13, Felled(1), 1, "air13 tween Alpha to 0 in 1 OutQuad"),
        new(13, Felled(1), 1, "no rope2 restart"),
        new(13, Felled(1), 1.2, "rope1 x 1.56"),
        new(13, Felled(1), 1.2, "y 6.32"),
        new(13, Felled(1), 1.3, "count air13 0"),
        new(13, Felled(1), 1.3, "count rope1 0"),
    ];
}
