/*
 * Checks how the game's switches look by writing the state behind each one straight into the data,
 * then reading the word, its colour and the picture's tint from the button on show. Prepare sets
 * skill levels and turns the switches off before the game starts, and Flip maps a button's name to
 * its field.
 */
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Shell;

public sealed class SwitchLookTests
{
    private static readonly Rgba Green = new(0, 1, 0), Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Every switch of the game says "ON" in pure green and "OFF" in pure red, with its picture grey while off.</summary>
    [Theory]
    [InlineData("SettingSetActive", "LevelModeButton")]
    [InlineData(null, "MagnetButtonClick")]
    [InlineData(null, "AutoSkillChange")]
    public void OnIsPureGreenAndOffPureRed(string? opener, string name)
    {
        var game = TestGame.Start(Prepare);
        if (opener is not null)
        {
            game.Press(opener);
        }

        foreach (var on in new[] { false, true })
        {
            Flip(game.Data, name, on);
            // Looked up again after each flip, so the check does not rest on a button that the
            // game may have rebuilt.
            var button = game.Showing<Button>().Single(button => button.Name == name);
            // SingleOrDefault throws on a label with two runs of text, so a label in a switch may
            // hold one at most.
            var word = button.Subtree().OfType<Label>().Select(label => (label, Run: RichText.Parse(label.Text).SingleOrDefault(run => run.Text.Length > 0)))
                .Single(shown => shown.Run.Text is "ON" or "OFF");
            // A colour set in the text's markup wins over the label's style, which counts only
            // when the run names none.
            Assert.Equal((on ? "ON" : "OFF", on ? Green : Rgba.Red), (word.Run.Text, word.Run.Colour ?? word.label.Style.Colour));
            Assert.Contains(button.Subtree().OfType<Image>(), image => image.Tint == (on ? Rgba.White : Grey));
        }
    }

    private static void Prepare(DataManager data)
    {
        data.magnetLevel = data.rainSkillLevel = data.shadowSkillLevel = data.angerSkillLevel = data.fireSkillLevel = data.ninjaSkillLevel = 1;
        data.levelMode = data.magnetCheck = data.autoSkillCheck = false;
    }

    /// <summary>
    /// The last case takes every other name, so a new switch needs its own case here or it would
    /// flip autoSkillCheck.
    /// </summary>
    private static void Flip(DataManager data, string name, bool on)
    {
        switch (name)
        {
            case "LevelModeButton":
                data.levelMode = on;
                break;
            case "MagnetButtonClick":
                data.magnetCheck = on;
                break;
            default:
                data.autoSkillCheck = on;
                break;
        }
    }
}
