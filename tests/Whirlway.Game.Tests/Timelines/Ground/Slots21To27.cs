using Whirlway.Game.Combat;
using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Ground;

/// <summary>The key moments of ground bosses of slots 21 to 27, counted from the moment the boss comes in.</summary>
internal static class Slots21To27
{
    public static readonly Moment[] Moments =
    [
        // The tree folk stand and throw a tree 1.2 s after they come in, then 5.2 s and 9.4 s after, and every 4.2 s from there; each
        // throw holds until the folk are told to stand idle, 1 s after the first and 1.2 s after the others. A stun holds the beat,
        // which looks again every 3 s; each tree is lobbed onto the player in 2 s, and both fall when one lands on him.
        new(21, Strong, 0, "hp 2,000,000,000,000"),
        new(21, Strong, 0, "x 1.8"),
        new(21, Strong, 0, "boss21 tween Alpha to 1 in 1 OutQuad"),
        new(21, Strong, 1.2, "boss21.Animator trigger isThrow"),
        new(21, Strong, 1.2, "pose bosses/21-attack"),
        new(21, Strong, 1.7, "TreeCtrl comes up at (0.7, 4.62)"),
        new(21, Strong, 1.7, "TreeCtrl tween Jump to (-2, 3.62) in 2 Linear height 0.8 hops 1"),
        new(21, Strong, 3.3, "player touched by TreeCtrl for 5000000000, Tree: Plain block"),
        new(21, Strong, 3.3, "TreeCtrl falls"),
        new(21, Strong, 2.2, "boss21.Animator trigger isIdle"),
        new(21, Strong, 5.2, "boss21.Animator trigger isThrow"),
        new(21, Strong, 6.4, "boss21.Animator trigger isIdle"),
        new(21, Strong, 5.7, "TreeCtrl comes up at (0.7, 4.62)"),
        new(21, Strong, 9.4, "boss21.Animator trigger isThrow"),
        new(21, Strong, 10.6, "boss21.Animator trigger isIdle"),
        new(21, Strong, 13.6, "boss21.Animator trigger isThrow"),
        new(21, Weak, 3.3, "player hurt 5000000000 to -4999999800"),
        new(21, Stunned(1), 1, "boss21 stunned for 2"),
        new(21, Stunned(1), 1.2, "boss21.Animator trigger isThrow"),
        new(21, Stunned(1), 5.2, "boss21.Animator trigger isThrow"),
        new(21, Stunned(4.5), 4.5, "boss21 stunned for 2"),
        new(21, Stunned(4.5), 6.5, "boss21 stun ends"),
        new(21, Stunned(4.5), 6.9, "count TreeCtrl 0"),
        new(21, Stunned(4.5), 8.2, "boss21.Animator trigger isThrow"),
        new(21, Stunned(4.5), 8.7, "TreeCtrl comes up at (0.7, 4.62)"),
        new(21, Stunned(4.5), 9.4, "boss21.Animator trigger isIdle"),
        new(21, Stunned(4.5), 12.4, "boss21.Animator trigger isThrow"),
        new(21, Felled(5.5), 5.5, "boss21 falls"),
        new(21, Felled(5.5), 5.5, "boss21 collider off"),
        new(21, Felled(5.5), 5.5, "boss21 tween Alpha to 0 in 1 OutQuad"),
        new(21, Felled(5.5), 5.5, "count TreeCtrl 0"),
        new(21, Felled(5.5), 5.5, "no player hurt"),
        new(21, Felled(5.5), 5.5, "no boss21.Animator trigger isThrow"),
        new(21, Felled(5.5), 5.7, "TreeCtrl comes up at (0.7, 4.62)"),
        new(21, Felled(5.5), 6.4, "boss21.Animator trigger isIdle"),
        new(21, Felled(5.5), 6.54, "count boss21 1"),
        new(21, Felled(5.5), 6.56, "count boss21 0"),

        // The whale stands and blows a bubble 1 s into each pass of its blowing, every 1.6 s, at where the player stood then; a
        // stun only shows its word, and the blowing goes on after its fall until the result empties the field.
        new(22, Strong, 0, "hp 100,000,000,000,000"),
        new(22, Strong, 0, "boss22 tween Alpha to 1 in 1 OutQuad"),
        new(22, Strong, 1, "bubble tween Position to (-3, 4) in 2 OutQuad"),
        new(22, Strong, 1, "x 1.8"),
        new(22, Strong, 1.8, "player touched by bubble for 2000000000, Bubble: Plain block"),
        new(22, Strong, 1.8, "bubble returned"),
        new(22, Strong, 2.6, "bubble tween Position to (-3, 4) in 2 OutQuad"),
        new(22, Strong, 3.4, "player hurt 2000000000"),
        new(22, Strong, 4.2, "bubble tween Position to (-3, 4) in 2 OutQuad"),
        new(22, Weak, 1.8, "player hurt 2000000000 to -1999999800"),
        new(22, Weak, 2.08, "count boss22 1"),
        new(22, Weak, 2.1, "count boss22 0"),
        new(22, Stunned(1.2), 1.2, "text \"stun\""),
        new(22, Stunned(1.2), 1.2, "boss22 stunned for 2"),
        new(22, Stunned(1.2), 3.2, "boss22 stun ends"),
        new(22, Stunned(1.2), 2.6, "bubble tween Position to (-3, 4) in 2 OutQuad"),
        new(22, Felled(3.5), 3.5, "boss22 falls"),
        new(22, Felled(3.5), 3.5, "boss22 tween Alpha to 0 in 1 OutQuad"),
        new(22, Felled(3.5), 4.2, "bubble tween Position to (-3, 4) in 2 OutQuad"),
        new(22, Felled(3.5), 4.25, "bubble returned"),
        new(22, Felled(3.5), 4.26, "count bubble 0"),
        new(22, Felled(3.5), 4.54, "count boss22 1"),
        new(22, Felled(3.5), 4.56, "count boss22 0"),

        // Helena walks in at one unit a second; each touch costs the player and heals her by a tenth of her hit points, even
        // beyond them. The first time she is emptied she kneels with full hit points for 1.6 s, then rises and walks at two. Her
        // fall stops nothing of that: she walks on as she fades, and felled on her knees she still rises, and walks.
        new(23, Strong, 0, "hp 500,000,000,000,000"),
        new(23, Strong, 0, "x 4.4"),
        new(23, Strong, 0, "boss23 tween Alpha to 1 in 0.1 OutQuad"),
        new(23, Strong, 1, "x 3.4"),
        new(23, Strong, 5.06, "pose bosses/23-attack"),
        new(23, Strong, 5.42, "player touched by boss23 for 5000000000, Boss23: KnockBack block"),
        new(23, Strong, 5.42, "boss23 pushed 0.4"),
        new(23, Strong, 5.44, "hp 550,000,000,000,000"),
        new(23, Strong, 6.32, "player touched by boss23 for 5000000000, Boss23: KnockBack block"),
        new(23, Strong, 6.34, "hp 600,000,000,000,000"),
        new(23, Weak, 5.42, "player hurt 5000000000 to -4999999800"),
        new(23, Weak, 5.7, "count boss23 1"),
        new(23, Weak, 5.72, "count boss23 0"),
        new(23, Stunned(2), 2, "text \"stun\""),
        new(23, Stunned(2), 2, "no boss23 stunned"),
        new(23, Stunned(2), 3, "x 1.4"),
        new(23, FelledTwice(2, 6), 2, "boss23.Animator trigger isDie"),
        new(23, FelledTwice(2, 6), 2, "pose bosses/23-fallen"),
        new(23, FelledTwice(2, 6), 2, "boss23 tween Alpha to 1 in 0.1 OutQuad"),
        new(23, FelledTwice(2, 6), 2, "hp 500,000,000,000,000"),
        new(23, FelledTwice(2, 6), 3.5, "x 2.4"),
        new(23, FelledTwice(2, 6), 3.6, "pose bosses/23-second"),
        new(23, FelledTwice(2, 6), 4, "x 1.6"),
        new(23, FelledTwice(2, 6), 5.14, "pose bosses/23-second-attack"),
        new(23, FelledTwice(2, 6), 5.32, "player touched by boss23 for 5000000000, Boss23: KnockBack block"),
        new(23, FelledTwice(2, 6), 6, "boss23 falls"),
        new(23, FelledTwice(2, 6), 6, "boss23 collider off"),
        new(23, FelledTwice(2, 6), 6, "no player hurt"),
        new(23, FelledTwice(2, 6), 6, "boss23 SecondWind runs on and walks"),
        new(23, FelledTwice(2, 6), 6, "x -1"),
        new(23, FelledTwice(2, 6), 7, "x -3"),
        new(23, FelledTwice(2, 6), 7.04, "count boss23 1"),
        new(23, FelledTwice(2, 6), 7.06, "count boss23 0"),
        new(23, FelledTwice(2, 3), 3.5, "x 2.4"),
        new(23, FelledTwice(2, 3), 3.6, "pose bosses/23-second"),
        new(23, FelledTwice(2, 3), 4, "x 1.6"),

        // The soil king throws 1 s after it comes in and every 5 s after that, and can be hurt only from the start of a throw until
        // 1.6 s into it; the ball leaves 0.6 s into the throw, grows as it hops to the player and leaves soil on him that bites
        // four times, a second apart.
        new(24, Strong, 0, "hp 1,600,000,000,000,000"),
        new(24, Strong, 0, "boss24 tween Alpha to 1 in 1 OutQuad"),
        new(24, Strong, 0, "pose bosses/24-guard"),
        new(24, Strong, 1, "boss24.Animator trigger isThrow"),
        new(24, Strong, 1.6, "soil-ball spawn at (1.5, 4.62)"),
        new(24, Strong, 1.6, "soil-ball tween Jump to (-2, 4) in 0.8 Linear height 0.2 hops 1"),
        new(24, Strong, 1.6, "soil-ball tween Scale to (1, 1) in 0.5 OutQuad"),
        new(24, Strong, 2.28, "player touched by soil-ball for 5000000000, Boss24Ball: KnockBack block"),
        new(24, Strong, 2.28, "soil-ball returned"),
        new(24, Strong, 3.28, "text \"-5%\\n\""),
        new(24, Strong, 6.28, "text \"-5%\\n\""),
        new(24, Strong, 6, "boss24.Animator trigger isThrow"),
        new(24, Strong, 11, "boss24.Animator trigger isThrow"),
        new(24, Weak, 2.28, "player hurt 5000000000 to -4999999800"),
        new(24, Weak, 2.56, "count boss24 1"),
        new(24, Weak, 2.58, "count boss24 0"),
        new(24, Stunned(1.5), 1.5, "boss24 stunned for 2"),
        new(24, Stunned(1.5), 1.5, "text \"stun\" at (1.8, 5.12)"),
        new(24, Stunned(1.5), 6, "boss24.Animator trigger isThrow"),
        new(24, Felled(3), 3, "text \"miss\" at (1.8, 5.12)"),
        new(24, Felled(3), 3, "no boss24 falls"),
        new(24, Felled(3), 6, "boss24.Animator trigger isThrow"),
        new(24, Felled(1.3), 1.3, "boss24 falls"),
        new(24, Felled(1.3), 1.3, "boss24 tween Alpha to 0 in 1 OutQuad"),
        new(24, Felled(1.3), 1.6, "soil-ball spawn at (1.5, 4.62)"),
        new(24, Felled(1.3), 2.05, "soil-ball returned"),
        new(24, Felled(1.3), 2.05, "no player hurt"),
        new(24, Felled(1.3), 2.34, "count boss24 1"),
        new(24, Felled(1.3), 2.36, "count boss24 0"),

        // The roller coaster's engine, two cars and tail roll in together at 1.3 a second, and on through the player: each car that
        // meets him costs him, and his touch pushes only the front car back. A fallen car rides on and speeds the train up by 0.05;
        // only the tail's fall wins, whatever cars still stand.
        new(25, Strong, 0, "hp 1,600,000,000,000,000"),
        new(25, Strong, 0, "x 4.4"),
        new(25, Strong, 0, "boss25-4 x 9.95"),
        new(25, Strong, 0, "boss25-4 tween Alpha to 1 in 0.1 OutQuad"),
        new(25, Strong, 2, "x 1.8"),
        new(25, Strong, 2, "boss25-4 x 7.35"),
        new(25, Strong, 4.08, "player touched by boss25 for 100000000000, Boss25: Counted block"),
        new(25, Strong, 4.08, "boss25 tween X to -0.5 in 0.5 OutQuad"),
        new(25, Strong, 4.9, "player touched by boss25 for 100000000000, Boss25: Counted block"),
        new(25, Strong, 5.5, "player touched by boss25-2 for 100000000000, Boss25: Counted block"),
        new(25, Strong, 6.94, "player touched by boss25-3 for 100000000000, Boss25: Counted block"),
        new(25, Strong, 8.36, "player touched by boss25-4 for 100000000000, Boss25: Counted block"),
        new(25, Weak, 4.08, "player hurt 100000000000 to -99999999800"),
        new(25, Weak, 4.36, "count boss25 1"),
        new(25, Weak, 4.38, "count boss25 0"),
        new(25, Stunned(1), 1, "text \"miss\" at (3.1, 4.82)"),
        new(25, Stunned(1), 1, "no boss25 stunned"),
        new(25, Stunned(1), 2, "x 1.98"),
        new(25, Stunned(1), 2, "boss25-2 x 3.73"),
        new(25, Felled(2), 2, "boss25 falls"),
        new(25, Felled(2), 2, "boss25 tween X to 1.85 in 0.1 OutQuad"),
        new(25, Felled(2), 2, "no player hurt"),
        new(25, Felled(2), 3, "x 0.63"),
        new(25, Felled(2), 3, "boss25-2 x 2.38"),
        new(25, Felled(2), 3, "count boss25 1"),
        new(25, TailFelled(2), 2, "boss25-4 falls"),
        new(25, TailFelled(2), 2, "boss25-4 tween Alpha to 0 in 1 OutQuad"),
        new(25, TailFelled(2), 2, "no boss25 falls"),
        new(25, TailFelled(2), 3, "x 0.53"),
        new(25, TailFelled(2), 3, "hp 1,600,000,000,000,000"),
        new(25, TailFelled(2), 3.04, "count boss25 1"),
        new(25, TailFelled(2), 3.06, "count boss25 0"),

        // The siren blows a kiss 0.3 s into each 5.2 s, which sends a heart at the player, and throws a ball 0.6 s after it; she
        // can be hurt from the kiss until 1.5 s into the throw. A heart that reaches him charms him: every hit misses for 5 s.
        new(26, Strong, 0, "hp 10,000,000,000,000,000"),
        new(26, Strong, 0, "boss26 tween Alpha to 1 in 1 OutQuad"),
        new(26, Strong, 0.3, "boss26.Animator trigger isKiss"),
        new(26, Strong, 0.6, "Heart spawn at (1.1, 4.92)"),
        new(26, Strong, 0.6, "Heart tween Scale to (1.2, 1.2) in 0.5 OutQuad"),
        new(26, Strong, 0.9, "boss26.Animator trigger isReady"),
        new(26, Strong, 1.1, "Heart tween Y to 4.09 in 1 Linear"),
        new(26, Strong, 1.3, "siren-ball spawn at (1.5, 4.62)"),
        new(26, Strong, 1.3, "siren-ball tween Jump to (-2, 4) in 0.8 Linear height 0.2 hops 1"),
        new(26, Strong, 2, "player touched by siren-ball for 50000000000, Boss26Ball: KnockBack block"),
        new(26, Strong, 2.1, "Heart tween Jump to (-2, 4) in 12 Linear height 0.2 hops 5"),
        new(26, Strong, 2.1, "Heart tween Scale to (1, 1) in 0.6 OutQuad"),
        new(26, Strong, 6.3, "Heart tween Scale to (1.2, 1.2) in 0.6 OutQuad"),
        new(26, Strong, 5.5, "boss26.Animator trigger isKiss"),
        new(26, Strong, 6.1, "boss26.Animator trigger isReady"),
        new(26, Strong, 11.74, "player touched by Heart for 50000000000, Boss26Heart: KnockBack block"),
        new(26, Weak, 2, "player hurt 50000000000 to -49999999800"),
        new(26, Weak, 2.28, "count boss26 1"),
        new(26, Weak, 2.3, "count boss26 0"),
        new(26, Stunned(1), 1, "text \"stun\" at (1.8, 5.12)"),
        new(26, Stunned(1), 1, "no boss26 stunned"),
        new(26, Stunned(1), 1.3, "siren-ball spawn at (1.5, 4.62)"),
        new(26, Felled(3), 3, "text \"miss\" at (1.8, 5.12)"),
        new(26, Felled(3), 3, "no boss26 falls"),
        new(26, Felled(12), 12, "text \"miss\" at (1.8, 4.82)"),
        new(26, Felled(12), 12, "no boss26 falls"),
        new(26, Felled(2), 2, "boss26 falls"),
        new(26, Felled(2), 2, "no boss26.Animator trigger"),
        new(26, Felled(2), 2.1, "Heart tween Jump to (-2, 4) in 12 Linear height 0.2 hops 5"),
        new(26, Felled(2), 2.76, "count Heart 0"),
        new(26, Felled(2), 3.04, "count boss26 1"),
        new(26, Felled(2), 3.06, "count boss26 0"),

        // The worm lies in the sand until the player stops, then sways; a beat of its own opens it to hits 0.3 and 0.9 s after it
        // comes in and every 5.2 s after each, and its sway shuts it 2.4 s into each pass. The 45th hit, missed or not, sends it
        // up out of sight, and 1.5 s later it falls from y 10 through the player and the sand to y -2.23 in 1 s, where it lies out
        // of sight; it sways again 2 s after that.
        new(27, Strong, 0, "hp 30,000,000,000,000,000"),
        new(27, Strong, 0, "boss27 tween Alpha to 1 in 1 OutQuad"),
        new(27, Strong, 0, "pose bosses/27-hide"),
        new(27, Strong, 0.3, "pose bosses/27"),
        new(27, Strong, 0.72, "boss27.Animator trigger isStart"),
        new(27, Strong, 3.1, "pose bosses/27-hide"),
        new(27, Strong, 5.5, "pose bosses/27"),
        new(27, Strong, 5.92, "boss27.Animator event isStart at 0"),
        new(27, Strong, 8.3, "pose bosses/27-hide"),
        new(27, Strong, 0, "no player hurt"),
        new(27, GaugeFilled(1), 1, "boss27.Animator trigger isAttack"),
        new(27, GaugeFilled(1), 1, "pose bosses/27-attack"),
        new(27, GaugeFilled(1), 1.5, "boss27 collider off"),
        new(27, GaugeFilled(1), 1.5, "boss27.Sprite tween Y to 11.38 in 1 Linear"),
        new(27, GaugeFilled(1), 2.5, "worm-drop spawn at (-2, 10)"),
        new(27, GaugeFilled(1), 2.5, "worm-drop tween Y to -2.23 in 1 Linear"),
        new(27, GaugeFilled(1), 2.92, "player touched by worm-drop for 150000000000, Boss27Down: Plain block"),
        new(27, GaugeFilled(1), 2.5, "no worm-drop returned"),
        new(27, GaugeFilled(1), 3.5, "worm-drop y -2.23"),
        new(27, GaugeFilled(1), 4.5, "boss27.Animator trigger isStart"),
        new(27, GaugeFilled(1), 4.52, "boss27 collider on"),
        new(27, GaugeFilled(1), 5.5, "pose bosses/27"),
        new(27, GaugeFilledTwice(1, 5), 7.5, "worm-drop tween Y to -2.23 in 1 Linear"),
        new(27, GaugeFilledTwice(1, 5), 7.9, "player hp 9,223,371,886,854,775,807"),
        new(27, GaugeFilledTwice(1, 5), 7.92, "player touched by worm-drop for 150000000000, Boss27Down: Plain block"),
        new(27, Stunned(1), 1, "text \"stun\" at (1.8, 5.12)"),
        new(27, Stunned(1), 1, "no boss27 stunned"),
        new(27, Felled(4), 4, "text \"miss\" at (1.8, 5.12)"),
        new(27, Felled(4), 4, "no boss27 falls"),
        new(27, GaugeFilledThenFelled(1, 1.2), 1.2, "boss27 falls"),
        new(27, GaugeFilledThenFelled(1, 1.2), 1.5, "boss27.Sprite tween Y to 11.38 in 1 Linear"),
        new(27, GaugeFilledThenFelled(1, 1.2), 1.2, "no worm-drop spawn"),
        new(27, GaugeFilledThenFelled(1, 1.2), 2.24, "count boss27 1"),
        new(27, GaugeFilledThenFelled(1, 1.2), 2.26, "count boss27 0"),
        new(27, Felled(2), 2, "boss27 falls"),
        new(27, Felled(2), 2, "boss27 collider off"),
        new(27, Felled(2), 3.04, "count boss27 1"),
        new(27, Felled(2), 3.06, "count boss27 0"),
    ];

