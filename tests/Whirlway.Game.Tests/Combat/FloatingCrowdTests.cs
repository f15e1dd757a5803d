using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Tests.Combat;

/// <summary>
/// Hits on one spot, a few as the early game deals them or a hail as a late hero does: every text asked for shows, for the whole
/// of its life, never under the road, stepping up or down from the spot where there is room and over the others where there is
/// none.
/// </summary>
public class FloatingCrowdTests
{
    private const float GlyphWidth = 0.55f, LineHeight = 1.25f, PopShare = 0.12f, Faint = 0.3f;
    private const double HitSeconds = 0.03;

    /// <summary>A hail of hits a tick apart, and a little more than a tick.</summary>
    private const double HailSeconds = 0.02, Moment = 0.03;

    /// <summary>
    /// On the main road of a new game, whose first stage lasts longer than the hail (a stage that moves on takes every text
    /// away), and in a side mode whose texts live 0.7 s.
    /// </summary>
    [Theory]
    [InlineData("GameScene", null, "critical\n465,796,935,352,531,938", 2, 6)]
    [InlineData("GameScene", null, "critical\n465,796,935,352,531,938", 2, 40)]
    [InlineData("GameScene", null, "miss", 0.6f, 40)]
    [InlineData("WaterScene", "WaterStart", "power\n26,616,964,205,385,716", 0, 25)]
    public void EveryNumberAskedForAtOneSpotShowsItsWholeLife(string sceneName, string? start, string text, float overTheRoad, int hits)
    {
        var game = TestGame.Start(start is null ? null : Playtest.Presets.Maxed, sceneName);
        if (start is not null)
        {
            game.Wait(1.1);
            game.Press(start);
        }

        var scene = (PlayScene)game.Game.Scene!;
        var point = start is null ? new Vector2(1.8f, StageLayout.GroundY + overTheRoad) : scene.Camera.ToWorld(new Vector2(Screen.Width / 2, scene.Loop.ScreenHeight / 3));
        var ground = scene.Camera.ToInterface(new Vector2(0, StageLayout.GroundY)).Y;
        var (first, last) = (scene.Loop.Seconds, 0.0);
        for (var hit = 0; hit < hits; hit++)
        {
            last = scene.Loop.Seconds;
            scene.Effects.UICreate(TextKind.Critical, point, text);
            game.Wait(HailSeconds);
            if (start is null)
            {
                Assert.All(Ours(), floating => Assert.True(BoxOf(scene, floating).Bottom <= ground, $"\"{text}\" at {BoxOf(scene, floating)} went under the road at {ground}"));
            }
        }

        // Each lives its whole life: a moment before the first goes all of them show, and a moment after the last has gone none.
        var life = Ours().First().Flight.Seconds;
        game.Wait(first + life - scene.Loop.Seconds - Moment);
        Assert.Equal(hits, Ours().Count());
        game.Wait(last + life - scene.Loop.Seconds + Moment);
        Assert.Empty(Ours());

        IEnumerable<FloatingText> Ours() => Floating(scene).Where(floating => floating.Text == text);
    }

    /// <summary>Two numbers of one spot where there is room: the second steps out of the first one's way, and both keep apart.</summary>
    [Fact]
    public void WhereThereIsRoomNumbersOfOneSpotKeepApart()
    {
        var game = TestGame.Start();
        var scene = (PlayScene)game.Game.Scene!;
        const string Text = "critical\n12,345";
        var point = new Vector2(-1, StageLayout.GroundY + 1.5f);
        for (var look = 0; look < 40; look++)
        {
            if (look < 2)
            {
                scene.Effects.UICreate(TextKind.Critical, point, Text);
            }

            game.Wait(HitSeconds);
            var shown = Floating(scene).Where(floating => floating.Text == Text && floating.Age >= PopShare && floating.Alpha > Faint).ToList();
            Assert.False(shown.Count == 2 && BoxOf(scene, shown[0]).Touches(BoxOf(scene, shown[1])), $"one stands on the other at {look * HitSeconds} s");
        }
    }

    private static IEnumerable<FloatingText> Floating(PlayScene scene) => scene.Effects.Subtree().OfType<FloatingText>().Where(floating => floating.Active);

    /// <summary>Where a text's letters stand on the screen, in interface units: a world text keeps its size whatever the camera.</summary>
    private static Box BoxOf(PlayScene scene, FloatingText floating)
    {
        var lines = floating.Text.Split('\n');
        var size = new Vector2(lines.Max(line => line.Length) * GlyphWidth, lines.Length * LineHeight) * floating.Style.Size * floating.Scale.X;
        var centre = scene.Camera.ToInterface(floating.WorldPosition);
        return new Box(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
    }
}
