/*
 * Drives simulated games through the title, account, loading and main scenes, and checks which
 * language, account and copy of the game the player ends up with. Most tests start in AtAccount,
 * which opens the account scene with a scripted sign-in and an in-memory cloud database; CloudWith
 * plays a separate game first, to fill such a database. Time moves on through the waits, so each
 * test lets the intro or a round of the cloud's loop pass before it looks at what can be pressed
 * and what the database holds. A test may change the database or the sign-in between waits, to act
 * as the world outside the game.
 */
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Shell.Options;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Game.Tests.Shell;

public sealed class StartupTests
{
    private const string Play = "GoGameScene";
    /// <summary>
    /// Where the ruby balance of the account "player" lies in the database. Its leaves are compared
    /// as strings, so a balance of zero reads "0".
    /// </summary>
    private const string CloudRuby = "users/player/money/ruby";
    /// <summary>
    /// How long a test waits in the account scene before it expects the choices at its end, such as
    /// Play, to be there. Shorten it below the real intro and those presses come too early.
    /// </summary>
    private const double IntroSeconds = 7;

    [Fact]
    public void AFreshInstallGoesFromTheTitleToTheRoadInItsSystemsLanguage()
    {
        // With no scene named, the game begins at its title. The locale carries a region and an
        // encoding, and only "de" of it may remain as the game's language.
        var game = TestGame.Start(data => data.tutorial = 0, scene: null, platform: usual => usual with { SystemLocale = "de_AT.UTF-8" });
        game.Wait(6.9);
        Assert.Equal(Scenes.Title, game.Game.Scene!.Name);

        game.Wait(3.5);
        game.Press(Play);
        Assert.Equal(Scenes.Loading, game.Game.Scene!.Name);

        game.Wait(1.1);
        Assert.Equal((Scenes.Main, "player", "de"), (game.Game.Scene!.Name, game.Data.account_id, game.Game.Text.Language));
        // Counts the leaves below the player's own path alone, so anything else the database holds
        // does not disturb the number. It shows that the first upload is complete by the time the
        // road is reached.
        Assert.Equal(TestGame.FreshUploadValues, game.Database.Leaves.Keys.Count(path => path.StartsWith("users/player/", StringComparison.Ordinal)));
        Assert.Contains(RichText.Plain(game.Game.Text["Tutorial1"]), game.Labels());
    }

    /// <summary>
    /// The number is the language's place as the game counts it. Region and encoding do not hinder
    /// a match, and a name that matches nothing ("C.UTF-8") gives 1, just as an empty one does.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", 9)]
    [InlineData("he", 10)]
    [InlineData("zh_CN", 2)]
    [InlineData("C.UTF-8", 1)]
    [InlineData("", 1)]
    public void ASystemLanguagePicksTheNearestOne(string locale, int language) => Assert.Equal(language, Languages.ForSystem(locale));

    /// <summary>
    /// Besides names that belong to no scene, the loading scene itself is refused as a target, as
    /// it would only lead back to itself.
    /// </summary>
    [Theory]
    [InlineData("MissingScene")]
    [InlineData("")]
    [InlineData(Scenes.Loading)]
    [InlineData(Scenes.Battle)]
    public void TheLoadingScreenFallsBackOnTheMainScene(string name)
    {
        var game = TestGame.Start();
        game.Game.GoTo(name);
        game.Wait(1.1);
        Assert.Equal(Scenes.Main, game.Game.Scene!.Name);
    }

    [Fact]
    public void TheIntrosLogoShakesAboutItsOwnSizeAsItAppearsAndSettlesOnIt()
    {
        var game = AtAccount();
        game.Wait(1.85);
        var logo = game.Game.Scene!.Subtree().OfType<Sprite>().Single(sprite => sprite.Picture == "shell/logo");
        // The logo's resting scale, the crossings counted so far, and the side of the rest it was
        // last seen on: 1 above, -1 below, 0 before it has left the rest at all.
        var (rest, swings, side) = (0.95f, 0, 0);
        for (var tick = 0; tick < 50; tick++)
        {
            game.Wait(Loop.TickSeconds);
            var now = Math.Sign(logo.Scale.X - rest);
            // A swing is a change of side. Signs of 1, 0, -1 over three ticks count once, because
            // a tick exactly at rest leaves the remembered side alone; the first departure does
            // not count, as no side came before it.
            swings += now != 0 && now != side && side != 0 ? 1 : 0;
            side = now == 0 ? side : now;
        }

        Assert.True(swings >= 5, $"{swings} swings");
        Assert.Equal(new Vector2(rest), logo.Scale);
    }

