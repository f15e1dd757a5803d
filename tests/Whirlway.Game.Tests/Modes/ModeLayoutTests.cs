using Whirlway.Game.Modes;
using Whirlway.Game.Modes.Views;
using Whirlway.Game.Player;

namespace Whirlway.Game.Tests.Modes;

public class ModeLayoutTests
{
    /// <summary>About half the width of the hero and of a companion, in world units.</summary>
    private const float HeroRoom = 0.55f, CompanionRoom = 0.3f;

    /// <summary>A phone of 20 by 9, the usual shape, and the narrowest window of each band: the one just short of the next.</summary>
    public static readonly TheoryData<float> Heights = [2_400, 1_920, 1_943, 2_051, 2_159, 2_267, 2_375, 2_483, 2_591, 2_699, 2_807, 2_915, 2_916];

    public static readonly TheoryData<string> Scenes =
        ["DungeonScene", "DpsScene", "MineScene", "DragonScene", "TimeScene", "CarScene", "WaterScene"];

    /// <summary>The hero and all who stand with him are in sight, above the panel, in every window the bands are made for.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheWholePartyIsInSightInEveryBand(string scene)
    {
        var game = TestGame.Start(Playtest.Presets.Maxed, scene);
        game.Wait(4);
        var mode = (ModeScene)game.Game.Loop.Scene;
        var party = mode.Player.Party;
        FriendFigure[] friends = [.. new[] { party.Key, party.Hippo, party.Monkey, party.Dragongju, party.Dudezodad, party.Pet, party.Bear }
            .Where(friend => friend.Present)];
        var fieldBottom = mode.Subtree().Any(node => node is ModePanel) ? ModePanel.Top : (float?)null;
        foreach (var height in Heights)
        {
            game.Game.Loop.ScreenHeight = height;
            var camera = mode.Camera;
            var (topLeft, bottomRight) = (camera.ToWorld(Vector2.Zero), camera.ToWorld(new Vector2(Screen.Width, fieldBottom ?? height)));
            foreach (var (figure, room) in friends.Select(friend => ((Node)friend, CompanionRoom)).Prepend((party.Hero, HeroRoom)))
            {
                var at = figure.WorldPosition;
                Assert.True(at.X - room >= topLeft.X && at.X + room <= bottomRight.X, $"{figure.GetType().Name} at {at.X} in {height}: {topLeft.X}");
                Assert.InRange(at.Y, bottomRight.Y, topLeft.Y);
            }
        }
    }

    /// <summary>
    /// As a stage is reached, the first figure of the mode's facts swells to draw the eye and settles back; all the while its
    /// letters stay within its own tile, clear of its caption and of the tile beside it, and the tile itself keeps its place. A
    /// figure as long as its box swells not at all.
    /// </summary>
    [Theory]
    [InlineData("CarScene", false, true)]
    [InlineData("WaterScene", false, true)]
    [InlineData("DungeonScene", true, true)]
    [InlineData("DragonScene", true, false)]
    public void TheFirstFigureSwellsWithinItsTile(string scene, bool maxed, bool swells)
    {
        var game = TestGame.Start(maxed ? Playtest.Presets.Maxed : Playtest.Presets.Middle, scene);
        game.Wait(1);
        var figure = Assert.Single(game.Showing<FactRow>()).FirstFigure!;
        var (tile, caption) = ((Widget)figure.Parent!, figure.Parent!.Children.OfType<Label>().First());
        var (room, fit) = (tile.ScreenBounds, game.Game.Loop.FitText!);
        var largest = 1f;
        var (start, own) = (figure.ScreenBounds.X, fit(figure.Text, figure.Style, figure.Area.Size));
        Assert.Single(game.Showing<ModePanel>()).StageWave();
        for (var tick = 0; tick < 30; tick++)
        {
            game.Game.Loop.Tick();
            var (box, scale) = (figure.ScreenBounds, figure.Scale.X);
            largest = Math.Max(largest, scale);

            // Grown from where they start, the letters fit the rest of the tile as they would fit a box that much narrower.
            Assert.Equal(start, box.X, 2);
            Assert.True(fit(figure.Text, figure.Style, figure.Area.Size with { X = figure.Area.Width / scale }) >= own - 0.5f, $"{figure.Text} at {scale}");
            var letters = figure.Style.Size * figure.Scale.Y;
            Assert.InRange(box.Centre.Y - letters / 2, caption.ScreenBounds.Centre.Y + caption.Style.Size / 2, room.Bottom - letters);
            Assert.Equal(room, tile.ScreenBounds);
        }

        Assert.Equal(swells, largest > 1.2f);
    }
}
