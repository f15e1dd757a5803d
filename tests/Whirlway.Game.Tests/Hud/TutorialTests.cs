using Whirlway.Engine.Text;
using Whirlway.Engine.Widgets;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Hud.Tutorial;

namespace Whirlway.Game.Tests.Hud;

public sealed class TutorialTests
{
    /// <summary>How far the arrow bobs down from its tip at half its size.</summary>
    private const float MarkBob = 13;

    /// <summary>A button's box holds its outline and the depth it presses down by around the face.</summary>
    private const float ButtonEdge = 12;
    private const float ClearMargin = 8;

    [Fact]
    public void ANewPlayerWhoOnlyFollowsTheHandFinishes()
    {
        var game = TestGame.Start(data => data.tutorial = 0);
        var seen = new List<string>();
        for (var turn = 0; turn < 400 && game.Data.tutorial < TutorialCtrl.Done; turn++)
        {
            game.Wait(0.5);
            var line = Line(game);
            seen.AddRange(line is null ? [] : [line]);
            var tip = game.Main.Tutorial.Arrow.Tip;
            if (tip is not null && game.Game.Loop.Input.WidgetAt(tip.Value) is Button)
            {
                game.Tap(tip.Value);
            }
            else if (line == "Tutorial2" && game.Main.Board.Pieces(0) is [var first, var second, ..])
            {
                game.Drag(game.Main.Camera.ToInterface(first.WorldPosition), game.Main.Camera.ToInterface(second.WorldPosition));
            }
        }

        Assert.Equal(TutorialCtrl.Lines, seen.Distinct());
        Assert.Equal((TutorialCtrl.Done, null), (game.Data.tutorial, game.Main.Tutorial.Arrow.Tip));
    }

    [Fact]
    public void TheHandLeadsBackFromAWrongPage()
    {
        var game = TestGame.Start(data => data.tutorial = 4);
        game.Press("WarUISetActive", "SpecialMarket");
        game.Wait(0.2);
        Assert.Equal(game.Reach("BasicStats"), game.Main.Tutorial.Arrow.Tip);

        game.Press("AllUIClose");
        game.Wait(0.2);
        Assert.Equal(game.Reach("WarUISetActive"), game.Main.Tutorial.Arrow.Tip);
    }

    [Fact]
    public void ALoneBoomerangIsPointedAt()
    {
        var game = TestGame.Start(data => (data.tutorial, data.boomerang[0]) = (1, 1));
        game.Wait(1.5);
        Assert.Equal(game.Main.Camera.ToInterface(game.Main.Board.Pieces(0)[0].WorldPosition), game.Main.Tutorial.Arrow.Tip);
    }

    /// <summary>
    /// A modal stands over the hand that points at something behind it: at a button or at a boomerang, it waits out of sight
    /// while the player is asked whether to quit (the hand does not lead out of that question) or the dialog tells something,
    /// which no panel lists, and while the idle screen hides the whole scene, and points as before once it has gone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Over.Quit)]
    [InlineData(1, 1, Over.Quit)]
    [InlineData(0, 0, Over.Dialog)]
    [InlineData(1, 1, Over.Dialog)]
    [InlineData(0, 0, Over.IdleScreen)]
    [InlineData(1, 1, Over.IdleScreen)]
    public void TheHandWaitsOutOfSightBehindAModal(int step, int boomerangs, Over over)
    {
        var game = TestGame.Start(data => (data.tutorial, data.boomerang[0]) = (step, boomerangs));
        game.Wait(1.5);
        var arrow = game.Main.Tutorial.Arrow;
        var pointed = arrow.Tip;
        Assert.NotNull(pointed);

        Action open = over switch
        {
            Over.Dialog => () => game.Main.Dialog.ItemBuyFunction(DialogCodes.RewardReceived),
            Over.Quit => game.Escape,
            _ => () => game.Main.Panels.Open(Panel.Idle),
        };
        open();

        game.Wait(0.5);
        Assert.True(over == Over.Dialog ? game.Main.Dialog.IsOpen : game.Main.Panels.IsOpen(over == Over.Quit ? Panel.Quit : Panel.Idle));
        Assert.Null(arrow.Tip);
        Assert.DoesNotContain(arrow.Subtree(), node => node is Image && node.ActiveInTree);

        // Back in the game it points as before, once the step looks again.
        game.Press(over switch { Over.Dialog => nameof(ItemBuy.ItemBuyButton), Over.Quit => Panel.Quit.Closer, _ => Panel.Idle.Closer });
        game.WaitUntil(() => arrow.Tip is not null, 3);
        Assert.Equal(pointed, arrow.Tip);
        Assert.Contains(arrow.Subtree(), node => node is Image && node.ActiveInTree);
    }

