using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests;

/// <summary>
/// A store in memory that notes, at each save, every stored value outside the range of its field, or a text that its field refuses:
/// what the game's own loader would clamp or refuse, and the cloud's loader refuse with the whole copy.
/// </summary>
public sealed class RangeCheckedStore() : CachedPreferenceStore([])
{
    private const string Node = "users/player";

    private readonly List<string> outside = [];

    /// <summary>Each value stored that its field does not take, with the key it was stored under.</summary>
    public IReadOnlyList<string> Outside => outside;

    /// <summary>Whether the player's copy in the cloud, if one was sent, loads on another device.</summary>
    public static bool CopyLoads(MemoryCloudDatabase database)
    {
        var node = database.Leaves.Where(leaf => CloudTree.Holds(Node, leaf.Key)).ToList();
        return node.Count == 0 || CloudNode.TryLoad(CloudTree.ToJson(Node, node)!, new DataManager());
    }

    protected override void Commit(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        foreach (var (key, value) in changes)
        {
            var refused = SavedFields.Find(key) switch
            {
                { Bounds: { } bounds } => value.Whole is not { } number || bounds.Clamp(number) != number,
                { } text => !text.TrySetText(new DataManager(), value.AsText),
                null => false,
            };
            if (refused)
            {
                outside.Add($"{key} = {value.AsText}");
            }
        }
    }
}
