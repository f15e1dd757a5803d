using System.Globalization;
using Microsoft.Data.Sqlite;
using Whirlway.Desktop.Services;
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.State;
using Whirlway.Game.Tests.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>
/// Two installations of the game on one cloud file, each with a connection of its own: no upload that the player did not ask for
/// replaces a copy that the other has written since this one last loaded or sent it, and the move to another device, as the
/// cloud panel tells it, keeps every session.
/// </summary>
public sealed class TwoInstallationsTests : IDisposable
{
    private const string Node = "users/player";
    private const string Gold = $"{Node}/money/gold";
    private const string Stage = $"{Node}/stage";
    private const double TwentyOneHours = 21 * 3_600;
    private const int TwoHours = 2 * 3_600;
    private const int TwoMinutes = 120;

    private readonly string share = Directory.CreateTempSubdirectory("whirlway-share-").FullName;
    private readonly List<SqliteCloudDatabase> opened = [];

    /// <summary>How an upload reaches the cloud after one has failed.</summary>
    public enum Landing
    {
        NextFiveMinutes,
        QuitAfterAFailedFiveMinutes,
        TryAgainAtTheQuit,
        AfterQuitAnyway,
        UnansweredAtTheQuit,
        UnansweredAtTheQuitAfterAFailedFiveMinutes,
        UnansweredAfterQuitAnywayAndALateFailure,
        UnansweredAtTheQuitWhileAFiveMinutesFails,
    }

    /// <summary>What the player does at the start after a quit at the start's question.</summary>
    public enum NextAnswer
    {
        Load,
        Replace,
        QuitAgain,
    }

    public enum Upload
    {
        DailyReset,
        FiveMinutes,
        Quit,
        TitleQuit,
        OneKey,
        Purchase,
    }

    private string FilePath => Path.Combine(share, "cloud.db");

