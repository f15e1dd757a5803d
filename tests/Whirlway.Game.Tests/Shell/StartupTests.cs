using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Shell.Options;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Game.Tests.Shell;

public sealed class StartupTests
{
    private const string Play = "GoGameScene";
    private const string CloudRuby = "users/player/money/ruby";
    private const double IntroSeconds = 7;

    [Fact]
    public void AFreshInstallGoesFromTheTitleToTheRoadInItsSystemsLanguage()
    {
        var game = TestGame.Start(data => data.tutorial = 0, scene: null, platform: usual => usual with { SystemLocale = "de_AT.UTF-8" });
        game.Wait(6.9);
        Assert.Equal(Scenes.Title, game.Game.Scene!.Name);

        game.Wait(3.5);
        game.Press(Play);
        Assert.Equal(Scenes.Loading, game.Game.Scene!.Name);

        game.Wait(1.1);
        Assert.Equal((Scenes.Main, "player", "de"), (game.Game.Scene!.Name, game.Data.account_id, game.Game.Text.Language));
        Assert.Equal(1324, game.Database.Leaves.Keys.Count(path => path.StartsWith("users/player/", StringComparison.Ordinal)));
        Assert.Contains(RichText.Plain(game.Game.Text["Tutorial1"]), game.Labels());
    }

    [Theory]
    [InlineData("pt_BR.UTF-8", 9)]
    [InlineData("he", 10)]
    [InlineData("zh_CN", 2)]
    [InlineData("C.UTF-8", 1)]
    [InlineData("", 1)]
    public void ASystemLanguagePicksTheNearestOne(string locale, int language) => Assert.Equal(language, Languages.ForSystem(locale));

    [Theory]
    [InlineData("MissingScene")]
    [InlineData("")]
    [InlineData(Scenes.Loading)]
    public void TheLoadingScreenFallsBackOnTheMainScene(string name)
    {
        var game = TestGame.Start();
        game.Game.GoTo(name);
        game.Wait(1.1);
        Assert.Equal(Scenes.Main, game.Game.Scene!.Name);
    }

    [Fact]
    public void ACloudCopyIsUntouchedUntilThePlayerChoosesAndCanBeLoaded()
    {
        var game = AtAccount(database: CloudWith(rubies: 1234));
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
    [InlineData("99.0", false, null)]
    [InlineData("1.0.10", true, "player")]
    [InlineData(null, true, "test-device")]
    public void ThePublishedVersionDecidesWhoMayPlay(string? version, bool canPlay, string? account)
    {
        var database = new MemoryCloudDatabase();
        database.Leaves.Clear();
        if (version is not null)
        {
            database.Leaves[GameVersion.Path] = version;
        }

        var game = AtAccount(database);
        game.Wait(IntroSeconds);
        Assert.Equal((canPlay, account ?? string.Empty), (game.CanPress(Play), game.Data.account_id));
    }

    [Fact]
    public void AFailedSignInPlaysOnTheDeviceUntilThePlayerAsksAgain()
    {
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
        var astronauts = string.Concat(Enumerable.Repeat("👩‍🚀", 10_000));
        var game = AtAccount(signIn: new ScriptedSignIn { Profile = new("player", astronauts) });
        game.Wait(IntroSeconds);

        Assert.Equal(string.Concat(Enumerable.Repeat("👩‍🚀", Profile.NameLength)), game.Data.user_nickname);
    }

    [Fact]
    public void ALateSignInAsksBeforeItOverwritesTheAccountsCopy()
    {
        var signIn = new ScriptedSignIn { Holding = true };
        var game = AtAccount(CloudWith(rubies: 1234), signIn);
        game.Wait(IntroSeconds);
        Assert.True(game.CanPress(Play));

        signIn.Release();
        game.Wait(1);
        Assert.Equal((true, false, "1234"), (game.CanPress("LoadBtn"), game.CanPress(Play), game.Database.Leaves[CloudRuby]));
    }

    [Theory]
    [InlineData(true, "player")]
    [InlineData(false, "test-device")]
    public void WithoutTheCloudTheGameOnThisDeviceIsPlayedAndTheCloudIsTriedAgain(bool signsIn, string account)
    {
        var game = AtAccount(new MemoryCloudDatabase { Reachable = false });
        game.Data.isGoogleLogin = signsIn;
        game.Wait(IntroSeconds);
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
        game.Database.Reachable = true;
        game.Wait(FbMng.LoopSeconds + 1);

        Assert.Equal((Scenes.Main, true), (game.Game.Scene!.Name, game.Game.Cloud.IsSettled));
        Assert.Equal("0", game.Database.Leaves[CloudRuby]);
    }

    private static MemoryCloudDatabase CloudWith(long rubies)
    {
        var first = TestGame.Start(data => data.ruby = rubies);
        first.Wait(1);
        return first.Database;
    }

    private static TestGame AtAccount(MemoryCloudDatabase? database = null, ScriptedSignIn? signIn = null)
    {
        var game = TestGame.Start(scene: null, platform: usual => usual with { Database = database ?? new(), SignIn = signIn ?? new() });
        game.Game.LoadScene(Scenes.Account);
        game.Game.Loop.Settle();
        return game;
    }
}
