using System.Globalization;
using System.Text.Json;

namespace Whirlway.Game.Cloud.Layout;

/// <summary>
/// Which copies a copy's game came from, newest first: the copy its sender last loaded or sent, then that one's own, so that a
/// start can tell an older copy of its own game from one that went on from it, or without it. A copy sent before lineages were
/// has none, and the older rules judge it. The lineage begins with the id of the upload that wrote it: a game of an older version,
/// which writes every key it knows over the node and not this one, leaves a lineage that is not its copy's own, and so none. What a
/// copy holds, for a question that names it, is read from keys it always had.
/// </summary>
public static class CopyLineage
{
    public const string Path = UploadMark.Group + "/parents";

    /// <summary>How far back a lineage reaches: a copy older than that is known no longer.</summary>
    public const int Longest = 32;

    private const string DevicePath = UploadMark.Group + "/device_id";
    private const string NamePath = UploadMark.Group + "/name";

    /// <summary>The lineage of the upload of this id.</summary>
    public static string Text(string id, IEnumerable<string> parents) => string.Join(' ', parents.Take(Longest).Prepend(id));

    /// <summary>
    /// The parents a node names, newest first; null for a node without a lineage of its own upload, or one that is not JSON.
    /// </summary>
    public static IReadOnlyList<string>? Of(string? json) => Read(json, node =>
        UploadMark.Find(node, Path) is { ValueKind: JsonValueKind.String } text
        && text.GetString()!.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var id, .. var parents]
        && Text(UploadMark.Find(node, UploadMark.Second)) == id
            ? parents
            : null);

    /// <summary>What a node holds, as a question tells it; null for no node.</summary>
    public static CopyHolding? HoldingOf(string? json) => Read(json, node => new CopyHolding(
        UploadMoment.ShownOf(node.GetRawText()),
        Text(UploadMark.Find(node, DevicePath)),
        Text(UploadMark.Find(node, NamePath)),
        Number(node, "stage"),
        node.TryGetProperty("money", out var money) ? Number(money, "gold") : null));

    private static T? Read<T>(string? json, Func<JsonElement, T?> read)
        where T : class
    {
        if (json is null)
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object ? read(document.RootElement) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement? value) => value is { ValueKind: JsonValueKind.String } text ? text.GetString() : null;

    private static long? Number(JsonElement group, string key) =>
        group.ValueKind == JsonValueKind.Object && group.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
        && long.TryParse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
}

/// <summary>What one game holds: the moment it was played up to, the device and profile that sent it, its stage and its gold.</summary>
public sealed record CopyHolding(DateTimeOffset? PlayedUntil, string? Device, string? Name, long? Stage, long? Gold);
