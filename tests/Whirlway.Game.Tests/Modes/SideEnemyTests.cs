/*
 * Puts one enemy of a side scene in front of the test and hits it directly through HitByTag,
 * without waiting for a weapon to fly. Meet starts the scene that belongs to the enemy's name,
 * starts a run where the enemy only spawns in one, and hands back the game, the scene and the
 * target. The tests then read what the hit left behind: particles in the effects tree, text lines
 * in the trace log, or the target's hit points. Where chance would alter the outcome, the dice are
 * fixed after Meet returns and before the hit. The touch table is checked apart from this, with no
 * game running.
 */
using Whirlway.Engine.Tracing;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Modes;
using Whirlway.Game.Modes.Car;
using Whirlway.Game.Modes.Dps;
using Whirlway.Game.Modes.Dragon;
using Whirlway.Game.Modes.Dungeon;
using Whirlway.Game.Modes.Mine;
using Whirlway.Game.Modes.Water;

namespace Whirlway.Game.Tests.Modes;

/// <summary>What the enemies of the side scenes have in common.</summary>
public class SideEnemyTests
{
    private static readonly Particle[] Sparks = [Particle.BlueParticle, Particle.MonsterHit, Particle.MonsterHit2, Particle.MonsterHit3];

    public static TheoryData<string> Enemies => ["dungeon monster", "dragon", "dummy", "rock", "runaway"];

    [Theory]
    [MemberData(nameof(Enemies))]
    public void ACriticalsSparkleAndANinjasSparksBurstOnTheBodyWhereverTheWeaponTouchesIt(string enemy)
    {
        var (game, scene, target) = Meet(enemy);
        // Rolls now give the lowest number of their range, so the outcome of both hits does not
        // vary by chance.
        game.Dice.Fix = (lowest, _) => lowest;
        var touches = new[] { target.WorldPosition + new Vector2(-0.5f, 0.3f), target.WorldPosition + new Vector2(-0.2f, 0.9f) };
        // Both hits land with no wait between them, so a moving enemy has not left its place and
        // the spark positions can be compared exactly.
        foreach (var touched in touches)
        {
            target.HitByTag(new WeaponTag(WeaponKind.Ninja), touched);
        }

        var sparks = scene.Effects.Subtree().OfType<ParticleNode>().Where(node => node.ActiveInTree)
            .Where(node => Sparks.Contains(node.Particle))
            .Select(node => node.WorldPosition).ToList();
        // Two hits are expected to leave eight active sparks, four for each.
        Assert.Equal(8, sparks.Count);
        Assert.Single(sparks.Distinct());
        // With a single position left, this shows that it belongs to the body: sparks placed where
        // the weapon touched would sit on one of the two touches.
        Assert.DoesNotContain(sparks[0], touches);
    }

    /// <summary>
    /// A hit's numbers and its stun start at the enemy's own height above its position: a critical and its stun at the same point,
    /// the companions' numbers lower beside the dummy and the fish.
    /// </summary>
    [Theory]
    [InlineData("dungeon monster", WeaponKind.Boomerang, 0.6f, 2)]
    [InlineData("dungeon monster", WeaponKind.MonkeySpanner, 0.6f, 1)]
    [InlineData("dummy", WeaponKind.Boomerang, 0.9f, 1)]
    [InlineData("dummy", WeaponKind.MonkeySpanner, 0.2f, 1)]
    [InlineData("rock", WeaponKind.Boomerang, 0.9f, 1)]
    [InlineData("dragon", WeaponKind.Boomerang, 1f, 1)]
    [InlineData("fish", WeaponKind.MonkeySpanner, 0.2f, 1)]
    [InlineData("fish", WeaponKind.DragongjuFireBall, 0.2f, 1)]
    [InlineData("fish", WeaponKind.Boomerang, 0.9f, 2)]
    [InlineData("runaway", WeaponKind.MonkeySpanner, 1.6f, 1)]
    [InlineData("runaway", WeaponKind.Boomerang, 1.6f, 2)]
    public void EveryTextOfAHitStartsAtTheEnemysTextHeight(string enemy, WeaponKind weapon, float height, int count)
    {
        var (game, scene, target) = Meet(enemy);
        // Only the rock waits here, for the player to be in battle; for the others the condition
        // holds at the first check.
        game.WaitUntil(() => scene.Player.battle || enemy != "rock", seconds: 10);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (11, 1_000);
        game.Dice.Fix = (lowest, _) => lowest;
        // Opened just before the hit, as the lines counted below are meant to be those of this hit
        // alone.
        var log = new TraceLog(game);
        target.HitByTag(new WeaponTag(weapon), target.WorldPosition);

        var texts = log.Lines("text \"").Select(line => line.Text).ToList();
        // The count has to be checked on its own, because Assert.All passes on an empty list.
        Assert.Equal(count, texts.Count);
        // The space after the position closes the number, so a longer figure that merely begins
        // with the same digits does not match.
        Assert.All(texts, text => Assert.Contains($"at {TraceText.Figure(target.WorldPosition + new Vector2(0, height))} ", text, StringComparison.Ordinal));
    }

