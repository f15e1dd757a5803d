using System.Text.Json;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud.Layout;

/// <summary>Turns the state into a player's node and back.</summary>
public static class CloudNode
{
    private const string Trash = nameof(DataManager.boomerangTrash);
    private const string AccountsPath = "users/";

    private static readonly DataManager Fresh = new();

    // The trash marks are written at the top level, but a node may also hold them among the options.
    private static readonly CloudKey[] KeysRead =
        [CloudTable.Keys.Single(key => key.Name == Trash) with { Group = "etc" }, .. CloudTable.Keys];

    /// <summary>The node of an account, which no id can lead out of; null for an empty id.</summary>
    public static string? PathOf(string accountId) => string.IsNullOrWhiteSpace(accountId)
        ? null
        : AccountsPath + Uri.EscapeDataString(accountId).Replace(".", "%2E", StringComparison.Ordinal);

    /// <summary>Whether the path is the node of some account, as <see cref="PathOf"/> writes it.</summary>
    public static bool IsAccountNode(string path) =>
        path.StartsWith(AccountsPath, StringComparison.Ordinal) && PathOf(Uri.UnescapeDataString(path[AccountsPath.Length..])) == path;

    public static Dictionary<string, string> Encode(DataManager data, IEnumerable<CloudKey> keys) => data.Unsettled.AsBefore(data, () =>
    {
        var leaves = new Dictionary<string, string>();
        foreach (var key in keys)
        {
            leaves[key.Path] = key.Value.Encode(data);
        }

        return leaves;
    });

    /// <summary>
    /// Copies a node into the state, all or nothing: false if a required key is missing, any value is no number of its type (or
    /// no Dragon record), or its batches are of two uploads. A number beyond where play takes its field comes in mended.
    /// </summary>
    public static bool TryLoad(string json, DataManager data)
    {
        List<Action<DataManager>>? changes;
        try
        {
            using var document = JsonDocument.Parse(json);
            changes = Decode(document.RootElement);
        }
        catch (JsonException)
        {
            return false;
        }

        changes?.ForEach(change => change(data));
        return changes is not null;
    }

    private static List<Action<DataManager>>? Decode(JsonElement node)
    {
        if (node.ValueKind != JsonValueKind.Object || !UploadMark.IsOneUpload(node))
        {
            return null;
        }

        var changes = new List<Action<DataManager>>();
        foreach (var key in KeysRead)
        {
            var group = node;
            if (key.Group != CloudTable.TopLevel && !node.TryGetProperty(key.Group, out group) && key.Group == CloudTable.Cooldowns)
            {
                continue;
            }

            if (group.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var present = group.TryGetProperty(key.Name, out var value);
            if (present && key.Value.Decode(value.ToString()) is { } change)
            {
                changes.Add(change);
            }
            else if (present || key.Required)
            {
                return null;
            }
            else if (key.NoneIfAbsent)
            {
                changes.Add(key.Value.Decode(key.Value.Encode(Fresh))!);
            }
        }

        return changes;
    }
}
