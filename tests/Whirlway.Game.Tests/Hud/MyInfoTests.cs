/*
 * Opens the player's sheet through its named buttons in a running test game, then reads back the
 * labels and pictures on show. The sheet takes its figures as it opens, so a test that changes the
 * data closes and reopens it before expecting the change.
 */
namespace Whirlway.Game.Tests.Hud;

public sealed class MyInfoTests
{
    [Fact]
    public void EveryOpeningShowsThePresentState()
    {
        var game = TestGame.Start();
        game.Press("MyInfoUISetActive");
        game.Wait(0.5);
        AssertShows("HP : 200 (+0%)", "Critical damage : 120%", "Critical chance : 5%", "Best craft skill : 0");
        game.Press("MyInfoUISetActiveFalse");
        (game.Data.createSkillLevel[3], game.Data.dragonBestDamageString) = (1, "1234567");
        (game.Data.egg[7], game.Data.buyAurora[15], game.Data.auroraLevel[14]) = (true, true, 1);
        // The lines are read straight after this press, with no wait, so they must already be
        // written as the sheet opens.
        game.Press("MyInfoUISetActive");
        AssertShows("Best craft skill : 3", "Best dragon damage : 1,234,567", "Eggs found : 1 / 30", "Attack speed : 3.3%");

        // Matches a whole label, so a line with anything before the mark or after the figure
        // fails.
        void AssertShows(params string[] lines) => Assert.All(lines, line => Assert.Contains("▶ " + line, game.Labels()));
    }

    [Theory]
    [InlineData(0, "1")]
    [InlineData(-1, "-1")]
    public void TheBestBoomerangBeforeAnyIsNamedAndDrawnAsTheFirst(long best, string shown)
    {
        // The stored best counts from zero and is written one higher, so 0 reads 1; -1 is written
        // as it stands, yet still takes the first boomerang's name and picture.
        var game = TestGame.Start(data => data.boomerangBestLevel = best);
        game.Press("MyInfoUISetActive");
        game.Wait(0.5);
        Assert.Contains($"▶ Best boomerang : {shown}. Basic", game.Labels());
        Assert.Contains(Pictures.Boomerangs[0], game.Showing<Image>().Select(image => image.Picture));
    }

    /// <summary>The sheet is taken as it opens: a merge while it stays open shows at the next opening, in picture and line alike.</summary>
    [Fact]
    public void TheSheetKeepsWhatItTookUntilItIsOpenedAgain()
    {
        var game = TestGame.Start();
        game.Press("MyInfoUISetActive");
        game.Wait(0.5);
        (game.Data.boomerangBestLevel, game.Data.currentPet) = (20, 3);
        // Time passes with the sheet open, which shows that no later frame refreshes it.
        game.Wait(0.5);
        Assert.Equal((true, false, false, false), Shows());

        game.Press("MyInfoUISetActiveFalse");
        game.Press("MyInfoUISetActive");
        game.Wait(0.5);
        Assert.Equal((false, true, true, true), Shows());

        (bool First, bool Best, bool Pet, bool BestLine) Shows()
        {
            var pictures = game.Showing<Image>().Select(image => image.Picture).ToList();
            // Stored level 20 reads as 21; only the start is matched because the boomerang's name
            // follows.
            var bestLine = game.Labels().Any(label => label.StartsWith("▶ Best boomerang : 21.", StringComparison.Ordinal));
            return (pictures.Contains(Pictures.Boomerangs[0]), pictures.Contains(Pictures.Boomerangs[20]), pictures.Contains(Pictures.Pets[3]), bestLine);
        }
    }

    /// <summary>
    /// A costume index that names no item leaves the hero in what he wore before, both on the field and on the sheet, rather than
    /// stopping the frame from being drawn.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(93)]
    public void ACapThatNamesNoItemKeepsTheCapWornBefore(int cap)
    {
        var game = TestGame.Start(data => data.currentCap = 7);
        game.Press("MyInfoUISetActive");
        game.Wait(0.5);
        var painter = new Painter();
        var before = Caps();
        game.Data.currentCap = cap;
        game.Press("MyInfoUISetActiveFalse");
        game.Press("MyInfoUISetActive");
        game.Wait(0.5);
        Assert.Equal(before, Caps());
        // Pins the count at two, field and sheet, since equal counts of zero would also pass the
        // line above.
        Assert.Equal(2, before);

        int Caps() => painter.Paint(game.Game.Loop).ToArray().Count(item => item.Content == Pictures.Caps[7]);
    }
}
