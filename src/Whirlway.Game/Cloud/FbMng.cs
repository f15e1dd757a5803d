using System.Globalization;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud;

/// <summary>
/// The game's connection to the cloud, for the account in <see cref="DataManager.account_id"/>. It outlives every scene, and every
/// answer comes on the main loop after the calling step, perhaps when the scene that asked is gone. Nothing is sent to an account
/// until its first connection is settled, and nothing at all to a cloud that a newer version keeps.
/// </summary>
public sealed class FbMng : Node
{
    public const float LoopSeconds = 300;

    // The last save is shown on the 12-hour clock, without a marker for the half of the day.
    private const string SaveTimeFormat = "yyyy/MM/dd hh:mm:ss";

    private const string SettledKey = "FIRSTCONNECT";
    private const string SettledAccountKey = "FIRSTCONNECT_ACCOUNT";

    private readonly ICloudDatabase database;
    private readonly DataManager data;
    private readonly SaveGame save;
    private readonly IPreferenceStore store;
    private readonly Func<DateTime> localNow;
    private readonly CloudClient client;
    private readonly CloudUploads uploads;
    private readonly string deviceId;
    private Routine uploadLoop;
    private bool loading;
    private string? toldTrouble;

    public FbMng(ICloudDatabase database, DataManager data, SaveGame save, IPreferenceStore store, Func<DateTime> localNow, string deviceId)
    {
        (this.database, this.data, this.save, this.store, this.localNow, this.deviceId) = (database, data, save, store, localNow, deviceId);
        client = Add(new CloudClient(database));
        uploads = Add(new CloudUploads(client, data, deviceId, () => save.TimeAway.PlayedUntil));
    }

    /// <summary>The state has been replaced by the account's copy, whose own time away is still to be settled.</summary>
    public event Action? Loaded;

    /// <summary>A numbered dialog should be shown, if the scene has one.</summary>
    public event Action<int>? Noticed;

    /// <summary>
    /// The cloud has stopped answering, a newer version has taken it over, or it holds what the game does not read, as the notice
    /// says. The player is told once, until an upload is stored again; play goes on all the same.
    /// </summary>
    public event Action<PlayerNotice>? LostReach;

    /// <summary>Whether the game on this device is known to be the present account's.</summary>
    public bool IsSettled =>
        UserNode is not null && store.GetBool(SettledKey, false) && store.GetString(SettledAccountKey, string.Empty) == Account;

    /// <summary>
    /// Whether a newer version of the game keeps the cloud, as the last look at its version or a refused write said. Then this game
    /// neither writes nor loads the cloud copy, and plays on from its own save.
    /// </summary>
    public bool NewerCopy { get; private set; }

    private string? UserNode => CloudNode.PathOf(data.account_id);

    // The same id in another database is another account, whose copy has not been looked for.
    private string Account => $"{UserNode}@{database.Address}";

    private string? NodeToWrite => loading || NewerCopy ? null
        : IsSettled ? UserNode
        : UserNode is null ? SettledNode
        : null;

    // Until the start has said who plays, the game on this device is still the one it last settled with this database, so a quit
    // during the title sends it there. Not where the start will play the device's own account instead, as after a sign-out.
    private string? SettledNode
    {
        get
        {
            var (settled, onThisDatabase) = (store.GetString(SettledAccountKey, string.Empty), "@" + database.Address);
            if (!store.GetBool(SettledKey, false) || !settled.EndsWith(onThisDatabase, StringComparison.Ordinal))
            {
                return null;
            }

            var node = settled[..^onThisDatabase.Length];
            return node == CloudNode.PathOf(deviceId) || (data.isGoogleLogin && CloudNode.IsAccountNode(node)) ? node : null;
        }
    }

    /// <summary>What the player is told of a cloud file that the game leaves alone: which file it is, and why.</summary>
    public PlayerNotice Refusal => database.Refusal;

    /// <summary>Whether there is a network; if not, and <paramref name="showDialog"/> is set, the player is told.</summary>
    public bool InternetCheck(bool showDialog = false)
    {
        var reachable = database.Reachable;
        if (!reachable && showDialog)
        {
            Noticed?.Invoke(DialogCodes.NoNetwork);
        }

        return reachable;
    }

