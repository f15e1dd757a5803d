using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud;

/// <summary>Sends the whole state in two batches, half a second apart. Uploads may overlap; each keeps its own node.</summary>
internal sealed class CloudUploads(CloudClient client, DataManager data, string deviceId) : Node
{
    private const float BatchGap = 0.5f;
    private const int Batches = 2;

    private static readonly ILookup<CloudBatch, CloudKey> Keys = CloudTable.Keys.ToLookup(key => key.Batch);

    private readonly List<Action> secondBatches = [];

    /// <summary><paramref name="ended"/> is told whether both batches were stored.</summary>
    public void Begin(string node, Action<bool> ended)
    {
        var (answers, stored) = (0, true);
        var first = CloudNode.Encode(data, Keys[CloudBatch.First]);
        first["user/name"] = data.user_nickname;
        first["user/account_id"] = data.account_id;
        first["user/device_id"] = deviceId;
        client.Update(node, first, Count);

        Action second = () => client.Update(node, CloudNode.Encode(data, Keys[CloudBatch.Second]), Count);
        secondBatches.Add(second);
        this.After(BatchGap, () => Send(second));

        void Count(CloudOutcome outcome)
        {
            stored &= outcome == CloudOutcome.Done;
            if (++answers == Batches)
            {
                ended(stored);
            }
        }
    }

    /// <summary>Sends the second batches that are still waiting, so that no node is left half old and half new.</summary>
    public void Finish() => Array.ForEach([.. secondBatches], Send);

    private void Send(Action batch)
    {
        if (secondBatches.Remove(batch))
        {
            batch();
        }
    }
}
