using Whirlway.Game.Cloud;
using Whirlway.Game.Shell;
using Whirlway.Game.Shell.Ads;
using Whirlway.Game.Shell.Options;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Game;

/// <summary>One running game: the objects that outlive every scene, and the moments of starting, pausing and quitting.</summary>
public sealed class GameSession
{
    public const int UsualFrameRate = 60;

    private readonly SystemMessage systemMessage;
    private readonly UnsavedQuit unsavedQuit;
    private readonly UnsentQuit unsentQuit;

    public GameSession(Platform platform)
    {
        Platform = platform;
        Stats = new StatManager(Data);
        Text = new Localizer(platform.Content.Text, platform.ContentDamage) { BuiltIn = DamagedContent.BuiltIn };
        if (platform.TextFit is { } fit)
        {
            Loop.FitText = (text, style, box) => fit.FittedSize(Text.Language, text, style, box);
            Loop.TextLines = (text, style, box) => fit.LineCount(Text.Language, text, style, box);
        }

        Saves = new SaveGame(Data, platform.Preferences, platform.Clock);
        Audio = new AudioPool(platform.Audio, Data, Dice);
        Cloud = Loop.Root.Add(new FbMng(
            platform.Database, Data, Saves, platform.Preferences, platform.LocalNow, platform.DeviceId, () => Scene?.Name is Scenes.Title or Scenes.Account));
        Ads = Loop.Root.Add(new RewardedVideo(this));
        Services = Loop.Root.Add(new GameServices(this));
        Links = new Links(this);
        systemMessage = Loop.Overlay.Add(new SystemMessage(Text));
        var damagedContent = new DamagedContent(platform.ContentDamage, systemMessage);
        unsavedQuit = Loop.Overlay.Add(new UnsavedQuit(this));
        Loop.Overlay.Add(new CopyQuestionPopup(this));
        unsentQuit = Loop.Overlay.Add(new UnsentQuit(this));

        // A quit that cannot save says so itself.
        Saves.Failed += notice =>
        {
            if (!HasQuit)
            {
                Tell(notice);
            }
        };
        Saves.Noticed += Tell;

        // Every save, whoever asks for it, holds what the scene has yet to write or to pay.
        Saves.Saving += () => Scene?.PrepareSave();
        Cloud.Noticed += code => Scene?.Dialog.ItemBuyFunction(code);
        Cloud.LostReach += Tell;
        Cloud.Reported += Tell;
        Cloud.Loaded += OfflineTime;
        Cloud.AwayKnown += OfflineTime;
        Loop.Input.Clicked += Audio.ButtonSoundPlay;
        Saves.Load();
        Cloud.SavedGameLoaded();
        Stats.UpdateAll();
        Loop.Root.Every(1, () => StateTimers.SecondUpdate(Data));
        Loop.Root.Every(SaveGame.SaveSeconds, () => Save());
        Loop.Root.Every(TimeAway.StampSeconds, Saves.TimeAway.Stamp);
        Loop.Root.Every(DamagedContent.LookSeconds, damagedContent.Look);
        if (platform.StartupNotice is { } notice)
        {
            Tell(notice);
        }

        LoadScene(Scenes.Title);
    }

    public Platform Platform { get; }

    public Loop Loop { get; } = new();

    public DataManager Data { get; } = new();

    public StatManager Stats { get; }

    public PriceManager Prices { get; } = new();

    public Localizer Text { get; }

    public SaveGame Saves { get; }

    public FbMng Cloud { get; }

    public AudioPool Audio { get; }

    public RewardedVideo Ads { get; }

    public GameServices Services { get; }

    public Links Links { get; }

    public Dice Dice => Platform.Dice;

    public SessionScene? Scene => Loop.Scene as SessionScene;

    /// <summary>How often the window is drawn; the game's own pace never changes.</summary>
    public int FrameRate { get; set; } = UsualFrameRate;

