/*
 * Checks what the game pays and when: boosts from videos, gold for time away, gifts, visits to
 * other games and the notice board. Most tests set the saved state, press buttons by name, let
 * game time pass and read rubies, gold or captions. Restart loads the saved state into a new game,
 * which shows whether a reward is kept and not paid a second time. BackAfterAnHour prepares the
 * tests on unclaimed gold.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Shell;

namespace Whirlway.Game.Tests.Shell;

public sealed class RewardTests
{
    /// <summary>
    /// What level 5, best stage 10 and 5,000 seconds away earn, before any doubling.
    /// </summary>
    private const long AwayGold = 126_000;

    [Theory]
    [InlineData("watch", "14:59")]
    [InlineData("close", "")]
    [InlineData("escape", "")]
    public void OnlyAVideoWatchedToItsEndStartsABoost(string ending, string label)
    {
        var game = TestGame.Start(data => data.adsGoldDoubleTime = 0);
        game.Press("GoldDoubleUISetActive", "ShowRewardedGoldDoubleAd");
        // At 4.5 seconds the video is still running; the 0.6 seconds further down carry an
        // untouched one past its end, to 5.1.
        game.Wait(4.5);
        if (ending == "close")
        {
            game.Press("SkipVideo");
        }
        else if (ending == "escape")
        {
            game.Escape();
        }

        game.Wait(0.6);
        // Escape must close the video without also opening the quit panel, hence the second value.
        Assert.Equal((label, false), (game.Caption("GoldDoubleUISetActive"), game.Main.Panels.IsOpen(Panel.Quit)));
    }

    [Fact]
    public void ABoostsCountdownShowsItsLastSecondAndThenNothing()
    {
        var game = TestGame.Start(data => data.adsGoldDoubleTime = 1);
        // The caption runs one second behind the counter: 1 left reads 00:00, and 0 left reads as
        // nothing.
        Assert.Equal("00:00", game.Caption("GoldDoubleUISetActive"));
        game.Wait(1.1);
        Assert.Equal((0, string.Empty), (game.Data.adsGoldDoubleTime, game.Caption("GoldDoubleUISetActive")));
    }

    [Fact]
    public void ABoostIsRefusedOfflineAndWhileItRuns()
    {
        var game = TestGame.Start(data => data.adsGoldDoubleTime = 0);
        // Only the gold boost was cleared at the start, so the move boost is running and its
        // button answers with a notice.
        game.Press("MoveDoubleUISetActive");
        Assert.Equal(game.Game.Text["MoveAdsActive"], game.Main.Notice.Text);

        // The gold boost is free to start, so the missing network is what stops it, before any
        // video shows.
        game.Database.Reachable = false;
        game.Press("GoldDoubleUISetActive", "ShowRewardedGoldDoubleAd");
        Assert.Equal((DialogCodes.NoNetwork, false), (game.Main.Dialog.Showing, game.Game.Ads.IsShowing));
    }

    [Fact]
    public void WithoutAdsBoostsLastForEverAndRewardsNeedNoNetwork()
    {
        var game = BackAfterAnHour();
        (game.Data.noAds, game.Database.Reachable) = (true, false);
        // Nothing is waited for: without ads the doubled gold is there right after the press.
        game.Press("ShowRewardedLogoutGoldAd");
        Assert.Equal((2 * AwayGold, "∞"), (game.Data.gold, game.Caption("MoveDoubleUISetActive")));
    }

    /// <summary>
    /// Quit at 2 seconds, the video is unfinished and the gold is paid plain. At 5.2 it has just
    /// ended and the gold is paid double, and at 7 the restart adds nothing more.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(5.2, 2)]
    [InlineData(7, 2)]
    public void OfflineGoldIsPaidOnceHoweverSoonTheGameIsQuit(double secondsAfterTheVideoBegan, int times)
    {
        var game = BackAfterAnHour();
        game.Press("ShowRewardedLogoutGoldAd");
        game.Wait(secondsAfterTheVideoBegan);
        Assert.Equal(times, game.Restart().Data.gold / AwayGold);
    }

    [Fact]
    public void ADayAwayIsPaidForSixHoursAndTheLineSaysThatIsTheMost()
    {
        // 26 hours is well past the limit, so the line must show 06:00:00 and not the time really
        // spent away.
        var game = TestGame.Start(data => data.tempSpendSecond = 26 * 3600);
        game.Wait(0.4);
        Assert.Contains(game.Labels(), label => label.EndsWith("Time paid for: 06:00:00 (at most 6 h for each time away)", StringComparison.Ordinal));
    }

    [Fact]
    public void QuittingAtTheTitleKeepsTheOfflineGold()
    {
        // With no scene given the game has not reached the main scene, where the gold is offered;
        // the restart must still find it, once.
        var game = TestGame.Start(data => (data.goldLevel, data.bestStageCount, data.tempSpendSecond) = (5, 10, 5_000), scene: null);
        Assert.Equal(AwayGold, game.Restart().Data.gold);
    }

    [Fact]
    public void ASecondAbsenceAddsToUnclaimedGold()
    {
        var game = BackAfterAnHour();
        // 900 more seconds add 31,500, a quarter of the first sum: 126,000 + 31,500 = 157,500.
        game.Away(900);
        game.Wait(1.5);
        Assert.Contains("157,500", game.Labels());

        // The claim is measured as a difference, so gold that came in before it doesn't count.
        var before = game.Data.gold;
        game.Press("LogOutGoldUISetActiveFalse");
        Assert.Equal((157_500, 538), (game.Data.gold - before, game.Main.Dialog.Showing));
    }

    [Fact]
    public void AGiftIsPaidOnceAndOnlyTheFirstNeedsTheNetwork()
    {
        var game = TestGame.Start();
        game.Press("QuestSetActive", "QuestGiftUIChange:1", "GiftGet:25");
        Assert.Equal(22_000, game.Data.ruby);

        game = game.Restart();
        // Offline, claiming everything still pays the other gifts, 69,350 - 22,000 = 47,350, but
        // leaves the first unclaimed and says that the network is missing. The gift taken before
        // the restart is not paid again.
        game.Database.Reachable = false;
        game.Press("QuestSetActive", "QuestGiftUIChange:1", "AllGet");
        Assert.Equal((69_350, false, DialogCodes.NoNetwork), (game.Data.ruby, game.Data.gift[1], game.Main.Dialog.Showing));
    }

    [Fact]
    public void ClaimAllKeepsTheLookItHadAtTheStartUntilItIsPressedAndSkipsFourGifts()
    {
        // Gifts 5 to 23 and 26 are taken already. The buttons count from 0 and the gifts from 1,
        // so GiftGet:0 and GiftGet:1 take gifts 1 and 2 and leave 3, 4, 24 and 25.
        var counted = Enumerable.Range(5, 19).Append(26);
        var game = TestGame.Start(data => counted.ToList().ForEach(gift => data.gift[gift] = true));
        game.Press("QuestSetActive", "QuestGiftUIChange:1", "GiftGet:0", "GiftGet:1");
        // Nothing is left for this button to claim, yet it stays lit, as its look is not renewed
        // by single claims. After the restart it is dark.
        Assert.True(game.CanPress("AllGet"));

        game = game.Restart();
        game.Press("QuestSetActive", "QuestGiftUIChange:1");
        Assert.False(game.CanPress("AllGet"));
        // The four gifts that claiming all passes over can still be taken one by one.
        game.Press("GiftGet:2", "GiftGet:3", "GiftGet:23", "GiftGet:24");
        Assert.Equal(100 + 11_100, game.Data.ruby);
    }

    [Fact]
    public void AVisitedGamesCardAndItsDotShowTheRewardAsTheRubiesFlyIn()
    {
        var game = TestGame.Start(data => (data.ruby, data.aubrelCheck, data.rondivelCheck) = (1_000, true, true));
        game.Press("SettingSetActive", "OtherGameSetActive", "Visit:0");
        game.Wait(0.2);
        // The rubies are in the data at once, but the card and its dot lag behind: two cards count
        // as received from the start, and the third joins them between 0.2 and 0.3 seconds.
        Assert.Equal((1_100, 2, true), (game.Data.ruby, Received(), Dotted()));
        game.Wait(0.1);
        Assert.Equal((3, false), (Received(), Dotted()));

        // The ruby counter waits for the rubies to land, 0.6 s after they set off.
        game.Wait(0.5);
        Assert.Contains("1,000", game.Labels());
        game.Wait(0.1);
        Assert.Contains("1,100", game.Labels());

        int Received() => game.Labels().Count(label => label == game.Game.Text["Reward received"]);

        bool Dotted() => game.Showing<RedDot>().Any(dot => dot.Parent is Button { Name: "OtherGameSetActive" });
    }

    [Fact]
    public void AnUpdateBeingReadStaysOpenUntilBackIsPressed()
    {
        var game = TestGame.Start(data => (data.todayNotice, data.tutorial) = (true, 10));
        game.Press("SettingSetActive", "NoticeSetActive", "UpdateNoticeContentOn:3", "NoticeUIChange:2", "NoticeUIChange:0");
        // Neither changing tabs nor closing and reopening the board may put the update away.
        game.Press("NoticeUISetActiveFalse", "NoticeSetActive");
        Assert.Contains(game.Game.Text["Update10286"], game.Labels());
        game.Press("BackButton");
        Assert.True(game.CanPress("UpdateNoticeContentOn:3"));
    }

    [Fact]
    public void TheNoticeBoardOpensOnceADayAndPaysEachRewardOnce()
    {
        var page = new Uri("https://example.org/puzzle");
        var settings = Settings.Default with { Links = new Dictionary<WebPage, Uri> { [WebPage.Promotion1] = page } };
        var game = TestGame.Start(data => data.todayNotice = false, platform: usual => usual with { Settings = settings });
        game.Wait(0.4);
        // No button opened the board: this press works because the board opened by itself on a day
        // not yet marked as seen.
        game.Press("UpdateNoticeContentOn:12");
        Assert.Contains(game.Game.Text["Update10307"], game.Labels());

        // The second game's page has no address: the visit pays and is marked all the same, and says the page is not set.
        game.Press("NoticeUIChange:1", "GiftGet:0", "NoticeUIChange:2", "Visit:0", "Visit:0", "Visit:1");
        Assert.Equal((30_200, true), (game.Data.ruby, game.Data.aubrelCheck));
        // The second visit to the same game opens its page again but pays nothing more.
        Assert.Equal([page, page], ((RecordingBrowser)game.Game.Platform.Browser).Opened);
        Assert.Contains(game.Game.Text["LinkNotSet"], game.Labels());
        // The day's mark was saved, so the restarted game leaves the board closed.
        Assert.False(game.Restart().Main.Panels.IsOpen(Panel.Notice));
    }

    private static TestGame BackAfterAnHour()
    {
        var game = TestGame.Start(data => (data.goldLevel, data.bestStageCount, data.tempSpendSecond) = (5, 10, 5_000));
        // Gives the offer of the gold time to open, so that its buttons can be pressed.
        game.Wait(0.4);
        return game;
    }
}