    /// <summary>Once the player is down, an enemy still standing takes the weapons that land on it; only a fallen one turns them away.</summary>
    [Theory]
    [InlineData("rock")]
    [InlineData("runaway")]
    public void AnEnemyStillStandingWhenThePlayerFallsTakesWhatLandsOnIt(string enemy)
    {
        var (_, scene, target) = Meet(enemy);
        // One hit point is left so that the first boomerang fells the enemy and the second meets a
        // fallen one.
        target.hp = 1;
        scene.EndRun(RunEnd.Failed);
        Assert.True(scene.Player.isDie && !scene.Player.battle);

        target.HitByTag(new WeaponTag(WeaponKind.Boomerang), target.WorldPosition);
        // Kept after the first hit: the second must leave the hit points exactly here, which shows
        // that it was turned away.
        var felled = target.hp;
        target.HitByTag(new WeaponTag(WeaponKind.Boomerang), target.WorldPosition);
        Assert.Equal((true, felled), (target.isDie, target.hp));
        // Starting from 1, a value below 1 proves that the first hit was taken although the player
        // was already down.
        Assert.True(felled < 1);
    }

    /// <summary>The runaways, the fish and the Time target touch by their number; a number outside the table takes the most.</summary>
    [Theory]
    [InlineData(0, 10_000)]
    [InlineData(9, 1_000_000)]
    [InlineData(63, 40_960_000)]
    [InlineData(80, 65_610_000)]
    [InlineData(99, 100_000_000)]
    [InlineData(100, 110_250_000)]
    [InlineData(171, 2_116_000_000)]
    [InlineData(172, 2_162_250_000)]
    [InlineData(206, 4_032_250_000)]
    [InlineData(207, 4_096_000_000)]
    [InlineData(300, 4_096_000_000)]
    [InlineData(-1, 4_096_000_000)]
    [InlineData(int.MinValue, 4_096_000_000)]
    public void ANumberedEnemysTouchFollowsItsTable(int number, long damage) => Assert.Equal(damage, ModeContacts.NumberedDamage(number));

    /// <summary>
    /// Starts the enemy's scene and returns once the enemy is there to be hit. A name the switch
    /// does not list falls through to the Car scene, which is how "runaway" gets its own.
    /// </summary>
    private static (TestGame Game, ModeScene Scene, Target Target) Meet(string enemy)
    {
        var (scene, start) = enemy switch
        {
            "dungeon monster" => (DungeonRules.Mode.Scene, "DungeonStart"),
            "dragon" => (DragonRules.Mode.Scene, null),
            "dummy" => (DpsStageManager.Rules.Scene, null),
            "rock" => (MineStageManager.Rules.Scene, "MineStart:1"),
            "fish" => (WaterRules.Mode.Scene, "WaterStart"),
            _ => (CarRules.Mode.Scene, "CarStart"),
        };
        var game = TestGame.Start(scene: scene);
        var mode = (ModeScene)game.Game.Scene!;
        // The start button is pressed only once the scene is ready.
        game.WaitUntil(() => mode.IsReady);
        if (start is not null)
        {
            game.Press(start);
        }

        // The dragon and the dummy are held by their scenes, so they are found without a start
        // button; for the rest the target stays null until something spawns.
        Target? target = mode switch
        {
            DragonStageManager dragon => dragon.Dragon,
            DpsStageManager dps => dps.Dummy,
            _ => null,
        };
        // The first spawned Target found is kept by ??=, so later checks do not swap it for
        // another. For the dragon and the dummy the wait is over at once.
        game.WaitUntil(() => (target ??= mode.monsterSp.Spawned().OfType<Target>().FirstOrDefault()) is not null, seconds: 10);
        return (game, mode, target!);
    }
}
