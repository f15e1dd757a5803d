using Whirlway.Desktop.Rendering;
using Whirlway.Engine;
using Whirlway.Engine.Audio;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Shell;
using Whirlway.Game.Shell.Options;
using Whirlway.Game.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests;

/// <summary>A whole game in memory, driven through the same scenes and buttons as the window's.</summary>
public sealed class TestGame : Driver
{
    private TestGame(Platform platform)
        : base(new GameSession(platform), (SimulatedClock)platform.Clock)
    {
    }

    /// <summary>How many values a fresh player's node holds after its first upload; it grows with every field the save gains.</summary>
    public const int FreshUploadValues = 1340;

    public DataManager Data => Game.Data;

    public GameScene Main => (GameScene)Game.Loop.Scene;

    public MemoryCloudDatabase Database => (MemoryCloudDatabase)Game.Platform.Database;

    public LoadedDice Dice => (LoadedDice)Game.Dice;

    /// <summary>A fresh install, changed by <paramref name="prepare"/>, in a scene that has just started; null stays at the title.</summary>
    public static TestGame Start(Action<DataManager>? prepare = null, string? scene = Scenes.Main, Func<Platform, Platform>? platform = null)
    {
        var usual = new Platform
        {
            Content = ContentFolder.Locate(),
            Preferences = new MemoryPreferenceStore(),
            Database = new MemoryCloudDatabase(),
            Settings = Settings.Default,
            DeviceId = "test-device",
            Clock = new SimulatedClock(new DateTimeOffset(2030, 5, 15, 12, 0, 0, TimeSpan.Zero)),
            Audio = new SilentAudio(),
            SignIn = new ScriptedSignIn(),
            Browser = new RecordingBrowser(),
            Dice = new LoadedDice(),
            TextFit = new TypesetterFit(),
        };
        return On(platform?.Invoke(usual) ?? usual, scene, data =>
        {
            // Past the tutorial and today's notice, so that neither is in the way.
            (data.tutorial, data.todayNotice) = (6, true);

            // The one-time migrations would overwrite what a test prepares.
            data.isFirstCheck_Friend_HighArtifact = data.isUpdate201905060149FirstCheck = true;
            prepare?.Invoke(data);
        });
    }

    /// <summary>As <see cref="Start"/>, in the main scene, with the language of that code chosen as the settings choose it.</summary>
    public static TestGame Speaking(string language, Action<DataManager>? prepare = null) => Start(data =>
    {
        prepare?.Invoke(data);
        data.languageNum = Languages.All.Index().Single(each => each.Item.Code == language).Index;
    });

    /// <summary>Quits, and starts again on the same stores, <paramref name="secondsLater"/> later.</summary>
    public TestGame Restart(string? scene = Scenes.Main, double secondsLater = 0)
    {
        Game.QuitAnyway();
        Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        return On(Game.Platform, scene, _ => { });
    }

    private static TestGame On(Platform platform, string? scene, Action<DataManager> prepare)
    {
        ((SimulatedClock)platform.Clock).Start();
        var game = new TestGame(platform);
        prepare(game.Data);
        if (scene is not null)
        {
            game.Open(scene);
        }

        game.Game.Loop.Settle();
        return game;
    }
}
