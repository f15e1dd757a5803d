using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud;

/// <summary>
/// Sends the state of one moment in two batches, half a second apart. The first waits aside in the database until the second
/// publishes both at once, so a node is always one whole save: a game that stops between them leaves the node as it was. The
/// second goes only once the first is known to be stored, since the place may still hold the first batch of an upload cut short.
/// </summary>
internal sealed class CloudUploads(CloudClient client, DataManager data, string deviceId) : Node
{
    private const float BatchGap = 0.5f;

    private static readonly ILookup<CloudBatch, CloudKey> Keys = CloudTable.Keys.ToLookup(key => key.Batch);

    private readonly List<Upload> waiting = [];

    // Each device stages in a place of its own, so that two games on one database do not take each other's batches.
    private string Place => deviceId;

    /// <summary><paramref name="ended"/> is told whether both batches were stored.</summary>
    public void Begin(string node, Action<bool> ended)
    {
        // The place holds one upload at a time: one that still waits goes first, or this later moment answers for it.
        var superseded = Supersede();
        var second = CloudNode.Encode(data, Keys[CloudBatch.Second]);
        var upload = new Upload(node, stored =>
        {
            Answer(superseded, stored);
            ended(stored);
        });
        upload.Publish = () => client.Publish(Place, node, second, outcome => upload.Answer(outcome == CloudOutcome.Done));
        waiting.Add(upload);
        client.Stage(Place, node, FirstBatch(), outcome =>
        {
            upload.Staged = outcome == CloudOutcome.Done;
            Advance(upload);
        });
        this.After(BatchGap, () =>
        {
            upload.GapOver = true;
            Advance(upload);
        });
    }

    /// <summary>The whole state of this moment in one update, after any upload that still waits.</summary>
    public void SendAtOnce(string node) => SendWhole(node, Supersede());

    /// <summary>
    /// Publishes the uploads that are still waiting; for a game about to load the cloud copy. Those whose first batch is not known to be
    /// stored give way to the whole state of now, in one update.
    /// </summary>
    public void Finish()
    {
        if (Supersede() is [.., var last] superseded)
        {
            SendWhole(last.Node, superseded);
        }
    }

    private static void Answer(List<Upload> uploads, bool stored) => uploads.ForEach(upload => upload.Answer(stored));

    private void SendWhole(string node, List<Upload> superseded)
    {
        var whole = FirstBatch();
        foreach (var (path, text) in CloudNode.Encode(data, Keys[CloudBatch.Second]))
        {
            whole[path] = text;
        }

        client.Update(node, whole, outcome => Answer(superseded, outcome == CloudOutcome.Done));
    }

    private Dictionary<string, string> FirstBatch()
    {
        var first = CloudNode.Encode(data, Keys[CloudBatch.First]);
        first["user/name"] = data.user_nickname;
        first["user/account_id"] = data.account_id;
        first["user/device_id"] = deviceId;
        return first;
    }

    // Both batches go half a second apart, or neither does, whatever the database says first.
    private void Advance(Upload upload)
    {
        if (upload is not { Staged: { } staged, GapOver: true } || !waiting.Remove(upload))
        {
            return;
        }

        if (staged)
        {
            upload.Publish();
        }
        else
        {
            upload.Answer(false);
        }
    }

    // Publishes what may be published now; returns the rest, which will never be published.
    private List<Upload> Supersede()
    {
        var unpublished = new List<Upload>();
        foreach (var upload in waiting)
        {
            if (upload.Staged == true)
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

    private sealed class Upload(string node, Action<bool> answer)
    {
        public string Node => node;

        public Action<bool> Answer => answer;

        public Action Publish { get; set; } = () => { };

        /// <summary>Whether the first batch was stored; null until the database says.</summary>
        public bool? Staged { get; set; }

        public bool GapOver { get; set; }
    }
}
