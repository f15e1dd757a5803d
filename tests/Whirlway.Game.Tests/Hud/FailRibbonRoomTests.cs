using Whirlway.Game.Hud;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Hud;

public sealed class FailRibbonRoomTests
{
    private const int German = 5;

    /// <summary>
    /// The word of a lost stage, in German where the corner buttons' captions are widest, with the ore grid open or not and the
    /// expanded view on or off: it stands on none of the corner buttons, the grid's counts or the hero's words, and keeps its own
    /// readable.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheWordOfALostStageCoversNoButtonOreCountNorTheHerosWords(bool oreOpen, bool expanded)
    {
        var game = TestGame.Start(data =>
        {
            Presets.Middle(data);
            (data.languageNum, data.expandMode) = (German, expanded);
        });
        game.Wait(1);
        var main = game.Main;
        if (oreOpen)
        {
            main.Ore.OreArrowButtonClick();
            game.Wait(0.5);
            Assert.True(main.Ore.IsOpen);
        }

        main.Stage.PlayerFell();
        game.Wait(0.6);

        var ribbon = main.Message.ScreenBounds;
        var read = new[] { main.Hud.Left, main.Hud.Right }.SelectMany(side => side.Subtree().OfType<Button>())
            .Where(button => button.ActiveInTree).Select(button => (Name: button.Name, Box: button.ScreenBounds))
            .Concat(main.Ore.IsOpen ? OreCounts(main) : []).Append((Name: "the hero's words", Box: main.Player.Gauge.OnScreen));
        Assert.All(read, shown => Assert.False(ribbon.Touches(shown.Box), $"the word at {ribbon} stands on {shown.Name} at {shown.Box}"));
        Assert.True(main.Message.Scale.X * 68 >= 24, $"the word is shrunk to {main.Message.Scale.X}");
    }

    /// <summary>
    /// A new player who loses a stage while the tutorial's box tells him what to press next, in a window of the usual shape and in
    /// a tall one: the word stands on neither the box nor the hero's words, and keeps its own readable.
    /// </summary>
    [Theory]
    [InlineData(1920)]
    [InlineData(2970)]
    public void TheWordOfALostStageKeepsOffTheTutorialsBox(float screenHeight)
    {
        var game = TestGame.Start(data => data.tutorial = 0);
        game.Game.Loop.ScreenHeight = screenHeight;
        game.Wait(1);
        var main = game.Main;
        Assert.True(main.Tutorial.Showing);

        main.Stage.PlayerFell();
        game.Wait(0.6);

        var ribbon = main.Message.ScreenBounds;
        Assert.False(ribbon.Touches(main.Tutorial.Place), $"the word at {ribbon} stands on the tutorial's box at {main.Tutorial.Place}");
        Assert.False(ribbon.Touches(main.Player.Gauge.OnScreen), $"the word at {ribbon} stands on the hero's words at {main.Player.Gauge.OnScreen}");
        Assert.True(main.Message.Scale.X * 68 >= 24, $"the word is shrunk to {main.Message.Scale.X}");
    }

    /// <summary>
    /// A boss fight lost while a tip shows below the boss's gauges: the tip and the gauges go, the hero's words rise back to their
    /// place, and the word keeps off them there, through the time it shows whole.
    /// </summary>
    [Fact]
    public void TheWordOfALostFightFollowsTheHerosWordsAsTheyRise()
    {
        var game = TestGame.Start(Presets.Middle);
        game.Wait(1);
        var main = game.Main;
        main.Bosses.Boss(48);
        game.WaitUntil(() => main.Bosses.Fight is { Bodies.Count: > 0 });
        main.Shell.Tip.MessageFunction();
        game.Wait(1.2);
        Assert.True(main.Shell.Tip.Showing);

        main.Player.HitDamage(long.MaxValue);
        game.WaitUntil(() => main.Message.Alpha >= 1, 2);
        for (var look = 0; look < 5; look++)
        {
            var (ribbon, words) = (main.Message.ScreenBounds, main.Player.Gauge.OnScreen);
            Assert.False(ribbon.Touches(words), $"the word at {ribbon} stands on the hero's words at {words}");
            game.Wait(0.1);
        }
    }

    /// <summary>
    /// A boss fight and a defence stage lost while a tip shows: the word of the lost stage comes in where the tip stood and pushes it
    /// down onto the road, and the hero's words keep below it from the moment it moves, at every tick until the word shows whole.
    /// </summary>
    [Theory]
    [InlineData(true, 43)]
    [InlineData(false, 36)]
    public void TheHerosWordsKeepBelowATipTheWordOfALostFightPushesDown(bool boss, int number)
    {
        var game = TestGame.Start(Presets.Middle);
        game.Wait(1);
        var main = game.Main;
        if (boss)
        {
            main.Bosses.Boss(number);
        }
        else
        {
            main.Defences.Defence(number);
        }

        game.WaitUntil(() => main.Stage.Fight is not null);
        main.Shell.Tip.MessageFunction();
        game.Wait(1.2);
        var before = main.Shell.Tip.ScreenBounds;

        main.Player.HitDamage(long.MaxValue);
        while (main.Message.Alpha < 1)
        {
            game.Tick();
            var (tip, words) = (main.Shell.Tip.ScreenBounds, main.Player.Gauge.OnScreen);
            Assert.False(tip.Touches(words), $"the tip at {tip} stands on the hero's words at {words}");
        }

        Assert.True(main.Shell.Tip.Showing);
        Assert.True(main.Shell.Tip.ScreenBounds.Y > before.Y, "the word did not push the tip down");
    }

    /// <summary>
    /// A tip called as a stage is lost, at the usual shape and a tall one: it shows at once, whole, off the word and the corner
    /// buttons, and stays where it stood as the word fades.
    /// </summary>
    [Theory]
    [InlineData(1920f)]
    [InlineData(2916f)]
    public void ATipCalledAsAStageIsLostShowsAtOnceOffTheWord(float screenHeight)
    {
        var game = TestGame.Start(Presets.Middle);
        game.Game.Loop.ScreenHeight = screenHeight;
        game.Wait(1);
        var main = game.Main;
        main.Stage.PlayerFell();
        game.WaitUntil(() => main.Message.Showing, 2);
        main.Shell.Tip.MessageFunction();
        game.Wait(1.1);

        var (tip, word) = (main.Shell.Tip.ScreenBounds, main.Message.ScreenBounds);
        Assert.True(main.Message.Showing && main.Shell.Tip.Showing);
        Assert.Equal(1, main.Shell.Tip.Alpha);
        Assert.False(tip.Touches(word), $"the tip at {tip} stands on the word at {word}");
        var corners = main.Hud.Left.Children.Concat(main.Hud.Right.Children).OfType<Button>().Where(button => button.ActiveInTree);
        Assert.All(corners, corner => Assert.False(tip.Touches(corner.ScreenBounds), $"the tip at {tip} stands on {corner.Name}"));

        game.WaitUntil(() => !main.Message.Showing, 3);
        Assert.Equal(tip, main.Shell.Tip.ScreenBounds);
    }

    private static IEnumerable<(string Name, Box Box)> OreCounts(GameScene main) =>
        main.HudLayer.Subtree().OfType<Label>().Where(label => label.ActiveInTree && label.Parent?.GetType().Name == "OreCells")
            .Select(label => (Name: $"ore count {label.Text}", Box: label.ScreenBounds));
}