    public bool Paused { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>A quit's upload is on its way, and the game ends once it has arrived.</summary>
    public bool QuitSending { get; private set; }

    /// <summary>Why the last quit went on playing, as the cloud did not take this device's play; null if it did.</summary>
    public PlayerNotice? QuitUnsent { get; private set; }

    /// <summary>False if the save was not stored: the player has been told why.</summary>
    public bool Save() => Saves.Save();

    /// <summary>Enters a scene when the current tick ends.</summary>
    public void LoadScene(string name) => Loop.LoadScene(() =>
    {
        LeaveScene();
        Stats.UpdateAll();
        Languages.Apply(Data, Text);
        return Scenes.Create(name, this);
    });

    /// <summary>Goes to the main scene or a mode's, by way of the loading screen.</summary>
    public void GoTo(string sceneName)
    {
        Data.nextScene = sceneName;
        LoadScene(Scenes.Loading);
    }

    /// <summary>Shows a message about the program itself, over any scene, until the player dismisses it.</summary>
    public void Tell(PlayerNotice notice) => systemMessage.Show(notice);

    public void Pause()
    {
        Paused = Platform.Audio.Suspended = true;
        Loop.Input.Release();
        Services.NoteSignOut();
        Saves.TimeAway.Pause();
        Save();
    }

    /// <summary>
    /// Also without a pause before it, as when the computer wakes from sleep with the window open: a press held then ends too, so
    /// that no held button goes on repeating for a release that will never come.
    /// </summary>
    public void Resume()
    {
        Paused = Platform.Audio.Suspended = false;
        Loop.Input.Release();
        Services.NoteSignOut();
        Saves.TimeAway.Resume();
        Cloud.Returned();
        Scene?.Resume();
    }

    /// <summary>
    /// Ends the game with a save of this moment, which then goes to the cloud. If the save fails, or the cloud does not take this
    /// device's play, the game goes on, and the player is told why and asked whether to try again.
    /// </summary>
    public void Quit() => End(evenUnsaved: false);

    /// <summary>Ends the game even if its save fails: for a player who has been told so, and for a request to end.</summary>
    public void QuitAnyway() => End(evenUnsaved: true);

    /// <summary>
    /// For a game that has ended and ticks no more, once the cloud has answered what it was sent: what the answers tell is noted on
    /// this device, such as that an upload sent at the quit has reached the cloud after all.
    /// </summary>
    public void HearLastAnswers()
    {
        Loop.RunPosted();
        try
        {
            Platform.Preferences.Flush();
        }
        catch (IOException)
        {
            // The quit has said already that the save failed; what the cloud told is looked at again at the next start.
        }
    }

    private void End(bool evenUnsaved)
    {
        if (HasQuit || (!evenUnsaved && QuitSending))
        {
            return;
        }

        // Set before anything is settled, so that whatever ends now, such as a video, ends as a quit does.
        HasQuit = true;

        // A game that goes on because its save failed goes on as it was: nothing under way is settled until a save is stored.
        if (!evenUnsaved && !Save())
        {
            KeepPlaying();
            return;
        }

        LeaveScene();
        OfflineGold.PayUnoffered(Data, Stats);
        if (!Save() && !evenUnsaved)
        {
            KeepPlaying();
            return;
        }

        // After the save on this device, which a cloud that is slow or out of reach then cannot hold up. A quit the player asked
        // for waits for its upload, so that the player hears of play that did not reach the cloud while it can still be sent.
        if (evenUnsaved)
        {
            Cloud.FinishUploads();
            return;
        }

        (HasQuit, QuitSending, QuitUnsent) = (false, true, null);
        Cloud.FinishUploads(why =>
        {
            QuitSending = false;
            if (HasQuit)
            {
                return;
            }

            if (why is null)
            {
                HasQuit = true;
            }
            else
            {
                QuitUnsent = why;
                unsentQuit.Show(why);
            }
        });
        if (QuitSending)
        {
            unsentQuit.Sending();
        }
    }

    // A game that is ending has written its last save, and what it sends goes as saved: the absence waits for the next start.
    private void OfflineTime()
    {
        if (!HasQuit && !QuitSending && Saves.TimeAway.OfflineTime(Stats) > TimeSpan.Zero)
        {
            Loop.Root.After(TimeAway.CraftDelaySeconds, Saves.TimeAway.CreateCountPlus);
        }
    }

    private void KeepPlaying()
    {
        HasQuit = false;

        // What the quit dialog says is the latest word about the save: an older one waiting behind it, such as that the game was
        // saved again, would be read after it and belie it.
        systemMessage.DropSaveWords();
        unsavedQuit.Show(Saves.LastFailure!);
    }

    private void LeaveScene()
    {
        Ads.SettleUp();
        Scene?.Leave();
    }
}
