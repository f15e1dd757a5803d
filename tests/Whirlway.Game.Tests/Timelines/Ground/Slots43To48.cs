using Whirlway.Game.Combat;
using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Timelines.Ground;

/// <summary>The key moments of ground bosses of slots 43 to 48, counted from the moment the boss comes in.</summary>
internal static class Slots43To48
{
    private static readonly WeaponTag Boomerang = new(WeaponKind.Boomerang);

    /// <summary>The first of the stun codes, which stuns for two seconds.</summary>
    private const int LongestStun = 11;

    public static readonly Moment[] Moments =
    [
        // The beaver stands, and 1 s after it comes in sets off its attack, which never ends: a burst of rain balls half a second
        // into each 2.5 s round and a rain of one ball a level from the first second, one every 0.2 s. A ball glides to one unit
        // left of where it starts, at a steady pace, onto the player; one that misses him bursts on the ground. A stun freezes the
        // attack, not a rain already falling; its fall stops nothing until the result takes the rain away.
        new(43, Strong, 0, "hp 2,500,000,000,000,000,000"),
        new(43, Strong, 0, "x 1.8"),
        new(43, Strong, 0, "boss43 tween Alpha to 1 in 1 OutQuad"),
        new(43, Strong, 1, "boss43.Animator trigger isAttack"),
        new(43, Strong, 1.5, "rain-ball spawn at (-0.9, 5.7), speed 0, tag None, hurts 2500000000000, Boss43Damage: Plain block"),
        new(43, Strong, 1.5, "rain-ball tween Position to (-1.9, 3.5) in 1.12 Linear"),
        new(43, Strong, 2.2, "rain-ball spawn at (-0.9, 5.7)"),
        new(43, Strong, 2.24, "player touched by rain-ball for 2500000000000, Boss43Damage: Plain block"),
        new(43, Strong, 2.24, "rain-ball returned at (-1.56, 4.25)"),
        new(43, Strong, 3.5, "boss43 pose bosses/43-attack"),
        new(43, Strong, 3.5, "no boss43.Animator trigger isAttack"),
        new(43, Strong, 4, "rain-ball spawn at (-0.9, 5.7)"),
        new(43, Strong, 4.7, "rain-ball spawn at (-0.9, 5.7)"),
        new(43, Weak, 2.24, "player hurt 2500000000000 to -2499999999800"),
        new(43, Weak, 2.52, "count boss43 1"),
        new(43, Weak, 2.54, "count boss43 0"),
        new(43, Stunned(2), 2, "text \"stun\" at (1.8, 5.54) size 34"),
        new(43, Stunned(2), 2, "boss43 stunned for 2"),
        new(43, Stunned(2), 2.2, "rain-ball spawn at (-0.9, 5.7)"),
        new(43, Stunned(2), 4, "boss43 stun ends"),
        new(43, Stunned(2), 4, "count rain-ball 0"),
        new(43, Stunned(2), 5.5, "boss43 pose bosses/43-attack"),
        new(43, Stunned(2), 6, "rain-ball spawn at (-0.9, 5.7)"),
        new(43, StunnedTwice(2, 1.5), 3.5, "boss43 stunned for 2"),
        new(43, StunnedTwice(2, 1.5), 4, "boss43 stun ends"),
        new(43, StunnedTwice(2, 1.5), 6, "rain-ball spawn at (-0.9, 5.7)"),
        new(43, Felled(1.2), 1.2, "boss43 falls"),
        new(43, Felled(1.2), 1.2, "boss43 tween Alpha to 0 in 1 OutQuad"),
        new(43, Felled(1.2), 1.5, "rain-ball spawn at (-0.9, 5.7)"),
        new(43, Felled(1.2), 1.96, "count rain-ball 0"),
        new(43, Felled(1.2), 2.24, "count boss43 1"),
        new(43, Felled(1.2), 2.26, "count boss43 0"),

        // Fifty hits fill its gauge and throw a log in one spinning hop in front of it, whose collider comes on a second later;
        // the next gauge is a hit shorter.
        new(43, Gauged(2, 50), 2, "log spawn at (1.8, 3.62)"),
        new(43, Gauged(2, 50), 2, "log collider off"),
        new(43, Gauged(2, 50), 2, "log tween Jump to (-0.25, 3.95) in 0.7 OutQuad height 1 hops 1"),
        new(43, Gauged(2, 50), 2, "log tween Rotation to -720 in 0.7 OutQuad"),
        new(43, Gauged(2, 50), 3, "log collider on"),
        new(43, Gauged(2, 50), 3, "log x -0.25"),
        new(43, Gauged(2, 50), 3, "log y 3.95"),

        // The pharaoh stands; 1 s after it comes in it calls the first mummy and sets off its attack, which fires a ball 0.4 s in,
        // and attacks every 2 s after, stunned or fallen; the next mummies come every 1.8 s at its first tier. A mummy fades in,
        // holds a 28th of the pharaoh's hit points, and its touch costs a fifth of the pharaoh's damage.
        new(44, Strong, 0, "hp 5,000,000,000,000,000,000"),
        new(44, Strong, 0, "boss44 tween Alpha to 1 in 1 OutQuad"),
        new(44, Strong, 0.98, "count Henchman 0"),
        new(44, Strong, 1, "boss44.Animator trigger isAttack"),
        new(44, Strong, 1, "Henchman spawn at (4.5, 3.62), hp 178571428571428571/178571428571428571, shows boss-shots/tomb-minion-0"),
        new(44, Strong, 1, "Henchman tween Alpha to 1 in 0.1 OutQuad"),
        new(44, Strong, 1.4, "pharaoh-ball spawn at (1.1, 4.52), speed -5, tag None, hurts 5000000000000, Boss44Ball: KnockBack block"),
        new(44, Strong, 1.92, "player touched by pharaoh-ball for 5000000000000, Boss44Ball: KnockBack block"),
        new(44, Strong, 2.8, "Henchman spawn at (4.5, 3.62)"),
        new(44, Strong, 3, "boss44.Animator trigger isAttack"),
        new(44, Strong, 4.6, "Henchman spawn at (4.5, 3.62)"),
        new(44, Strong, 5, "boss44.Animator trigger isAttack"),
        new(44, Strong, 6.38, "player touched by Henchman for 1000000000000, Boss44: KnockBack block"),
        new(44, Strong, 6.38, "Henchman pushed 0.4"),
        new(44, Strong, 6.4, "Henchman spawn at (4.5, 3.62)"),
        new(44, Weak, 1.92, "player hurt 5000000000000 to -4999999999800"),
        new(44, Weak, 2.2, "count boss44 1"),
        new(44, Weak, 2.22, "count boss44 0"),
        // The player's touch leaves it where it stands.
        new(44, Touching(2), 2, "no boss44 pushed"),
        new(44, Touching(2), 2.6, "x -2"),
        new(44, Stunned(2), 2, "no boss44 stunned"),
        new(44, Stunned(2), 2.8, "Henchman spawn at (4.5, 3.62)"),
        new(44, Stunned(2), 3, "boss44.Animator trigger isAttack"),
        new(44, Felled(2.2), 2.2, "boss44 falls"),
        new(44, Felled(2.2), 2.8, "Henchman spawn at (4.5, 3.62)"),
        new(44, Felled(2.2), 2.96, "count Henchman 0"),
        new(44, Felled(2.2), 3, "boss44.Animator trigger isAttack"),
        new(44, Felled(2.2), 3.26, "count boss44 0"),

        // The colossus marches in at 1.2 a second, and every hit glances off it ("miss" 1.01 above its middle) until a second
        // ninja's strike topples it: it falls for 0.5 s while it walks on, lies 8 s while hits go home, and walks again 0.7 s after
        // it gets up. Its touch costs 8,000,000,000,000 and pushes it back.
        new(45, Strong, 0, "hp 8,000,000,000,000,000,000"),
        new(45, Strong, 0, "x 4.4"),
        new(45, Strong, 0, "boss45 tween Alpha to 1 in 0.1 OutQuad"),
        new(45, Strong, 1, "x 3.2"),
        new(45, Strong, 4.52, "player touched by boss45 for 8000000000000, Boss45: KnockBack block"),
        new(45, Strong, 4.52, "boss45 pushed 0.4"),
        new(45, Weak, 4.52, "player hurt 8000000000000 to -7999999999800"),
        new(45, Stunned(2), 2, "boss45 refuses Boomerang"),
        new(45, Stunned(2), 2, "text \"miss\" at (2, 5.63) size 42"),
        new(45, Stunned(2), 2.5, "x 1.4"),
        new(45, Toppled(2), 2, "boss45.Animator trigger isDown"),
        new(45, Toppled(2), 2, "boss45 refuses Ninja2"),
        new(45, Toppled(2), 2.5, "boss45.Animator event isDown at 0.5"),
        new(45, Toppled(2), 2.5, "x 1.4"),
        new(45, Toppled(2), 3, "boss45 hit by Boomerang for 20"),
        new(45, Toppled(2), 3, "text \"20\" at (1.4, 5.63) size 42"),
        new(45, Toppled(2), 10, "x 1.4"),
        new(45, Toppled(2), 10.5, "boss45.Animator trigger isWalk"),
        new(45, Toppled(2), 11.2, "boss45.Animator event isWalk at 0.7"),
        new(45, Toppled(2), 12, "x 0.44"),
        new(45, ToppledAndFelled(2), 6, "boss45 falls"),
        new(45, ToppledAndFelled(2), 6, "boss45 tween Alpha to 0 in 1 OutQuad"),
        new(45, ToppledAndFelled(2), 7, "x 1.4"),
        new(45, ToppledAndFelled(2), 7, "no boss45.Animator trigger isWalk"),
        // Felled in its last second on its back, it still gets up and marches on while it fades, until it is taken away.
        new(45, ToppledAndFelled(2, after: 8.4f), 10.4, "boss45 Toppling runs on and walks"),
        new(45, ToppledAndFelled(2, after: 8.4f), 10.5, "boss45.Animator trigger isWalk"),
        new(45, ToppledAndFelled(2, after: 8.4f), 11.2, "boss45.Animator event isWalk at 0.7"),
        new(45, ToppledAndFelled(2, after: 8.4f), 11.4, "x 1.16"),
        new(45, ToppledAndFelled(2, after: 8.4f), 11.46, "count boss45 0"),

        // The captain stands and grows back 20,000,000,000,000,000 hit points every 0.1 s, fallen or not. 2 s after he comes in
        // he waves, and 0.5 s later a deckhand comes aboard and the spike man throws a ball at where the player stands, every
        // 2.5 s, fallen or not. A deckhand fades in at 0.8 of its size and its touch costs half the captain's damage.
        new(46, Strong, 0, "hp 12,000,000,000,000,000,000"),
        new(46, Strong, 0, "x 1.8"),
        new(46, Strong, 0, "boss46 tween Alpha to 1 in 1 OutQuad"),
        new(46, Strong, 0.5, "hp 12,100,000,000,000,000,000"),
        new(46, Strong, 2, "boss46.Animator trigger isAttack"),
        new(46, Strong, 2.5, "Henchman spawn at (4.2, 3.62), hp 1000000000000000000/1000000000000000000, shows boss-shots/deckhand-1"),
        new(46, Strong, 2.5, "Henchman tween Alpha to 1 in 0.1 OutQuad"),
        new(46, Strong, 2.5, "spike-ball spawn at (0.5, 4.32), speed 0, tag None, hurts 12000000000000, Boss46Ball: KnockBack block"),
        new(46, Strong, 2.5, "spike-ball tween Position to (-2, 4) in 0.6 OutQuad"),
        new(46, Strong, 2.84, "player touched by spike-ball for 12000000000000, Boss46Ball: KnockBack block"),
        new(46, Strong, 4.5, "boss46.Animator trigger isAttack"),
        new(46, Strong, 5, "Henchman spawn at (4.2, 3.62)"),
        new(46, Strong, 5.22, "player touched by Henchman for 6000000000000, Boss46: KnockBack block"),
        new(46, Weak, 2.84, "player hurt 12000000000000 to -11999999999800"),
        new(46, Weak, 3.12, "count boss46 1"),
        new(46, Weak, 3.14, "count boss46 0"),
        // A deckhand takes one of the crew's two looks as it comes aboard.
        new(46, LowDice(3), 5, "Henchman spawn at (4.2, 3.62), hp 1000000000000000000/1000000000000000000, shows boss-shots/deckhand-0"),
        new(46, Stunned(2), 2, "no boss46 stunned"),
        new(46, Stunned(2), 2.5, "Henchman spawn at (4.2, 3.62)"),
        new(46, Felled(2.4), 2.4, "text \"20\" at (0.3, 5.83) size 42"),
        new(46, Felled(2.4), 2.4, "boss46 falls"),
        new(46, Felled(2.4), 2.5, "Henchman spawn at (4.2, 3.62)"),
        new(46, Felled(2.4), 2.5, "spike-ball spawn at (0.5, 4.32)"),
        new(46, Felled(2.4), 3, "hp 119,999,999,999,999,981"),
        new(46, Felled(2.4), 3.16, "count Henchman 0"),

        // The witch stands and casts a curse ball 0.4 s into an attack set off 1 s after she comes in and every 2 s after, in
        // both her shapes and after her fall. A hundred hits fill her gauge and lay a curse on the player 0.5 s later. Her
        // first death refills her: she rises for a second and walks on as a ghost at 2.3 a second, which can be knocked back;
        // her second death is her fall, and the ghost drifts on as it fades.
        new(47, Strong, 0, "hp 15,000,000,000,000,000,000"),
        new(47, Strong, 0, "x 1.8"),
        new(47, Strong, 0, "boss47 tween Alpha to 1 in 1 OutQuad"),
        new(47, Strong, 1, "boss47.Animator trigger isAttack"),
        new(47, Strong, 1.4, "curse-ball spawn at (1.2, 4.52), speed -5, tag None, hurts 15000000000000, Boss47Ball: KnockBack block"),
        new(47, Strong, 1.94, "player touched by curse-ball for 15000000000000, Boss47Ball: KnockBack block"),
        new(47, Strong, 3, "boss47.Animator trigger isAttack"),
        new(47, Strong, 5.4, "curse-ball spawn at (1.2, 4.52)"),
        new(47, Weak, 1.94, "player hurt 15000000000000 to -14999999999800"),
        new(47, Weak, 2.22, "count boss47 1"),
        new(47, Weak, 2.24, "count boss47 0"),
        new(47, Stunned(2), 2, "no boss47 stunned"),
        new(47, Stunned(2), 3, "boss47.Animator trigger isAttack"),
        new(47, Cursed(2.7), 2.7, "boss47.Animator trigger isCurse"),
        new(47, Cursed(2.7), 3, "boss47.Animator trigger isAttack"),
        new(47, Cursed(2.7), 3.2, "boss47 curses the player, 1 in all"),
        new(47, Felled(1.2), 1.2, "boss47 emptied"),
        new(47, Felled(1.2), 1.2, "boss47.Animator trigger isDie"),
        new(47, Felled(1.2), 1.2, "boss47 tween Alpha to 1 in 0.1 OutQuad"),
        new(47, Felled(1.2), 1.2, "hp 15,000,000,000,000,000,000"),
        new(47, Felled(1.2), 1.4, "no curse-ball spawn at (1.2, 4.52)"),
        new(47, Felled(1.2), 2.2, "boss47.Animator trigger isGhost"),
        new(47, Felled(1.2), 2.2, "boss47 pose bosses/47-ghost"),
        new(47, Felled(1.2), 2.5, "x 1.11"),
        new(47, Felled(1.2), 3, "boss47 pose bosses/47-ghost-attack"),
        new(47, Felled(1.2), 3.4, "curse-ball spawn at (-1.56, 4.52)"),
        new(47, FelledTwice(1.2), 2.7, "boss47 falls"),
        new(47, FelledTwice(1.2), 2.7, "boss47 tween Alpha to 0 in 1 OutQuad"),
        new(47, FelledTwice(1.2), 3, "boss47.Animator trigger isAttack"),
        new(47, FelledTwice(1.2), 3.2, "x -0.5"),
        // Felled again before she has risen: the ghost still comes, a second after the first death, and drifts as it fades.
        new(47, FelledTwice(1.2, 0.5f), 1.7, "boss47 falls"),
        new(47, FelledTwice(1.2, 0.5f), 2.2, "boss47.Animator trigger isGhost"),
        new(47, FelledTwice(1.2, 0.5f), 2.5, "x 1.11"),

        // The lord of the mist stands with its second body dormant just behind it, and rolls an eclipse ball 0.4 s into an attack
        // set off 1 s after it comes in and every 2 s after. Hits on the second body miss until the fog body is emptied; then the
        // fog body shows full in white, takes no more hits and throws on, and the second rises and strikes where the player stands
        // every 2 s, stunning him. A hit the fog swallows says "miss" lower on the fog body, nothing on the second.
        new(48, Strong, 0, "hp 30,000,000,000,000,000,000"),
        new(48, Strong, 0, "x 1.8"),
        new(48, Strong, 0, "boss48-2 x 2.7"),
        new(48, Strong, 0, "boss48-2 pose bosses/48-second-dormant"),
        new(48, Strong, 0, "boss48 tween Alpha to 1 in 1 OutQuad"),
        new(48, Strong, 0, "boss48-2 tween Alpha to 1 in 1 OutQuad"),
        new(48, Strong, 1, "boss48.Animator trigger isAttack"),
        new(48, Strong, 1.4, "eclipse-ball spawn at (1.2, 4.07), speed -3, tag BossBall, hurts 30000000000000, Boss48Ball: KnockBack block"),
        new(48, Strong, 2.3, "player touched by eclipse-ball for 30000000000000, Boss48Ball: KnockBack block"),
        new(48, Strong, 3, "no boss48-2.Animator trigger isAttack"),
        new(48, Weak, 2.3, "player hurt 30000000000000 to -29999999999800"),
        new(48, Weak, 2.58, "count boss48 1"),
        new(48, Weak, 2.6, "count boss48 0"),
        new(48, Stunned(2), 2, "no boss48 stunned"),
        new(48, Misted(2), 2, "text \"miss\" at (1.8, 5.83) size 42"),
        new(48, Misted(2), 2, "text \"miss\" at (2.7, 6.23) size 42"),
        new(48, Felled(1.2), 1.2, "boss48 emptied"),
        new(48, Felled(1.2), 1.2, "boss48 collider off"),
        new(48, Felled(1.2), 1.2, "boss48.Animator trigger isDie"),
        new(48, Felled(1.2), 1.2, "boss48 tween Alpha to 1 in 0.1 OutQuad"),
        new(48, Felled(1.2), 1.2, "boss48-2.Animator trigger isCreate"),
        new(48, Felled(1.2), 1.2, "hp 30,000,000,000,000,000,000"),
        new(48, Felled(1.2), 1.7, "boss48-2 pose bosses/48-second"),
        new(48, Felled(1.2), 3, "boss48.Animator trigger isAttack"),
        new(48, Felled(1.2), 3, "boss48-2.Animator trigger isAttack"),
        new(48, Felled(1.2), 3.4, "eclipse-ball spawn at (1.2, 4.07)"),
        new(48, Felled(1.2), 3.5, "eclipse-strike spawn at (-2, 4), speed 0, tag None, hurts 30000000000000, Boss48TwoBall: Plain block"),
        new(48, Felled(1.2), 3.5, "player stunned for 2 s"),
        new(48, Felled(1.2), 4, "eclipse-strike returned at (-2, 4)"),
        new(48, FelledTwice(1.2), 2.7, "boss48-2 falls"),
        new(48, FelledTwice(1.2), 3, "boss48-2.Animator trigger isAttack"),
        new(48, FelledTwice(1.2), 3.74, "count boss48-2 1"),
        new(48, FelledTwice(1.2), 3.76, "count boss48-2 0"),
    ];