    public void Dispose()
    {
        opened.ForEach(database => database.Dispose());
        foreach (var folder in new[] { share, share + "-away" }.Where(Directory.Exists))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheMoveToAnotherDeviceAsThePanelTellsItKeepsTheFirstDevicesSession()
    {
        // B plays first, and is closed.
        var b = Installation("B");
        (b.Data.gold, b.Data.stage) = (1_945_000, 30);
        b.Game.QuitAnyway();
        Assert.Equal("1945000", Cloud(Gold));

        // A takes the copy over, plays on, presses Save ("Your game is saved in the cloud.") and closes.
        var a = Installation("A");
        Assert.True(Load(a));
        a = a.Restart();
        (a.Data.gold, a.Data.stage) = (3_500_000, 36);
        SaveByHand(a);
        Assert.Equal(("3500000", "36"), (Cloud(Gold), Cloud(Stage)));
        a.Game.QuitAnyway();

        // B starts the next day, its game day over: its daily reset, five-minute upload and quit send nothing over A's copy.
        b = b.Restart(secondsLater: TwentyOneHours);
        b.Wait(FbMng.LoopSeconds + 10);
        Assert.True(b.Data.dailyTime > 70_000, "the daily reset has run");
        Assert.Equal(("3500000", "36"), (Cloud(Gold), Cloud(Stage)));

        // B is asked, once, as the first connection asks: A's copy went on from all of B's play, but B has played on under the
        // question since, which it now says; its Load brings A's session.
        Assert.Equal(CloudQuestion.NewerCopy, b.Game.Cloud.Question);
        Assert.Contains(b.Game.Text["CopyUnsentText"], b.Labels());
        b.Press("CopyLoad");
        b.WaitUntil(() => b.Game.Loop.Scene.Name == Scenes.Account);
        Assert.Equal((3_500_000L, 36), (b.Data.gold, b.Data.stage));

        // From then on B's uploads are its own again.
        b.Open(Scenes.Main);
        b.Data.gold = 4_000_000;
        b.Game.QuitAnyway();
        Assert.True(long.Parse(Cloud(Gold)!) >= 4_000_000);
    }

    [Theory]
    [InlineData(Upload.DailyReset)]
    [InlineData(Upload.FiveMinutes)]
    [InlineData(Upload.Quit)]
    [InlineData(Upload.TitleQuit)]
    [InlineData(Upload.OneKey)]
    [InlineData(Upload.Purchase)]
    public void NoUploadThePlayerDidNotAskForReplacesTheOthersNewerCopy(Upload upload)
    {
        // Both have been the account's: B loaded A's copy and sent its own, A loaded that and went on. B was left open, and A has
        // sent a newer copy since.
        var a = Installation("A");
        var b = Installation("B");
        Assert.True(Load(b));
        b = b.Restart();
        Assert.True(Load(a));
        a = a.Restart();
        a.Data.gold = 3_500_000;
        SaveByHand(a);
        b.Data.gold = 1_945_000;

        switch (upload)
        {
            case Upload.DailyReset:
                b.Data.dailyTime = 0;
                b.Wait(70);
                Assert.True(b.Data.dailyTime > 70_000, "the daily reset has run");
                break;
            case Upload.FiveMinutes:
                b.Wait(3 * FbMng.LoopSeconds);
                break;
            case Upload.Quit:
                b.Game.QuitAnyway();
                break;
            case Upload.TitleQuit:
                b.Game.QuitAnyway();
                b = b.Restart(scene: null, secondsLater: 60);
                b.Wait(2);
                b.Game.QuitAnyway();
                break;
            case Upload.OneKey:
                b.Data.tutorial = 3;
                b.Game.Cloud.GameDataUpdate("tutorial");
                b.Wait(1);
                break;
            case Upload.Purchase:
                b.Game.Cloud.AllDataServerSave();
                b.Wait(1);
                break;
        }

        Assert.Equal("3500000", Cloud(Gold));
        Assert.NotEqual("3", Cloud($"{Node}/etc/tutorial"));

        // The player of B hears of it once, and chooses: going on with B's game replaces A's, as chosen.
        if (!b.Game.HasQuit && b.Game.Loop.Scene.Name == Scenes.Main)
        {
            Assert.Equal(CloudQuestion.NewerCopy, b.Game.Cloud.Question);
            b.Press("PutAside");
            b.Wait(2 * FbMng.LoopSeconds);
            Assert.Null(b.Game.Cloud.Question);
            Assert.Equal("3500000", Cloud(Gold));
            if (upload == Upload.DailyReset)
            {
                // The day's summary.
                b.Escape();
            }

            b.Press("SettingSetActive", "CloudSetActive", "CloudSave", "ItemBuyButton");
            Assert.Equal(CloudQuestion.NewerCopy, b.Game.Cloud.Question);
            b.Press("NewGame");
            b.Wait(1);
            Assert.Equal(b.Data.gold.ToString(), Cloud(Gold));
        }
    }

    [Fact]
    public void AQuitWhoseUploadNeverReachedTheCloudSendsItAtTheNextStartAndSaysSo()
    {
        // Another program holds the file past the quit's wait.
        var a = Installation("A");
        a.Data.gold = 65_800;
        using (Locked())
        {
            a.Game.QuitAnyway();
        }

        Assert.NotEqual("65800", Cloud(Gold));

        a = a.Restart(secondsLater: 60);
        a.Wait(1);
        Assert.True(long.Parse(Cloud(Gold)!) >= 65_800);
        Assert.Contains(a.Game.Text[CloudNotices.Unsent], a.Labels());
    }

    [Fact]
    public void ACopyThisDeviceSentIsItsOwnThoughTheGameEndedBeforeItsIdWasStored()
    {
        // The game ends, as by a power cut, after an upload and before the save that would have stored its end: the device holds
        // the id as it was stored before the upload went.
        var a = Installation("A");
        a.Game.Cloud.AllDataServerSave();
        a.Wait(1);
        var preferences = a.Game.Platform.Preferences;
        preferences.SetString("CLOUD_COPY_SENT", preferences.GetString("CLOUD_COPY", string.Empty));
        preferences.SetString("CLOUD_COPY", "an earlier upload");

        a = a.Restart();
        a.Wait(1);
        a.Data.gold = 6;
        a.Game.QuitAnyway();
        Assert.Null(a.Game.Cloud.Question);
        Assert.Equal("6", Cloud(Gold));
    }

    [Fact]
    public void ACopyOfTheDataFolderElsewhereIsAnotherInstallationThoughItHasTheSameDeviceId()
    {
        var a = Installation("A");
        a.Game.QuitAnyway();
        var copy = new MemoryPreferenceStore();
        foreach (var key in ((MemoryPreferenceStore)a.Game.Platform.Preferences).Keys)
        {
            copy.SetString(key, a.Game.Platform.Preferences.GetString(key, string.Empty));
        }

        // The folder plays on where it was; its copy starts the next day, its game day over.
        a = a.Restart();
        a.Data.gold = 11_111_111;
        a.Game.QuitAnyway();
        var elsewhere = Installation("A", preferences: copy);
        elsewhere.Wait(FbMng.LoopSeconds + 10);
        elsewhere.Game.QuitAnyway();
        Assert.Equal("11111111", Cloud(Gold));
        Assert.Equal(CloudQuestion.NewerCopy, elsewhere.Game.Cloud.Question);
    }

    [Fact]
    public void EscapePutsTheQuestionAsideAndThenGoesToTheSceneAgain()
    {
        var a = Installation("A");
        WrittenElsewhere();
        a.Game.Cloud.AllDataServerSave();
        a.Wait(1);
        Assert.Equal(CloudQuestion.NewerCopy, a.Game.Cloud.Question);

        a.Escape();
        Assert.Null(a.Game.Cloud.Question);
        Assert.DoesNotContain(a.Game.Text["CopyNewerText"], a.Labels());
        Assert.False(a.Main.Panels.IsOpen(Panel.Quit));

        a.Escape();
        Assert.True(a.Main.Panels.IsOpen(Panel.Quit));
    }

    [Fact]
    public void AtTheStartACopyWrittenOverThisOnesIsOfferedToBeReplacedNotAsANewGame()
    {
        var a = Installation("A");
        a.Game.QuitAnyway();
        WrittenElsewhere();
        a = a.Restart(scene: null);
        a.Game.LoadScene(Scenes.Account);
        a.WaitUntil(() => a.Labels().Contains(a.Game.Text["CopyNewerText"]));
        var (replace, newGame) = (a.Game.Text["ReplaceCopyButton"], a.Game.Text["NewGameButton"]);
        Assert.Contains(replace, a.Labels());
        Assert.DoesNotContain(newGame, a.Labels());

        a.Press("AccountSceneLoadClose");
        Assert.Contains(a.Game.Text["NewGameText"], a.Labels());
        Assert.DoesNotContain(a.Game.Text["NewGameTitle"], a.Labels());
    }

    [Fact]
    public void AQuitBeforeTheStartsQuestionThatTheGuardRefusesIsNeitherSentNorPlayLost()
    {
        var a = WentOnFromByAnother();

        // A quits as it starts, before the look at the cloud: its quit's upload goes, and the guard refuses it over B's copy.
        for (var start = 0; start < 2; start++)
        {
            a = a.Restart(scene: null, secondsLater: 60);
            a.Game.Quit();
            a.Wait(5);
            var store = a.Game.Platform.Preferences;
            Assert.Equal(string.Empty, store.GetString("CLOUD_COPY_UNSENT", string.Empty));
        }

        a = a.Restart(scene: null, secondsLater: 60);
        a.WaitUntil(() => a.Labels().Contains(a.Game.Text["CopyFoundTitle"]));
        Assert.DoesNotContain(a.Game.Text["CopyUnsentText"], a.Labels());
        Assert.Contains(a.Game.Text["CopyNewerText"], a.Labels());
    }

    [Fact]
    public void AQuitFromTheStartsQuestionIsNoPlayThatTheCopyLacksAndTheQuestionShowsWhatEachHolds()
    {
        var a = WentOnFromByAnother();
        for (var start = 0; start < 2; start++)
        {
            a = a.Restart(scene: null, secondsLater: 60);
            a.WaitUntil(() => a.Labels().Contains(a.Game.Text["CopyFoundTitle"]));
            Assert.False(a.Labels().Contains(a.Game.Text["CopyUnsentText"]), $"start {start}");
            Assert.Contains(a.Game.Text["CopyNewerText"], a.Labels());
            Assert.Contains(a.Labels(), label => label.StartsWith(a.Game.Text["CopyHoldings"][..9], StringComparison.Ordinal));

            // The player quits as the question stands: the quit saves, and plays nothing.
            a.Wait(12);
            a.Game.Quit();
            a.Wait(5);
        }
    }

    [Fact]
    public void TheStartsQuestionSaysWhenPlayHereLastEndedAndInPlayThatItGoesOn()
    {
        // A last played as it quit; B went on from A's copy; A starts two hours later and settles them before it asks.
        var a = WentOnFromByAnother();
        var lastPlay = a.Game.Platform.Clock.GetUtcNow();
        a = a.Restart(scene: null, secondsLater: TwoHours);
        AwaitTheQuestion(a);
        var start = a.Game.Platform.Clock.GetUtcNow();
        Assert.InRange(a.Game.Cloud.Here.PlayedUntil!.Value, lastPlay - TimeSpan.FromSeconds(2), lastPlay + TimeSpan.FromSeconds(2));
        var words = Assert.Single(a.Labels(), label => label.StartsWith(a.Game.Text["CopyHoldings"][..9], StringComparison.Ordinal));
        Assert.DoesNotContain(Minute(a, start), words, StringComparison.Ordinal);

        // Asked again in play, the game here is played up to now, and goes on while the question stands.
        QuitAtTheQuestion(a);
        a = a.Restart(secondsLater: TwoHours);
        for (var look = 0; look < 2; look++)
        {
            a.WaitUntil(() => a.Game.Cloud.Question == CloudQuestion.NewerCopy);
            var now = a.Game.Platform.Clock.GetUtcNow();
            Assert.InRange(a.Game.Cloud.Here.PlayedUntil!.Value, now - TimeSpan.FromSeconds(1), now);
            a.Wait(TwoMinutes);
        }
    }

    /// <summary>
    /// The copy's name and device id are what the file holds, which another program may have written: the question shows each on
    /// one line, without its controls of direction, cut, and set apart from the words around it.
    /// </summary>
    [Theory]
    [InlineData("Bob\u202E", "b1\u202Eb2b3b4", "Bob", "b1b2b3b4")]
    [InlineData("\u202DBob\u2067", "\u200Fb1b2b3b4b5", "Bob", "b1b2b3b4")]
    [InlineData("Bob\nOn this device: played up to 2030/01/01 00:00, stage 2, 10 gold.", "b1\r\nb2", "Bob On this device: played up to", "b1 b2")]
    [InlineData("Bob\u2028Cy\u0007\u001B<size=90>", "\u0085b1", "Bob Cy <size=90>", "b1")]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", "\n\u202E", "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", "?")]
    public void TheQuestionShowsTheCopysNameAndDeviceOnOneLineAndApart(string name, string device, string nameShown, string deviceShown)
    {
        var a = WentOnFromByAnother();
        using (var editor = new SqliteCloudDatabase(FilePath, inline: true))
        {
            editor.Update(Node, new Dictionary<string, string> { ["user/name"] = name, ["user/device_id"] = device }, _ => { });
        }

        a = a.Restart(scene: null, secondsLater: TwoHours);
        AwaitTheQuestion(a);
        var lines = Assert.Single(a.Labels(), label => label.StartsWith(a.Game.Text["CopyHoldings"][..9], StringComparison.Ordinal)).Split('\n');

        Assert.Equal(2, lines.Length);
        Assert.StartsWith("On this device: played up to", lines[1], StringComparison.Ordinal);
        var shownDevice = deviceShown == "?" ? "?" : $"\u2068{deviceShown}\u2069";
        Assert.True(lines[0].Contains($" on \u2068{nameShown}\u2069 ({shownDevice}), stage ", StringComparison.Ordinal), lines[0]);
        Assert.DoesNotContain(string.Concat(lines).Replace("\u2068", "").Replace("\u2069", ""), letter =>
            char.IsControl(letter) || OutsideName.IsDirectionControl(letter) || char.GetUnicodeCategory(letter) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
    }

    [Theory]
    [InlineData(NextAnswer.Load)]
    [InlineData(NextAnswer.Replace)]
    [InlineData(NextAnswer.QuitAgain)]
    public void AQuitAtTheStartsQuestionKeepsTheTimeAwayItSettledAndWhatFollowsPaysItOnce(NextAnswer answer)
    {
        // A, back after two hours, settles them as it starts, and is asked about B's newer copy: the player closes the window
        // there, and quits all the same when told that nothing is sent.
        var a = WentOnFromByAnother();
        var (ownGold, copyGold) = (a.Data.gold, long.Parse(Cloud(Gold)!));
        a = a.Restart(scene: null, secondsLater: TwoHours);
        AwaitTheQuestion(a);
        QuitAtTheQuestion(a);

        // At the next start, a minute later, the two hours are paid once in whichever game goes on: in A's, already or still on
        // offer; in B's copy, once loaded, from where A had accounted for it before B went on, and not again for A's.
        a = a.Restart(scene: null, secondsLater: 60);
        AwaitTheQuestion(a);
        var expected = answer == NextAnswer.Load ? copyGold : ownGold;
        switch (answer)
        {
            case NextAnswer.Load:
                a.Press("LoadBtn");
                a.WaitUntil(() => a.Game.Loop.Scene.Name == Scenes.Account && a.Data.gold == copyGold);
                break;
            case NextAnswer.Replace:
                a.Press("AccountSceneLoadClose", "NewGame");
                break;
            case NextAnswer.QuitAgain:
                QuitAtTheQuestion(a);
                a = a.Restart(scene: null, secondsLater: 60);
                break;
        }

        a.Open(Scenes.Main);
        a.Wait(1);
        Assert.Equal(expected + OfflineGold.Amount(TwoHours, a.Data, a.Game.Stats), a.Data.gold + a.Data.goldRewardCount);
    }

    [Fact]
    public void ACopyFoundOnceTheCloudIsBackIsOfferedThenAndASaveBeforeThatSaysWhyNothingIsSent()
    {
        var a = Installation("A");
        a.Data.gold = 3_500_000;
        a.Game.QuitAnyway();

        // C starts while the cloud's folder is away, and plays.
        Directory.Move(share, share + "-away");
        var c = Installation("C");
        c.Data.gold = 777;
        c.Press("SettingSetActive", "CloudSetActive", "CloudSave");
        Assert.Equal(DialogCodes.NoNetwork, DialogCodesOf(c));
        c.Game.Scene!.Dialog.Close();
        c.Press("CloudUISetActiveFalse");

        // The cloud returns: the next try finds the copy and asks; nothing is sent over it meanwhile.
        Directory.Move(share + "-away", share);
        c.Wait(FbMng.LoopSeconds + 5);
        Assert.Equal(CloudQuestion.CopyFound, c.Game.Cloud.Question);
        Assert.Contains(c.Game.Text["CopyLaterText"], c.Labels());
        c.Press("PutAside");
        c.Wait(FbMng.LoopSeconds);
        Assert.Null(c.Game.Cloud.Question);

        // A Save looks for the copy at once, and asks again.
        c.Main.Panels.Open(Panel.Cloud);
        c.Wait(1);
        c.Press("CloudSave", "ItemBuyButton");
        c.Wait(1);
        Assert.Equal(CloudQuestion.CopyFound, c.Game.Cloud.Question);
        c.Game.QuitAnyway();
        Assert.Equal("3500000", Cloud(Gold));
    }

    [Fact]
    public void AFirstConnectionsUploadDoesNotReplaceACopyMadeMeanwhile()
    {
        var database = new MemoryCloudDatabase();
        var a = Installation("A", database);
        database.Leaves.Clear();
        database.Leaves[GameVersion.Path] = GameVersion.Current;
        a.Data.gold = 12;
        a.Game.Platform.Preferences.SetBool("FIRSTCONNECT", false);
        database.Holding = true;
        a.Game.Cloud.FirstConnect(_ => { });

        // The read finds no copy; another installation makes one before the first upload goes.
        database.Release();
        database.Leaves[Gold] = "999";
        database.Leaves[$"{Node}/user/secondBatch"] = "theirs";
        a.Wait(2);
        Assert.Equal("999", database.Leaves[Gold]);
        Assert.Equal(CloudQuestion.NewerCopy, a.Game.Cloud.Question);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AQuitThatDidNotReachTheCloudIsToldThenAndNamedInTheQuestionAfterTheOtherDevicePlayed(bool otherSavedFirst, bool cutOff)
    {
        // B plays first; A takes its copy over and plays on.
        var b = Installation("B");
        (b.Data.gold, b.Data.stage) = (1_000, 30);
        b.Game.QuitAnyway();
        var disk = new FillingDisk();
        var a = Installation("A", preferences: disk);
        Assert.True(Load(a));
        a.Open(Scenes.Main);
        a.Data.gold = 5_000_000;

        // The quit finds the file held by another program, or B's newer copy there, saved a moment before: the game stays open
        // and says so, and quits when told to, or a power cut ends it while it says so.
        if (otherSavedFirst)
        {
            b = PlaysOn(b);
            QuitHeldBack(a, CloudNotices.QuitNotSent);
            Ends();
        }
        else
        {
            using (Locked())
            {
                QuitHeldBack(a, CloudNotices.QuitFailed);
                Ends();
            }

            // The copy is still B's own, so B plays on from it.
            b = PlaysOn(b);
        }

        Assert.Equal(!cutOff, a.Game.HasQuit);
        Assert.Equal("2000", Cloud(Gold));

        // A's start, on what reached the disk, names both what A lost and what B has.
        a = cutOff ? Installation("A", preferences: new FillingDisk(disk.Stored), scene: null) : a.Restart(scene: null, secondsLater: 60);
        a.Game.LoadScene(Scenes.Account);
        a.WaitUntil(() => a.Labels().Contains(a.Game.Text["CopyUnsentText"]));
        Assert.Equal("2000", Cloud(Gold));

        void Ends()
        {
            if (!cutOff)
            {
                a.Press("UnsentQuitAnyway");
                a.Game.HearLastAnswers();
            }
        }

        static TestGame PlaysOn(TestGame b)
        {
            b = b.Restart(secondsLater: 60);
            b.Data.gold = 2_000;
            b.Game.QuitAnyway();
            return b;
        }
    }

    [Theory]
    [InlineData(Landing.NextFiveMinutes)]
    [InlineData(Landing.QuitAfterAFailedFiveMinutes)]
    [InlineData(Landing.TryAgainAtTheQuit)]
    [InlineData(Landing.AfterQuitAnyway)]
    [InlineData(Landing.UnansweredAtTheQuit)]
    [InlineData(Landing.UnansweredAtTheQuitAfterAFailedFiveMinutes)]
    [InlineData(Landing.UnansweredAfterQuitAnywayAndALateFailure)]
    [InlineData(Landing.UnansweredAtTheQuitWhileAFiveMinutesFails)]
    public void AnUploadThatLandedAfterAFailureIsNotCalledUnsentOnceTheOtherDevicePlayedOn(Landing landing)
    {
        var disk = new FillingDisk();
        var file = new SilentFile(new SqliteCloudDatabase(FilePath, inline: true));
        var a = Installation("A", database: file, preferences: disk);
        a.Data.gold = 5_000_000;
        if (landing is Landing.NextFiveMinutes or Landing.QuitAfterAFailedFiveMinutes or Landing.UnansweredAtTheQuitAfterAFailedFiveMinutes)
        {
            FailAFiveMinuteUpload(a);
        }

        switch (landing)
        {
            case Landing.NextFiveMinutes:
                a.Wait(FbMng.LoopSeconds + 5);
                break;
            case Landing.QuitAfterAFailedFiveMinutes:
                a.Escape();
                a.Press("Quit");
                a.Wait(0.1);
                break;
            case Landing.TryAgainAtTheQuit or Landing.AfterQuitAnyway:
                using (Locked())
                {
                    QuitHeldBack(a, CloudNotices.QuitFailed);
                }

                a.Press(landing == Landing.TryAgainAtTheQuit ? "UnsentTryAgain" : "UnsentQuitAnyway");
                a.Wait(0.1);
                break;
            case Landing.UnansweredAtTheQuit or Landing.UnansweredAtTheQuitAfterAFailedFiveMinutes:
                // The quit's upload lands, but its answer never comes, and the quit gives up waiting for it: what an upload that
                // failed before it told is no longer known of the play sent since.
                file.Silent = true;
                a.Escape();
                a.Press("Quit");
                a.Wait(CloudClient.TimeoutSeconds + 1);
                Assert.Contains(a.Game.Text[CloudNotices.QuitFailed], a.Labels());
                a.Press("UnsentQuitAnyway");
                break;
            case Landing.UnansweredAfterQuitAnywayAndALateFailure:
                // The quit's upload fails on a held file, but says so only once Quit anyway has sent another, which lands
                // unanswered.
                file.Silent = true;
                using (Locked())
                {
                    a.Escape();
                    a.Press("Quit");
                    a.Wait(CloudClient.TimeoutSeconds + 1);
                    Assert.Contains(a.Game.Text[CloudNotices.QuitFailed], a.Labels());
                }

                a.Press("UnsentQuitAnyway");
                file.Speak(heard: 1);
                a.Game.HearLastAnswers();
                break;
            case Landing.UnansweredAtTheQuitWhileAFiveMinutesFails:
                // The five-minute upload's second batch waits on a held file as the player quits. The quit's upload lands
                // unanswered, and the five-minute one says that it failed only once the quit's has gone. The power is cut while
                // the quit says that the play did not reach the cloud.
                file.Silent = true;
                a.Wait(FbMng.LoopSeconds + 1);
                using (Locked())
                {
                    file.Speak(heard: 1);
                    a.Wait(0.1);
                }

                a.Escape();
                a.Press("Quit");
                a.Wait(0.1);
                file.Speak(heard: 1);
                a.Wait(CloudClient.TimeoutSeconds + 1);
                Assert.Contains(a.Game.Text[CloudNotices.QuitFailed], a.Labels());
                break;
        }

        // The game ends there as the program would, or is cut off by a power cut where it plays on: what is on the disk is kept.
        Assert.Equal("5000000", Cloud(Gold));
        Assert.Equal(landing is not (Landing.NextFiveMinutes or Landing.UnansweredAtTheQuitWhileAFiveMinutesFails), a.Game.HasQuit);
        if (landing == Landing.AfterQuitAnyway)
        {
            a.Game.HearLastAnswers();
        }

        // B takes the copy over and plays on; A's next start offers B's copy as no more than newer.
        Assert.False(NextStartNamesTheSessionLost(disk));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AQuitUploadGivenUpOnIsNamedLostAtTheNextStartAsItsLateAnswerTells(bool landed, bool failedBefore)
    {
        // Perhaps after a five-minute upload that failed on a held file, the quit's upload takes longer than the game waits: the
        // quit says that the play did not reach the cloud. The upload's answer comes while that shows, and a power cut follows.
        var disk = new FillingDisk();
        var file = new SilentFile(new SqliteCloudDatabase(FilePath, inline: true));
        var a = Installation("A", database: file, preferences: disk);
        a.Data.gold = 5_000_000;
        if (failedBefore)
        {
            FailAFiveMinuteUpload(a);
        }

        file.Silent = true;
        using (landed ? null : Locked())
        {
            a.Escape();
            a.Press("Quit");
            a.Wait(CloudClient.TimeoutSeconds + 1);
            Assert.Contains(a.Game.Text[CloudNotices.QuitFailed], a.Labels());
        }

        file.Speak();
        a.Wait(1);
        Assert.Equal(landed, Cloud(Gold) == "5000000");

        // B takes the copy over and plays on: A's next start says that its last session is lost exactly where it is.
        Assert.Equal(!landed, NextStartNamesTheSessionLost(disk));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFiveMinuteUploadWhoseFirstBatchIsGivenUpOnIsNamedLostAtTheNextStart(bool failedBefore)
    {
        // The first batch of a five-minute upload is kept aside, but its answer never comes: the game gives up on it and never
        // sends the second, so the copy stays as it was. A power cut follows.
        var disk = new FillingDisk();
        var file = new SilentFile(new SqliteCloudDatabase(FilePath, inline: true));
        var a = Installation("A", database: file, preferences: disk);
        a.Data.gold = 5_000_000;
        if (failedBefore)
        {
            FailAFiveMinuteUpload(a);
        }

        file.Silent = true;
        a.Wait(FbMng.LoopSeconds + CloudClient.TimeoutSeconds + 5);
        Assert.NotEqual("5000000", Cloud(Gold));

        // B takes the copy over and plays on: A's next start says that its last session is lost.
        Assert.True(NextStartNamesTheSessionLost(disk));
    }

    [Fact]
    public void AfterBackTheCloudPanelAndTheQuitSayThatNothingIsSentAndTheQuitAsksAgain()
    {
        var a = Installation("A");
        WrittenElsewhere();
        a.Game.Cloud.AllDataServerSave();
        a.Wait(1);
        a.Press("PutAside");

        var notSent = RichText.Plain(a.Game.Text["CloudPlayNotSent"]);
        a.Press("SettingSetActive", "CloudSetActive");
        Assert.Contains(notSent, a.Labels());
        a.Press("CloudUISetActiveFalse");
        a.Escape();
        a.Escape();
        Assert.True(a.Main.Panels.IsOpen(Panel.Quit));

        // The quit panel has no Save to press, so it only says what the cloud panel asks the player to choose.
        Assert.Contains(RichText.Plain(a.Game.Text["CloudPlayNotSentAtQuit"]), a.Labels());
        Assert.DoesNotContain(notSent, a.Labels());

        a.Press("Quit");
        a.Wait(0.1);
        Assert.False(a.Game.HasQuit);
        Assert.Contains(a.Game.Text[CloudNotices.QuitNotSent], a.Labels());
        // Asked again, it says that the copy lacks what was played here since it was first asked.
        a.Press(nameof(FbMng.AskAgain));
        Assert.Equal(CloudQuestion.NewerCopy, a.Game.Cloud.Question);
        Assert.Contains(a.Game.Text["CopyUnsentText"], a.Labels());
        Assert.Equal("theirs", Cloud($"{Node}/user/secondBatch"));
    }

    [Fact]
    public void AReplaceChosenFromTheQuitGoesOverTheCopyItAskedAboutAndNoLaterOne()
    {
        var a = Installation("A");
        a.Data.gold = 5_000_000;
        WrittenElsewhere();
        QuitHeldBack(a, CloudNotices.QuitNotSent);
        a.Press(nameof(FbMng.AskAgain));

        // The other installation saves again while the question is before the player: the Replace chosen then sends nothing over
        // that later copy, and asks again.
        WrittenElsewhere("theirs, later");
        a.Press("NewGame");
        a.Wait(1);
        Assert.Equal("theirs, later", Cloud($"{Node}/user/secondBatch"));
        Assert.Equal(CloudQuestion.NewerCopy, a.Game.Cloud.Question);
        a.Press("NewGame");
        a.Wait(1);
        Assert.Equal(("5000000", null), (Cloud(Gold), a.Game.Cloud.Question));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReplaceTheBusyFileRefusedIsCarriedOutOnceItIsFreeAndALaterCopyAsksAgain(bool restarted)
    {
        var a = Installation("A");
        a.Data.gold = 5_000_000;
        WrittenElsewhere();
        a.Game.Cloud.AllDataServerSave();
        a.Wait(1);
        using (Locked())
        {
            a.Press("NewGame");
            a.Wait(1);
            Assert.True(CloudRules.ReplacePending(a.Game.Cloud.State));
            a.Press("ItemBuyButton", "SettingSetActive", "CloudSetActive");
            Assert.Contains(RichText.Plain(a.Game.Text["CloudReplacePending"]), a.Labels());
            if (restarted)
            {
                a.Game.QuitAnyway();
            }
        }

        if (restarted)
        {
            a = a.Restart(secondsLater: 60);
            a.Wait(1);
        }
        else
        {
            a.Wait(FbMng.LoopSeconds + 5);
        }

        Assert.Equal(("5000000", null), (Cloud(Gold), a.Game.Cloud.Question));

        // The other installation replaces it in its turn: this one asks again.
        WrittenElsewhere();
        a.Game.Cloud.AllDataServerSave();
        a.Wait(1);
        Assert.Equal(CloudQuestion.NewerCopy, a.Game.Cloud.Question);
    }

    /// <summary>
    /// A bad leaf put into the copy while the start's question stands: the Replace chosen then writes nothing into it, the panel
    /// says why rather than that the file was busy, and the Replace is carried out once the copy reads whole again.
    /// </summary>
    [Fact]
    public void AReplaceIntoACopyThatHoldsWhatTheGameCannotReadLeavesItAsItIsUntilItReadsWhole()
    {
        var a = Installation("A");
        a.Data.gold = 5_000_000;
        WrittenElsewhere();
        a.Game.Cloud.AllDataServerSave();
        a.Wait(1);
        var tooLong = $"{Node}/user/" + new string('x', CloudBounds.LongestPath);
        ByHand($"INSERT INTO leaves VALUES ('{tooLong}', '1')");
        var bytes = File.ReadAllBytes(FilePath);

        a.Press("NewGame");
        a.Wait(1);
        a.Press("DismissMessage", "ItemBuyButton", "SettingSetActive", "CloudSetActive");
        Assert.Contains(RichText.Plain(a.Game.Text["CloudSessionRefused"]), a.Labels());
        Assert.DoesNotContain(RichText.Plain(a.Game.Text["CloudReplacePending"]), a.Labels());
        a.Wait(FbMng.LoopSeconds + 5);
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));

        ByHand($"DELETE FROM leaves WHERE path = '{tooLong}'");
        a.Wait(FbMng.LoopSeconds + 5);
        Assert.Equal(("5000000", null), (Cloud(Gold), a.Game.Cloud.Question));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFolderWithoutARecordOfItsCopiesTakesOnlyACopyOfItsOwnGameForItsOwn(bool copiedElsewhere)
    {
        // Under the previous release, which kept no record of the copies: A sends gold 1,000 at stage 30, and its folder is copied.
        var a = Installation("A");
        (a.Data.gold, a.Data.stage) = (1_000, 30);
        a.Game.QuitAnyway();
        var folder = (MemoryPreferenceStore)a.Game.Platform.Preferences;
        foreach (var key in folder.Keys.Where(key => key.StartsWith("CLOUD_COPY", StringComparison.Ordinal)).ToList())
        {
            folder.SetString(key, string.Empty);
        }

        var copy = new MemoryPreferenceStore();
        foreach (var key in folder.Keys)
        {
            copy.SetString(key, folder.GetString(key, string.Empty));
        }

        // Both are updated; A plays on first.
        if (copiedElsewhere)
        {
            a = a.Restart(secondsLater: 60);
            a.Wait(1);
            (a.Data.gold, a.Data.stage) = (5_000_000, 40);
            a.Game.QuitAnyway();
            Assert.Equal("5000000", Cloud(Gold));
        }

        var next = Installation("A", preferences: copiedElsewhere ? copy : folder);
        next.Wait(FbMng.LoopSeconds + 10);
        next.Data.gold = 7;
        next.Game.QuitAnyway();
        Assert.Equal(copiedElsewhere ? ("5000000", CloudQuestion.NewerCopy) : ("7", (CloudQuestion?)null), (Cloud(Gold), next.Game.Cloud.Question));
    }

    [Fact]
    public void ABackupOfACopyThisDeviceSentWithAnEarlierVersionIsAskedAboutInTrueWords()
    {
        // Under the previous release, which named no lineage and kept only the copy last stored: A sends gold 1,000, the cloud file
        // is backed up, and A sends gold 2,000. A is updated, plays on and sends gold 3,000; then the backup is put back.
        var a = Installation("A");
        string? backup = null;
        foreach (var gold in new[] { 1_000, 2_000, 3_000 })
        {
            a.Data.gold = gold;
            a = a.Restart(secondsLater: 60);
            a.Wait(1);
            if (gold < 3_000)
            {
                AsAnEarlierVersionLeftIt(a);
                backup ??= NodeJson();
            }
        }

        a.Game.QuitAnyway();
        Assert.Equal("3000", Cloud(Gold));
        using (var file = new SqliteCloudDatabase(FilePath, inline: true))
        {
            file.Replace(Node, backup!, outcome => Assert.Equal(CloudOutcome.Done, outcome));
        }

        // Sent from this device, by whichever version, it may be the game's own older copy or a copy of its folder's elsewhere.
        a = a.Restart(secondsLater: 60);
        a.WaitUntil(() => a.Game.Cloud.Question is not null, FbMng.LoopSeconds + 10);
        Assert.Equal((CloudQuestion.NewerCopy, "CopyUntoldText", "1000"), (a.Game.Cloud.Question, a.Game.Cloud.QuestionTerm, Cloud(Gold)));
    }

    [Fact]
    public void AQuitOfAFolderWithoutARecordWhileTheFileIsBusyLooksAtTheCopyAndSaysWhenItCannot()
    {
        var a = Installation("A");
        a.Data.gold = 1_000;
        a.Game.QuitAnyway();
        var folder = (MemoryPreferenceStore)a.Game.Platform.Preferences;
        foreach (var key in folder.Keys.Where(key => key.StartsWith("CLOUD_COPY", StringComparison.Ordinal)).ToList())
        {
            folder.SetString(key, string.Empty);
        }

        // Updated, it starts while another program holds the file, plays, and is closed before the cloud could be looked at.
        using (Locked())
        {
            a = a.Restart(secondsLater: 60);
            a.Wait(1);
            a.Press("DismissMessage");
            a.Data.gold = 5_000_000;
            QuitHeldBack(a, CloudNotices.QuitFailed);
        }

        a.Press("UnsentTryAgain");
        a.Wait(1);
        Assert.True(a.Game.HasQuit);
        Assert.Equal("5000000", Cloud(Gold));
    }

    // The player quits from the main scene, and the game stays open and says why.
    /// <summary>A five-minute upload fails on a held file, leaving the cloud as it was, and the player dismisses what it says.</summary>
    private void FailAFiveMinuteUpload(TestGame a)
    {
        using (Locked())
        {
            a.Wait(FbMng.LoopSeconds + 5);
        }

        Assert.NotEqual("5000000", Cloud(Gold));
        a.Press("DismissMessage");
    }

    /// <summary>
    /// B loads the copy in the cloud and plays on; then whether A's next start, on what A's disk kept, names A's last session lost
    /// rather than offering B's copy as only newer.
    /// </summary>
    private bool NextStartNamesTheSessionLost(FillingDisk disk)
    {
        var b = Installation("B");
        Assert.True(Load(b));
        b = b.Restart();
        b.Data.gold = 6_000_000;
        b.Game.QuitAnyway();
        var a = Installation("A", preferences: new FillingDisk(disk.Stored), scene: null);
        a.Game.LoadScene(Scenes.Account);
        var (named, newer) = (a.Game.Text["CopyUnsentText"], a.Game.Text["CopyNewerText"]);
        a.WaitUntil(() => a.Labels().Any(label => label == named || label == newer));
        return a.Labels().Contains(named);
    }

    // A moment as the question's words write it.
    private static string Minute(TestGame game, DateTimeOffset moment) =>
        game.Game.Platform.WallTime(moment).ToString("yyyy/MM/dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);

    private static void AwaitTheQuestion(TestGame game)
    {
        var asked = game.Game.Text["CopyFoundTitle"];
        game.WaitUntil(() => game.Labels().Contains(asked));
    }

    // As the window's close button does, then Quit anyway.
    private static void QuitAtTheQuestion(TestGame game)
    {
        game.Game.Quit();
        game.Wait(1);
        Assert.Contains(game.Game.Text[CloudNotices.QuitNotSent], game.Labels());
        game.Press("UnsentQuitAnyway");
        Assert.True(game.Game.HasQuit);
    }

    private static void QuitHeldBack(TestGame game, string term)
    {
        game.Escape();
        game.Press("Quit");
        game.Wait(0.1);
        Assert.False(game.Game.HasQuit);
        Assert.Contains(game.Game.Text[term], game.Labels());
    }

    private static int? DialogCodesOf(TestGame game) => game.Game.Scene?.Dialog.Showing;

    private static bool Load(TestGame game)
    {
        bool? loaded = null;
        game.Game.Cloud.AllDataLoad(answer => loaded = answer);
        game.Wait(1);
        return loaded is true;
    }

    /// <summary>A, whose copy B loaded and went on from, saving over it.</summary>
    private TestGame WentOnFromByAnother()
    {
        var a = Installation("A");
        a.Game.QuitAnyway();
        var b = Installation("B");
        Assert.True(Load(b));
        b = b.Restart();
        b.Data.gold = 2_222;
        SaveByHand(b);
        b.Game.QuitAnyway();
        return a;
    }

    private static void SaveByHand(TestGame game)
    {
        game.Press("SettingSetActive", "CloudSetActive", "CloudSave", "ItemBuyButton");
        game.Wait(1);
        Assert.Contains(game.Game.Text["DataSaveOK"], game.Labels());
        game.Press("ItemBuyButton", "CloudUISetActiveFalse");
    }

    // Started on a connection of its own to the file, and its first connection answered.
    private TestGame Installation(string device, ICloudDatabase? database = null, IPreferenceStore? preferences = null, string? scene = Scenes.Main)
    {
        var file = new SqliteCloudDatabase(FilePath, inline: true);
        opened.Add(file);
        var game = TestGame.Start(scene: scene, platform: usual =>
            usual with { Database = database ?? file, DeviceId = device, Preferences = preferences ?? usual.Preferences });
        game.Wait(1);
        return game;
    }

    // As another installation's upload marks the copy, under its own device id.
    private void WrittenElsewhere(string mark = "theirs")
    {
        using var other = new SqliteCloudDatabase(FilePath, inline: true);
        other.Update(Node, new Dictionary<string, string> { ["user/secondBatch"] = mark, ["user/device_id"] = "elsewhere" }, _ => { });
    }

    // The copy in the cloud as the previous release sent it, without a lineage, and the record of copies here as it kept it.
    private void AsAnEarlierVersionLeftIt(TestGame game)
    {
        using (var file = new SqliteCloudDatabase(FilePath, inline: true))
        {
            file.Update(Node, new Dictionary<string, string> { [CopyLineage.Path] = string.Empty }, _ => { });
        }

        var store = (MemoryPreferenceStore)game.Game.Platform.Preferences;
        foreach (var key in new[] { "CLOUD_COPY_PARENTS", "CLOUD_COPY_SAVES", "CLOUD_COPY_HELD", "CLOUD_COPY_LAST_SENT", "CLOUD_COPY_SAME_SAVE" })
        {
            store.SetString(key, string.Empty);
        }
    }

    private string NodeJson()
    {
        using var reader = new SqliteCloudDatabase(FilePath, inline: true);
        CloudRead read = default;
        reader.Read(Node, answer => read = answer);
        return read.Json!;
    }

    private SqliteConnection Locked() => HeldFile.Hold(FilePath);

    private void ByHand(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string? Cloud(string path)
    {
        using var reader = new SqliteCloudDatabase(FilePath, inline: true);
        CloudRead read = default;
        reader.Read(path, answer => read = answer);
        return read.Json?.Trim('"');
    }
}