    private static readonly WeaponTag Boomerang = new(WeaponKind.Boomerang);

    /// <summary>The strong player's boomerang takes the boss's last hit point at each of two moments.</summary>
    private static Situation FelledTwice(double first, double second) =>
        new($"felled at {first} and {second}", first, Outlasts: true, (_, boss) =>
        {
            TakeLast(boss);
            boss.After((float)(second - first), () => TakeLast(boss));
        });

    /// <summary>The strong player's boomerang takes the last hit point of the boss's last body.</summary>
    private static Situation TailFelled(double at) =>
        new($"tail felled at {at}", at, Outlasts: true, (game, _) => TakeLast(game.Main.Bosses.Fight!.Bodies[^1]));

    /// <summary>The strong player's boomerang hits as many times as the boss's first gauge holds, all at one moment.</summary>
    private static Situation GaugeFilled(double at) => new($"gauge filled at {at}", at, Outlasts: true, (_, boss) => FillGauge(boss));

    /// <summary>
    /// The gauge filled twice, so many seconds apart: the second drop takes up the part that the first left under the sand, and
    /// falls on the player once.
    /// </summary>
    private static Situation GaugeFilledTwice(double at, double gap) =>
        new($"gauge filled at {at} and {gap} s later", at, Outlasts: true, (_, boss) =>
        {
            FillGauge(boss);
            boss.After((float)gap, () => FillGauge(boss));
        });

    /// <summary>The gauge filled, and the last hit point taken a moment later, while the attack is under way.</summary>
    private static Situation GaugeFilledThenFelled(double at, double felled) =>
        new($"gauge filled at {at}, felled at {felled}", at, Outlasts: true, (_, boss) =>
        {
            FillGauge(boss);
            boss.After((float)(felled - at), () => TakeLast(boss));
        });

    private static void FillGauge(Target boss)
    {
        for (var hit = 0; hit < 45; hit++)
        {
            boss.HitByTag(Boomerang, boss.WorldPosition);
        }
    }

    private static void TakeLast(Target boss)
    {
        boss.hp = 1;
        boss.HitByTag(Boomerang, boss.WorldPosition);
    }
}
