/*
 * Drives the cloud panel of a running test game as a player would, by pressing buttons and moving
 * game time on with Wait, then compares dialogs, labels, scenes and stored leaves. The constructor
 * leaves each test with the panel open, 7 rubies on the device and 1234 in the cloud, so a ruby
 * figure tells which side it came from. The database's switches (Failing, Holding, Reachable)
 * decide how the cloud answers and are set before the step that needs that answer.
 */
using System.Globalization;
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Tests.Cloud;

public class CloudPanelTests
{
    private const string Ruby = "users/player/money/ruby";

    private readonly TestGame game = TestGame.Start(data => data.ruby = 1234);

    public CloudPanelTests()
    {
        game.Main.Panels.Open(Panel.Cloud);
        game.Wait(1);
        // Changed only once the panel is open: the cloud keeps 1234, which a failed save must
        // leave there and a good load must bring back.
        game.Data.ruby = 7;
    }

    [Theory]
    [InlineData(false, DialogCodes.CloudSaved, "7")]
    [InlineData(true, DialogCodes.CloudSaveFailed, "1234")]
    public void SavingReportsItsOutcomeAndLocksBothButtonsForTenSeconds(bool failing, int dialog, string rubiesInCloud)
    {
        game.Database.Failing = failing;
        Confirm("CloudSave");
        game.Wait(1);
        Assert.Equal((dialog, rubiesInCloud), (game.Main.Dialog.Showing, game.Database.Leaves[Ruby]));

        game.Main.Dialog.Close();
        // One second has run since the confirmation, so this makes 9.5, just inside the ten-second
        // lock; the next second makes 10.5, just past it.
        game.Wait(8.5);
        Assert.False(game.CanPress("CloudSave") || game.CanPress("CloudLoad"));
        game.Wait(1);
        Assert.True(game.CanPress("CloudSave") && game.CanPress("CloudLoad"));
    }

    [Fact]
    public void LosingTheNetworkBeforeOkLeavesTheRefusalShowing()
    {
        game.Press("CloudLoad");
        // Cut between the two presses, so that the question opens with the network there and only
        // the OK meets its loss.
        game.Database.Reachable = false;
        game.Press("ItemBuyButton");

        Assert.Equal(DialogCodes.NoNetwork, game.Main.Dialog.Showing);
    }

    [Fact]
    public void PlayWaitsForASlowLoad()
    {
        game.Database.Holding = true;
        Confirm("CloudLoad");
        // The held answer keeps the load scene up however long this is; without Holding the load
        // would have ended by now.
        game.Wait(10);
        Assert.Equal(Scenes.CloudLoad, game.Game.Loop.Scene.Name);

        game.Database.Release();
        game.Wait(0.1);
        Assert.Equal((Scenes.Account, 1234), (game.Game.Loop.Scene.Name, game.Data.ruby));
    }

    [Fact]
    public void AFailedLoadSaysSoBeforeGoingOn()
    {
        game.Database.Failing = true;
        Confirm("CloudLoad");
        game.Wait(10);
        // Read from the scene now running, since the load has left the main one.
        Assert.Equal(DialogCodes.CloudLoadFailed, game.Game.Scene!.Dialog.Showing);

        game.Press("ItemBuyButton");
        game.Wait(0.1);
        // The failed load still leads to the account scene, and the device keeps its own 7 rather
        // than the cloud's 1234.
        Assert.Equal((Scenes.Account, 7), (game.Game.Loop.Scene.Name, game.Data.ruby));
    }

