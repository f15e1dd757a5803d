/*
 * Opens pages that have locked rows, in English and German, and measures on the laid-out screen
 * whether a lock or its reason covers a text of the row. Each case gives the button presses that
 * lead to a page and the language to play in.
 */
using Whirlway.Game.Hud.Tutorial;

namespace Whirlway.Game.Tests.Shell;

public sealed class LockedRowTests
{
    private const int English = 1;
    private const int German = 5;

    /// <summary>
    /// A locked row keeps its texts readable: its lock stands on its icon and the reason where its button would be, clear of
    /// every text beneath.
    /// </summary>
    [Theory]
    [InlineData("QuestSetActive QuestGiftUIChange:2 QuestGiftUIChange:4", English)]
    [InlineData("QuestSetActive QuestGiftUIChange:2 QuestGiftUIChange:4", German)]
    [InlineData("WarUISetActive AbilityUIChange:2 AbilityUIChange:8", English)]
    [InlineData("WarUISetActive AbilityUIChange:2 AbilityUIChange:6", German)]
    [InlineData("ItemSetActive ItemUIChange:1 ItemUIChange:5", German)]
    public void NoLockNorReasonStandsOnAText(string presses, int language)
    {
        var game = TestGame.Start(data =>
        {
            // The preset goes first, so that it can't overwrite the tutorial and language set
            // next.
            Playtest.Presets.Middle(data);
            (data.tutorial, data.languageNum) = (TutorialCtrl.Done, language);
        });
        game.Press(presses.Split(' '));
        game.Wait(0.5);
        var covers = game.Showing<LockCover>().ToList();
        Assert.NotEmpty(covers);
        // At least one cover must show a reason, or the check below would pass on locks alone.
        Assert.Contains(covers, cover => cover.Subtree().OfType<Label>().Any(label => label.ActiveInTree && label.Text.Length > 0));
        foreach (var cover in covers)
        {
            var texts = cover.Parent!.Subtree().OfType<Label>().Where(label => label.ActiveInTree && label.Text.Length > 0).ToList();
            var onTop = cover.Subtree().OfType<Widget>().Where(widget => widget is Image or Label { Text.Length: > 0 } && widget.ActiveInTree);
            foreach (var mark in onTop)
            {
                // The cover lies inside the row it covers, so its own labels are left out, or a
                // reason would clash with itself. Bounds that merely touch have no width or height
                // in common and pass.
                var clash = texts.FirstOrDefault(label => !cover.Subtree().Contains(label) && mark.ScreenBounds.Intersect(label.ScreenBounds) is { Width: > 0, Height: > 0 });
                Assert.True(clash is null, $"{(mark as Label)?.Text ?? "the lock"} stands on \"{clash?.Text}\"");
            }
        }
    }
}