    [Fact]
    public void ACloudCopyIsUntouchedUntilThePlayerChoosesAndCanBeLoaded()
    {
        var game = AtAccount(database: CloudWith(rubies: 1234));
        // A full round of the cloud's loop passes while the choice is still open. Had it sent this
        // device's balance, the load below could not bring back 1234.
        game.Wait(FbMng.LoopSeconds + 1);
        Assert.False(game.CanPress(Play));
        game.Press("AccountSceneLoadClose", "AccountSceneLoadClose2", "LoadBtn");
        game.Wait(3 + IntroSeconds);
        Assert.Equal((1234, true), (game.Data.ruby, game.CanPress(Play)));
    }

    [Fact]
    public void AConfirmedNewGameReplacesTheCloudCopy()
    {
        var game = AtAccount(database: CloudWith(rubies: 1234));
        game.Wait(IntroSeconds);
        game.Press("AccountSceneLoadClose", "NewGame");
        game.Wait(1);
        Assert.Equal(("0", true), (game.Database.Leaves[CloudRuby], game.CanPress(Play)));
    }

    [Theory]
    [InlineData("99.0", "player", false)]
    [InlineData("1.0.10", "player", true)]
    [InlineData(null, "test-device", true)]
    public void ThePublishedVersionDecidesWhoPlaysAndWhetherTheCloudIsUsed(string? version, string account, bool settled)
    {
        // Emptied first, so that a null version means that no version is published at all,
        // whatever a new database starts with.
        var database = new MemoryCloudDatabase();
        database.Leaves.Clear();
        if (version is not null)
        {
            database.Leaves[GameVersion.Path] = version;
        }

        var game = AtAccount(database);
        game.Wait(IntroSeconds);
        Assert.Equal((true, account, settled), (game.CanPress(Play), game.Data.account_id, game.Game.Cloud.IsSettled));
        game.Wait(1);
        // The upload is looked for under the account in use: with no published version that is
        // users/test-device/money/ruby, while under 99.0 the player keeps the account but nothing
        // is written.
        Assert.Equal(settled, database.Leaves.ContainsKey($"users/{account}/money/ruby"));
    }

    [Fact]
    public void ACopyThatANewerVersionSavedIsLeftAsItIsAndTheGameOnThisDeviceIsPlayed()
    {
        var game = TestGame.Start(data => data.ruby = 1234);
        game.Wait(1);
        var newer = RichText.Plain(game.Game.Text[CloudNotices.NewerVersion]);

        // A newer release has remade the cloud file during play, and saved its own copy there.
        game.Database.Leaves[GameVersion.Path] = "99.0";
        game.Database.Leaves[CloudRuby] = "5000";
        // A separate snapshot, since the live leaves would otherwise be compared with themselves.
        var copy = game.Database.Leaves.ToDictionary();
        // Gives the loop a change to send, so that unchanged leaves prove it was held back. The
        // same 7 must survive the restart and replace the 5000 at the end.
        game.Data.ruby = 7;
        game.Wait(FbMng.LoopSeconds);
        Assert.Equal(copy, game.Database.Leaves);
        Assert.Contains(newer, game.Labels());

        game.Press("DismissMessage");
        // Asks for an upload of one value directly, then by the panel's own button: neither way
        // may get round the version check.
        game.Game.Cloud.GameDataUpdate("ruby");
        game.Main.Panels.Open(Panel.Cloud);
        game.Wait(1);
        game.Press("CloudSave");
        Assert.Equal(DialogCodes.CloudNewerVersion, game.Main.Dialog.Showing);

        game = game.Restart(scene: null);
        game.Game.LoadScene(Scenes.Account);
        game.Wait(IntroSeconds);
        // Both are offered together: the player may go on with the game on this device or try the
        // cloud again.
        Assert.True(game.CanPress(Play) && game.CanPress("InternetReTry"));
        Assert.Contains(newer, game.Labels());
        Assert.Equal(copy, game.Database.Leaves);

        // Once the cloud is of this version again, trying again finds the game connected.
        game.Database.Leaves[GameVersion.Path] = GameVersion.Current;
        // What the newer version refused is sent then, and the player is told that it had not reached the cloud before.
        game.Press("InternetReTry");
        game.Wait(1);
        Assert.Contains(game.Game.Text[CloudNotices.Unsent], game.Labels());
        Assert.Equal("7", game.Database.Leaves[CloudRuby]);
        game.Press("DismissMessage");
        Assert.True(game.CanPress(Play) && !game.CanPress("InternetReTry"));
        Assert.DoesNotContain(newer, game.Labels());
    }

