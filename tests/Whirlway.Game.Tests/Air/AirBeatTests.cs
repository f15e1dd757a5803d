using Whirlway.Game.Air;
using Whirlway.Game.Combat;
using static Whirlway.Game.Tests.Air.AirBattleTests;

namespace Whirlway.Game.Tests.Air;

/// <summary>When the air bosses' shared timing pieces act, and at what pace their moves go.</summary>
public class AirBeatTests
{
    [Theory]
    [InlineData(13)]
    [InlineData(15)]
    [InlineData(49)]
    public void TheRopeBalloonsBobFromTheMomentTheyComeIn(int boss)
    {
        var (_, _, log) = Traced(boss, 1.5);
        var cameIn = log.Lines($"air{boss} tween Position").Single().Time;
        Assert.Equal([cameIn], log.Lines($"air{boss} tween Y to 8").Select(line => line.Time));
    }

    [Fact]
    public void TheHitThatBringsTheHiveDownStillSendsItsBeeAndItsGaugeKeepsTheCount()
    {
        var (game, scene, _) = Traced(61, 0);
        var hive = scene.Boss!;
        for (var hit = 1; hit < 50; hit++)
        {
            hive.HitByTag(new WeaponTag(WeaponKind.Boomerang), hive.Position);
        }

        Assert.Empty(scene.monsterSp.Spawned().OfType<Bee>());
        hive.hp = 1;
        hive.HitByTag(new WeaponTag(WeaponKind.Boomerang), hive.Position);
        Assert.True(hive.isDie);
        Assert.Single(scene.monsterSp.Spawned().OfType<Bee>());

        // The field is cleared and the result shows; the gauge still reads what the last hit left, until the next boss comes in.
        game.Wait(1.5);
        Assert.Contains("0 / 49", game.Labels());
        scene.GameStart(1);
        game.Wait(AirRules.BossDelay + 0.1);
        Assert.DoesNotContain("0 / 49", game.Labels());
    }

    [Theory]
    // What moves at a steady pace.
    [InlineData(16, 2, "air16 tween Position to (2.63", "Linear")]
    [InlineData(19, 2, "air19 tween Y", "Linear")]
    [InlineData(33, 2, "air33 tween Jump", "Linear")]
    [InlineData(56, 2, "air56 tween Y", "Linear")]
    // What names no pace eases out.
    [InlineData(1, 2.5, "air1 tween ", "OutQuad")]
    [InlineData(12, 2, "air12 tween ", "OutQuad")]
    [InlineData(13, 2, "air13 tween ", "OutQuad")]
    [InlineData(41, 4, "air41 tween Jump", "OutQuad")]
    public void MovesKeepTheirPace(int boss, double seconds, string move, string ease)
    {
        var (_, _, log) = Traced(boss, seconds);
        var moves = log.Lines(move);
        Assert.NotEmpty(moves);
        Assert.All(moves, line => Assert.Contains($" {ease}", line.Text));
    }

    /// <summary>Enters the battle with a trace running and plays on for so many seconds after the boss comes in.</summary>
    private static (TestGame Game, AirStageManager Scene, TraceLog Log) Traced(int boss, double seconds)
    {
        var (game, scene) = Enter(boss);
        var log = new TraceLog(game);
        game.Wait(AirRules.BossDelay);
        scene.Player.Collider!.Enabled = false;
        game.Wait(seconds);
        return (game, scene, log);
    }
}
