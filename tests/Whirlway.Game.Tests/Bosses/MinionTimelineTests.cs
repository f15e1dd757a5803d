using Whirlway.Game.Bosses;
using Whirlway.Game.Combat;
using Whirlway.Game.Tests.Timelines;
using static Whirlway.Game.Tests.Timelines.Situation;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>The key moments of the minions that ground bosses call, counted from the moment their boss comes in.</summary>
public class MinionTimelineTests
{
    private static readonly WeaponTag Boomerang = new(WeaponKind.Boomerang);

    private static readonly Moment[] Moments =
    [
        // A fire minion comes in at once and every 6 s after, from the stage's spawn point, fully seen; its touch costs 12,100.
        new(6, Strong, 0, "fire-minion spawn at (4.2, 3.62)"),
        new(6, Strong, 0, "fire-minion hp 242,000"),
        new(6, Strong, 0, "fire-minion tween Alpha to 1 in 0.1 OutQuad"),
        new(6, Strong, 5.98, "count fire-minion 1"),
        new(6, Strong, 6, "count fire-minion 2"),
        new(6, Strong, 8.98, "player touched by fire-minion for 12100, FireBossMonster: KnockBack block"),
        new(6, Strong, 8.98, "fire-minion pushed 0.4"),

        // An alligator comes 1 s after its boss and every 3 s after.
        new(10, Strong, 0.98, "count alligator 0"),
        new(10, Strong, 1, "alligator spawn at (4.8, 3.62)"),
        new(10, Strong, 1, "alligator hp 30,000,000"),
        new(10, Strong, 1, "alligator tween Alpha to 1 in 0.1 OutQuad"),
        new(10, Strong, 4, "count alligator 2"),

        // A bone dragon comes from under its boss 1 s after it and every second after. A hit's number stands 0.2 over its middle,
        // a power shot counts single, poison takes a twentieth; it falls with a burst, walks on as it fades and is gone 1 s later.
        new(17, Strong, 1, "bone-dragon spawn at (1.8, 3.62)"),
        new(17, Strong, 1, "bone-dragon hp 655,360,000"),
        new(17, Strong, 1, "bone-dragon tween Alpha to 1 in 0.1 OutQuad"),
        new(17, Strong, 2, "count bone-dragon 2"),
        new(17, Strong, 3, "count bone-dragon 3"),
        new(17, Strong, 3.92, "player touched by bone-dragon for 26214400, BoneDragonMonster: KnockBack block"),
        new(17, MinionStruck(1.5, WeaponKind.PowerBoomerang), 1.5, "bone-dragon hit by PowerBoomerang for 20"),
        new(17, MinionStruck(1.5, WeaponKind.PowerBoomerang), 1.5, ", 3.82) size 42"),
        new(17, MinionStruck(1.5, WeaponKind.Boomerang, ability: 31), 1.5, "text \"-HP\\n32,768,000\""),
        new(17, MinionStruck(1.5, WeaponKind.Boomerang, ability: 31), 1.5, "bone-dragon hp 622,591,980"),
        new(17, MinionFelled(1.5), 1.5, "bone-dragon collider off"),
        new(17, MinionFelled(1.5), 1.5, "bone-dragon tween Alpha to 0 in 0.3 OutQuad"),
        new(17, MinionFelled(1.5), 2, "bone-dragon x 0.7"),
        new(17, MinionFelled(1.5), 2.5, "bone-dragon returned"),

        // The pharaoh's mummies come 1 s after it and every 1.8 s after at its first tier, with a 28th of its hit points, their bar
        // fading in and sliding to them; a touch costs a fifth of its damage. A hit's number stands 1.22 over a mummy's middle, a
        // power shot counts double and poison does nothing; a fallen mummy walks on as it fades and is gone 3 s later, and comes
        // back with the next call, its bar filling again.
        new(44, Strong, 1, "Henchman spawn at (4.5, 3.62), hp 178571428571428571/178571428571428571, shows boss-shots/tomb-minion-0"),
        new(44, Strong, 1, "Henchman tween Alpha to 1 in 0.1 OutQuad"),
        new(44, Strong, 1, "Henchman.TargetBar tween Alpha to 1 in 0.1 OutQuad"),
        new(44, Strong, 1, "Henchman.Bar tween Fill to 1 in 0.3 OutQuad"),
        new(44, Strong, 2.8, "count Henchman 2"),
        new(44, Strong, 6.38, "player touched by Henchman for 1000000000000, Boss44: KnockBack block"),
        new(44, MinionStruck(1.5, WeaponKind.PowerBoomerang), 1.5, "text \"power\\n40\""),
        new(44, MinionStruck(1.5, WeaponKind.PowerBoomerang), 1.5, ", 4.84) size 42"),
        new(44, MinionStruck(1.5, WeaponKind.Boomerang, ability: 31), 1.5, "Henchman hp 178571428571428551"),
        new(44, MinionStruck(1.5, WeaponKind.Boomerang, ability: 31), 1.5, "no text \"-HP"),
        new(44, MinionFelled(1.5), 1.5, "Henchman collider off"),
        new(44, MinionFelled(1.5), 1.5, "Henchman tween Alpha to 0 in 0.3 OutQuad"),
        new(44, MinionFelled(1.5), 4.48, "count Henchman 2"),
        new(44, MinionFelled(1.5), 4.5, "Henchman returned"),
        new(44, MinionFelled(1.5), 4.6, "Henchman.Bar tween Fill to 1 in 0.3 OutQuad"),

        // The captain's deckhands come aboard 2.5 s after him and every 2.5 s after, at 0.8 of their size with fixed hit points, in
        // one of their two looks; a touch costs half his damage. A hit's number stands 0.82 over a deckhand's middle.
        new(46, Strong, 2.5, "Henchman spawn at (4.2, 3.62), hp 1000000000000000000/1000000000000000000, shows boss-shots/deckhand-1"),
        new(46, Strong, 2.5, "Henchman tween Alpha to 1 in 0.1 OutQuad"),
        new(46, Strong, 5.22, "player touched by Henchman for 6000000000000, Boss46: KnockBack block"),
        new(46, MinionStruck(3, WeaponKind.PowerBoomerang), 3, "text \"power\\n40\""),
        new(46, MinionStruck(3, WeaponKind.PowerBoomerang), 3, ", 4.44) size 42"),
    ];

    public static TheoryData<int, string> Fights => Timeline.Fights(Moments);

    [Theory]
    [MemberData(nameof(Fights))]
    public void EachSummonKeepsItsKeyMoments(int slot, string situation) => Timeline.OnGround(slot, Timeline.Of(Moments, slot, situation));

    /// <summary>The strong player's weapon of this kind hits the first minion on the field, carrying this ability for certain.</summary>
    private static Situation MinionStruck(double at, WeaponKind kind, int ability = 0) =>
        new($"{kind} with {ability} on a minion at {at}", at, Outlasts: true, (game, _) =>
        {
            (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (ability, ability == 0 ? 0 : 1_000);
            var minion = FirstMinion(game);
            minion.HitByTag(new WeaponTag(kind), minion.WorldPosition);
        });

    /// <summary>The strong player's boomerang takes the first minion's last hit point.</summary>
    private static Situation MinionFelled(double at) => new($"a minion felled at {at}", at, Outlasts: true, (game, _) =>
    {
        var minion = FirstMinion(game);
        minion.hp = 1;
        minion.HitByTag(Boomerang, minion.WorldPosition);
    });

    private static Target FirstMinion(TestGame game) =>
        game.Main.monsterSp.Spawned().OfType<Target>().First(target => target is BossMinion or Henchman);
}
