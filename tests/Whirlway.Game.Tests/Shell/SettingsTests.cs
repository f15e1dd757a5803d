/*
 * Drives the settings panel and what is reached from it: frame rate, sound, language, the social
 * page, rankings and achievements, with one test of updates to old saves. Tests press buttons by
 * name and compare the running game, its recorded audio or browser, and often a restarted game.
 * Rankings need two players, so one game's database is handed to another. Look opens a page from
 * the settings panel and waits for it to fill.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Modes.Mine;
using Whirlway.Game.Shell;
using Whirlway.Game.Shell.Options;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Game.Tests.Shell;

public sealed class SettingsTests
{
    private const string Open = "SettingSetActive";

    [Fact]
    public void TheFrameRateFollowsLowSpecModeAndTheIdleScreen()
    {
        var game = TestGame.Start();
        Assert.Equal(50, game.Game.FrameRate);
        game.Press(Open, "LevelModeButton");
        Assert.Equal((30, 282), (game.Game.FrameRate, game.Main.Dialog.Showing));
        // ItemBuyButton is the OK of the dialog that low spec mode raised; it has to go before the
        // idle screen can be opened.
        game.Press("ItemBuyButton", "IdleMode");
        Assert.Equal(20, game.Game.FrameRate);
        game.Escape();
        // Leaving the idle screen returns to the 30 of low spec mode, not to the 50 the game began
        // with.
        Assert.Equal(30, game.Game.FrameRate);
    }

    /// <summary>The bars beside the interface in a wide window go dark with the idle screen, and show the scenery again after.</summary>
    [Fact]
    public void TheIdleScreenDarkensTheBarsBesideIt()
    {
        var game = TestGame.Start(data => data.tutorial = 6);
        Assert.Contains(Backdrop(), kind => kind is not DrawKind.Solid);
        game.Press(Open, "IdleMode");
        Assert.Equal([DrawKind.Solid], Backdrop());
        game.Press("IdleModeOff");
        Assert.Contains(Backdrop(), kind => kind is not DrawKind.Solid);

        // Paints anew at each call, so the kinds are those of the present moment and not of an
        // earlier frame.
        List<DrawKind> Backdrop()
        {
            var painter = new Painter();
            painter.Paint(game.Game.Loop);
            return [.. painter.Backdrop.ToArray().Select(item => item.Kind).Distinct()];
        }
    }

    [Fact]
    public void SwitchesActAtOnceAndOutlastARestart()
    {
        var game = TestGame.Start();
        // The expanded view moves the camera by the height of the screen, so the height is set
        // before the switch is pressed.
        game.Game.Loop.ScreenHeight = Screen.TallestHeight;
        game.Press(Open, "BgmButton", "SfxButton", "FontOnOff", "ExpandOnOff", "AirModeFunction", "AirModeFunction");
        Assert.Equal((true, ExpandedView.CameraY(Screen.TallestHeight)), (game.Game.Platform.Audio.MusicMuted, game.Main.Camera.Y));

        game.Press("LanguageSetActive", "LanguageChange:4");
        // The change of language takes a moment and must end in the main scene, with Japanese in
        // use.
        game.Wait(1.1);
        Assert.Equal((Scenes.Main, "ja"), (game.Game.Scene!.Name, game.Game.Text.Language));

        // The restarted game reads the switches from the save. The air mode was pressed twice and
        // ends at 0.
        var data = game.Restart().Data;
        Assert.Equal((false, false, false, true), (data.bgm, data.sfx, data.fontMode, data.expandMode));
        Assert.Equal((0, 4), (data.airMode, data.languageNum));
    }

    [Fact]
    public void WithSoundsOffAFightIsSilentAndWithMusicOffEverySceneOpensMutedUntilItIsSwitchedOn()
    {
        var audio = new RecordingAudio();
        // Both switches are off in the save, so silence has to hold from the first frame and not
        // just after a press. Mine time and a boomerang are given so that a fight can run.
        var game = TestGame.Start(
            data => (data.sfx, data.bgm, data.mineTime, data.boomerang[3]) = (false, false, 600, 2), MineStageManager.Rules.Scene, usual => usual with { Audio = audio });
        game.Press("MineStart:1");
        game.Wait(8);
        Assert.Equal((0, true), (audio.Played.Count, audio.MusicMuted));

        // A new scene must not bring the music back.
        game.Game.GoTo(Scenes.Main);
        game.Wait(8);
        Assert.Equal((0, true), (audio.Played.Count, audio.MusicMuted));

        game.Press(Open, "BgmButton", "SfxButton", "AllUIClose");
        Assert.False(audio.MusicMuted);
        // Drops the sounds recorded so far, such as those of the buttons, so that what follows
        // comes from the fight.
        audio.Played.Clear();
        game.Wait(3);
        Assert.Contains("throw", audio.Played);
    }

    /// <summary>The first press asks; its OK takes the pet and opens the page, which says so where it has no address. Later presses only open it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSocialPageAsksOnceAndItsOkGivesThePet(bool hasAddress)
    {
        var page = new Uri("https://example.org/community");
        var links = hasAddress ? new Dictionary<WebPage, Uri> { [WebPage.Social] = page } : [];
        var game = TestGame.Start(platform: usual => usual with { Settings = Settings.Default with { Links = links } });
        game.Press(Open, "FacebookButton");
        Assert.Equal(DialogCodes.SocialPageRequest, game.Main.Dialog.Showing);

        // The OK opens the page once and the next press opens it again without asking, which makes
        // two visits where there is an address.
        game.Press("ItemBuyButton", "FacebookButton");
        Assert.Equal((true, true, false), (game.Data.buyPet[8], game.Data.isFacebookCheck, game.Main.Dialog.IsOpen));
        Assert.Equal(hasAddress ? [page, page] : [], ((RecordingBrowser)game.Game.Platform.Browser).Opened);
        // Without an address the pet is given all the same, and the player is told that the link
        // is not set.
        Assert.Equal(!hasAddress, game.Labels().Contains(game.Game.Text["LinkNotSet"]));
    }

    [Fact]
    public void MigrationsRunOnce()
    {
        var game = TestGame.Start(data =>
        {
            // Clearing both flags makes the save look as if neither update had been applied to it.
            data.isFirstCheck_Friend_HighArtifact = data.isUpdate201905060149FirstCheck = false;
            (data.HighArtifactNextStage2Level, data.HighArtifactMoreDiamondLevel) = (2, 1);
            data.airBossClear[28] = data.airBossClear[29] = true;
        });
        game.Wait(0.6);
        // The second start would show an update applied twice, for example as a second refund.
        game = game.Restart();
        game.Wait(0.6);
        var (data, prices) = (game.Data, game.Game.Prices);
        // A level was paid for with the prices before it: level 2 gives back the prices at 0 and
        // 1, and level 1 the price at 0.
        var refund = prices.highArtifactNextStage2PriceArr.Take(2).Sum() + prices.highArtifactMoreDiamondPriceArr[0];
        Assert.Equal((refund, 10, false, true), (data.diamond, data.dungeonBestStageCount, data.airBossClear[28], data.airBossClear[29]));
    }

    /// <summary>The ranking of caught mimics calls them by the Profile's words for the same count, in every language.</summary>
    [Fact]
    public void TheMimicRankingNamesItsCountAsTheProfileDoes()
    {
        var text = TestGame.Start().Game.Text;
        var mimics = Leaderboard.All.Single(board => board.Id == "boxes");
        foreach (var language in Languages.All)
        {
            text.Language = language.Code;
            // The two terms are separate entries, so a translation could change one and forget the
            // other.
            Assert.Equal(text["BestMimicCount"], text[mimics.Term]);
        }
    }

    [Fact]
    public void RankingsCompareTheBestScoresOfTheProfilesOnOneDatabase()
    {
        // The rival's id has the form of a path that leads upwards; it must still get a record of
        // its own beside the player's.
        var rival = TestGame.Start(
            data => data.bestStageCount = 900,
            platform: usual => usual with { SignIn = new ScriptedSignIn { Profile = new("../rival", "Robin") } });
        Look(rival, "RankingButton");
        // A lower score is shown to the rankings after the higher one, and the 900 must stand.
        rival.Data.bestStageCount = 3;
        Look(rival, "RankingButton");

        var game = TestGame.Start(data => data.bestStageCount = 25, platform: usual => usual with { Database = rival.Database });
        Look(game, "RankingButton");
        // With 25 against 900 the player is second of two, and Robin leads.
        Assert.Equal(new Standing(25, 2, 2, "Robin", 900), game.Game.Services.StandingOn(Leaderboard.Stage));

        Look(game, "AchievementBtn");
        Assert.Equal("250", game.Database.Leaves["records/users/player/achievement1"]);
        Assert.Contains("1 / 20", game.Labels());
    }

    /// <summary>
    /// Both names hold a character that starts a new line, the first one a Unicode line separator.
    /// </summary>
    [Theory]
    [InlineData("Ann\u2028Bo")]
    [InlineData("Ann\nBo")]
    public void ARivalWhoseNameWouldBreakItsLineLeadsTheRankingsNameless(string name)
    {
        var rival = TestGame.Start(
            data => data.bestStageCount = 900,
            platform: usual => usual with { SignIn = new ScriptedSignIn { Profile = new("../rival", name) } });
        Look(rival, "RankingButton");

        var game = TestGame.Start(platform: usual => usual with { Database = rival.Database });
        Look(game, "RankingButton");
        // The rival keeps the lead, and only the name gives way to a question mark.
        Assert.Equal("?", game.Game.Services.StandingOn(Leaderboard.Stage).Leader);
    }

    [Fact]
    public void ASignedOutPlayerGetsNoRankingsAndIsNotSignedInAgainUnasked()
    {
        var game = TestGame.Start(platform: usual => usual with { SignIn = new ScriptedSignIn { Profile = null } });
        Look(game, "RankingButton");
        // Coming back from a short absence is a moment when the game could try to sign in by
        // itself.
        game.Away(1);
        Assert.Equal((false, false), (game.Main.Panels.IsOpen(Panel.Rankings), game.Data.isGoogleLogin));
    }

    [Fact]
    public void EscapeOffersToQuit()
    {
        var game = TestGame.Start();
        game.Escape();
        game.Press("Quit");
        game.Wait(0.1);
        Assert.True(game.Game.HasQuit);
    }

    private static void Look(TestGame game, string button)
    {
        // Clears what an earlier look left open, so that the settings button is reached from the
        // same state each time.
        game.Main.Panels.AllUIClose();
        game.Press(Open, button);
        game.Wait(0.4);
    }
}
