using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.State;
using static Whirlway.Game.Cloud.CloudState;

namespace Whirlway.Game.Cloud;

/// <summary>
/// The game's connection to the cloud, for the account in <see cref="DataManager.account_id"/>: the first connection, the version,
/// the looks at the copy and its load. It outlives every scene, and every answer comes on the main loop after the calling step,
/// perhaps when the scene that asked is gone. Nothing is sent to an account until its first connection is settled, and nothing at
/// all to a cloud that a newer version keeps. What is known of the copy is <see cref="State"/>; the uploads are
/// <see cref="CloudSending"/>'s, the question about the copy <see cref="CopyQuestions"/>'s.
/// </summary>
public sealed class FbMng : Node
{
    public const float LoopSeconds = 300;

    private const string SettledKey = "FIRSTCONNECT";
    internal const string SettledAccountKey = "FIRSTCONNECT_ACCOUNT";

    private readonly ICloudDatabase database;
    private readonly DataManager data;
    private readonly SaveGame save;
    private readonly IPreferenceStore store;
    private readonly CloudClient client;
    private readonly CopyOwnership ownership;
    private readonly CloudSending sending;
    private readonly CopyQuestions questions;
    private readonly string deviceId;

    // The moment this folder's save had been played up to, as it was loaded, for a copy that no record here names.
    private DateTimeOffset savedUntil;

    // Whose play an upload had failed to send when the last session ended.
    private string unsentBefore;
    private Routine uploadLoop;
    private CopyHolding? asked;

    // The moment play on this device last ended, before the start settled the time away since: the start has played nothing, and
    // its own point, moved up to now by that settlement, would make the game here look newer than it is.
    private DateTimeOffset lastPlayedHere;
    private string? toldTrouble;
    private readonly Func<bool> beforePlay;

    // The start has looked at the cloud, so a return brings a look of its own; before that, the start's settles the time away.
    private bool startLooked;

    // The nodes whose last read was refused, as holding what the game does not read: the player is told that the file is left as
    // it is, so nothing is written into them until a read of them is accepted again.
    private readonly HashSet<string> refusedNodes = [];

    /// <param name="beforePlay">Whether the game stands where nothing of it can be played yet, as at the title and its questions.</param>
    public FbMng(
        ICloudDatabase database, DataManager data, SaveGame save, IPreferenceStore store, Func<DateTime> localNow, string deviceId, Func<bool>? beforePlay = null)
    {
        (this.database, this.data, this.save, this.store, this.deviceId) = (database, data, save, store, deviceId);
        this.beforePlay = beforePlay ?? (() => false);
        CloudRecordNames.TakeOver(store, database);
        ownership = new CopyOwnership(store);
        save.Saving += Saving;
        (savedUntil, lastPlayedHere) = (data.LogoutTime, save.TimeAway.LastPlayedAt);
        unsentBefore = ownership.UnsentAccount;
        client = Add(new CloudClient(database));
        var uploads = Add(new CloudUploads(client, data, deviceId, () => save.TimeAway.ForCopy(deviceId)));
        questions = new CopyQuestions(this, store, byHand => sending!.Whole(byHand, chosen: true));
        sending = new CloudSending(this, client, uploads, ownership, questions, data, save, store, localNow);
        Status.Changed += Changed;
    }

    /// <summary>Something the player should know of the cloud that is no trouble, such as an upload made up for.</summary>
    public event Action<PlayerNotice>? Reported;

    /// <summary>The state has been replaced by the account's copy, whose own time away is still to be settled.</summary>
    public event Action? Loaded;

    /// <summary>
    /// The time away measured at the last return may be settled now: the look at the cloud that the start, or the return, makes has
    /// answered, or found the cloud out of reach. Until then the look may still learn that the game was played elsewhere meanwhile,
    /// which is no time away here. A Load settles the copy's own.
    /// </summary>
    public event Action? AwayKnown;

    /// <summary>A numbered dialog should be shown, if the scene has one.</summary>
    public event Action<int>? Noticed;

    /// <summary>
    /// The cloud has stopped answering, a newer version has taken it over, or it holds what the game does not read, as the notice
    /// says. The player is told once, until an upload is stored again; play goes on all the same.
    /// </summary>
    public event Action<PlayerNotice>? LostReach;

    public CloudStatus Status { get; } = new();

    /// <summary>Notes the moment this folder's save was played up to, once it is loaded.</summary>
    public void SavedGameLoaded() => (savedUntil, lastPlayedHere) = (data.LogoutTime, save.TimeAway.LastPlayedAt);