    [Fact]
    public void QuittingBetweenTwoBatchesSendsTheSecond()
    {
        game.Data.noAds = true;
        game.Game.Cloud.AllDataServerSave();
        // No Wait stands between the save and the quit, so what the upload had not yet sent must
        // go out in the quit itself.
        game.Game.Quit();

        Assert.Equal("1", game.Database.Leaves["users/player/etc/noAds"]);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ASignOutOrTheDeviceAccountIsNotShownAsSignedIn(bool signedOut, bool onDeviceAccount)
    {
        Assert.Contains("▶ Sign-in : Signed in", game.Labels());
        // Each case breaks one condition alone: the first clears the login flag, the second keeps
        // it but gives the account the device's own id.
        game.Data.isGoogleLogin = !signedOut;
        if (onDeviceAccount)
        {
            game.Data.account_id = game.Game.Platform.DeviceId;
        }

        game.Wait(0.5);

        Assert.Contains("▶ Sign-in : Not signed in", game.Labels());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ACloudOutOfReachIsToldOnceAndPlayGoesOnUntilItIsBack(bool reachable, bool failing)
    {
        var outOfReach = RichText.Plain(game.Game.Text[CloudNotices.OutOfReach]);
        (game.Database.Reachable, game.Database.Failing) = (reachable, failing);
        game.Away(5);
        game.Wait(FbMng.LoopSeconds);
        // Exactly one such label may stand, and the scene must still be the main one: the failure
        // is told without stopping play.
        Assert.Equal((Scenes.Main, 1), (game.Game.Loop.Scene.Name, game.Labels().Count(label => label == outOfReach)));

        game.Press("DismissMessage");
        game.Away(5);
        game.Wait(FbMng.LoopSeconds);
        Assert.DoesNotContain(outOfReach, game.Labels());

        (game.Database.Reachable, game.Database.Failing) = (true, false);
        // No button is pressed here; the next timed round has to store the 7 by itself.
        game.Wait(FbMng.LoopSeconds);
        Assert.Equal("7", game.Database.Leaves[Ruby]);
    }

    /// <summary>
    /// Play that cannot go says why, in the panel and in the quit dialog: a cloud out of reach is tried again, a node whose read was
    /// refused was reached and is left as it is.
    /// </summary>
    [Theory]
    [InlineData(false, "CloudSessionUnsent")]
    [InlineData(true, "CloudSessionRefused")]
    public void PlayNotInTheCloudIsToldWhy(bool refused, string term)
    {
        if (refused)
        {
            // The prefix adds 18 characters to a name already LongestPath long, so the path is
            // over the bound and the read is refused while the database stays reachable.
            game.Database.Leaves["users/player/user/" + new string('x', CloudBounds.LongestPath)] = "1";
        }
        else
        {
            game.Database.Reachable = false;
        }

        game.Away(5);
        game.Wait(FbMng.LoopSeconds);
        game.Press("DismissMessage");
        var line = RichText.Plain(game.Game.Text[term]);
        var unreachable = RichText.Plain(game.Game.Text["CloudSessionUnsent"]);
        // Counts both wordings together, so a refused read cannot show the unreachable line beside
        // its own.
        Assert.Equal(1, game.Labels().Count(label => label == line || label == unreachable));
        Assert.Contains(line, game.Labels());

        game.Escape();
        game.Escape();
        Assert.Contains(line, game.Labels());
    }

    /// <summary>The line keeps the time it opened with, though the timed uploads go on, until the save button's upload is done.</summary>
    [Fact]
    public void TheLastSaveIsTakenAsThePanelOpensAndAgainWhenTheSaveButtonReportsIt()
    {
        var opened = LastSave();
        // Set straight into the data, as a timed upload would change it, to show that the open
        // panel does not follow.
        game.Data.cloudSaveTime = "2030/05/15 11:00:00";
        game.Wait(0.4);
        Assert.Equal(opened, LastSave());

        Confirm("CloudSave");
        game.Wait(1);
        Assert.EndsWith(game.Data.cloudSaveTime, LastSave(), StringComparison.Ordinal);
        // Shows that the save wrote a new time, so the check above did not pass on the planted
        // one.
        Assert.NotEqual("2030/05/15 11:00:00", game.Data.cloudSaveTime);
    }

    /// <summary>
    /// The quit's upload is stored after the quit's save, when the player waits for it and when the game ends without waiting: the
    /// next start shows its time all the same, before any upload of its own is answered.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterAQuitTheLastSaveIsTheQuitsUpload(bool anyway)
    {
        game.Wait(90);
        if (anyway)
        {
            game.Game.QuitAnyway();
            game.Game.HearLastAnswers();
        }
        else
        {
            // As the window's close button does; the game ends once the upload is answered.
            game.Game.Quit();
            game.WaitUntil(() => game.Game.HasQuit);
        }

        var quitUpload = game.Game.Platform.LocalNow().ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        Assert.True(game.Game.HasQuit);
        Assert.Equal("7", game.Database.Leaves[Ruby]);

        // With answers held, the time shown next can't come from an upload of the new start; being
        // 600 seconds later, that would also read differently.
        game.Database.Holding = true;
        var next = game.Restart(secondsLater: 600);
        next.Main.Panels.Open(Panel.Cloud);
        next.Wait(1);
        Assert.Equal($"▶ Last saved: {quitUpload}", next.Labels().Single(label => label.StartsWith("▶ Last saved", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Single also fails the test when the panel shows no such line, or two.
    /// </summary>
    private string LastSave() => game.Labels().Single(label => label.StartsWith("▶ Last saved", StringComparison.Ordinal));

    private void Confirm(string button) => game.Press(button, "ItemBuyButton");
}