    /// <summary>So many hits of the strong player's boomerang at one moment.</summary>
    private static Situation Gauged(double at, int hits) => new($"{hits} hits at {at}", at, Outlasts: true, (_, boss) =>
    {
        for (var hit = 0; hit < hits; hit++)
        {
            boss.HitByTag(Boomerang, boss.WorldPosition);
        }
    });

    /// <summary>Two of the longest stuns, the second while the first still holds: the first to end frees the boss.</summary>
    private static Situation StunnedTwice(double at, double gap) => new($"stunned at {at} and {gap} s later", at, Outlasts: true, (game, boss) =>
    {
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (LongestStun, 1_000);
        boss.HitByTag(Boomerang, boss.WorldPosition);
        game.Main.After((float)gap, () => boss.HitByTag(Boomerang, boss.WorldPosition));
    });

    /// <summary>The second ninja's strike, which alone topples the colossus, and a boomerang 1 s later.</summary>
    private static Situation Toppled(double at) => new($"toppled at {at}", at, Outlasts: true, (game, boss) =>
    {
        boss.HitByTag(new WeaponTag(WeaponKind.Ninja2), boss.WorldPosition);
        game.Main.After(1, () => boss.HitByTag(Boomerang, boss.WorldPosition));
    });

    /// <summary>The colossus toppled, and its last hit point taken so many seconds later as it lies.</summary>
    private static Situation ToppledAndFelled(double at, float after = 4) => new($"toppled at {at} and felled {after} s later", at, Outlasts: true, (game, boss) =>
    {
        boss.HitByTag(new WeaponTag(WeaponKind.Ninja2), boss.WorldPosition);
        game.Main.After(after, () =>
        {
            boss.hp = 1;
            boss.HitByTag(Boomerang, boss.WorldPosition);
        });
    });

