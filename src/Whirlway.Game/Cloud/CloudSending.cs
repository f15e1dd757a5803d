using System.Globalization;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.State;
using static Whirlway.Game.Cloud.CloudState;

namespace Whirlway.Game.Cloud;

/// <summary>
/// Every way this device's game goes to the cloud: the whole state, a few keys at once, the quit's, and the Replace the player chose,
/// which goes with every later upload until one of it is stored. Each asks the cloud's state whether it may go, and tells it how it
/// ended.
/// </summary>
internal sealed class CloudSending(
    FbMng cloud, CloudClient client, CloudUploads uploads, CopyOwnership ownership, CopyQuestions questions, DataManager data,
    SaveGame save, IPreferenceStore store, Func<DateTime> localNow)
{
    // The last save is shown on the 24-hour clock, as every other time of day in the game.
    private const string SaveTimeFormat = "yyyy/MM/dd HH:mm:ss";

    private readonly HashSet<string> sentThisRun = [];

    // The id of the last upload sent, which carries all the play here.
    private string? lastSent;

    // The record of the uploads sent as it stood before the last one went.
    private SentRecord beforeLast;

    /// <summary>The ids of this run's uploads: none of them is a session that had not reached the cloud when the game closed.</summary>
    public IReadOnlySet<string> SentThisRun => sentThisRun;

    private CloudStatus Status => cloud.Status;

    /// <summary>
    /// The whole state, in the background. <paramref name="byHand"/>: the player pressed Save, and is shown how it ended.
    /// <paramref name="chosen"/>: the player chose to replace the copy, as a Replace still pending has.
    /// </summary>
    public void Whole(bool byHand, bool chosen, Action? then = null)
    {
        chosen |= CloudRules.ReplacePending(cloud.State);
        if (!CloudRules.MaySend(cloud.State, chosen) && cloud.NodeToWrite is not null)
        {
            // The player who presses Save is asked again, as that is the answer to the press.
            questions.AskAgain(byHand);
            return;
        }

        if (byHand && cloud.LeavesNodeAlone)
        {
            // The node's last read was refused: the press reads it again, and sends only where it is read whole now.
            cloud.ReadRefusedAgain(free =>
            {
                if (free)
                {
                    Whole(byHand, chosen, then);
                }
                else
                {
                    cloud.Notice(DialogCodes.CloudSaveFailed);
                }
            });
            return;
        }

        if (cloud.NodeToWrite is null && byHand && cloud.UserNode is not null && cloud.State is not (Loading or NewerVersion))
        {
            // The account's copy has not been looked for yet: it is, now, and the player is told what was found.
            cloud.FirstConnect(connection =>
            {
                if (connection == FirstConnection.Settled && cloud.IsSettled)
                {
                    Whole(byHand: true, chosen: false);
                }
                else if (connection == FirstConnection.CopyFound)
                {
                    questions.FoundLate(byHand: true);
                }
                else if (connection is FirstConnection.Failed or FirstConnection.Refused)
                {
                    cloud.Notice(DialogCodes.CloudNotSettled);
                }
            });
            return;
        }

        if (cloud.NodeToWrite is { } node && !ownership.Knows(cloud.AccountOf(node)) && !chosen)
        {
            // Nothing is known here of the copies of an account that an older version settled: the cloud is looked at first.
            cloud.Look(node, known =>
            {
                if (known && ownership.Knows(cloud.AccountOf(node)) && save.Save())
                {
                    Whole(byHand, chosen, then);
                }
                else if (byHand && cloud.State is not OtherCopy)
                {
                    cloud.Notice(DialogCodes.CloudSaveFailed);
                }
            });
            return;
        }

        if (cloud.NodeToWrite is { } target)
        {
            Status.UploadBegun();
            string? id = null;
            uploads.Begin(target, Permit(target, chosen, sent => id = sent), outcome =>
            {
                Ended(target, outcome, byHand, latest: id == lastSent);
                Answered(outcome);
            });
        }
        else
        {
            var outcome = cloud.State is NewerVersion ? CloudOutcome.NewerVersion : CloudOutcome.Failed;
            cloud.Loop.Post(() => Answered(outcome));
        }

        void Answered(CloudOutcome outcome)
        {
            if (outcome == CloudOutcome.Done)
            {
                then?.Invoke();
            }

            // A refused upload has asked its question instead.
            if (byHand && outcome != CloudOutcome.Overtaken)
            {
                cloud.Notice(outcome switch
                {
                    CloudOutcome.Done => DialogCodes.CloudSaved,
                    CloudOutcome.NewerVersion => DialogCodes.CloudNewerVersion,
                    _ => DialogCodes.CloudSaveFailed,
                });
            }
        }
    }

    /// <summary>A few keys in one update; a lost one is made up for by the next whole upload.</summary>
    public void Keys(string[] keys)
    {
        if (cloud.NodeToWrite is { } node && CloudRules.MaySend(cloud.State, chosen: false) && ownership.Guard(cloud.AccountOf(node)) is { } guard
            && CloudNode.Encode(data, keys.SelectMany(OneKeyTable.Row)) is { Count: > 0 } leaves)
        {
            client.Update(node, leaves, guard: guard, answer: outcome =>
            {
                // Only what a few keys tell of the copy: not whether the session is in it.
                if (outcome is CloudOutcome.NewerVersion or CloudOutcome.Overtaken or CloudOutcome.Refused)
                {
                    Ended(node, outcome, byHand: false, latest: false);
                }
            });
        }
    }

    /// <summary>
    /// The whole state of this moment in one update, after what is left of the uploads under way, for a game about to end; a Replace
    /// the player chose goes with it. <paramref name="ended"/> hears what the player is to be told if the play did not reach the
    /// cloud, or null: at once where nothing goes.
    /// </summary>
    public void AtQuit(Action<PlayerNotice?>? ended)
    {
        var chosen = CloudRules.ReplacePending(cloud.State);
        var node = cloud.NodeToWrite;
        if (node is not null && !CloudRules.MaySend(cloud.State, chosen))
        {
            Tell(new PlayerNotice(CloudNotices.QuitNotSent));
        }
        else if (cloud.LeavesNodeAlone && cloud.NodeOfPlay is { } leftAlone)
        {
            // The node's last read was refused, and nothing goes into it: a quit the player waits for reads it again first, in case
            // it has been put right, and otherwise says why the play here did not go. One that does not wait writes nothing.
            if (ended is null)
            {
                NotSent(leftAlone);
                return;
            }

            cloud.ReadRefusedAgain(free =>
            {
                if (free)
                {
                    AtQuit(ended);
                    return;
                }

                NotSent(leftAlone);
                Tell(cloud.Refusal);
            });
        }
        else if (node is null || (!ownership.Knows(cloud.AccountOf(node)) && !chosen && ended is null))
        {
            // Nothing may go: the account is not settled, a newer version keeps the cloud, or the copy has not been looked at and
            // the game ends without waiting.
            Tell(null);
        }
        else if (!ownership.Knows(cloud.AccountOf(node)) && !chosen)
        {
            // Nothing is known here of the copies of an account that an older version settled: the quit the player waits for looks
            // at the cloud first, and says so where the play here could not go.
            cloud.Look(node, known =>
            {
                if (known && ownership.Knows(cloud.AccountOf(node)))
                {
                    AtQuit(ended);
                    return;
                }

                if (cloud.State is not OtherCopy)
                {
                    NotSent(node);
                }

                Tell(new PlayerNotice(cloud.State is OtherCopy ? CloudNotices.QuitNotSent : CloudNotices.QuitFailed));
            });
        }
        else
        {
            Status.UploadBegun();
            string? id = null;
            uploads.SendAtOnce(node, Permit(node, chosen, sent => id = sent), outcome =>
            {
                Ended(node, outcome, byHand: false, latest: id == lastSent);
                ended?.Invoke(outcome switch
                {
                    CloudOutcome.Done => null,
                    CloudOutcome.Overtaken => new PlayerNotice(CloudNotices.QuitNotSent),
                    CloudOutcome.Refused => cloud.Refusal,
                    CloudOutcome.NewerVersion => null,
                    _ => new PlayerNotice(CloudNotices.QuitFailed),
                });
            });
        }

        // Where nothing goes, the quit hears so at once.
        void Tell(PlayerNotice? notice) => ended?.Invoke(notice);
    }

    /// <summary>Publishes what still waits; for a game about to load the cloud copy.</summary>
    public void Finish() => uploads.Finish();

    // What an upload's answer tells of the copy. A refused one is another's copy, or an older one of this game: a look at the cloud
    // says which, and asks, for a Replace to go over that copy alone; at a quit too, as the quit offers the question again.
    // Only the answer of the latest upload sent tells whether the play here is in the cloud: a later one carries the same play, and
    // an earlier one that fails once it has gone says nothing of it.
    private void Ended(string node, CloudOutcome outcome, bool byHand, bool latest)
    {
        cloud.Heard(node, outcome);
        Status.UploadEnded(outcome, cloud.TroubleOf(outcome));

        // One the guard refused wrote nothing: it is not a copy that may be in the cloud, and the play here is as unsent as it was
        // before it went, so the look below and the next start weigh the copy there against what did reach the cloud.
        var unsent = outcome is CloudOutcome.Failed or CloudOutcome.Refused;
        if (latest && outcome == CloudOutcome.Overtaken && lastSent is { } refused)
        {
            var account = cloud.AccountOf(node);
            ownership.Withdraw(refused, beforeLast);
            Flush();
            unsent = ownership.Latest(account).PlayedSince;
        }

        if (outcome == CloudOutcome.Overtaken)
        {
            // The look tells what the copy is to the game here, and so what is asked, if anything: an older copy of this game that
            // refused a few keys is sent the whole game. A copy that cannot be looked at is asked about as another's.
            cloud.Look(node, known =>
            {
                if (!known)
                {
                    questions.Found(CloudQuestion.NewerCopy, theirMark: null, hereUnsent: false, byHand);
                }
            }, byHand);
        }
        else if (outcome is not CloudOutcome.Done && (!byHand || outcome == CloudOutcome.Refused))
        {
            cloud.TellTrouble(outcome);
        }

        // One refused because another installation saved first left the play here out of the cloud as surely as one that failed,
        // where there was play here that the cloud did not already hold. Not one given up on: it may land all the same, and the next
        // start must not call a session lost that another device has; its answer, should it come while the game still runs, tells
        // which (CloudUploads.Late).
        if (latest && unsent)
        {
            NotSent(node);
        }
    }

    // Each id is stored on this device before its upload goes, as the answer may come after the game has ended, or never: the next
    // start then knows the copy for its own, or looks whether the upload reached the cloud. A Replace goes over the copy the player
    // was asked about, where a look told which, and over no later one; where no look has told it, over none but this installation's
    // own, and the refusal's look asks again over the copy it finds.
    // The caller hears of the upload's id as it goes.
    private UploadPermit Permit(string node, bool chosen, Action<string> sent)
    {
        var account = cloud.AccountOf(node);
        var guard = ownership.WholeGuard(account);
        return new UploadPermit(
            chosen && cloud.State is OtherCopy { TheirMark: { } theirs } ? new CloudGuard(UploadMark.Second, ReplaceGuard(theirs, guard)) : guard,
            ownership.UploadParents(account),
            id =>
            {
                lastSent = id;
                sent(id);
                sentThisRun.Add(id);
                beforeLast = ownership.Sending(account, id);
                Flush();
            },
            id =>
            {
                // On disk at once, as the game may end before its next save: a mark of play unsent left there would call this
                // upload lost at the next start, and the last save shown there would be the one before, as after every quit, whose
                // upload is stored after the quit's save.
                ownership.Stored(account, id);
                data.cloudSaveTime = localNow().ToString(SaveTimeFormat, CultureInfo.InvariantCulture);
                store.SetString(nameof(data.cloudSaveTime), data.cloudSaveTime);
                Flush();
            },
            id =>
            {
                // Only where no later upload has gone since: that one carries the same play, and its own answer tells.
                if (id == lastSent)
                {
                    NotSent(node);
                }
            });
    }

    // On disk at once too: the quit that says so may be the game's last moment, cut off by a power cut while it shows, and the
    // next start names the session lost only where the mark reached the disk.
    private void NotSent(string node)
    {
        ownership.NotSent(cloud.AccountOf(node));
        Flush();
    }

    private static IReadOnlyCollection<string?> ReplaceGuard(string theirs, CloudGuard? own) => [theirs, .. own?.Accepted ?? [null]];

    private void Flush()
    {
        try
        {
            store.Flush();
        }
        catch (IOException)
        {
            // The save's own flush tells the player. Until a flush stores the id, an upload that reached the cloud looks at the
            // next start like another installation's, and the player is asked; until one stores its arrival, like one that failed.
        }
    }
}
