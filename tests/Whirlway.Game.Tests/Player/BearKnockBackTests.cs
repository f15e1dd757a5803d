/*
 * Checks the bear's throw back in the scenes listed in Scenes, by moving an enemy onto the player
 * and reading the trace. The test starts the fight if the scene needs it, waits for an enemy that
 * can touch, and then compares the time and place of the throw with those of the touch. The dice
 * are fixed so that the bear blocks and throws.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Modes.Dungeon;
using Whirlway.Game.Modes.Mine;
using Whirlway.Game.Player;

namespace Whirlway.Game.Tests.Player;

public class BearKnockBackTests
{
    /// <summary>
    /// Each scene whose bear throws back: how to start its fight, how long after the touch the throw comes, and whether it starts
    /// from where the enemy touched or from where the enemy's own recoil has taken it by then.
    /// </summary>
    public static TheoryData<string, string?, double, bool> Scenes => new()
    {
        { Whirlway.Game.Scenes.Main, null, 0.05, false },
        { DungeonRules.Mode.Scene, "DungeonStart", 0, true },
        { MineStageManager.Rules.Scene, "MineStart:1", 0, true },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheBearThrowsTheEnemyBackWhenAndFromWhereItsSceneSays(string scene, string? start, double delay, bool fromTheTouch)
    {
        var game = TestGame.Start(data => (data.bearCheck, data.healthLevel) = (true, 100), scene);
        var play = (PlayScene)game.Game.Scene!;
        // Rolls from 0 to 100, which the bear uses, come out 0 in his favour; other ranges give
        // their highest.
        game.Dice.Fix = (lowest, highest) => (lowest, highest) == (0, 100) ? 0 : highest;
        if (start is not null)
        {
            game.WaitUntil(() => game.CanPress(start));
            game.Press(start);
        }

        Target? enemy = null;
        game.WaitUntil(() => (enemy = Enemies(play).FirstOrDefault()) is not null);
        // Started before the enemy is moved, so that the log holds the touch itself.
        var log = new TraceLog(game);
        enemy!.X = play.Player.X;
        game.WaitUntil(() => log.Lines("player touched").Count > 0, seconds: 1);
        var (touchedAt, touchedX) = (log.Lines("player touched")[0].Time, enemy.X);
        var furthest = touchedX;
        // The enemy does not stay where it was thrown, so its furthest point is kept tick by tick.
        for (var tick = 0; tick < 15; tick++)
        {
            game.Tick();
            furthest = Math.Max(furthest, enemy.X);
        }

        var (at, line) = Assert.Single(log.Lines("knocked back by the bear"));
        Assert.Equal(delay, Math.Round(at - touchedAt, 2));
        // The last word of the trace line is the place the enemy is thrown to.
        var thrownTo = line[(line.LastIndexOf(' ') + 1)..];
        Assert.Equal(TraceText.Figure(furthest), thrownTo);
        // A throw goes 1.3 from its starting point. Where the enemy's own recoil has moved it
        // first, the end is no longer touchedX + 1.3.
        Assert.Equal(fromTheTouch, thrownTo == TraceText.Figure(touchedX + 1.3f));
    }

    /// <summary>
    /// Only hostile targets whose collider is on can touch the player; others would leave the test
    /// waiting.
    /// </summary>
    private static IEnumerable<Target> Enemies(PlayScene scene) =>
        scene.monsterSp.Spawned().OfType<Target>().Where(enemy => enemy is IHostile && enemy.Collider is { Enabled: true });
}
