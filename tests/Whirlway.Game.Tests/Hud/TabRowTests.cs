using Whirlway.Desktop.Rendering;
using Whirlway.Game.Hud;
using Whirlway.Game.Shell.Options;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Hud;

public sealed class TabRowTests
{
    /// <summary>
    /// The menus whose tabs hold the longest captions (the growth tab, the book, the arena's battles), in the languages whose words
    /// for them run longest: each row of tabs reads as one size, and a readable one.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("de")]
    public void EveryRowOfTabsReadsAsOneReadableSize(string language)
    {
        var game = TestGame.Start(data =>
        {
            Presets.Maxed(data);
            data.languageNum = Array.FindIndex(Languages.All.ToArray(), each => each.Code == language);
        });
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
    }
}