    /// <summary>What is known of the account's copy and of this device's play in it.</summary>
    public CloudState State => Status.Now;

    /// <summary>What the copy that the player is asked about holds, where a look at the cloud has read it.</summary>
    public CopyHolding? Asked
    {
        get => State is OtherCopy { Question: CloudQuestion.NewerCopy } ? asked : null;
        private set => asked = value;
    }

    /// <summary>
    /// What the game on this device holds, for the question to set beside the copy's: in play, played up to now, as play goes on
    /// under a question that stands or was put aside.
    /// </summary>
    public CopyHolding Here => new(beforePlay() ? lastPlayedHere : save.TimeAway.PlayedAt, deviceId, data.user_nickname, data.stage, data.gold);

    /// <summary>The question the player has yet to answer or put aside, if any.</summary>
    public CloudQuestion? Question => State is OtherCopy { Answer: CopyAnswer.Asked } other ? other.Question : null;

    /// <summary>The words of the question before the player, or of the last one asked.</summary>
    public string QuestionTerm => State is OtherCopy other ? CloudRules.QuestionTerm(other) : "CopyNewerText";

    /// <summary>Whether the game on this device is known to be the present account's.</summary>
    public bool IsSettled =>
        UserNode is not null && store.GetBool(SettledKey, false) && store.GetString(SettledAccountKey, string.Empty) == Account;

    /// <summary>What the player is told of a cloud file that the game leaves alone: which file it is, and why.</summary>
    public PlayerNotice Refusal => database.Refusal;

    internal string? UserNode => CloudNode.PathOf(data.account_id);

    // The same id in another database is another account, whose copy has not been looked for.
    internal string Account => $"{UserNode}@{database.Address}";

    /// <summary>The one answer to whether anything may be sent now, and where.</summary>
    internal string? NodeToWrite => NodeOfPlay is { } node && !refusedNodes.Contains(node) ? node : null;

    /// <summary>Where this device's play goes, but for a node left alone as its last read was refused.</summary>
    internal string? NodeOfPlay => State is Loading or NewerVersion ? null
        : IsSettled ? UserNode
        : UserNode is null ? SettledNode
        : null;

    /// <summary>Whether the node of play is left alone, as its last read was refused.</summary>
    internal bool LeavesNodeAlone => NodeOfPlay is { } node && refusedNodes.Contains(node);

    /// <summary>What the player is told, where the cloud is looked at, of play on this device that is not in the cloud; null if none.</summary>
    public string? UnsentPlayTerm(bool atQuit = false) => CloudRules.UnsentPlayTerm(State, atQuit, LeavesNodeAlone ? Refusal.Term : null);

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

    /// <summary>Whether there is a network; if not, and <paramref name="showDialog"/> is set, the player is told.</summary>
    public bool InternetCheck(bool showDialog = false)
    {
        var reachable = database.Reachable;
        if (!reachable && showDialog)
        {
            Notice(DialogCodes.NoNetwork);
        }

        return reachable;
    }

    /// <summary>
    /// Uploads the whole state in the background, unless the account's copy is another installation's: then nothing is sent and
    /// the player is asked what becomes of it. With <paramref name="isSaveBtn"/> the player asked for it, and the outcome is shown in
    /// a dialog; with <paramref name="chosen"/> the player has chosen to replace whatever copy there is.
    /// </summary>
    public void AllDataServerSave(bool isSaveBtn = false, bool chosen = false) => sending.Whole(isSaveBtn, chosen);

    /// <summary>
    /// Sends the values of the keys' rows of <see cref="OneKeyTable"/> at once, in one update, and nothing else; a key without a
    /// row sends nothing. If the update is lost, the next whole upload makes up for it.
    /// </summary>
    public void GameDataUpdate(params string[] keys) => sending.Keys(keys);

    /// <summary>
    /// Sends the whole state of this moment, after what is left of the uploads under way, where uploads may go; for a game that is
    /// about to end. <paramref name="ended"/> hears whether this device's play reached the cloud: null if it did or nothing was to
    /// be sent, or what the player is to be told if not.
    /// </summary>
    public void FinishUploads(Action<PlayerNotice?>? ended = null) => sending.AtQuit(ended);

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

        if (State is NewerVersion)
        {
            Notice(DialogCodes.CloudNewerVersion);
        }

