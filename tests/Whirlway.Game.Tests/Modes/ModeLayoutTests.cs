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
    /// letters stay within its own tile, clear of its caption and of the tile beside it, and the tile itself keeps its place.
    /// </summary>
    [Theory]
    [InlineData("CarScene")]
    [InlineData("DungeonScene")]
    [InlineData("WaterScene")]
    public void TheFirstFigureSwellsWithinItsTile(string scene)
    {
        var game = TestGame.Start(Playtest.Presets.Middle, scene);
        game.Wait(1);
        var figure = Assert.Single(game.Showing<FactRow>()).FirstFigure!;
        var (tile, caption) = ((Widget)figure.Parent!, figure.Parent!.Children.OfType<Label>().First());
        var room = tile.ScreenBounds;
        var largest = 1f;
        Assert.Single(game.Showing<ModePanel>()).StageWave();
        for (var tick = 0; tick < 30; tick++)
        {
            game.Game.Loop.Tick();
            largest = Math.Max(largest, figure.Scale.X);
            var box = figure.ScreenBounds;
            var letters = figure.Style.Size * figure.Scale.Y;
            Assert.True(box.X >= room.X && box.Right <= room.Right, $"{box} in {room}");
            Assert.InRange(box.Centre.Y - letters / 2, caption.ScreenBounds.Centre.Y + caption.Style.Size / 2, room.Bottom - letters);
            Assert.Equal(room, tile.ScreenBounds);
        }

        Assert.True(largest > 1.2f, $"the figure swelled to {largest}");
    }
}
