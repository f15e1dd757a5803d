using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Tests.Combat;

/// <summary>
/// A hail of hits on one spot, as a late hero deals them: past its first few, the numbers that show keep apart all their lives,
/// stepping up or down from the spot and never under the road, and those that find no room near it are left out. A few hits, as
/// the early game deals them, all show.
/// </summary>
public class FloatingCrowdTests
{
    private const float GlyphWidth = 0.55f, LineHeight = 1.25f, PopShare = 0.12f, Faint = 0.3f;
    private const int Hits = 40;

    /// <summary>The texts of a life that show whether or not they find room.</summary>
    private const int FirstFew = 5;
    private const double HitSeconds = 0.03;

    [Theory]
    [InlineData("GameScene", null, "critical\n465,796,935,352,531,938", 2)]
    [InlineData("GameScene", null, "miss", 0.6f)]
    [InlineData("WaterScene", "WaterStart", "power\n26,616,964,205,385,716", 0)]
    public void NumbersOfOneSpotKeepApart(string sceneName, string? start, string text, float overTheRoad)
    {
        var game = TestGame.Start(Playtest.Presets.Maxed, sceneName);
        if (start is not null)
        {
            game.Wait(1.1);
            game.Press(start);
        }

        var scene = (PlayScene)game.Game.Scene!;
        var point = start is null ? new Vector2(1.8f, StageLayout.GroundY + overTheRoad) : scene.Camera.ToWorld(new Vector2(Screen.Width / 2, scene.Loop.ScreenHeight / 3));
        var mostAtOnce = 0;
        var firstFew = new HashSet<FloatingText>();
        for (var hit = 0; hit < Hits * 2; hit++)
        {
            if (hit < Hits)
            {
                scene.Effects.UICreate(TextKind.Critical, point, text);
            }

            if (hit < FirstFew)
            {
                firstFew.UnionWith(Floating(scene));
            }

            game.Wait(HitSeconds);
            var shown = Floating(scene).Where(floating => floating.Age >= PopShare && floating.Alpha > Faint).ToList();
            var ours = shown.Where(floating => floating.Text == text).ToList();
            mostAtOnce = Math.Max(mostAtOnce, ours.Count);
            var pairs = shown.SelectMany((one, i) => shown.Skip(i + 1).Select(other => (one, other)));
            foreach (var (one, other) in pairs.Where(pair => !(firstFew.Contains(pair.one) && firstFew.Contains(pair.other))))
            {
                Assert.False(BoxOf(scene, one).Touches(BoxOf(scene, other)), $"\"{one.Text}\" at {BoxOf(scene, one)} stands on \"{other.Text}\" at {BoxOf(scene, other)}");
            }

            if (start is null)
            {
                var ground = scene.Camera.ToInterface(new Vector2(0, StageLayout.GroundY)).Y;
                Assert.All(ours, floating => Assert.True(BoxOf(scene, floating).Bottom <= ground, $"\"{text}\" at {BoxOf(scene, floating)} went under the road at {ground}"));
            }
        }

        Assert.InRange(mostAtOnce, 2, Hits - 1);
    }

    [Fact]
    public void AFewHitsOnOneSpotAllShow()
    {
        var game = TestGame.Start(Playtest.Presets.Maxed, "GameScene");
        var scene = (PlayScene)game.Game.Scene!;
        var point = new Vector2(1.8f, StageLayout.GroundY + 2);
        for (var hit = 0; hit < FirstFew; hit++)
        {
            scene.Effects.UICreate(TextKind.Critical, point, "critical\n465,796,935,352,531,938");
            game.Wait(HitSeconds);
        }

        Assert.Equal(FirstFew, Floating(scene).Count(floating => floating.Text.StartsWith("critical\n465", StringComparison.Ordinal)));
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