        return State is not NewerVersion;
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
            Status.VersionRead(newer: version == VersionCheck.NewerVersion);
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
        var asked = answer;
        answer = connection =>
        {
            Looked();
            asked(connection);
        };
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
                Heard(node, read.Outcome);
                nodeRead = read;
                Both();
            });

            void Both()
            {
                if (versionRead && nodeRead is { } read)
                {
                    Answer(State is NewerVersion ? new CloudRead(CloudOutcome.Failed) : read);
                }
            }
        }
        else if (UserNode is { } settledNode && State is not (NewerVersion or Loading))
        {
            // Settled here before: whether the copy is still the one this installation last loaded or sent.
            Look(settledNode, _ =>
            {
                if (account == Account)
                {
                    answer(State is OtherCopy { Answer: not CopyAnswer.ReplacePending } ? FirstConnection.Overtaken : FirstConnection.Settled);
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

            if (!IsSettled && read is { Outcome: CloudOutcome.Done, Json: { } found } && UserNode is { } moved
                && CloudRecordNames.TakeOverMoved(store, database, moved, found) is { } former)
            {
                // This folder's own cloud file, moved with it: the start goes on as on a file it has settled with.
                unsentBefore = unsentBefore == $"{moved}@{former}" ? Account : unsentBefore;
                FirstConnect(answer);
                return;
            }

            if (!IsSettled && read is { Outcome: CloudOutcome.Done, Json: null })
            {
                // No copy: the first upload may make one, but not replace one that another installation makes meanwhile. It
                // carries the time away settled.
                ownership.Adopt(Account, json: null, loaded: false);
                Looked();
                StartNew();
            }
            else if (!IsSettled && read is { Outcome: CloudOutcome.Done, Json: { } json })
            {
                save.TimeAway.CopySeen(UploadMoment.TimeOf(json), deviceId);
                questions.Offered(CopyOwnership.MarkOf(json));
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
    /// and the player is told whether it did. Until an upload of it is stored, the choice stands, and is carried out once the
    /// cloud file is free.
    /// </summary>
    public void NewGame() => questions.Replace();

    /// <summary>The player puts the question aside: nothing is sent that the player did not ask for, and it is not asked again.</summary>
    public void PutAside() => questions.PutAside();

    /// <summary>
    /// The game comes back from a pause or from sleep, and has measured the time since: a look at the cloud, a moment later, tells
    /// whether the game was played elsewhere meanwhile before any of it is settled. Before the start has looked, its own look does.
    /// </summary>
    public void Returned()
    {
        if (!startLooked)
        {
            return;
        }

        this.After(TimeAway.SettleDelaySeconds, LookOnReturn);
    }

    /// <summary>Puts the question put aside before the player again, as the quit offers.</summary>
    public void AskAgain() => questions.AskAgain();

    /// <summary>
    /// Replaces the state with the account's copy, saves it and settles the first connection; or changes nothing and answers false.
    /// Nothing is uploaded meanwhile. Nothing may be played either, which <see cref="CloudLoadScene"/> sees to.
    /// </summary>
    public void AllDataLoad(Action<bool> answer)
    {
        var account = Account;
        if (UserNode is not { } node || State is NewerVersion)
        {
            Loop.Post(() => answer(false));
            return;
        }

        sending.Finish();
        Status.LoadBegun();
        save.Save();
        client.Read(node, read =>
        {
            Heard(node, read.Outcome);
            if (read.Outcome == CloudOutcome.Refused)
            {
                TellTrouble(read.Outcome);
            }

            // The player chose to load the copy asked about: one written since is asked about in its turn, and not loaded unseen.
            var askedAbout = State is Loading { Before: OtherCopy { TheirMark: { } mark } } ? mark : null;
            var changed = askedAbout is not null && CopyOwnership.MarkOf(read.Json) != askedAbout;
            var loaded = !changed && account == Account && read.Json is { } json && CloudNode.TryLoad(json, data);
            if (loaded)
            {
                save.TimeAway.Replaced(UploadMoment.TimeOf(read.Json!), deviceId);
                lastPlayedHere = save.TimeAway.LastPlayedAt;
                ownership.Adopt(Account, read.Json, loaded: true);
            }

            Status.LoadEnded(loaded);
            if (loaded)
            {
                Settle();
                Loaded?.Invoke();
            }
            else if (changed && account == Account)
            {
                Look(node, _ => { }, byHand: true);
            }

            answer(loaded);
        });
    }

    /// <summary>Tells the player, once, that the cloud file holds what the game cannot read, for a read that another part made.</summary>
    public void TellRefusal() => TellTrouble(CloudOutcome.Refused);

    /// <summary>
    /// Reads the node of play again, where it is left alone, and then goes on: <paramref name="then"/> hears whether it may be
    /// written into now. A read refused again tells the player, once.
    /// </summary>
    internal void ReadRefusedAgain(Action<bool> then)
    {
        if (!LeavesNodeAlone || NodeOfPlay is not { } node)
        {
            Loop.Post(() => then(NodeToWrite is not null));
            return;
        }

        client.Read(node, read =>
        {
            Heard(node, read.Outcome);
            if (read.Outcome == CloudOutcome.Refused)
            {
                TellTrouble(read.Outcome);
            }

            then(NodeToWrite is not null);
        });
    }

    internal void Settle()
    {
        store.SetBool(SettledKey, true);
        store.SetString(SettledAccountKey, Account);
        save.Save();
    }

    internal string AccountOf(string node) => $"{node}@{database.Address}";

    internal void Notice(int code) => Noticed?.Invoke(code);

    /// <summary>What the player is told of an upload or a read that did not reach the cloud.</summary>
    internal PlayerNotice TroubleOf(CloudOutcome outcome) => outcome switch
    {
        CloudOutcome.NewerVersion => new PlayerNotice(CloudNotices.NewerVersion),
        CloudOutcome.Refused => Refusal,
        _ => new PlayerNotice(CloudNotices.OutOfReach),
    };

    internal void TellTrouble(CloudOutcome outcome)
    {
        var notice = TroubleOf(outcome);
        if (outcome != CloudOutcome.NewerVersion)
        {
            Status.Unreachable(notice);
        }

        if (toldTrouble != notice.Term)
        {
            toldTrouble = notice.Term;
            LostReach?.Invoke(notice);
        }
    }

    /// <summary>
    /// Reads the account's copy and says whether it is known now whose it is. One of this installation's: a session here that never
    /// reached the cloud is sent now, and the player told so once it is. Another's: nothing is sent, and the player is asked, or a
    /// Replace the player chose over that very copy goes on.
    /// </summary>
    internal void Look(string node, Action<bool> known, bool byHand = false)
    {
        var account = AccountOf(node);
        client.Read(node, read =>
        {
            Heard(node, read.Outcome);
            if (read.Outcome != CloudOutcome.Done || NodeToWrite != node)
            {
                if (read.Outcome != CloudOutcome.Done)
                {
                    TellTrouble(read.Outcome);
                }

                known(false);
                Looked();
                return;
            }

            // A folder without a record of its copies takes for its own no copy at all, or one sent from here as its save was last
            // played, as a copy of the folder elsewhere has the same device id.
            var json = read.Json;
            if (json is null ? !ownership.Knows(account) : !ownership.IsOwn(account, json) && !ownership.Knows(account)
                && CloudRules.UnrecordedCopyIsOwn(CopyOwnership.DeviceOf(json), deviceId, UploadMoment.Of(json), savedUntil))
            {
                ownership.Adopt(account, json, loaded: false);
            }

            // The copy is the last upload that reached the cloud; one sent after it, as by the last quit, did not.
            var mark = CopyOwnership.MarkOf(json);
            if (ownership.IsOwn(account, json) && mark is not null && ownership.Unconfirmed(account).Contains(mark))
            {
                ownership.Stored(account, mark);
            }

            var kin = CloudRules.KinOf(
                json is null, ownership.IsOwn(account, json), ownership.IsOlder(account, mark), CopyLineage.Of(json), ownership.Latest(account),
                ownership.UploadParents(account), sameDevice: CopyOwnership.DeviceOf(json) == deviceId);
            Asked = kin is CopyKin.Own or CopyKin.Older ? null : CopyLineage.HoldingOf(json);
            if (!ownership.IsOwn(account, json))
            {
                save.TimeAway.CopySeen(UploadMoment.TimeOf(json!), deviceId);
            }
            else if (json is not null)
            {
                save.TimeAway.OwnCopySeen(UploadMoment.TimeOf(json), deviceId);
            }

            // What the cloud holds is known now: the time away is settled before anything the look sends, which then carries it.
            Looked();
            if (kin is CopyKin.Own or CopyKin.Older)
            {
                // An upload sent before this run is still not known to be stored (one of this run's may be on its way yet), and it is
                // sent again, which does no harm where it landed after all. A cloud without this game's latest is sent it quietly.
                var unsent = kin == CopyKin.Own && ownership.Unconfirmed(account).Any(id => !sending.SentThisRun.Contains(id));
                Status.OwnCopy(unsent);

                // Saved first, as every upload is, so that the cloud never holds a moment that this device's save does not.
                if ((State is Unsent || (kin == CopyKin.Older && State is InStep)) && IsSettled && save.Save())
                {
                    sending.Whole(byHand: false, chosen: false);
                }
            }
            else
            {
                // A session is named lost with another's copy only where its lineage tells, or, for a copy without one, where the
                // upload of that session is known to have failed, not where its answer never came: a session named lost that
                // another device has loaded would lead the player to throw that device's play away.
                var lastFailed = unsentBefore == account && ownership.UnsentAccount == account;
                questions.Found(
                    CloudQuestion.NewerCopy, mark, kin == CopyKin.WentOnWithout || (kin == CopyKin.Unlineaged && lastFailed), byHand, untold: kin == CopyKin.Untold);
            }

            known(true);
        });
    }

    // What the cloud holds is known as far as a look could tell. A load on its way settles the copy's own time away instead.
    private void Looked()
    {
        startLooked = true;
        if (State is not Loading)
        {
            AwayKnown?.Invoke();
        }
    }

    // Where nothing may be sent, the copy is read as a first connection reads it: only its ageing matters here, as the question
    // that it may bring is the first connection's to ask.
    private void LookOnReturn()
    {
        if (NodeToWrite is { } node)
        {
            Look(node, _ => { });
        }
        else if (UserNode is { } unsettled && State is not (Loading or NewerVersion))
        {
            client.Read(unsettled, read =>
            {
                if (read is { Outcome: CloudOutcome.Done, Json: { } json })
                {
                    save.TimeAway.CopySeen(UploadMoment.TimeOf(json), deviceId);
                }

                Looked();
            });
        }
        else
        {
            Looked();
        }
    }

    // The game here plays on while a question is before the player, or put aside: a copy that went on from it no longer holds its
    // last play, and the question says so from now on. The save that a load begins with is of the game the player chose to give up
    // for the copy, and holds no play that the question has not weighed; nor does a save made where nothing can be played, as a quit
    // from the title or from the start's question.
    private void Saving()
    {
        if (State is Loading || beforePlay())
        {
            return;
        }

        ownership.Saving();
        if (State is OtherCopy { Question: CloudQuestion.NewerCopy, HereUnsent: false, Answer: not CopyAnswer.ReplacePending } other)
        {
            Status.OtherFound(other.Question, other.TheirMark, hereUnsent: true, byHand: false);
        }
    }

    // A write that the file turned away was refused as a read of the node would be, and one it took was read whole first.
    internal void Heard(string node, CloudOutcome outcome)
    {
        if (outcome == CloudOutcome.Refused)
        {
            refusedNodes.Add(node);
        }
        else if (outcome == CloudOutcome.Done)
        {
            refusedNodes.Remove(node);
        }
    }

    private void Changed(CloudState before, CloudState now)
    {
        if (before is Sending { MakingUp: true } && now is InStep)
        {
            Reported?.Invoke(new PlayerNotice(CloudNotices.Unsent));
        }

        if (now is InStep)
        {
            toldTrouble = null;
        }

        questions.Changed(before, now);
    }

    private void StartNew()
    {
        if (State is not NewerVersion)
        {
            Settle();
            sending.Whole(byHand: false, chosen: false);
        }
    }

    // The account scene settles the first connection itself; elsewhere one that failed is tried again, with every upload. A cloud
    // that a newer version kept, or a node whose read was refused, is looked at again first, in case it has been put right.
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
        else if (State is NewerVersion)
        {
            VersionLoad(_ => Connect());
        }
        else if (LeavesNodeAlone)
        {
            ReadRefusedAgain(_ => Connect());
        }
        else
        {
            Connect();
        }
    }

    private void Connect()
    {
        if (State is NewerVersion)
        {
            return;
        }

        if (IsSettled)
        {
            sending.Whole(byHand: false, chosen: false);
        }
        else
        {
            // A copy found once the cloud is back is offered as at the first start.
            FirstConnect(connection =>
            {
                if (connection == FirstConnection.CopyFound)
                {
                    questions.FoundLate(byHand: false);
                }
            });
        }
    }
}
