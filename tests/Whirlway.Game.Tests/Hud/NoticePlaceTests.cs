using Whirlway.Game.Board;
using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Hud;
using Whirlway.Game.Shell.Notices;
using Whirlway.Game.Stage;
using Whirlway.Game.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Hud;

public sealed class NoticePlaceTests
{
    private const int BossWithAGauge = 27;

    /// <summary>
    /// A notice on the road, at the usual shape and a tall one, with the expanded view on and off, and in a fight whose boss shows a
    /// gauge, with a tip or without; with the ore grid open, which leaves the road no room in the expanded view, with the maxed
    /// hero's full board, with a menu open, during the tutorial, and with a menu opened in the moment before it under the
    /// tutorial's box: it stands on none of the words and buttons of the interface, nor on the hero's name and hit points, nor on a
    /// boomerang's level badge. Where a tip leaves no other room it may stand over the tip, a hint that comes again.
    /// </summary>
    [Theory]
    [InlineData(1920f, false, false, false)]
    [InlineData(1920f, true, false, false)]
    [InlineData(2916f, false, false, false)]
    [InlineData(2916f, true, false, false)]
    [InlineData(1920f, false, true, false)]
    [InlineData(1920f, true, true, false)]
    [InlineData(1920f, false, true, true)]
    [InlineData(2916f, true, true, true)]
    [InlineData(1920f, true, false, false, Situation.OreGrid)]
    [InlineData(1920f, false, false, false, Situation.OreGrid)]
    [InlineData(2916f, false, false, false, Situation.OreGrid)]
    [InlineData(2916f, true, false, false, Situation.OreGrid)]
    [InlineData(1920f, true, false, false, Situation.MaxedWithOreGrid)]
    [InlineData(2916f, true, false, false, Situation.MaxedWithOreGrid)]
    [InlineData(2916f, false, false, false, Situation.MaxedWithOreGrid)]
    [InlineData(2916f, true, false, false, Situation.Menu)]
    [InlineData(1920f, true, false, false, Situation.Menu)]
    [InlineData(1920f, false, false, false, Situation.Menu)]
    [InlineData(2916f, true, false, false, Situation.Tutorial)]
    [InlineData(2916f, true, false, false, Situation.MenuInTutorial)]
    public void ANoticeCoversNothingThatThePlayerReads(float screenHeight, bool expanded, bool fight, bool tip, Situation situation = Situation.Road)
    {
        var game = TestGame.Start(data =>
        {
            (situation == Situation.MaxedWithOreGrid ? (Action<DataManager>)Presets.Maxed : Presets.Middle)(data);
            data.expandMode = expanded;
            data.tutorial = situation is Situation.Tutorial or Situation.MenuInTutorial ? 0 : data.tutorial;
        });
        game.Game.Loop.ScreenHeight = screenHeight;
        game.Wait(1);
        var main = game.Main;
        if (situation is Situation.OreGrid or Situation.MaxedWithOreGrid)
        {
            main.Ore.OreArrowButtonClick();
            Assert.True(main.Ore.IsOpen);
        }

        if (fight)
        {
            main.Bosses.Boss(BossWithAGauge);
            game.WaitUntil(() => main.Bosses.Fight is { Bodies.Count: > 0 });
        }

        if (tip)
        {
            main.Shell.Tip.MessageFunction();
            game.Wait(1.2);
        }

        game.Wait(0.5);

        // A menu opened just before: the hero's words move up with the road, and the corner buttons hide, only as the views next
        // refresh.
        if (situation is Situation.Menu or Situation.MenuInTutorial)
        {
            main.Panels.Open(main.Panels.Registered.First(panel => panel.Is(PanelTraits.Menu)));
        }

        main.Notice.NoticeMessageCoroutine(main.Text[MessageManager.Tips[0]]);
        var menu = situation is Situation.Menu or Situation.MenuInTutorial;
        game.Wait(menu ? 0.5 : 0.1);

        var notice = main.Notice.Shown;
        var tipWords = main.Shell.Tip.Subtree().ToHashSet();
        var zoom = main.Camera.Zoom;
        var badges = menu ? [] : main.World.Subtree().OfType<MergeBoomerangCtrl>().Where(piece => piece.ActiveInTree)
            .Select(piece => (Name: "a level badge", Box: Box.Around(main.Camera.ToInterface(piece.BadgeCentre), MergeBoomerangCtrl.BadgeSize * zoom, MergeBoomerangCtrl.BadgeSize * zoom)));
        var read = main.HudLayer.Subtree().OfType<Widget>()
            .Where(widget => widget.ActiveInTree && widget is Button or Label { Text.Length: > 0 } && !IsFaded(widget) && !tipWords.Contains(widget))
            .Select(widget => (Name: widget is Label label ? label.Text : ((Button)widget).Name, Box: widget.ScreenBounds))
            .Append((Name: "the hero's words", Box: main.Player.Gauge.OnScreen))
            .Concat(badges);
        Assert.All(read, shown => Assert.False(notice.Touches(shown.Box), $"the notice at {notice} stands on {shown.Name} at {shown.Box}"));
        if (menu)
        {
            Assert.True(notice.Bottom <= UIActiveCtrl.MenuTop, $"the notice at {notice} stands on the menu");
        }
    }

