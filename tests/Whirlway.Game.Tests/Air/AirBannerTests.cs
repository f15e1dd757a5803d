using Whirlway.Game.Air;
using Whirlway.Game.Bosses.Views;

namespace Whirlway.Game.Tests.Air;

/// <summary>A battle's banner shows while the boss's panel and gauge still do, and keeps below them, off the gauge's count.</summary>
public class AirBannerTests
{
    [Theory]
    [InlineData(61)]
    [InlineData(62)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(1)]
    public void TheClearBannerCoversNoneOfTheBossesPanelAndGauges(int boss)
    {
        var (game, scene) = AirBattleTests.Enter(boss, Playtest.Presets.Maxed);
        game.WaitUntil(() => scene.Message.Showing, 10);
        var gauges = scene.Hud.Subtree().OfType<BossGauge>().Where(gauge => gauge.ActiveInTree).Select(gauge => gauge.ScreenBounds).Append(scene.Hud.Monster.ScreenBounds);
        for (var look = 0; look < 10 && scene.Message.Showing; look++)
        {
            var banner = scene.Message.ScreenBounds;
            Assert.DoesNotContain(gauges, gauge => gauge.Intersect(banner) is { Width: > 0, Height: > 0 });
            game.Wait(0.1);
        }
    }
}