    /// <summary>A hundred hits fill the witch's first gauge.</summary>
    private static Situation Cursed(double at) => Gauged(at, 100) with { Name = $"cursed at {at}" };

    /// <summary>The first body or life emptied at this moment, and what fights on 1.5 s later.</summary>
    private static Situation FelledTwice(double at, float gap = 1.5f) => new($"felled twice from {at}, {gap} s apart", at, Outlasts: true, (game, boss) =>
    {
        boss.hp = 1;
        boss.HitByTag(Boomerang, boss.WorldPosition);
        game.Main.After(gap, () =>
        {
            var last = game.Main.Bosses.Fight!.Bodies[^1];
            last.hp = 1;
            last.HitByTag(Boomerang, last.WorldPosition);
        });
    });

    /// <summary>The boss is put where the player stands, so that they touch.</summary>
    private static Situation Touching(double at) => new($"touching at {at}", at, Outlasts: true, (game, boss) => boss.X = game.Main.Player.X);

    /// <summary>From this moment every roll of the dice comes out lowest.</summary>
    private static Situation LowDice(double at) => new($"low dice from {at}", at, Outlasts: true, (game, _) => game.Dice.AlwaysLowest());

    /// <summary>One hit on each body while the fog's roll swallows every hit.</summary>
    private static Situation Misted(double at) => new($"misted at {at}", at, Outlasts: true, (game, _) =>
    {
        game.Dice.AlwaysLowest();
        foreach (var body in game.Main.Bosses.Fight!.Bodies)
        {
            body.HitByTag(Boomerang, body.WorldPosition);
        }

        game.Dice.AlwaysHighest();
    });
}
