using Whirlway.Game.Air;
using static Whirlway.Game.Tests.Air.AirBattleTests;

namespace Whirlway.Game.Tests.Air;

public class AirScriptTests
{
    [Fact]
    public void APhantomCannotBeHitWhileItFadesAndFiresTwoFansAfterItsJump()
    {
        var (game, scene) = Activated(7);
        game.Wait(1.5);
        Assert.False(scene.Boss!.Collider!.Enabled);
        game.Wait(0.6);
        Assert.True(scene.Boss.Collider.Enabled);
        Assert.Equal(3, scene.Boss.X);
        Assert.InRange(scene.Boss.Y, -1, 5);
        game.Wait(0.92);
        Assert.Equal(3, Bullets(scene).Count());
        game.Wait(0.2);
        Assert.Equal(5, Bullets(scene).Count());
    }

    [Fact]
    public void TheEasySunTurnsOneWayOnTheSpotAndTheHardOneAlsoBobs()
    {
        var (game, easy) = Activated(10);
        var turned = new List<float>();
        for (var second = 0; second < 14; second++)
        {
            game.Wait(1);
            turned.Add(easy.Boss!.Rotation);
        }

        Assert.Equal(new Vector2(0.75f, 3), easy.Boss!.Position);
        Assert.All(turned.Zip(turned.Skip(1)), pair => Assert.True(Turn(pair.First, pair.Second) < 0));

        var (hard, hardScene) = Activated(12);
        hard.Wait(4);
        Assert.Equal(4.35, hardScene.Boss!.Y, 0.05);

        static float Turn(float from, float to) => ((to - from + 540) % 360) - 180;
    }

    [Fact]
    public void TheHellFalconDashesBetweenItsEndsAfterComingIn()
    {
        var (game, scene) = Activated(40);
        game.Wait(1);
        var (least, most) = (float.MaxValue, float.MinValue);
        for (var tick = 0; tick < 16 / 0.02; tick++)
        {
            game.Tick();
            var boss = scene.Boss!;
            (least, most) = (Math.Min(least, boss.X), Math.Max(most, boss.X));
        }

        Assert.Equal((-5, 6), (least, most));
    }

    private static (TestGame Game, AirStageManager Scene) Activated(int boss)
    {
        var (game, scene) = Enter(boss);
        game.Wait(AirRules.BossDelay);
        scene.Player.Collider!.Enabled = false;
        return (game, scene);
    }
}
