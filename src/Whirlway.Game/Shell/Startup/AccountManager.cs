using Whirlway.Game.Cloud;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Game.Shell.Startup;

/// <summary>Checks the network and the version, finds out who is playing, settles the first connection and offers Play.</summary>
public sealed class AccountManager(GameSession game) : Node
{
    private const string DeviceNickname = "Player";

    private readonly DataManager data = game.Data;
    private bool signedIn;
    private bool identified;
    private bool connecting;
    private bool introOver;
    private bool refusedCloud;

    /// <summary>The cloud cannot be used: it is out of reach, or a newer version keeps it.</summary>
    public bool Offline { get; private set; }

    public bool NewerCloud { get; private set; }

    public CopyChoice Choice { get; private set; }

    /// <summary>The copy on offer is another installation's, written since this one last loaded or sent it.</summary>
    public bool CopyIsNewer { get; private set; }

    public string Message { get; private set; } = string.Empty;

    public bool CanPlay => !IsAsking && identified && !connecting;

    public bool Busy => !IsAsking && !CanPlay;

    public bool OnDeviceAccount => CanPlay && !signedIn;

    // Without the cloud the game on this device is played, and the cloud is tried again later.
    private bool IsAsking => Choice != CopyChoice.None;

    private string Unusable => refusedCloud
        ? game.Cloud.Refusal.LabelWords(game.Text)
        : game.Text[NewerCloud ? CloudNotices.NewerVersion : CloudNotices.OutOfReach];

    public void GoGameScene() => game.GoTo(Scenes.Main);

    public void LoadBtn() => game.LoadScene(Scenes.CloudLoad);

    public void AccountSceneLoadClose() => Choice = CopyChoice.ConfirmingNewGame;

    public void AccountSceneLoadClose2() => Choice = CopyChoice.Offered;

    public void NewGame()
    {
        Choice = CopyChoice.None;
        game.Cloud.NewGame();
    }

    public void InternetReTry()
    {
        if (InternetCheck())
        {
            // Whoever was identified without a network has not been signed in or looked for in the cloud.
            (Offline, NewerCloud, refusedCloud, identified, Message) = (false, false, false, false, string.Empty);
            VersionLoad();
        }
    }

    public void ReLoginBtn()
    {
        data.isGoogleLogin = true;
        game.LoadScene(Scenes.Title);
    }

    /// <summary>The intro is over: whoever is not signed in by now plays on the device's account.</summary>
    public void GoogleError()
    {
        introOver = true;
        if (!signedIn)
        {
            LocalSetting();
        }
    }

    protected override void OnStart()
    {
        InternetCheck();
        VersionLoad();
    }

    private bool InternetCheck()
    {
        var reachable = game.Cloud.InternetCheck();
        Offline |= !reachable;
        return reachable;
    }

    // A cloud that a newer version keeps is left alone as one out of reach is: the game on this device is played.
    private void VersionLoad() => game.Cloud.VersionLoad(version =>
    {
        NewerCloud = version == VersionCheck.NewerVersion;
        refusedCloud = version == VersionCheck.Refused;
        Offline |= version is VersionCheck.Failed or VersionCheck.Unanswered or VersionCheck.NewerVersion or VersionCheck.Refused;
        Message = version switch
        {
            VersionCheck.Missing => game.Text[CloudNotices.NoVersion],
            VersionCheck.Failed or VersionCheck.Unanswered or VersionCheck.NewerVersion or VersionCheck.Refused => Unusable,
            _ => Message,
        };
        if (data.isGoogleLogin && (version != VersionCheck.Missing || signedIn))
        {
            game.Services.Authenticate(GooglePlayGamesLoginCallBack);
        }
        else if (introOver && !identified)
        {
            // After a retry there is no end of the intro left to bring Play.
            LocalSetting();
        }
    });

    private void GooglePlayGamesLoginCallBack(Profile? profile)
    {
        data.isGoogleLogin = signedIn = profile is not null;
        if (profile is null)
        {
            LocalSetting();
            return;
        }

        Message = Offline ? Unusable : string.Empty;
        Identify(profile);
    }

    private void LocalSetting()
    {
        data.device_id = game.Platform.DeviceId;
        if (InternetCheck() && !NewerCloud)
        {
            Message = game.Text["googleLoginFail"];
        }

        Identify(new Profile(data.device_id, DeviceNickname));
    }

    private void Identify(Profile profile)
    {
        if (data.account_id != profile.Id)
        {
            // A question about one account's copy must not be answered for another.
            Choice = CopyChoice.None;
        }

        (data.account_id, data.user_nickname) = (profile.Id, profile.Name);
        (identified, connecting) = (true, true);
        InternetCheck();
        game.Cloud.FirstConnect(Connected);
        game.Cloud.LoopStart();
    }

    private void Connected(FirstConnection connection)
    {
        connecting = false;
        if (connection is FirstConnection.CopyFound or FirstConnection.Overtaken && Choice == CopyChoice.None)
        {
            (Choice, CopyIsNewer) = (CopyChoice.Offered, connection == FirstConnection.Overtaken);
        }
        else if (connection == FirstConnection.Failed && !Offline)
        {
            Message = game.Text[CloudNotices.OutOfReach];
        }
        else if (connection == FirstConnection.Refused)
        {
            Message = game.Cloud.Refusal.LabelWords(game.Text);
        }
    }
}
