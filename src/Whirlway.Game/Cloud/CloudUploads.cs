using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud;

/// <summary>
/// Sends the state of one moment in two batches, half a second apart. The first waits aside in the database until the second
/// publishes both at once, so a node is always one whole save: a game that stops between them leaves the node as it was.
/// </summary>
internal sealed class CloudUploads(CloudClient client, DataManager data, string deviceId) : Node
{
    private const float BatchGap = 0.5f;
    private const int Batches = 2;

    private static readonly ILookup<CloudBatch, CloudKey> Keys = CloudTable.Keys.ToLookup(key => key.Batch);

    private readonly List<Action> secondBatches = [];

    // Each device stages in a place of its own, so that two games on one database do not take each other's batches.
    private string Place => deviceId;

    /// <summary><paramref name="ended"/> is told whether both batches were stored.</summary>
    public void Begin(string node, Action<bool> ended)
    {
        // The place holds one upload at a time: one that still waits goes first.
        Finish();
        var (first, second) = (FirstBatch(), CloudNode.Encode(data, Keys[CloudBatch.Second]));
        var (answers, stored) = (0, true);
        client.Stage(Place, node, first, Count);

        Action publish = () => client.Publish(Place, node, second, Count);
        secondBatches.Add(publish);
        this.After(BatchGap, () => Send(publish));

        void Count(CloudOutcome outcome)
        {
            stored &= outcome == CloudOutcome.Done;
            if (++answers == Batches)
            {
                ended(stored);
            }
        }
    }

    /// <summary>The whole state of this moment in one update, after any upload that still waits.</summary>
    public void SendAtOnce(string node)
    {
        Finish();
        var whole = FirstBatch();
        foreach (var (path, text) in CloudNode.Encode(data, Keys[CloudBatch.Second]))
        {
            whole[path] = text;
        }

        client.Update(node, whole, _ => { });
    }

    /// <summary>Publishes the uploads that are still waiting; for a game about to end or to load.</summary>
    public void Finish() => Array.ForEach([.. secondBatches], Send);

    private Dictionary<string, string> FirstBatch()
    {
        var first = CloudNode.Encode(data, Keys[CloudBatch.First]);
        first["user/name"] = data.user_nickname;
        first["user/account_id"] = data.account_id;
        first["user/device_id"] = deviceId;
        return first;
    }

    private void Send(Action batch)
    {
        if (secondBatches.Remove(batch))
        {
            batch();
        }
    }
}
