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
    private readonly CopyOwnership ownership;
    private readonly HashSet<CloudQuestion> asked = [];
    private readonly string deviceId;
    private Routine uploadLoop;
    private bool loading;
    private bool unsent;
    private string? toldTrouble;

    public FbMng(ICloudDatabase database, DataManager data, SaveGame save, IPreferenceStore store, Func<DateTime> localNow, string deviceId)
    {
        (this.database, this.data, this.save, this.store, this.localNow, this.deviceId) = (database, data, save, store, localNow, deviceId);
        ownership = new CopyOwnership(store);
        client = Add(new CloudClient(database));
        uploads = Add(new CloudUploads(client, data, deviceId, () => save.TimeAway.PlayedUntil));
    }

    /// <summary>The player is to be asked what becomes of the account's copy; <see cref="Question"/> says which question.</summary>
    public event Action<CloudQuestion>? Asked;

    /// <summary>Something the player should know of the cloud that is no trouble, such as an upload made up for.</summary>
    public event Action<PlayerNotice>? Reported;

    /// <summary>The question the player has yet to answer or put aside, if any.</summary>
    public CloudQuestion? Question { get; private set; }

    /// <summary>
    /// The account's copy is another installation's, written since this one last loaded or sent it: nothing that the player has
    /// not chosen is sent until the player loads it or chooses to replace it.
    /// </summary>
    public bool Overtaken { get; private set; }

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

    /// <summary>
    /// Uploads the whole state in the background, unless the account's copy is another installation's, written since this one
    /// last loaded or sent it: then nothing is sent and the player is asked, once, what becomes of it. With
    /// <paramref name="isSaveBtn"/> the player asked for it, and the outcome is shown in a dialog; with <paramref name="chosen"/>
    /// the player has chosen to replace whatever copy there is.
    /// </summary>
    public void AllDataServerSave(bool isSaveBtn = false, bool chosen = false) => AllDataServerSave(isSaveBtn, chosen, then: null);

    private void AllDataServerSave(bool isSaveBtn, bool chosen, Action? then)
    {
        if (Overtaken && !chosen && NodeToWrite is not null)
        {
            // The player who presses Save is asked again, as that is the answer to the press.
            Raise(CloudQuestion.NewerCopy, again: isSaveBtn);
            return;
        }

        if (NodeToWrite is null && isSaveBtn && UserNode is not null && !loading && !NewerCopy)
        {
            // The account's copy has not been looked for yet: it is, now, and the player is told what was found.
            FirstConnect(connection =>
            {
                if (connection == FirstConnection.Settled && IsSettled)
                {
                    AllDataServerSave(isSaveBtn: true);
                }
                else if (connection == FirstConnection.CopyFound)
                {
                    Raise(CloudQuestion.CopyFound, again: true);
                }
                else if (connection is FirstConnection.Failed or FirstConnection.Refused)
                {
                    Noticed?.Invoke(DialogCodes.CloudNotSettled);
                }
            });
            return;
        }

        if (NodeToWrite is { } node && !ownership.Knows(AccountOf(node)) && !chosen)
        {
            // Nothing is known here of the copies of an account that an older version settled: the cloud is looked at first.
            CheckCopy(node, known =>
            {
                if (known && ownership.Knows(AccountOf(node)) && save.Save())
                {
                    AllDataServerSave(isSaveBtn, chosen, then);
                }
                else if (isSaveBtn && !Overtaken)
                {
                    Noticed?.Invoke(DialogCodes.CloudSaveFailed);
                }
            });
            return;
        }

        if (NodeToWrite is { } target)
        {
            uploads.Begin(target, Permit(target, chosen), outcome =>
            {
                // Only a stored upload shows the cloud to work; the save button's own dialog tells of its failure.
                if (outcome == CloudOutcome.Done)
                {
                    toldTrouble = null;
                }
                else if (outcome == CloudOutcome.Overtaken)
                {
                    Overtaken = true;
                    Raise(CloudQuestion.NewerCopy, again: isSaveBtn);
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
                then?.Invoke();
            }

            // A refused upload has asked its question instead.
            if (isSaveBtn && outcome != CloudOutcome.Overtaken)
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
        if (NodeToWrite is { } node && !Overtaken && ownership.Guard(AccountOf(node)) is { } guard
            && CloudNode.Encode(data, keys.SelectMany(OneKeyTable.Row)) is { Count: > 0 } leaves)
        {
            client.Update(node, leaves, guard: guard, answer: outcome =>
            {
                NewerCopy |= outcome == CloudOutcome.NewerVersion;
                if (outcome == CloudOutcome.Overtaken)
                {
                    Overtaken = true;
                    Raise(CloudQuestion.NewerCopy);
                }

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
        if (NodeToWrite is { } node && !Overtaken && ownership.Knows(AccountOf(node)))
        {
            uploads.SendAtOnce(node, Permit(node, chosen: false));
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
        else if (UserNode is { } settledNode && !NewerCopy && !loading)
        {
            // Settled here before: whether the copy is still the one this installation last loaded or sent.
            CheckCopy(settledNode, _ =>
            {
                if (account == Account)
                {
                    answer(Overtaken ? FirstConnection.Overtaken : FirstConnection.Settled);
                }
            });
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
                // No copy: the first upload may make one, but not replace one that another installation makes meanwhile.
                ownership.Adopt(Account, json: null);
                StartNew();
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

    /// <summary>
    /// Settles the first connection in favour of this device, as the player chose: its game replaces whatever copy the account has,
    /// and the player is told whether it did.
    /// </summary>
    public void NewGame()
    {
        if (!NewerCopy)
        {
            (Overtaken, Question) = (false, null);
            Settle();
            AllDataServerSave(isSaveBtn: Loop.Scene.Name != Scenes.Account, chosen: true);
        }
    }

    /// <summary>The player puts the question aside: nothing is sent that the player did not ask for, and it is not asked again.</summary>
    public void PutAside() => Question = null;

    private void StartNew()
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
                ownership.Adopt(Account, read.Json);
                (Overtaken, Question, unsent) = (false, null, false);
                asked.Clear();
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
            // A copy found once the cloud is back is offered as at the first start.
            FirstConnect(connection =>
            {
                if (connection == FirstConnection.CopyFound)
                {
                    Raise(CloudQuestion.CopyFound);
                }
            });
        }
    }

    private string AccountOf(string node) => $"{node}@{database.Address}";

    private UploadPermit Permit(string node, bool chosen)
    {
        var account = AccountOf(node);
        // Each id is stored on this device before its upload goes, as the answer may come after the game has ended, or never: the
        // next start then knows the copy for its own, or looks whether the upload reached the cloud.
        return new UploadPermit(
            chosen ? null : ownership.Guard(account),
            id =>
            {
                ownership.Sending(account, id);
                Flush();
            },
            id => ownership.Stored(account, id));
    }

    private void Flush()
    {
        try
        {
            store.Flush();
        }
        catch (IOException)
        {
            // The save's own flush tells the player. Until a flush stores the id, an upload that reached the cloud looks at the
            // next start like another installation's, and the player is asked.
        }
    }

    // Reads the account's copy and says whether it is known now whose it is. One of this installation's: a quit's upload that
    // never reached the cloud is sent now, and the player told so once it is. Another's: nothing is sent, and the player is asked.
    private void CheckCopy(string node, Action<bool> known)
    {
        var account = AccountOf(node);
        client.Read(node, read =>
        {
            if (read.Outcome != CloudOutcome.Done || NodeToWrite != node)
            {
                if (read.Outcome == CloudOutcome.Refused)
                {
                    TellTrouble(read.Outcome);
                }

                known(false);
                return;
            }

            // No copy is its own. Nor does an installation that an older version settled keep a record: a copy that this device
            // wrote last is its own. Not so once there is a record, which holds each upload before it goes: a copy of this data
            // folder elsewhere has the same device id, and its uploads are another installation's.
            var json = read.Json;
            if (!ownership.IsOwn(account, json)
                && (json is null || (!ownership.Knows(account) && CopyOwnership.DeviceOf(json) == deviceId)))
            {
                ownership.Adopt(account, json);
            }

            if (!ownership.IsOwn(account, json))
            {
                Overtaken = true;
                Raise(CloudQuestion.NewerCopy);
                known(true);
                return;
            }

            // The copy is the last upload that reached the cloud; one sent after it, as by the last quit, did not.
            if (CopyOwnership.MarkOf(json) is { } mark && ownership.Unconfirmed(account).Contains(mark))
            {
                ownership.Stored(account, mark);
            }

            // Saved first, as every upload is, so that the cloud never holds a moment that this device's save does not.
            if (ownership.Unconfirmed(account).Count > 0 && !unsent && IsSettled && save.Save())
            {
                unsent = true;
                AllDataServerSave(isSaveBtn: false, chosen: false, then: () => Reported?.Invoke(new PlayerNotice(CloudNotices.Unsent)));
            }

            known(true);
        });
    }

    private void Raise(CloudQuestion question, bool again = false)
    {
        if (asked.Add(question) || again)
        {
            Question = question;
            Asked?.Invoke(question);
        }
    }
}
