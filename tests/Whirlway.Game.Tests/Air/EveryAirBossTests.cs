using Whirlway.Game.Air;
using Whirlway.Game.Combat;
using static Whirlway.Game.Tests.Air.AirBattleTests;

namespace Whirlway.Game.Tests.Air;

public class EveryAirBossTests
{
    private static readonly Vector2 BelowTheZigzag = new(2.8f, -3);

    public static TheoryData<int> Playable => [.. AirBossTable.All.Select(row => row.Number)];

    [Theory]
    [MemberData(nameof(Playable))]
    public void EachBossFightsFallsPaysOnceADayAndLeavesNothingForTheRematch(int number)
    {
        var (game, scene) = Enter(number);
        var row = AirBossTable.Of(number)!;
        game.Wait(AirRules.BossDelay);
        const long Plenty = long.MaxValue / 2;
        scene.Player.hp = Plenty;
        if (row.Kind == AirKind.Saucer)
        {
            // A saucer's bursts fall straight down: they reach a player who waits below the right of its zigzag.
            scene.Player.Position = BelowTheZigzag;
        }

        if (row.Kind == AirKind.Hive)
        {
            // A hive strikes back only once it has been hit enough.
            game.Wait(6);
        }
        else
        {
            game.WaitUntil(() => scene.Player.hp < Plenty, seconds: 30);
        }

        Assert.False(scene.Player.isDie);
        Assert.Equal(row.HitPoints, scene.Boss!.fullHp);

        Win(game, scene);
        Assert.Equal((row.Feathers, 1), (game.Data.feather, game.Data.airBossCount));
        Assert.Empty(scene.monsterSp.Spawned());
        // A wheel already thrown is the sky's: it flies on until the wall takes it.
        game.WaitUntil(() => scene.Released.Children.Count == 0, seconds: 3);
        Assert.DoesNotContain(scene.World.Subtree(), node => node is IAirHazard or FeatherWheel or Rope && node.ActiveInTree);

        scene.GameStart(number);
        game.Wait(AirRules.BossDelay + 1);
        Win(game, scene);
        Assert.Equal((row.Feathers, 1), (game.Data.feather, game.Data.airBossCount));
    }

    private static void Win(TestGame game, AirStageManager scene)
    {
        var boss = scene.Boss!;
        boss.hp = 1;
        boss.Collider!.Enabled = true;
        boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.Position);
        Assert.True(boss.isDie);
        game.Wait(1);
    }
}