    [Fact]
    public void TheHuntIsReadForFiveSecondsEvenBehindAPopup()
    {
        var game = TestGame.Start(data => (data.tutorial, data.boomerang[0]) = (1, 2));
        game.Wait(0.5);
        var pieces = game.Main.Board.Pieces(0);
        game.Drag(game.Main.Camera.ToInterface(pieces[0].WorldPosition), game.Main.Camera.ToInterface(pieces[1].WorldPosition));
        game.WaitUntil(() => Line(game) == "Tutorial3", 2);
        game.Wait(4.9);
        Assert.Equal("Tutorial3", Line(game));
        game.Wait(0.2);
        Assert.Equal(("Tutorial4", true), (Line(game), game.Main.Panels.IsOpen(Panel.CollectionEntry)));
    }

    [Fact]
    public void TheUseOfTheRainIsLookedForOnceASecond()
    {
        var game = TestGame.Start(data => (data.tutorial, data.rainSkillLevel) = (5, 1));
        game.Press("WarUISetActive", "AbilityUIChange:2", "AbilityUIChange:6");

        // The skill was learned already: half a second, the panels close, a fifth, and then a look each second.
        game.Wait(0.8);
        game.Press("RainSkillButtonClick");
        game.Wait(0.8);
        Assert.Equal("Tutorial9", Line(game));
        game.Wait(0.3);
        Assert.Equal("Tutorial10", Line(game));
    }

    [Fact]
    public void TheHandLiesOverNoTextOfThePanelItLeadsOutOf()
    {
        const string Opener = "InappSetActive";
        var game = TestGame.Start(data => data.tutorial = 0);
        game.Press(Opener);
        var panel = game.Main.Panels.View<Widget>(game.Main.Panels.Registered.Single(panel => panel.Opener == Opener));
        var hand = game.Main.Tutorial.Arrow.Children.OfType<Image>().Single();

        // Looked at over twenty seconds, as the hand bobs and its place beside the closer is chosen again.
        for (var look = 0; look < 42; look++)
        {
            game.Wait(0.5);
            Assert.True(hand.ActiveInTree);
            var covered = panel.Subtree().OfType<Label>()
                .Where(label => label.ActiveInTree && label.Text.Length > 0 && label.ScreenBounds.Intersect(hand.ScreenBounds) is { Width: > 0, Height: > 0 });
            Assert.Empty(covered.Select(label => label.Text));
        }
    }

    /// <summary>
    /// Pointing at a modal's close button, the hand hangs on the modal's sheet: over the dimming around it, it would seem to point
    /// at whatever lies behind, as the Collection popup after a craft showed it at the Arena's button.
    /// </summary>
    [Theory]
    [InlineData("BoomerangCreateButton")]
    [InlineData("SettingSetActive", "CloudSetActive")]
    public void TheHandPointingIntoAModalKeepsToItsSheet(params string[] route)
    {
        var game = TestGame.Start(data => data.tutorial = 0);
        game.Press(route);
        game.Wait(1);
        var (hand, sheet) = (game.Main.Tutorial.Arrow.Children.OfType<Image>().Single(), game.Main.FrontModal!.OpenSheet);
        Assert.True(hand.ActiveInTree);
        Assert.True(sheet.Contains(hand.ScreenCentre), $"{hand.ScreenBounds} off {sheet}");
    }