    public enum Situation
    {
        Road,
        OreGrid,
        MaxedWithOreGrid,
        Menu,
        Tutorial,
        MenuInTutorial,
    }

    /// <summary>
    /// The maxed hero's full board in the expanded view, its boomerangs spread evenly over the whole of it, with the ore grid open,
    /// and a notice too long for the slim line: nothing leaves it a place that covers no words, so the grid gives way to it, and shows again once it has faded from sight. A notice that was
    /// showing as the player opened the grid does not hide it.
    /// </summary>
    [Fact]
    public void TheOreGridGivesWayToANewNoticeThatFindsNoOtherPlace()
    {
        const string Long = "A notice too long to stand on one slim line across the screen, as a refusal may be in some languages.";
        var game = TestGame.Start(data =>
        {
            Presets.Maxed(data);
            data.expandMode = true;
        });
        game.Game.Loop.ScreenHeight = 1920;
        game.Wait(1);
        var main = game.Main;
        main.Data.magnetCheck = main.Data.autoCreateCheck = false;
        SpreadOverTheBoard(main.Board);
        main.Ore.OreArrowButtonClick();
        game.Wait(0.5);

        main.Notice.NoticeMessageCoroutine(Long);
        game.Wait(0.1);
        Assert.True(main.Notice.Displaces);
        Assert.False(main.Ore.OpenCells!.ActiveInTree);
        var notice = main.Notice.Shown;
        var read = main.HudLayer.Subtree().OfType<Widget>()
            .Where(widget => widget.ActiveInTree && widget is Button or Label { Text.Length: > 0 } && !IsFaded(widget))
            .Select(widget => widget.ScreenBounds).Append(main.Player.Gauge.OnScreen);
        Assert.All(read, box => Assert.False(notice.Touches(box), $"the notice at {notice} stands on {box}"));

        // Faded from sight, the notice no longer holds the cells away for the rest of its fade.
        game.Wait(2.2);
        Assert.True(main.Ore.OpenCells!.ActiveInTree, $"the cells still give way to a notice faded to {main.Notice.Alpha}");

        game.Wait(1.3);
        Assert.True(main.Ore.IsOpen);
        Assert.True(main.Ore.OpenCells!.ActiveInTree);

        main.Ore.OreArrowButtonClick();
        main.Notice.NoticeMessageCoroutine(Long);
        game.Wait(0.1);
        main.Ore.OreArrowButtonClick();
        game.Wait(0.1);
        Assert.True(main.Ore.OpenCells!.ActiveInTree);
        Assert.False(main.Notice.Displaces);

        // Left no place off words by the grid the player opened, the notice, already read, steps aside at once.
        game.Wait(0.5);
        Assert.Equal(0, main.Notice.Alpha);
    }

    /// <summary>
    /// A tip called while a notice is being read where the tip would show shows at once, off the notice's pill, and stays there as
    /// the notice fades; one called beside a notice shows in its place.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATipCalledWhereANoticeIsReadShowsAtOnceOffIt(bool inTheWay)
    {
        var game = TestGame.Start(Presets.Middle);
        game.Wait(1);
        var main = game.Main;
        var tip = main.Shell.Tip.ScreenBounds;
        main.Notice.Place = _ => new(inTheWay ? tip.Centre.Y : tip.Bottom + NoticeLine.Height);
        main.Notice.NoticeMessageCoroutine(main.Text[MessageManager.Tips[0]]);
        main.Shell.Tip.MessageFunction();
        game.Wait(1.2);

        Assert.True(main.Notice.InSight);
        Assert.True(main.Shell.Tip.Showing);
        Assert.Equal(1, main.Shell.Tip.Alpha);
        var pill = main.Shell.Tip.ScreenBounds;
        Assert.False(pill.Touches(main.Notice.Shown), $"the tip at {pill} stands on the notice at {main.Notice.Shown}");
        Assert.Equal(!inTheWay, pill.Y == tip.Y);

        game.WaitUntil(() => !main.Notice.InSight);
        Assert.Equal(pill, main.Shell.Tip.ScreenBounds);
    }

