using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Tutorial;
using Whirlway.Game.Skills;
using Whirlway.Game.Stage;
using Whirlway.Game.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Hud;

public class ExpandedViewTests
{
    /// <summary>How high a big monster of a wave, or a boss of the usual size, stands on the road, in world units.</summary>
    private const float HeadRoom = 1.8f;

    /// <summary>The left end of where monsters stand, in world units: one that has walked up to the hero.</summary>
    private const float MonsterAtTheHero = -1.5f;

    /// <summary>Window heights at 1080 wide, one in each band of shapes, with the camera that band gives the expanded view.</summary>
    public static TheoryData<float, float, float> Bands => new()
    {
        { 1920, 6, 1.8f }, { 1950, 6, 1.65f }, { 2060, 6, 1.47f }, { 2170, 6.5f, 1.07f }, { 2340, 6.5f, 0.92f },
        { 2390, 7, 0.46f }, { 2490, 7, 0.41f }, { 2545, 7.2f, 0.41f }, { 2600, 7.5f, 0 }, { 2655, 7.55f, 0 },
        { 2710, 7.6f, -0.15f }, { 2765, 7.7f, -0.15f }, { 2815, 8, -0.56f }, { 2870, 8.1f, -0.56f }, { Screen.TallestHeight, 8.2f, -0.82f },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void TheRoadRisesAsFarAsTheWindowsShapeAsks(float height, float size, float y)
    {
        var game = Start(height, expanded: true);
        Assert.Equal((size, y), (game.Main.Camera.Size, game.Main.Camera.Y));

        game.Press(nameof(SideButtons.ToggleFold), Panel.Setting.Opener, "ExpandOnOff", nameof(UIActiveCtrl.AllUIClose));
        Assert.Equal((size, 2.42f), (game.Main.Camera.Size, game.Main.Camera.Y));
    }

    /// <summary>
    /// Above the road only the rows beside the stage header stay clear of the monsters, so on the right the rest fold away behind
    /// one button; on the left they stand over the hero, short of where the monsters come to him, and clear of his words.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bands))]
    public void NoCornerButtonStandsOverTheRoadWhereTheMonstersWalk(float height, float size, float y)
    {
        var game = Start(height, expanded: true);
        var camera = game.Main.Camera;
        var (ground, head) = (camera.ToInterface(new Vector2(0, StageLayout.GroundY)).Y, camera.ToInterface(new Vector2(0, StageLayout.GroundY + HeadRoom)).Y);
        var roadFrom = camera.ToInterface(new Vector2(MonsterAtTheHero, 0)).X;
        var hud = game.Main.Hud;
        var gauge = game.Main.Player.Gauge.OnScreen;
        foreach (var button in Showing(hud.Left).Concat(Showing(hud.Right)))
        {
            var box = button.ScreenBounds;
            var overTheRoad = box.X < Screen.Width && box.Right > roadFrom && box.Y < ground && box.Bottom > head;
            Assert.False(overTheRoad, $"{button.Name} at {box} stands over the road from {head} to {ground} ({size}, {y})");
            Assert.False(box.Touches(gauge), $"{button.Name} at {box} stands on the hero's words at {gauge}");
        }

        Assert.True(hud.Right.Fold.ActiveInTree);
    }

    /// <summary>In the usual shape, and in the tallest with every button a late game shows, where they unfold into a third column.</summary>
    [Theory]
    [InlineData(Screen.Height, false)]
    [InlineData(Screen.TallestHeight, true)]
    public void WhatFoldsAwayUnfoldsWithItsRedDotsAndFoldsAgainOnceOneIsPressed(float height, bool maxed)
    {
        var game = Start(height, expanded: true, maxed ? Presets.Maxed : Presets.Middle);
        var right = game.Main.Hud.Right;
        var folded = right.Children.OfType<Button>().Where(button => button.Folded).ToList();
        Assert.Contains(folded, button => button.Name == "MissionUISetActive");
        Assert.Equal(folded.Any(button => button.Children.OfType<RedDot>().Any(dot => dot.Wanted)), HasRedDot(right.Fold));

        game.Press(nameof(SideButtons.ToggleFold));
        var all = Showing(right).ToList();
        Assert.All(folded, button => Assert.True(button.IsInReach(), button.Name));
        Assert.All(all, button => Assert.DoesNotContain(all, other => other != button && other.ScreenBounds.Touches(button.ScreenBounds)));
        var skills = game.Main.Hud.Roadside.Children.OfType<SkillBar>().Single().ScreenBounds;
        Assert.All(all, button => Assert.False(button.ScreenBounds.Touches(skills), $"{button.Name} stands on the skills at {skills}"));
        Assert.False(HasRedDot(right.Fold));

        game.Press("MissionUISetActive");
        Assert.True(game.Main.Panels.IsOpen(Panel.Quest));
        game.Press(nameof(UIActiveCtrl.AllUIClose));
        Assert.All(folded, button => Assert.False(button.ActiveInTree, button.Name));

        // Without the expanded view nothing is folded, and the fold is gone.
        game.Press(nameof(SideButtons.ToggleFold), Panel.Setting.Opener, "ExpandOnOff", nameof(UIActiveCtrl.AllUIClose));
        Assert.All(folded, button => Assert.True(button.IsInReach(), button.Name));
        Assert.False(right.Fold.ActiveInTree);
    }

    /// <summary>Unfolded, the rest cover the road, so they fold away by themselves: after a while unused, and as a fight begins.</summary>
    [Fact]
    public void WhatIsUnfoldedFoldsAwayUnusedAfterAWhileAndAsAFightBegins()
    {
        var game = Start(Screen.Height, expanded: true);
        var right = game.Main.Hud.Right;
        var missions = right.Children.OfType<Button>().Single(button => button.Name == "MissionUISetActive");
        bool Unfolded() => missions.ActiveInTree;

        game.Press(nameof(SideButtons.ToggleFold));
        game.Wait(SideButtons.UnfoldedSeconds - 0.5);
        Assert.True(Unfolded());
        game.Wait(1);
        Assert.False(Unfolded());
        Assert.True(right.Fold.ActiveInTree);

        game.Press(nameof(SideButtons.ToggleFold));
        game.Main.Bosses.Boss(5);
        game.Wait(0.3);
        Assert.False(Unfolded());

        // In the fight it unfolds again when asked, for as long.
        game.WaitUntil(() => game.Main.Bosses.Fight is { Bodies.Count: > 0 });
        game.Press(nameof(SideButtons.ToggleFold));
        Assert.True(Unfolded());
        game.Wait(SideButtons.UnfoldedSeconds + 0.5);
        Assert.False(Unfolded());
    }

    private static bool HasRedDot(Button button) => button.Children.OfType<RedDot>().Any(dot => dot.ActiveInTree);

    private static IEnumerable<Button> Showing(SideButtons side) => side.Children.OfType<Button>().Where(button => button.ActiveInTree);

    private static TestGame Start(float height, bool expanded, Action<DataManager>? preset = null)
    {
        var game = TestGame.Start(data =>
        {
            (preset ?? Presets.Middle)(data);
            data.expandMode = expanded;
        });
        game.Game.Loop.ScreenHeight = height;
        game.Wait(1);
        return game;
    }
}
