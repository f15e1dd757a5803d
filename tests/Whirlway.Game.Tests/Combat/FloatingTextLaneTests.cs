using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Tests.Combat;

/// <summary>
/// A number as long as a maxed hero's critical, asked for at either edge of the window or in its middle, is drawn whole inside
/// the window all its life, in the road's view and in a side mode's wider one: smaller where it would not fit at its own size.
/// </summary>
public class FloatingTextLaneTests
{
    private const float GlyphWidth = 0.55f, LineHeight = 1.25f;

    [Theory]
    [InlineData("GameScene", null, "critical\n186,115,881,102,380,125,000,000")]
    [InlineData("CarScene", "CarStart", "critical\n186,115,881,102,380,125,000,000")]
    [InlineData("CarScene", "CarStart", "critical\n186,115")]
    public void AFloatingNumberStaysInsideTheWindow(string sceneName, string? start, string text)
    {
        var game = TestGame.Start(Playtest.Presets.Maxed, sceneName);
        if (start is not null)
        {
            game.Wait(1.1);
            game.Press(start);
        }

        var scene = (PlayScene)game.Game.Scene!;
        foreach (var x in new[] { 0f, Screen.Width / 2, Screen.Width })
        {
            scene.Effects.UICreate(TextKind.Critical, scene.Camera.ToWorld(new Vector2(x, scene.Loop.ScreenHeight / 3)), text);
        }

        var ours = Floating(scene, text);
        Assert.Equal(3, ours.Count);
        for (var look = 0; look < 30; look++)
        {
            Assert.All(ours.Where(floating => floating.Active), floating =>
            {
                var box = BoxOf(scene, floating);
                Assert.True(box.X >= 0 && box.Right <= Screen.Width, $"\"{text}\" at {box} leaves the window");
            });
            game.Wait(0.05);
        }
    }

    private static List<FloatingText> Floating(PlayScene scene, string text) =>
        [.. scene.Effects.Subtree().OfType<FloatingText>().Where(floating => floating.Active && floating.Text == text)];

    /// <summary>Where a text's letters stand on the screen, in interface units: a world text keeps its size whatever the camera.</summary>
    private static Box BoxOf(PlayScene scene, FloatingText floating)
    {
        var lines = floating.Text.Split('\n');
        var size = new Vector2(lines.Max(line => line.Length) * GlyphWidth, lines.Length * LineHeight) * floating.Style.Size * floating.Scale.X;
        var centre = scene.Camera.ToInterface(floating.WorldPosition);
        return new Box(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
    }
}
