namespace Whirlway.Game.Tests;

public class SceneBackdropTests
{
    public static TheoryData<string> Names => [.. Scenes.Names];

    /// <summary>
    /// A wide window shows each scene's backdrop in the bars beside it: the scenery the frame draws behind everything else, and no
    /// panel. The intro names its poster once it has come out of the dark.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void EverySceneNamesTheSceneryBehindEverythingAsItsBackdrop(string scene)
    {
        var game = TestGame.Start(scene: scene);
        var painter = new Painter();
        game.WaitUntil(() => game.Game.Loop.Scene.Name != scene || !Paint().Backdrop.IsEmpty, seconds: 6);

        Assert.Equal(scene, game.Game.Loop.Scene.Name);
        var frame = painter.Paint(game.Game.Loop).ToArray();
        var backdrop = painter.Backdrop.ToArray();
        Assert.DoesNotContain(backdrop, item => item.Kind is DrawKind.Label or DrawKind.Glyphs);
        Assert.Equal(backdrop.Select(item => item.Content), frame.Take(backdrop.Length).Select(item => item.Content));

        // The frame's own items say which of them are the scenery, as a stage change does not wait for its pictures.
        Assert.Equal(backdrop.Length, frame.Count(item => item.InBackdrop));
        Assert.All(frame.Take(backdrop.Length), item => Assert.True(item.InBackdrop));

        Painter Paint()
        {
            painter.Paint(game.Game.Loop);
            return painter;
        }
    }
}
