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
    /// gauge, with a tip or without: it stands on none of the words and buttons over the road, nor on the hero's name and hit points.
    /// Where a tip leaves no other room it may stand over the tip, a hint that comes again.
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
    public void ANoticeCoversNothingOverTheRoadThatThePlayerReads(float screenHeight, bool expanded, bool fight, bool tip)
    {
        var game = TestGame.Start(data =>
        {
            Presets.Middle(data);
            data.expandMode = expanded;
        });
        game.Game.Loop.ScreenHeight = screenHeight;
        game.Wait(1);
        var main = game.Main;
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

        main.Notice.NoticeMessageCoroutine(main.Text[MessageManager.Tips[0]]);
        game.Wait(0.1);

        var notice = main.Notice.Shown;
        var tipWords = main.Shell.Tip.Subtree().ToHashSet();
        var read = main.HudLayer.Subtree().OfType<Widget>()
            .Where(widget => widget.ActiveInTree && widget is Button or Label { Text.Length: > 0 } && !IsFaded(widget) && !tipWords.Contains(widget))
            .Select(widget => (Name: widget is Label label ? label.Text : ((Button)widget).Name, Box: widget.ScreenBounds))
            .Append((Name: "the hero's words", Box: main.Player.Gauge.OnScreen));
        Assert.All(read, shown => Assert.False(notice.Touches(shown.Box), $"the notice at {notice} stands on {shown.Name} at {shown.Box}"));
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
}
