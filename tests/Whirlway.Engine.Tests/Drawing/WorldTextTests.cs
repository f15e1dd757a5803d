namespace Whirlway.Engine.Tests.Drawing;

public class WorldTextTests : Stage
{
    /// <summary>
    /// A label on a world panel and a floating text keep at least their set size on screen however far out the camera looks, and
    /// grow as a closer camera makes them; each stays hung from its body, and the panel's own matrix, which placing and keeping
    /// within the screen read, agrees with what is drawn.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(12, 1)]
    [InlineData(10.5f, 1)]
    [InlineData(3, 2)]
    public void AWorldTextShowsAtLeastItsSetSizeWhateverTheCamera(float cameraSize, float shown)
    {
        var body = World.Add(new Node { Position = new Vector2(1.5f, 2) });
        var panel = body.Add(new WorldPanel());
        panel.Add(new Label(new Box(-100, -40, 200, 40), TextStyle.Light.Sized(24)) { Text = "Hero" });
        body.Add(new GlyphText(TextStyle.Light.Sized(24), "123"));
        Loop.Scene.Camera.Size = cameraSize;
        Loop.Settle();

        var items = new Painter().Paint(Loop).ToArray();
        var camera = Loop.Scene.Camera;
        foreach (var item in items.Where(item => item.Kind is DrawKind.Label or DrawKind.Glyphs))
        {
            Assert.Equal(shown, new Vector2(item.Matrix.M21, item.Matrix.M22).Length(), 3);
        }

        var glyphs = Assert.Single(items, item => item.Kind == DrawKind.Glyphs);
        Assert.Equal(camera.ToInterface(body.WorldPosition), glyphs.Matrix.Translation);
        var corner = camera.ToInterface(Vector2.Transform(new Vector2(0, -40), panel.WorldMatrix));
        Assert.Equal(camera.ToInterface(body.WorldPosition).Y - 40 * shown, corner.Y, 2);
    }

    /// <summary>The same label in the interface, under a preview of the world, is drawn at its own size, as the camera has no say there.</summary>
    [Fact]
    public void AWorldPanelOutsideTheWorldIsNotEnlarged()
    {
        Loop.Scene.Camera.Size = 12;
        var panel = Loop.Scene.Ui.Add(new WorldView(new Vector2(500, 500), zoom: 0.5f)).Add(new WorldPanel());
        panel.Add(new Label(new Box(-100, -40, 200, 40), TextStyle.Light.Sized(24)) { Text = "Hero" });
        Loop.Settle();

        var label = Assert.Single(new Painter().Paint(Loop).ToArray(), item => item.Kind == DrawKind.Label);
        Assert.Equal(0.5f, label.Matrix.M22, 3);
    }
}
