using System.Text.Json;

namespace Whirlway.Game.Cloud.Layout;

/// <summary>
/// Each batch of an upload carries the upload's id, so that a node whose batches come from two uploads is known and never loaded.
/// A node written before the marks were carries neither, and loads as it is.
/// </summary>
public static class UploadMark
{
    public const string First = Group + "/firstBatch";
    public const string Second = Group + "/secondBatch";

    internal const string Group = "user";

    /// <summary>A new id, from the system rather than the game's dice: two copies of one game may roll alike.</summary>
    public static string NewId() => Guid.NewGuid().ToString("N");

    /// <summary>Whether both batches of a node are of one upload, as far as its marks tell.</summary>
    public static bool IsOneUpload(JsonElement node) => (Find(node, First), Find(node, Second)) switch
    {
        (null, null) => true,
        ({ ValueKind: JsonValueKind.String } first, { ValueKind: JsonValueKind.String } second) =>
            first.GetString() is { Length: > 0 } id && id == second.GetString(),
        _ => false,
    };

    internal static JsonElement? Find(JsonElement node, string path) =>
        node.ValueKind == JsonValueKind.Object
        && node.TryGetProperty(Group, out var group)
        && group.ValueKind == JsonValueKind.Object
        && group.TryGetProperty(path[(Group.Length + 1)..], out var mark)
            ? mark
            : null;
}
