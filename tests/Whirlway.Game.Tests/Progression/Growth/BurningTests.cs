/*
 * Covers burning, a timed effect that is started and prolonged by a button in its own panel. The
 * third craft skill's level, createSkillLevel[3], opens the way to it, so each test sets that
 * level before pressing. Data holds the seconds left, the next price, the level and the
 * experience, while the main screen's button shows the countdown and a flame.
 */
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Tests.Progression.Growth;

public sealed class BurningTests
{
    private const string Burn = "BurningSkillButtonClick";

    /// <summary>The button shows from the first level of the third craft skill; a way to the panel before then is refused.</summary>
    [Fact]
    public void TheButtonAndThePanelNeedTheThirdCraftSkill()
    {
        var game = TestGame.Start();
        Assert.DoesNotContain(game.Showing<Button>(), button => button.Name == "BurningUISetActive");
        // The button is hidden, so the panel's method is called directly. It has to check the
        // skill itself and answer with a notice.
        game.Main.Burning.BurningUISetActive();

        Assert.Equal(game.Main.Text["BurningNeedsCraftSkill"], game.Main.Notice.Text);
        Assert.False(game.CanPress(Burn));
        game.Data.createSkillLevel[3] = 1;
        game.Press("BurningUISetActive");
        Assert.True(game.CanPress(Burn));
    }

    /// <summary>
    /// The free press gives 30 seconds and sets the price to 20. Of the next two, the first pays 20
    /// rubies, brings the time to 60 and the price to 40, and the second is refused by the dialog
    /// with nothing changed.
    /// </summary>
    [Fact]
    public void TheFirstPressIsFreeAndLaterOnesStackAtARisingPrice()
    {
        var game = TestGame.Start(data => (data.createSkillLevel[3], data.ruby) = (1, 20));
        game.Press("BurningUISetActive", Burn);
        Assert.Equal((20, 30, 20), (game.Data.ruby, game.Data.burningSkillTime, game.Data.burningSkillPrice));
        Assert.Contains("∞", game.Labels());

        game.Press(Burn, Burn);
        Assert.Equal((0, 60, 40), (game.Data.ruby, game.Data.burningSkillTime, game.Data.burningSkillPrice));
        Assert.Equal(DialogCodes.NotEnoughCurrency, game.Main.Dialog.Showing);
    }

    [Fact]
    public void BurningRunsOutWithThePanelClosedButNotWhileAwayAndShowsItsZeroForASecond()
    {
        var game = TestGame.Start(data => (data.createSkillLevel[3], data.burningSkillTime) = (1, 5));
        // A minute away takes nothing from the 5 seconds. The 2.5 seconds played after it take two
        // whole ones, leaving 3.
        game.Away(60);
        game.Wait(2.5);
        Assert.Equal(3, game.Data.burningSkillTime);

        game.Wait(3);
        Assert.Equal((0, "0 LV.1"), (game.Data.burningSkillTime, game.Caption("BurningUISetActive")));
        game.Wait(1);
        Assert.Equal($"{game.Main.Text["BurningButton"]} LV.1", game.Caption("BurningUISetActive"));
    }

    /// <summary>
    /// The level shown is one above the level stored. From 399 with 9 points, a press makes the
    /// tenth, so the level becomes 400, shown as 401, and the count starts again at 0 of 20. At 800
    /// with 60 of 60, a further press adds nothing.
    /// </summary>
    [Theory]
    [InlineData(399, 9, "LV.401", "0/20")]
    [InlineData(400, 9, "LV.401", "10/20")]
    [InlineData(799, 49, "LV.801", "0/60")]
    [InlineData(800, 60, "LV.801", "60/60")]
    public void APressGivesAPointOfExperience(int level, int experience, string levelText, string experienceText)
    {
        var game = TestGame.Start(data =>
            (data.createSkillLevel[3], data.burningSkillLevel, data.burningSkillLevelExp) = (1, level, experience));
        game.Press("BurningUISetActive", Burn);

        Assert.Superset(new HashSet<string> { levelText, experienceText }, game.Labels().ToHashSet());
    }

    /// <summary>
    /// The flame lights and dims over a second from the moment burning begins or runs out, whenever in the views' round of
    /// refreshes the screen was entered: half a second in, it stands three quarters of the way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void TheFlameFadesFromTheMomentBurningBeginsOrEnds(int ticksBeforeTheScreen)
    {
        // Started without a scene, so that a chosen number of ticks can pass before the main
        // screen opens.
        var game = TestGame.Start(data => (data.createSkillLevel[3], data.burningSkillTime) = (1, 1), scene: null);
        for (var tick = 0; tick < ticksBeforeTheScreen; tick++)
        {
            game.Tick();
        }

        game.Open(Scenes.Main);
        var flame = game.Showing<Button>().Single(button => button.Name == "BurningUISetActive").Face.Children.OfType<Image>().Single();
        game.Wait(0.5);
        // The flame rests at 0.5 and burns at 1. Three quarters of the way up is 0.5 + 0.75 x 0.5
        // = 0.875, and three quarters of the way down is 0.625.
        Assert.Equal(0.875f, flame.Alpha, 0.001f);

        game.WaitUntil(() => !game.Main.Burning.IsOn);
        game.Wait(0.5);
        Assert.Equal(0.625f, flame.Alpha, 0.001f);
    }
}
