using Whirlway.Desktop.Rendering;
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
    private SqliteCloudDatabase? cloud;

    /// <summary>
    /// With <paramref name="answerAtOnce"/> the cloud keeps pace with a simulated clock, so runs repeat exactly. The game tells of
    /// the content files that <paramref name="contentDamage"/> lists, where the art and the sounds name those they cannot read.
    /// </summary>
    /// <exception cref="StartupException">The game cannot start on this folder.</exception>
    public Installation(
        string? dataOption, TimeProvider clock, IAudioOutput audio, int seed, bool answerAtOnce = false, ContentDamage? contentDamage = null)
    {
        try
        {
            Folder = Keep(DataFolder.Open(dataOption));
            var settings = SettingsFile.Load(Folder);
            var preferences = Keep(SqlitePreferenceStore.Open(Folder));
            Platform = new Platform
            {
                Content = ContentFolder.Locate(),
                ContentDamage = contentDamage ?? new(),
                Preferences = preferences,
                Database = CloudOf(settings, answerAtOnce),
                Settings = settings,
                DeviceId = DeviceId.Load(Folder),
                Clock = clock,
                Zone = new SystemZone(),
                Audio = audio,
                SignIn = new LocalProfile(settings),
                SystemLocale = SystemLocale.Name,
                Browser = new SystemBrowser(),
                Dice = new Dice(seed),
                StartupNotice = preferences.Notice,
                TextFit = new TypesetterFit(),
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

    /// <summary>Lets the last requests reach the cloud file and be answered, as the game ends; it waits no longer than the file's lock.</summary>
    public void FinishCloud() => cloud?.Finish();

    public void Dispose()
    {
        while (opened.TryPop(out var resource))
        {
            resource.Dispose();
        }
    }

    // A path too long for the database, or with a name too long for the system, would fail at every try, which the player would
    // read as a cloud out of reach for now.
    private ICloudDatabase CloudOf(Settings settings, bool answerAtOnce)
    {
        var path = Folder.PathOf(settings.CloudDatabase);
        var address = Folder.NameOf(path);
        var (settingsFile, key) = (Folder.PathOf(SettingsFile.FileName), SettingsFile.CloudDatabaseKey);
        if (DatabasePathLimit.IsTooLong(path))
        {
            var refusal = new PlayerNotice(
                TerminalNotices.CloudPathTooLong, settingsFile, key, path, DatabasePathLimit.LongestBytes, DatabasePathLimit.Bytes(path));
            return new UnopenableCloudDatabase(path, address, refusal);
        }

        if (DatabasePathLimit.NameTooLong(path) is var (name, longest))
        {
            var refusal = new PlayerNotice(TerminalNotices.CloudNameTooLong, settingsFile, key, path, longest, name, DatabasePathLimit.Bytes(name));
            return new UnopenableCloudDatabase(path, address, refusal);
        }

        return cloud = Keep(new SqliteCloudDatabase(path, answerAtOnce, address, Folder.Location));
    }

    private T Keep<T>(T resource)
        where T : IDisposable
    {
        opened.Push(resource);
        return resource;
    }
}
