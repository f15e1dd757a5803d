using Whirlway.Desktop.Rendering;
using Whirlway.Game.Shell.Services;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Modes;

public class WorldTextSizeTests
{
    /// <summary>Scenes whose cameras show more of the world than the road does, or about as much.</summary>
    public static readonly TheoryData<string> Scenes =
        ["WaterScene", "CarScene", "DragonScene", "TimeScene", "AirScene", "DungeonScene", "DpsScene", "MineScene"];

    /// <summary>
    /// In a run, every text in the world (the hero's name and hit points, the floating numbers) stands at least as high on screen
    /// as the smallest words of the interface, in every band of window shapes, however far out the scene's camera looks: at the
    /// least window that is 9 pixels.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryTextInTheWorldIsReadableOnScreen(string scene)
    {
        var game = TestGame.Start(Presets.Middle, scene);
        game.Wait(1);
        if (game.Showing<Button>().FirstOrDefault(button => button.Name.EndsWith("Start", StringComparison.Ordinal)) is { } start)
        {
            game.Press(start.Name);
        }

        game.Wait(3);
        var typesetter = new Typesetter(game.Game.Text.Language);
        var loop = game.Game.Loop;
        foreach (var height in ModeLayoutTests.Heights)
        {
            loop.ScreenHeight = height;
            var texts = new Painter().Paint(loop).ToArray()
                .Where(item => ShownSizes.InWorld(item, loop.Scene) && item.Content.Trim().Length > 0)
                .Select(item => (item.Content, Units: ShownSizes.Units(item, typesetter)))
                .Where(text => text.Units is not null)
                .ToList();

            Assert.Contains(texts, text => text.Content == Profile.Labelled(game.Data.user_nickname));
            Assert.All(texts, text => Assert.True(
                text.Units >= Typesetter.SmallestReadable - 0.05f, $"\"{text.Content}\" shows at {text.Units} units in a screen {height} high"));
        }
    }
}
