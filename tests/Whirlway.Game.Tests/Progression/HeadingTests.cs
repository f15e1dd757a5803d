/*
 * Opens one page of the war or artifact panel and looks for an upgrade's name among the coloured
 * pieces of text in its rows. The page is reached through the panel's Tabs objects and not by
 * button presses, with the best stage set high enough to open the locked ones.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Tests.Progression;

public sealed class HeadingTests
{
    /// <summary>An upgrade's name is written in the colour of the currency that pays for it.</summary>
    [Theory]
    [InlineData(false, 0, 0, "increaseAttack", 0xfec949, false)]
    [InlineData(false, 0, 1, "increaseAttack", 0x33d602, false)]
    [InlineData(false, 0, 1, "increaseCriticalChance", 0xff3e3e, true)]
    [InlineData(false, 3, null, "PowerStone", 0xffb900, false)]
    [InlineData(true, 1, null, "HighArtifactAttackSpeedName", 0x4ccafe, false)]
    public void AnUpgradesNameIsInItsCurrencysColour(bool artifacts, int tab, int? page, string term, int colour, bool atTheEnd)
    {
        var game = TestGame.Start(data => data.bestStageCount = 100_000);
        var panel = artifacts ? Panel.Artifact : Panel.War;
        game.Main.Panels.Open(panel);
        var shown = game.Main.Panels.View<MenuPanel>(panel).Tabs.Select(tab);
        // Only a tab with pages of its own has a page number. For the others it is null and the
        // tab's page is used as it is.
        if (page is { } inner)
        {
            shown = ((Tabs)shown).Select(inner);
        }

        // Rows are read from what is showing, so one at the bottom of the list has to be scrolled
        // into view first.
        if (atTheEnd)
        {
            var list = shown.Subtree().OfType<ScrollList>().Single();
            list.ScrollTo(list.AllItems().Count() - 1);
        }

        var name = game.Game.Text[term];
        var runs = game.Showing<UpgradeRow>().SelectMany(row => row.Subtree()).OfType<Label>().SelectMany(label => RichText.Parse(label.Text));
        // The run must equal the whole name, so a name split between two colours, or sharing its
        // run with other text, does not count.
        Assert.Contains(runs, run => run.Text == name && run.Colour == Rgba.Hex(colour));
    }
}
