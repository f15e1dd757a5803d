using Whirlway.Desktop.Rendering;
using Whirlway.Game.Hud;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Hud;

public sealed class TabRowTests
{
    /// <summary>
    /// The menus whose tabs hold the longest captions (the growth tab, the book, the arena's battles), in the languages whose words
    /// for them run longest: each row of tabs reads as one size, and a readable one, as the menu's own row along the bottom does.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("de")]
    [InlineData("ja")]
    [InlineData("ru", true)]
    [InlineData("de", true)]
    [InlineData("ja", true)]
    public void EveryRowOfTabsReadsAsOneReadableSize(string language, bool early = false)
    {
        // Early on most tabs show their locks, and each caption makes way for its lock.
        var game = TestGame.Speaking(language, early ? data => (data.tutorial, data.bestStageCount) = (6, 30) : Presets.Maxed);
        var typesetter = new Typesetter(game.Game.Text.Language);
        foreach (var panel in new[] { Panel.Artifact, Panel.Collection, Panel.Content, Panel.Item, Panel.Inapp })
        {
            game.Main.Panels.AllUIClose();
            game.Main.Panels.Open(panel);
            game.Wait(0.5);
            var items = new Painter().Paint(game.Game.Loop).ToArray();
            var captions = game.Showing<Tabs>().SelectMany(tabs => tabs.Buttons).SelectMany(button => button.Face.Subtree().OfType<Label>())
                .Where(label => label.ActiveInTree && label.Text.Length > 0).ToList();

            Assert.Empty(TabRows.Uneven(items, typesetter));
            Assert.NotEmpty(captions);
            Assert.All(captions, label => Assert.True(
                typesetter.FittedSize(label.Text, label.Style, label.TextBounds.Size) >= Typesetter.SmallestReadable - 0.5f,
                $"\"{label.Text}\" in {panel.Opener} is set below a readable size"));
        }

        var menu = game.Main.Subtree().OfType<MenuBar>().Single().Subtree().OfType<Label>().Where(label => label.ActiveInTree).ToList();
        var sizes = menu.Select(label => typesetter.FittedSize(label.Text, label.Style, label.TextBounds.Size)).ToList();
        Assert.Equal(5, sizes.Count);
        Assert.True(sizes.Max() - sizes.Min() < 0.5f, $"the menu's captions are set at {string.Join(", ", sizes)}");
    }
}
