using Whirlway.Game.Hud;

namespace Whirlway.Game.Tests.Progression;

public sealed class HeadingTests
{
    /// <summary>An upgrade's name is written in the colour of the currency that pays for it.</summary>
    [Theory]
    [InlineData(0, 0, "increaseAttack", 0xfec949, false)]
    [InlineData(0, 1, "increaseAttack", 0x33d602, false)]
    [InlineData(0, 1, "increaseCriticalChance", 0xff3e3e, true)]
    [InlineData(3, null, "PowerStone", 0xffb900, false)]
    public void AnUpgradesNameIsInItsCurrencysColour(int tab, int? page, string term, int colour, bool atTheEnd)
    {
        var game = TestGame.Start(data => data.bestStageCount = 100_000);
        game.Main.Panels.Open(Panel.War);
        var shown = game.Main.Panels.View<MenuPanel>(Panel.War).Tabs.Select(tab);
        if (page is { } inner)
        {
            shown = ((Tabs)shown).Select(inner);
        }

        if (atTheEnd)
        {
            var list = shown.Subtree().OfType<ScrollList>().Single();
            list.ScrollTo(list.AllItems().Count() - 1);
        }

        var name = game.Game.Text[term];
        var runs = game.Showing<UpgradeRow>().SelectMany(row => row.Subtree()).OfType<Label>().SelectMany(label => RichText.Parse(label.Text));
        Assert.Contains(runs, run => run.Text == name && run.Colour == Rgba.Hex(colour));
    }
}