    /// <summary>Uploads the whole state in the background. With <paramref name="isSaveBtn"/> the outcome is shown in a dialog.</summary>
    public void AllDataServerSave(bool isSaveBtn = false)
    {
        if (NodeToWrite is { } node)
        {
            uploads.Begin(node, outcome =>
            {
                // Only a stored upload shows the cloud to work; the save button's own dialog tells of its failure.
                if (outcome == CloudOutcome.Done)
                {
                    toldTrouble = null;
                }
                else if (!isSaveBtn || outcome == CloudOutcome.Refused)
                {
                    TellTrouble(outcome);
                }

                NewerCopy |= outcome == CloudOutcome.NewerVersion;
                Ended(outcome);
            });
        }
        else
        {
            var outcome = NewerCopy ? CloudOutcome.NewerVersion : CloudOutcome.Failed;
            Loop.Post(() => Ended(outcome));
        }

        void Ended(CloudOutcome outcome)
        {
            if (outcome == CloudOutcome.Done)
            {
                data.cloudSaveTime = localNow().ToString(SaveTimeFormat, CultureInfo.InvariantCulture);
            }

            if (isSaveBtn)
            {
                Noticed?.Invoke(outcome switch
                {
                    CloudOutcome.Done => DialogCodes.CloudSaved,
                    CloudOutcome.NewerVersion => DialogCodes.CloudNewerVersion,
                    _ => DialogCodes.CloudSaveFailed,
                });
            }
        }
    }

    /// <summary>
    /// Sends the values of the keys' rows of <see cref="OneKeyTable"/> at once, in one update, and nothing else; a key without a
    /// row sends nothing. If the update is lost, the next whole upload makes up for it.
    /// </summary>
    public void GameDataUpdate(params string[] keys)
    {
        if (NodeToWrite is { } node && CloudNode.Encode(data, keys.SelectMany(OneKeyTable.Row)) is { Count: > 0 } leaves)
        {
            client.Update(node, leaves, outcome =>
            {
                NewerCopy |= outcome == CloudOutcome.NewerVersion;
                if (outcome == CloudOutcome.Refused)
                {
                    TellTrouble(outcome);
                }
            });
        }
    }

    /// <summary>
    /// Sends the whole state of this moment, after what is left of the uploads under way, where uploads may go; for a game that is
    /// about to end, and so sends nothing later.
    /// </summary>
    public void FinishUploads()
    {
        if (NodeToWrite is { } node)
        {
            uploads.SendAtOnce(node);
        }
    }

    /// <summary>Begins saving, and uploading where that is possible, every five minutes. Further calls change nothing.</summary>
    public void LoopStart()
    {
        if (!uploadLoop.Running)
        {
            uploadLoop = this.Every(LoopSeconds, LoopGameDataUpdate);
        }
    }

    /// <summary>
    /// Whether the account's copy may be saved or loaded by hand: the cloud can be reached and no newer version keeps it. If not,
    /// the player is told why.
    /// </summary>
    public bool CopyCheck()
    {
        if (!InternetCheck(showDialog: true))
        {
            return false;
        }

        if (NewerCopy)
        {
            Noticed?.Invoke(DialogCodes.CloudNewerVersion);
        }

        return !NewerCopy;
    }

    /// <summary>Looks whether the cloud can be reached, as after a pause; if not, the player is told.</summary>
    public void CheckReach()
    {
        if (!InternetCheck())
        {
            TellTrouble(CloudOutcome.Failed);
        }
    }

    /// <summary>Reads the version that the cloud asks for and compares it with this game's.</summary>
    public void VersionLoad(Action<VersionCheck> answer) => client.Read(GameVersion.Path, read =>
    {
        var version = GameVersion.Judge(read);
        if (version == VersionCheck.Refused)
        {
            TellTrouble(CloudOutcome.Refused);
        }

        if (version is VersionCheck.UpToDate or VersionCheck.NewerVersion or VersionCheck.Missing)
        {
            NewerCopy = version == VersionCheck.NewerVersion;
        }

        answer(version);
    });