    [Fact]
    public void AFailedSignInPlaysOnTheDeviceUntilThePlayerAsksAgain()
    {
        // A null profile stands for a sign-in that fails, which leaves the game on the device's
        // own account.
        var signIn = new ScriptedSignIn { Profile = null };
        var game = AtAccount(signIn: signIn);
        game.Wait(IntroSeconds);
        Assert.Equal(("test-device", false, true), (game.Data.account_id, game.Data.isGoogleLogin, game.CanPress(Play)));

        signIn.Profile = new("player", "Robin");
        game.Press("ReLoginBtn");
        game.Wait(7 + IntroSeconds);
        Assert.Equal(("player", "Robin"), (game.Data.account_id, game.Data.user_nickname));
    }

    [Fact]
    public void ANameIsCutToWhatTheGameShows()
    {
        // Each astronaut is one visible sign made of three code points, or five UTF-16 units. A
        // cut that counted units or code points would keep too few of them or split one, so the
        // expected name counts whole signs.
        var astronauts = string.Concat(Enumerable.Repeat("👩‍🚀", 10_000));
        var game = AtAccount(signIn: new ScriptedSignIn { Profile = new("player", astronauts) });
        game.Wait(IntroSeconds);

        Assert.Equal(string.Concat(Enumerable.Repeat("👩‍🚀", Profile.NameLength)), game.Data.user_nickname);
    }

    [Fact]
    public void ALateSignInAsksBeforeItOverwritesTheAccountsCopy()
    {
        // Holding leaves the sign-in unanswered until Release, so the intro ends and Play is
        // offered before the account is known.
        var signIn = new ScriptedSignIn { Holding = true };
        var game = AtAccount(CloudWith(rubies: 1234), signIn);
        game.Wait(IntroSeconds);
        Assert.True(game.CanPress(Play));

        signIn.Release();
        game.Wait(1);
        // The late answer takes Play away again and offers the load, and the cloud still holds
        // 1234 while the player decides.
        Assert.Equal((true, false, "1234"), (game.CanPress("LoadBtn"), game.CanPress(Play), game.Database.Leaves[CloudRuby]));
    }

    [Theory]
    [InlineData(true, "player")]
    [InlineData(false, "test-device")]
    public void WithoutTheCloudTheGameOnThisDeviceIsPlayedAndTheCloudIsTriedAgain(bool signsIn, string account)
    {
        var game = AtAccount(new MemoryCloudDatabase { Reachable = false });
        // Set before the intro runs, as it decides which account the game falls back on when the
        // cloud cannot be reached.
        game.Data.isGoogleLogin = signsIn;
        game.Wait(IntroSeconds);
        // The first retry meets a database that is still out of reach and must leave everything as
        // it was; the second, below, comes after it has returned.
        game.Press("InternetReTry");
        Assert.Equal((true, account, false), (game.CanPress(Play), game.Data.account_id, game.Game.Cloud.IsSettled));
        Assert.Contains(RichText.Plain(game.Game.Text[CloudNotices.OutOfReach]), game.Labels());

        game.Database.Reachable = true;
        game.Press("InternetReTry");
        game.Wait(1);
        Assert.Equal((true, account, true), (game.CanPress(Play), game.Data.account_id, game.Game.Cloud.IsSettled));
    }

    [Fact]
    public void AFirstConnectionThatFailedIsTriedAgainDuringPlay()
    {
        var game = AtAccount(new MemoryCloudDatabase { Reachable = false });
        game.Wait(IntroSeconds);
        game.Press(Play);
        game.Wait(1.1);
        // The database comes back only after the main scene is reached, so the connection must
        // come from the loop during play and not from the account scene.
        game.Database.Reachable = true;
        game.Wait(FbMng.LoopSeconds + 1);

        Assert.Equal((Scenes.Main, true), (game.Game.Scene!.Name, game.Game.Cloud.IsSettled));
        Assert.Equal("0", game.Database.Leaves[CloudRuby]);
    }

    /// <summary>
    /// Lets a game with that balance run for a second, long enough for its first upload, and
    /// returns its live database. A game started on it afterwards writes into the same one.
    /// </summary>
    private static MemoryCloudDatabase CloudWith(long rubies)
    {
        var first = TestGame.Start(data => data.ruby = rubies);
        first.Wait(1);
        return first.Database;
    }

    /// <summary>
    /// Starts without a scene, loads the account scene and settles the loop, so the caller gets a
    /// game at the start of the intro. What is not passed in is made new, and a database or sign-in
    /// that is passed in stays in the test's hands to change later.
    /// </summary>
    private static TestGame AtAccount(MemoryCloudDatabase? database = null, ScriptedSignIn? signIn = null)
    {
        var game = TestGame.Start(scene: null, platform: usual => usual with { Database = database ?? new(), SignIn = signIn ?? new() });
        game.Game.LoadScene(Scenes.Account);
        game.Game.Loop.Settle();
        return game;
    }
}
