using Whirlway.Desktop.Services;
using Whirlway.Desktop.Storage;
using Whirlway.Engine;
using Whirlway.Engine.Audio;
using Whirlway.Game;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Shell;
using Whirlway.Game.State;

namespace Whirlway.Desktop;

/// <summary>A data folder with everything in it opened: the desktop's side of <see cref="Platform"/>.</summary>
public sealed class Installation : IDisposable
{
    private readonly Stack<IDisposable> opened = new();

    /// <summary>With <paramref name="answerAtOnce"/> the cloud keeps pace with a simulated clock, so runs repeat exactly.</summary>
    /// <exception cref="StartupException">The game cannot start on this folder.</exception>
    public Installation(string? dataOption, TimeProvider clock, IAudioOutput audio, int seed, bool answerAtOnce = false)
    {
        try
        {
            Folder = Keep(DataFolder.Open(dataOption));
            var settings = SettingsFile.Load(Folder);
            var preferences = Keep(SqlitePreferenceStore.Open(Folder));
            Platform = new Platform
            {
                Content = ContentFolder.Locate(),
                Preferences = preferences,
                Database = CloudOf(settings, answerAtOnce),
                Settings = settings,
                DeviceId = DeviceId.Load(Folder),
                Clock = clock,
                Zone = RuleZone.FromEnvironment(Environment.GetEnvironmentVariable(RuleZone.EnvironmentVariable)),
                Audio = audio,
                SignIn = new LocalProfile(settings),
                SystemLocale = SystemLocale.Name,
                Browser = new SystemBrowser(),
                Dice = new Dice(seed),
                StartupNotice = preferences.Notice,
            };
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public DataFolder Folder { get; }

    public Platform Platform { get; }

    public void Dispose()
    {
        while (opened.TryPop(out var resource))
        {
            resource.Dispose();
        }
    }

    // A path too long for the database would fail at every try, which the player would read as a cloud out of reach for now.
    private ICloudDatabase CloudOf(Settings settings, bool answerAtOnce)
    {
        var path = Folder.PathOf(settings.CloudDatabase);
        if (!DatabasePathLimit.IsTooLong(path))
        {
            return Keep(new SqliteCloudDatabase(path, answerAtOnce));
        }

        var refusal = new PlayerNotice(
            TerminalNotices.CloudPathTooLong,
            Folder.PathOf(SettingsFile.FileName),
            SettingsFile.CloudDatabaseKey,
            path,
            DatabasePathLimit.LongestBytes,
            DatabasePathLimit.Bytes(path));
        return new UnopenableCloudDatabase(path, refusal);
    }

    private T Keep<T>(T resource)
        where T : IDisposable
    {
        opened.Push(resource);
        return resource;
    }
}