    /// <summary>
    /// Call whenever the account has been set, settled or not. An account without a copy gets this device's game at once. After
    /// <see cref="FirstConnection.CopyFound"/> the player's choice leads to <see cref="NewGame"/> or to loading the scene
    /// <see cref="Scenes.CloudLoad"/>. There is no answer if the account has changed again by then.
    /// </summary>
    public void FirstConnect(Action<FirstConnection> answer)
    {
        var account = Account;
        if (UserNode is { } node && !IsSettled)
        {
            // A copy that a newer version keeps is neither offered nor replaced.
            var (versionRead, nodeRead) = (false, (CloudRead?)null);
            VersionLoad(_ =>
            {
                versionRead = true;
                Both();
            });
            client.Read(node, read =>
            {
                nodeRead = read;
                Both();
            });

            void Both()
            {
                if (versionRead && nodeRead is { } read)
                {
                    Answer(NewerCopy ? new CloudRead(CloudOutcome.Failed) : read);
                }
            }
        }
        else
        {
            Loop.Post(() => Answer(new CloudRead(CloudOutcome.Failed)));
        }

        void Answer(CloudRead read)
        {
            if (account != Account)
            {
                return;
            }

            if (!IsSettled && read is { Outcome: CloudOutcome.Done, Json: null })
            {
                NewGame();
            }

            if (read.Outcome == CloudOutcome.Refused)
            {
                TellTrouble(read.Outcome);
            }

            answer(IsSettled ? FirstConnection.Settled
                : read.Outcome == CloudOutcome.Refused ? FirstConnection.Refused
                : read.Json is null ? FirstConnection.Failed
                : FirstConnection.CopyFound);
        }
    }

    /// <summary>Settles the first connection in favour of this device: its game replaces whatever copy the account has.</summary>
    public void NewGame()
    {
        if (!NewerCopy)
        {
            Settle();
            AllDataServerSave();
        }
    }

    /// <summary>
    /// Replaces the state with the account's copy, saves it and settles the first connection; or changes nothing and answers false.
    /// Nothing is uploaded meanwhile. Nothing may be played either, which <see cref="CloudLoadScene"/> sees to.
    /// </summary>
    public void AllDataLoad(Action<bool> answer)
    {
        var account = Account;
        if (UserNode is not { } node || NewerCopy)
        {
            Loop.Post(() => answer(false));
            return;
        }

        uploads.Finish();
        loading = true;
        save.Save();
        client.Read(node, read =>
        {
            loading = false;
            if (read.Outcome == CloudOutcome.Refused)
            {
                TellTrouble(read.Outcome);
            }

            var loaded = account == Account && read.Json is { } json && CloudNode.TryLoad(json, data);
            if (loaded)
            {
                save.TimeAway.Replaced(UploadMoment.Of(read.Json!));
                Settle();
                Loaded?.Invoke();
            }

            answer(loaded);
        });
    }

    private void Settle()
    {
        store.SetBool(SettledKey, true);
        store.SetString(SettledAccountKey, Account);
        save.Save();
    }

    /// <summary>Tells the player, once, that the cloud file holds what the game cannot read, for a read that another part made.</summary>
    public void TellRefusal() => TellTrouble(CloudOutcome.Refused);

    private void TellTrouble(CloudOutcome outcome)
    {
        var notice = outcome switch
        {
            CloudOutcome.NewerVersion => new PlayerNotice(CloudNotices.NewerVersion),
            CloudOutcome.Refused => Refusal,
            _ => new PlayerNotice(CloudNotices.OutOfReach),
        };
        if (toldTrouble != notice.Term)
        {
            toldTrouble = notice.Term;
            LostReach?.Invoke(notice);
        }
    }

    // The account scene settles the first connection itself; elsewhere one that failed is tried again, with every upload. A cloud
    // that a newer version kept is looked at again first, in case it has been put back.
    private void LoopGameDataUpdate()
    {
        save.Save();
        if (Loop.Scene.Name == Scenes.Account)
        {
            return;
        }

        if (!InternetCheck())
        {
            TellTrouble(CloudOutcome.Failed);
        }
        else if (NewerCopy)
        {
            VersionLoad(_ => Connect());
        }
        else
        {
            Connect();
        }
    }

    private void Connect()
    {
        if (NewerCopy)
        {
            return;
        }

        if (IsSettled)
        {
            AllDataServerSave();
        }
        else
        {
            FirstConnect(_ => { });
        }
    }
}