    /// <summary>
    /// A fight lost, at the usual shape and a tall one: the notice that tells it stands over the dimming, where it is read, beside
    /// the panel that comes with it rather than on its title, and the banner that ends the stage stands between the corner
    /// buttons, with the tip out of its way.
    /// </summary>
    [Theory]
    [InlineData(1920f)]
    [InlineData(2916f)]
    public void AFightLostIsToldBesideItsPanelAndItsBannerCoversNothing(float screenHeight)
    {
        var game = TestGame.Start(Presets.Middle);
        game.Game.Loop.ScreenHeight = screenHeight;
        game.Wait(1);
        var main = game.Main;
        main.Bosses.Boss(BossWithAGauge);
        game.WaitUntil(() => main.Bosses.Fight is { Bodies.Count: > 0 });
        main.Shell.Tip.MessageFunction();
        game.Wait(1.2);

        main.Stage.PlayerFell();
        game.Wait(0.6);

        var panel = main.Ui.Subtree().OfType<FightLostPanel>().Single(popup => popup.ActiveInTree);
        Assert.Equal(main.Text["Lost"], main.Notice.Text);
        Assert.False(main.Notice.Shown.Touches(panel.OpenSheet), $"the notice at {main.Notice.Shown} stands on the panel at {panel.OpenSheet}");

        var banner = main.Message.ScreenBounds;
        var corners = main.Hud.Left.Children.Concat(main.Hud.Right.Children).OfType<Button>().Where(button => button.ActiveInTree).Select(button => button.ScreenBounds);
        Assert.All(corners, corner => Assert.False(banner.Touches(corner), $"the banner at {banner} stands on a corner button at {corner}"));
        Assert.True(main.Message.Showing);
        var tipWords = main.Shell.Tip.Subtree().OfType<Label>().Where(words => words.ActiveInTree && words.Text.Length > 0).ToList();
        Assert.NotEmpty(tipWords);
        Assert.All(tipWords, words => Assert.False(words.ScreenBounds.Touches(banner), $"the tip at {words.ScreenBounds} stands on the banner at {banner}"));
    }

    /// <summary>
    /// The ribbon of a cleared stage makes way for a notice, so a notice that comes while the ribbon shows takes its own place, and
    /// the next ribbon still finds room whole beside the maxed hero's long words, clear of them, the notice and the attack's line.
    /// </summary>
    [Fact]
    public void ANoticeOverARibbonLeavesTheNextRibbonItsRoom()
    {
        var game = TestGame.Start(Presets.Maxed);
        game.Wait(2);
        var main = game.Main;
        var ribbon = main.Subtree().OfType<StageClearBanner>().Single();
        ribbon.Show();
        game.Wait(0.8);
        main.Notice.NoticeMessageCoroutine(main.Text[MessageManager.Tips[0]]);
        ribbon.Show();
        game.Wait(0.8);

        var frame = ribbon.Subtree().OfType<Frame>().Single().ScreenBounds;
        Box[] read = [main.Notice.Shown, main.Player.Gauge.OnScreen, main.Hud.AttackLine.ScreenBounds];
        Assert.All(read, box => Assert.False(frame.Touches(box), $"the ribbon at {frame} stands on {box}"));
        Assert.Equal(1, ribbon.Scale.Y, 0.01f);
    }

    private static bool IsFaded(Node node) => node.Alpha == 0 || (node.Parent is { } parent && IsFaded(parent));

    /// <summary>Lays the board's boomerangs on the cells of a grid over the whole board, as near to square as its shape allows.</summary>
    private static void SpreadOverTheBoard(MergeBoard board)
    {
        var pieces = Enumerable.Range(0, DataManager.BoomerangLevels).SelectMany(board.Pieces).ToList();
        var (width, height) = (2 * board.Bounds.HalfWidth, BoardBounds.Top - board.Bounds.Bottom);
        var columns = Math.Max(1, (int)MathF.Round(MathF.Sqrt(pieces.Count * width / height)));
        var rows = (pieces.Count + columns - 1) / columns;
        foreach (var (i, piece) in pieces.Index())
        {
            piece.Halt();
            piece.Position = new Vector2(-board.Bounds.HalfWidth + ((i % columns) + 0.5f) * width / columns, board.Bounds.Bottom + ((i / columns) + 0.5f) * height / rows);
        }
    }
}
