using Whirlway.Desktop.Services;
using Whirlway.Desktop.Storage;
using Whirlway.Game.Balance;
using Whirlway.Game.Cloud;
using Whirlway.Game.State;
using Whirlway.Game.Tests.Cloud;

namespace Whirlway.Game.Tests.State;

/// <summary>
/// One computer's installation of the game in a time history: its data folder with the saved game on disk, which outlives a run as
/// far as it was flushed, and, while it runs, its state, its save and its cloud connection to the file the computers share, with no
/// scene around them. What it sends and loads goes the way the game's own does, through <see cref="FbMng"/>, and the time away is
/// settled where the game settles it: once the cloud has told what it holds.
/// </summary>
internal sealed class TimeHistoryInstallation(string folder, string cloudFile, string device)
{
    public const string Account = "ann";

    // An upload's first batch is stored at once and its second half a second later: a moment before that, it is under way.
    private const float UnderWay = 0.3f;

    // Long enough for any read, upload or load to be answered.
    private const float Answered = 1;

    private DataFolder? dataFolder;
    private SqlitePreferenceStore? store;
    private SqliteCloudDatabase? connection;
    private SilentFile? line;
    private Loop? loop;

    public DataManager? Data { get; private set; }

    public SaveGame? Save { get; private set; }

    public FbMng? Cloud { get; private set; }

    /// <summary>How many times the game was told it may settle the time away, as the running game settles it then.</summary>
    public int SettleCalls { get; private set; }

    /// <summary>The seconds of time away settled in all, as the game's countdowns go on by them.</summary>
    public long SettledSeconds { get; private set; }

    /// <summary>What the settlements were longer than a day each, in seconds, in all: no absence pays more than a day does.</summary>
    public long PastADay { get; private set; }

    /// <summary>The point as the last start or return measured the absence from it, before anything was settled.</summary>
    public DateTimeOffset? ResumedAt { get; private set; }

    /// <summary>Opens the game on its folder, which measures the time since it was saved, with <paramref name="clock"/> as its clock.</summary>
    public void Open(TimeProvider clock)
    {
        dataFolder = DataFolder.Open(folder);
        store = SqlitePreferenceStore.Open(dataFolder);
        Data = new DataManager { account_id = Account };
        Save = new SaveGame(Data, store, clock);
        Save.Load();
        ResumedAt = Save.TimeAway.PlayedUntil;
        connection = new SqliteCloudDatabase(cloudFile, inline: true);
        line = new SilentFile(connection);
        loop = new Loop();
        Cloud = loop.Root.Add(new FbMng(line, Data, Save, store, () => clock.GetLocalNow().DateTime, device));
        Cloud.Loaded += Settle;
        Cloud.AwayKnown += Settle;
        Cloud.SavedGameLoaded();
    }

    /// <summary>The start's look at the cloud, as the title makes it; its answer, or null where none came.</summary>
    public FirstConnection? StartLook()
    {
        FirstConnection? answer = null;
        Cloud!.FirstConnect(connection => answer = connection);
        Run(Answered);
        return answer;
    }

    /// <summary>
    /// The player answers the question about the copy, at the start or in play: 0 Replace, 1 Load, 2 Back, anything else leaves it
    /// standing. True where the copy was loaded.
    /// </summary>
    public bool Answer(long choice)
    {
        switch (choice)
        {
            case 0:
                Cloud!.NewGame();
                Run(Answered);
                return false;
            case 1:
                return Load();
            case 2:
                Cloud!.PutAside();
                Run(Answered);
                return false;
            default:
                return false;
        }
    }

    /// <summary>The window is minimised, or the computer goes to sleep, as the game pauses then.</summary>
    public void Pause()
    {
        Save!.TimeAway.Pause();
        Save.Save();
    }

    /// <summary>The game comes back from a pause or from sleep, and the look that this brings is answered.</summary>
    public void Return()
    {
        Save!.TimeAway.Resume();
        ResumedAt = Save.TimeAway.PlayedUntil;
        Cloud!.Returned();
        Run(TimeAway.SettleDelaySeconds + Answered);
    }

    /// <summary>
    /// The player presses Save, and the game's whole state goes to the cloud: a first connection is made first where there was none,
    /// and where the game asks about the copy there, the player answers Replace. With <paramref name="unanswered"/> the cloud stores
    /// the upload but its answer never comes, nor any later one, as the game is killed while it waits.
    /// </summary>
    public void Upload(bool unanswered)
    {
        Save!.Save();
        Cloud!.AllDataServerSave(isSaveBtn: true);
        Run(UnderWay);
        ReplaceIfAsked(UnderWay);
        line!.Silent = unanswered;
        Run(Answered);
        if (unanswered)
        {
            return;
        }

        // An upload refused as it was published, over a copy written since this run last looked, asks its question then.
        ReplaceIfAsked(Answered);
    }

    /// <summary>Loads the copy in the cloud, as the player's Load does; false where the game did not.</summary>
    public bool Load()
    {
        var loaded = false;
        Cloud!.AllDataLoad(answer => loaded = answer);
        Run(Answered);
        return loaded;
    }

    /// <summary>A look at the copy in the cloud, as the game makes at a start or at a Save pressed before the account is settled.</summary>
    public void Look() => StartLook();

    /// <summary>Saves and closes the game; what it sends is the uploads' business.</summary>
    public void Quit()
    {
        Save!.Save();
        Close();
    }

    /// <summary>Ends the game where it stands: what was not flushed is gone, and answers still owed never come.</summary>
    public void Close()
    {
        store?.Dispose();
        dataFolder?.Dispose();
        connection?.Dispose();
        (dataFolder, store, connection, line, loop, Data, Save, Cloud) = (null, null, null, null, null, null, null, null);
    }

    /// <summary>Writes <paramref name="text"/> under <paramref name="key"/> in the saved game, while the game is closed.</summary>
    public void Write(string key, string text)
    {
        using var closed = DataFolder.Open(folder);
        using var saved = SqlitePreferenceStore.Open(closed);
        saved.SetString(key, text);
        saved.Flush();
    }

    // As the running game settles.
    private void Settle()
    {
        SettleCalls++;
        var settled = Save!.TimeAway.OfflineTime(new StatManager(Data!)).Ticks / TimeSpan.TicksPerSecond;
        SettledSeconds += settled;
        PastADay += Math.Max(0, settled - (long)TimeAway.LongestPaidAway.TotalSeconds);
    }

    private void ReplaceIfAsked(float seconds)
    {
        if (Cloud!.Question is not null)
        {
            Cloud.NewGame();
            Run(seconds);
        }
    }

    private void Run(float seconds)
    {
        for (var tick = 0; tick < MathF.Round(seconds / Loop.TickSeconds); tick++)
        {
            loop!.Tick();
        }
    }
}
