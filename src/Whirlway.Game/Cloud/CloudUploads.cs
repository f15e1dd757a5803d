using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud;

/// <summary>
/// Sends the state of one moment in two batches, half a second apart. The first waits aside in the database until the second
/// publishes both at once, so a node is always one whole save: a game that stops between them leaves the node as it was. Each
/// upload waits in a place of its own, which no other game can share, even a copy of this one's folder. Both batches carry the
/// upload's id, by which the loader knows a node of one upload, and the first the time of its state, as <see cref="UploadMoment"/>
/// writes it, and the copies its game came from. The second goes only once the first is known to be stored.
/// </summary>
internal sealed class CloudUploads(CloudClient client, DataManager data, string deviceId, Func<CopyTime> time) : Node
{
    private const float BatchGap = 0.5f;

    private static readonly ILookup<CloudBatch, CloudKey> Keys = CloudTable.Keys.ToLookup(key => key.Batch);

    private readonly List<Upload> waiting = [];

    /// <summary>
    /// <paramref name="ended"/> is told whether both batches were stored, or why not; <paramref name="permit"/> says what the upload
    /// may replace, and hears of its id.
    /// </summary>
    public void Begin(string node, UploadPermit permit, Action<CloudOutcome> ended)
    {
        // One upload that still waits goes first, or this later moment answers for it.
        var superseded = Supersede();
        var id = UploadMark.NewId();
        var second = SecondBatch(id);
        var upload = new Upload(node, permit, outcome =>
        {
            Answer(superseded, outcome);
            ended(outcome);
        });
        permit.Sending(id);
        upload.Publish = () => client.Publish(id, node, second, Noted(permit, id, upload.Answer), permit.Guard, Late(permit, id));
        waiting.Add(upload);
        client.Stage(id, node, FirstBatch(id, permit.Parents), outcome =>
        {
            upload.Staged = outcome;
            Advance(upload);
        });
        this.After(BatchGap, () =>
        {
            upload.GapOver = true;
            Advance(upload);
        });
    }

    /// <summary>The whole state of this moment in one update, after any upload that still waits; <paramref name="ended"/> hears how it ended.</summary>
    public void SendAtOnce(string node, UploadPermit permit, Action<CloudOutcome> ended) => SendWhole(node, permit, Supersede(), ended);

    /// <summary>
    /// Publishes the uploads that are still waiting; for a game about to load the cloud copy. Those whose first batch is not known to be
    /// stored give way to the whole state of now, in one update.
    /// </summary>
    public void Finish()
    {
        if (Supersede() is [.., var last] superseded)
        {
            SendWhole(last.Node, last.Permit, superseded, ended: null);
        }
    }

    private static Action<CloudOutcome> Noted(UploadPermit permit, string id, Action<CloudOutcome> answer) => outcome =>
    {
        if (outcome == CloudOutcome.Done)
        {
            permit.Stored(id);
        }

        answer(outcome);
    };

    // The answer of an upload given up on, which came after all: whether it is the copy in the cloud, or sure not to be.
    private static Action<CloudOutcome> Late(UploadPermit permit, string id) => outcome =>
    {
        if (outcome == CloudOutcome.Done)
        {
            permit.Stored(id);
        }
        else
        {
            permit.Lost(id);
        }
    };

    private static void Answer(List<Upload> uploads, CloudOutcome outcome) => uploads.ForEach(upload => upload.Answer(outcome));

    private void SendWhole(string node, UploadPermit permit, List<Upload> superseded, Action<CloudOutcome>? ended)
    {
        var id = UploadMark.NewId();
        var whole = FirstBatch(id, permit.Parents);
        foreach (var (path, text) in SecondBatch(id))
        {
            whole[path] = text;
        }

        permit.Sending(id);
        client.Update(
            node,
            whole,
            Noted(permit, id, outcome =>
            {
                Answer(superseded, outcome);
                ended?.Invoke(outcome);
            }),
            permit.Guard,
            Late(permit, id));
    }

    private Dictionary<string, string> FirstBatch(string id, IReadOnlyList<string> parents)
    {
        var first = new Dictionary<string, string>
        {
            ["user/device_id"] = deviceId,
            [CopyLineage.Path] = CopyLineage.Text(id, parents),
        };
        foreach (var (path, text) in UploadMoment.Leaves(time()))
        {
            first[path] = text;
        }

        // Before the start has said who plays, the node's own name and id stand: the node is that account's.
        if (data.account_id.Length > 0)
        {
            (first["user/name"], first["user/account_id"]) = (data.user_nickname, data.account_id);
        }

        foreach (var (path, text) in CloudNode.Encode(data, Keys[CloudBatch.First]))
        {
            first[path] = text;
        }

        first[UploadMark.First] = id;
        return first;
    }

    private Dictionary<string, string> SecondBatch(string id)
    {
        var second = CloudNode.Encode(data, Keys[CloudBatch.Second]);
        second[UploadMark.Second] = id;
        return second;
    }

    // Both batches go half a second apart, or neither does, whatever the database says first. A first batch given up on is never
    // published, so that upload surely did not land, whatever became of the batch: it failed.
    private void Advance(Upload upload)
    {
        if (upload is not { Staged: { } staged, GapOver: true } || !waiting.Remove(upload))
        {
            return;
        }

        if (staged == CloudOutcome.Done)
        {
            upload.Publish();
        }
        else
        {
            upload.Answer(staged == CloudOutcome.Cancelled ? CloudOutcome.Failed : staged);
        }
    }

    // Publishes what may be published now; returns the rest, which will never be published.
    private List<Upload> Supersede()
    {
        var unpublished = new List<Upload>();
        foreach (var upload in waiting)
        {
            if (upload.Staged == CloudOutcome.Done)
            {
                upload.Publish();
            }
            else
            {
                unpublished.Add(upload);
            }
        }

        waiting.Clear();
        return unpublished;
    }

    private sealed class Upload(string node, UploadPermit permit, Action<CloudOutcome> answer)
    {
        public string Node => node;

        public UploadPermit Permit => permit;

        public Action<CloudOutcome> Answer => answer;

        public Action Publish { get; set; } = () => { };

        /// <summary>What became of the first batch; null until the database says.</summary>
        public CloudOutcome? Staged { get; set; }

        public bool GapOver { get; set; }
    }
}

/// <summary>
/// What an upload may replace: with a <paramref name="Guard"/>, only a copy that it allows; without one, whatever the cloud holds,
/// as the player chose. <paramref name="Parents"/> are the copies its game came from, newest first. <paramref name="Sending"/> hears of each upload's id before it goes, <paramref name="Stored"/> once it is
/// known to be the copy in the cloud, and <paramref name="Lost"/> where the answer of one given up on says that it is not.
/// </summary>
internal sealed record UploadPermit(CloudGuard? Guard, IReadOnlyList<string> Parents, Action<string> Sending, Action<string> Stored, Action<string> Lost);