    /// <summary>
    /// In a list of upgrades the guide stands in the gap beside the row it means, clear of every other row's icon, text and button:
    /// the hand at the attack's buy button, and the arrow that marks the bought board size under its icon.
    /// </summary>
    [Theory]
    [InlineData(3, "BoomerangMaxCountUp", "icons/guide-arrow", "ItemSetActive", "ItemUIChange:0", "BoomerangMaxCountUp")]
    [InlineData(4, "DamageUp", "icons/pointer", "WarUISetActive")]
    public void TheGuideInAListOfUpgradesTouchesNoOtherRow(int step, string meant, string picture, params string[] route)
    {
        var game = TestGame.Start(data => (data.tutorial, data.gold) = (step, 1_000));
        game.Press(route);
        var guide = game.Main.Tutorial.Arrow.Children.OfType<Image>().Single();
        var rows = game.Showing<UpgradeRow>().ToList();
        var row = rows.Single(row => row.Button.Name == meant);
        var others = rows.Where(other => other != row).SelectMany(other => other.Subtree().OfType<Widget>())
            .Where(widget => widget is Image or Button or Label { Text.Length: > 0 } && widget.ActiveInTree && !OnAButton(widget))
            .ToList();
        for (var look = 0; look < 10; look++)
        {
            game.Wait(0.1);
            Assert.Equal(picture, guide.Picture);
            Assert.True(guide.ScreenBounds.Intersect(row.ScreenBounds) is { Width: > 0, Height: > 0 });
            Assert.DoesNotContain(others, widget => Meets(widget, guide));
        }

        if (picture == "icons/guide-arrow")
        {
            Assert.Equal("Tutorial5", Line(game));
            var (at, tile) = (guide.ScreenBounds, row.Tile.ScreenBounds);
            Assert.InRange(at.Centre.X, tile.X, tile.Right);
            Assert.InRange(at.Y, tile.Y, tile.Bottom + MarkBob);
        }
    }

    /// <summary>
    /// On the main screen the hand at a menu button is drawn whole: the empty item sockets beside it are faint pictures of what
    /// could stand there, and it may lie over them.
    /// </summary>
    [Theory]
    [InlineData(3, "ItemSetActive")]
    [InlineData(4, "WarUISetActive")]
    public void TheHandAtAMenuButtonIsWhole(int step, string menu)
    {
        var game = TestGame.Start(data => data.tutorial = step);
        game.Wait(0.3);
        var hand = game.Main.Tutorial.Arrow.Children.OfType<Image>().Single();
        Assert.Equal(game.Reach(menu), game.Main.Tutorial.Arrow.Tip);
        Assert.Equal(Vector2.One, hand.Scale);
        Assert.DoesNotContain(game.Showing<Label>(), label => label.Text.Length > 0 && label.ScreenBounds.Intersect(hand.ScreenBounds) is { Width: > 0, Height: > 0 });
    }

    /// <summary>Above the hero stand its texts, the side buttons and the box of the line: the hunt's arrow lies on none of them.</summary>
    [Fact]
    public void TheHuntsArrowStandsClearOfTheLineTheButtonsAndTheTexts()
    {
        var game = TestGame.Start(data => data.tutorial = 2);
        var marker = game.Main.Tutorial.Arrow.Children.OfType<Image>().Single();
        foreach (var _ in Enumerable.Range(0, 8))
        {
            game.Wait(0.15);
            var reach = marker.ScreenBounds.Inset(-ClearMargin);
            Assert.Equal("Tutorial3", Line(game));
            Assert.DoesNotContain(game.Showing<Widget>(), widget => widget != marker
                && widget is Label { Text.Length: > 0 } or Button or Frame { Picture: Skin.Tile }
                && widget.ScreenBounds.Intersect(reach) is { Width: > 0, Height: > 0 });
        }
    }

    private static bool OnAButton(Node node) => node.Parent is { } parent && (parent is Button || OnAButton(parent));

    /// <summary>Whether the guide lies on a widget: on a button's box more than the thin edge around its face, on any other at all.</summary>
    private static bool Meets(Widget widget, Widget guide) => widget.ScreenBounds.Intersect(guide.ScreenBounds) is { Width: > 0, Height: > 0 } shared
        && (widget is not Button || Math.Min(shared.Width, shared.Height) >= ButtonEdge);

    private static string? Line(TestGame game) =>
        TutorialCtrl.Lines.SingleOrDefault(term => game.Labels().Contains(RichText.Plain(game.Game.Text[term])));

    public enum Over
    {
        Quit,
        Dialog,
        IdleScreen,
    }
}
