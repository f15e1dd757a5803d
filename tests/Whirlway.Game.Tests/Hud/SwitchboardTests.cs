/*
 * Drives panels and the dialog through button presses, Escape and direct opening, then reads which
 * are open, where the camera stands and how large a popup's sheet is. Sizes depend on the time
 * waited after opening.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Tests.Hud;

public sealed class SwitchboardTests
{
    [Fact]
    public void OneMenuAtATimeAndEscapeClosesBeforeItAsksToQuit()
    {
        var game = TestGame.Start();
        var panels = game.Main.Panels;
        game.Press(Panel.War.Opener, Panel.Inapp.Opener);
        // Opening the second menu has closed the first. The camera stands at 1.8 while a menu is
        // open and goes back to 2.42 once Escape closes it.
        Assert.Equal((false, true, 1.8f), (panels.IsOpen(Panel.War), panels.IsOpen(Panel.Inapp), game.Main.Camera.Y));

        game.Escape();
        Assert.Equal((false, false, 2.42f), (panels.IsOpen(Panel.Inapp), panels.IsOpen(Panel.Quit), game.Main.Camera.Y));

        game.Escape();
        Assert.True(panels.IsOpen(Panel.Quit));
    }

    [Fact]
    public void EscapeDismissesTheDialogWithoutItsAction()
    {
        var game = TestGame.Start();
        game.Wait(2);
        // Kept from before the question, so that an unchanged time at the end shows that no save
        // ran.
        var saved = game.Data.cloudSaveTime;
        game.Press(Panel.Setting.Opener, Panel.Cloud.Opener, "CloudSave");
        Assert.Equal(DialogCodes.CloudSaveQuestion, game.Main.Dialog.Showing);

        game.Escape();
        game.Wait(1);
        Assert.Equal((null, false, saved), (game.Main.Dialog.Showing, game.Main.Panels.IsOpen(Panel.Quit), game.Data.cloudSaveTime));
    }

    [Fact]
    public void TheAwakeningInfoGrowsToFourFifthsAndOtherPopupsToTheirFullSize()
    {
        var game = TestGame.Start();
        Assert.Equal([0.8f, 1], new[] { Panel.AwakenInfo, Panel.AbilityInfo }.Select(panel =>
        {
            game.Main.Panels.Open(panel);
            // The wait outlasts the growth, so the final scale is read, not one on the way.
            game.Wait(Popup.GrowSeconds + 0.1);
            var popup = game.Showing<Popup>().Last();
            game.Main.Panels.Close(panel);
            return popup.Sheet.Scale.X;
        }));
    }

    /// <summary>
    /// The second row is the contrast: after 0.02 seconds its sheet is still within 0.2 of nothing,
    /// while the roulette's is already within 0.2 of full size.
    /// </summary>
    [Theory]
    [InlineData("RouletteSetActive", 1)]
    [InlineData("DailyUISetActive", 0)]
    public void ThePanelsThatAreShownPlainlyStandAtFullSizeAtOnce(string opener, float scaleAtOnce)
    {
        var game = TestGame.Start();
        game.Press(opener);
        game.Wait(0.02);
        Assert.Equal(scaleAtOnce, game.Showing<Popup>().Last().Sheet.Scale.X, 0.2f);
    }
}
