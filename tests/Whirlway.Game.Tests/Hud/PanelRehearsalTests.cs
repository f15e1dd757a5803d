using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Hud;

public sealed class PanelRehearsalTests
{
    /// <summary>
    /// Every picture that a panel shows in the frame after it opens was listed before any panel opened, at the size it is shown,
    /// so the window can have made it while the scene was loading. Texts are left out: a few are written as a panel opens (its
    /// clock, the profile's figures) and are quick to make then.
    /// </summary>
    [Theory]
    [InlineData("fresh")]
    [InlineData("maxed")]
    public void EveryPanelOpensOnPicturesMadeBeforeAnyPanelOpened(string preset)
    {
        var game = TestGame.Start(Presets.ByName[preset]);
        var (loop, painter, panels) = (game.Game.Loop, new Painter(), game.Main.Panels);
        var ready = Pictures(painter.PaintHidden(loop, Rehearsal.Prepare(game.Main)));

        var missing = new List<string>();
        foreach (var panel in panels.Registered.ToList())
        {
            panels.Open(panel);
            game.Tick();
            var shown = Pictures(painter.PaintHidden(loop, [(Widget)panels.View<Widget>(panel).Parent!]));
            missing.AddRange(shown.Except(ready).Select(picture => $"{panel.Opener}: {picture}"));
            panels.AllUIClose();
            panels.Close(panel);
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// The side buttons that open a menu at a page of its own (the missions, the offers) find that page's pictures made too. The
    /// offers' buttons show once the player has played a while, and the last of them once the one before it is bought.
    /// </summary>
    [Theory]
    [InlineData("MissionUISetActive")]
    [InlineData("levelPackageObj")]
    [InlineData("createPackageObj")]
    [InlineData("mergePackageObj")]
    [InlineData("xmasPackageObj")]
    public void ASideButtonOpensItsPageOnPicturesMadeBeforeAnyPanelOpened(string button)
    {
        var game = TestGame.Start(data => (data.playTime, data.bestStageCount, data.createPackage) = (10_000, 10_000, button == "mergePackageObj"));
        var (loop, painter) = (game.Game.Loop, new Painter());
        var ready = Pictures(painter.PaintHidden(loop, Rehearsal.Prepare(game.Main)));

        game.Press(button);
        var shown = Pictures(painter.PaintHidden(loop, [.. game.Main.Panels.Registered.Where(game.Main.Panels.IsOpen)
            .Select(panel => (Widget)game.Main.Panels.View<Widget>(panel).Parent!)]));

        Assert.NotEmpty(shown);
        Assert.Empty(shown.Except(ready));
    }

    /// <summary>What the renderer makes once for each: the picture and the room it fills or, for a plain sprite, none.</summary>
    private static HashSet<(DrawKind, string, Vector2)> Pictures(ReadOnlySpan<DrawItem> items)
    {
        var made = new HashSet<(DrawKind, string, Vector2)>();
        foreach (var item in items)
        {
            if (item.Kind is DrawKind.Sprite or DrawKind.Fitted or DrawKind.Stretched)
            {
                made.Add((item.Kind, item.Content, item.Kind == DrawKind.Fitted ? item.Box.Size : default));
            }
        }

        return made;
    }
}
