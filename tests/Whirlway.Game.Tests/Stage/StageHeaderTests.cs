/*
 * Checks that the stage number in the header stays readable and is not covered while it swells
 * beside the crown, by announcing a text, waiting to a chosen moment of the swell and searching
 * the drawn frame for covered texts.
 */
using Whirlway.Desktop.Rendering;
using Whirlway.Engine.Art;
using Whirlway.Game.Stage;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Stage;

public sealed class StageHeaderTests
{
    /// <summary>A best stage's crown beside the widest stage and wave, at rest and at the height of the swell of a new wave.</summary>
    [Theory]
    [InlineData("1200000-5", 0.05)]
    [InlineData("1200000-5", 0.3)]
    [InlineData("1-1", 0.3)]
    public void TheNumberKeepsClearOfTheCrownAsItSwells(string shown, double after)
    {
        var game = TestGame.Start();
        game.Wait(0.5);
        var header = game.Main.Hud.Children.OfType<StageHeader>().Single();
        // The crown is settled between two announcements, so the second swell runs with the crown
        // already in place.
        header.Announce(() => shown, banner: false);
        header.Settle(crown: true);
        header.Announce(() => shown, banner: false);
        game.Wait(after);

        var covered = new CoveredTexts(new ArtLibrary(game.Game.Platform.Content.Art), new Typesetter("en")).Find(game.Game.Loop);
        Assert.DoesNotContain(covered, fault => fault.StartsWith($"\"{shown}\"", StringComparison.Ordinal));
        var title = header.Subtree().OfType<Label>().Single(label => label.Text == shown);
        Assert.True(new Typesetter("en").FittedSize(shown, title.Style, title.TextBounds.Size) >= Typesetter.SmallestReadable - 0.5f);
    }
}
