using System.Text.Json.Nodes;

namespace Whirlway.Game.Cloud.Database;

/// <summary>Converts between a node's JSON and the flat list of full paths and texts that a database stores.</summary>
public static class CloudTree
{
    public static bool Holds(string node, string path) => path == node || path.StartsWith(node + '/', StringComparison.Ordinal);

    /// <summary>The JSON of a node from the leaves that it holds; null if there are none.</summary>
    public static string? ToJson(string node, IEnumerable<KeyValuePair<string, string>> leaves)
    {
        const string Top = "node";
        var tree = new JsonObject();
        foreach (var (path, text) in leaves.OrderBy(leaf => leaf.Key, StringComparer.Ordinal))
        {
            var names = (Top + path[node.Length..]).Split('/');
            var parent = tree;
            foreach (var name in names[..^1])
            {
                parent = parent[name] as JsonObject ?? (JsonObject)(parent[name] = new JsonObject());
            }

            parent[names[^1]] = text;
        }

        return tree[Top]?.ToJsonString();
    }

    public static KeyValuePair<string, string>[] FromJson(string node, string json) => [.. Flatten(node, JsonNode.Parse(json))];

    private static IEnumerable<KeyValuePair<string, string>> Flatten(string path, JsonNode? value) => value switch
    {
        null => [],
        JsonObject children => children.SelectMany(child => Flatten($"{path}/{child.Key}", child.Value)),
        _ => [new(path, value.ToString())],
    };
}
