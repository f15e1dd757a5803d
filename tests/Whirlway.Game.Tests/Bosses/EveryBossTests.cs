/*
 * Runs each slot of the roster through three endings: won twice, lost, and given up. The waits
 * poll helpers that act on the fight at each check, weakening targets, refilling the player or
 * collecting picture names, and return false so that only the other half of the condition ends the
 * wait. Every ending then goes through the same two checks, that the scene is back to normal and
 * that all pictures seen exist in the art.
 */
using Whirlway.Engine.Art;
using Whirlway.Game.Bosses;
using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Bosses.Roster;
using Whirlway.Game.Bosses.Scripts;
using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Combat;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>Plays every boss in the real scene, with real throws.</summary>
public class EveryBossTests
{
    private const double LongestFight = 600;
    /// <summary>
    /// Counted in ticks of the loop, unlike the seconds above.
    /// </summary>
    private const int NinjaEvery = 50;

    private static readonly WeaponTag Ninja2 = new(WeaponKind.Ninja2);

    /// <summary>
    /// Read from the roster, so a boss added there is played by all three theories.
    /// </summary>
    public static TheoryData<int> Slots => [.. BossRoster.All.Select(row => row.Slot)];

    [Theory]
    [MemberData(nameof(Slots))]
    public void AStrongPlayerWinsIsPaidOnceAndCanWinAgain(int slot)
    {
        var game = TestGame.Start(data => data.boomerang[0] = 12);
        var (data, prize) = (game.Data, BossSlotTable.Of(slot).Win);
        var pictures = new HashSet<string>();
        // The second round shows that a win leaves the slot fit to be fought again, and the
        // counters must rise by exactly one each time.
        for (var wins = 1; wins <= 2; wins++)
        {
            var fight = game.Meet(slot).Fight;
            // Read anew in each round, so that the prize is measured for that win alone.
            var (rubies, emeralds) = (data.ruby, data.emerald);
            game.WaitUntil(() => BeStrong(game, fight, pictures) || fight.IsWon, LongestFight);

            // The tolerance leaves room for a cooldown that has already begun to run.
            Assert.Equal(prize.Cooldown, data.bossTime[slot], tolerance: 1.0);
            game.WaitUntil(() => game.Main.Stage.Fight is null, 1);
            Assert.Equal((wins, wins, true, 0), (data.bossCount, data.bossCountQuest, data.bossClear[slot], data.dieCount));
            Assert.InRange(data.ruby - rubies, prize.Rubies.Least, prize.Rubies.Most);
            Assert.InRange(data.emerald - emeralds, prize.Emeralds.Least, prize.Emeralds.Most);
            AssertNothingIsLeft(game);
        }

        AssertAllAreDrawn(game, pictures);
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void AWeakPlayerLosesAndIsPaidNothing(int slot)
    {
        var game = TestGame.Start(data => data.boomerang[0] = 3);
        var fight = game.Meet(slot, outlast: false).Fight;
        var pictures = new HashSet<string>();
        game.WaitUntil(() => Watch(game, pictures) || !fight.IsUndecided, LongestFight);

        Assert.Equal((0, false, 1), (game.Data.bossCount, game.Data.bossClear[slot], game.Data.dieCount));
        Assert.Equal(game.Main.Text["Lost"], game.Main.Notice.Text);
        AssertNothingIsLeft(game);
        AssertAllAreDrawn(game, pictures);
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void GivingUpLeavesNothingBehind(int slot)
    {
        var game = TestGame.Start(data => data.boomerang[0] = 3);
        var fight = game.Meet(slot).Fight;
        var pictures = new HashSet<string>();
        // Eight seconds of loop time from here, with the player kept alive so that the fight is
        // not lost before it is given up.
        var until = game.Game.Loop.Seconds + 8;
        game.WaitUntil(() => Watch(game, pictures) || KeepAlive(game, fight) || game.Game.Loop.Seconds > until);
        game.Main.Bosses.GiveUp();

        AssertNothingIsLeft(game);
        AssertAllAreDrawn(game, pictures);
        Assert.Equal(0, game.Data.bossCount);
    }

    /// <summary>
    /// Every hit that gets through is the last of a life, and now and then the second ninja strikes whoever only it can topple.
    /// Never ends a wait.
    /// </summary>
    private static bool BeStrong(TestGame game, BossFight fight, HashSet<string> pictures)
    {
        foreach (var target in fight.Bodies.Concat<BossTarget>(game.OnField<BossTarget>()))
        {
            // Lowers but never raises: 300,000 becomes 1, while a fallen body at or below zero
            // stays as it is.
            target.hp = Int128.Min(target.hp, 1);
        }

        if (game.Game.Loop.TickCount % NinjaEvery == 0)
        {
            foreach (var body in fight.Bodies.Where(body => !body.isDie && body.Scripts.OfType<Toppling>().Any()))
            {
                body.Strike(Ninja2);
            }
        }

        // Both return false, so the second runs as well.
        return KeepAlive(game, fight) || Watch(game, pictures);
    }

    /// <summary>
    /// Refills the player only while the fight is undecided, so that the outcome is left untouched.
    /// Never ends a wait.
    /// </summary>
    private static bool KeepAlive(TestGame game, BossFight fight)
    {
        if (fight.IsUndecided)
        {
            game.Main.Player.hp = long.MaxValue;
        }

        return false;
    }

    /// <summary>
    /// Collects, on every fifth tick, the pictures of the fight and of the monster pool, with the
    /// portraits of the bodies. Sprites without a picture are null and dropped by OfType. Never
    /// ends a wait.
    /// </summary>
    private static bool Watch(TestGame game, HashSet<string> pictures)
    {
        if (game.Main.Bosses.Fight is { } fight && game.Game.Loop.TickCount % 5 == 0)
        {
            var sprites = fight.Subtree().Concat(game.Main.monsterSp.Subtree()).OfType<Sprite>();
            pictures.UnionWith(sprites.Select(sprite => sprite.Picture).OfType<string>());
            pictures.UnionWith(fight.Bodies.Select(body => body.Row.Portrait));
        }

        return false;
    }

    /// <summary>
    /// Each name gathered must be in the art library, and no text may have been noted as missing
    /// during the play.
    /// </summary>
    private static void AssertAllAreDrawn(TestGame game, HashSet<string> pictures)
    {
        var art = new ArtLibrary(game.Game.Platform.Content.Art);
        Assert.All(pictures, picture => Assert.True(art.Has(picture), picture));
        Assert.Empty(game.Main.Text.Missing);
    }

    private static void AssertNothingIsLeft(TestGame game)
    {
        // The result comes 0.75 s after a fall and empties the monster pool, so looking sooner
        // would still find the fight's leftovers.
        game.Wait(0.8);
        var scene = game.Main;
        Assert.Null(scene.Stage.Fight);
        Assert.DoesNotContain(scene.Subtree(), node => node is BossFight or BossGauge);
        Assert.Equal(0, scene.monsterSp.Count);
        // Effects that a boss puts on the player, such as spiders and stuns, must not outlive the
        // fight.
        Assert.Equal((0, false, false), (scene.Player.spiderCount, scene.Player.isStun, scene.Player.isDie));
        Assert.Equal((true, Rgba.White), (scene.Player.Party.Hero.Present, scene.Track.Backdrop.Tint));
    }
}
