using System.Text.Json;
using System.Text.Json.Nodes;
using Whirlway.Game.Shell;

namespace Whirlway.Desktop.Storage;

/// <summary>Reads settings.json. The first start writes one with every key at its default, for the player to edit.</summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private const string CloudDatabaseKey = "cloudDatabase";
    private const string ProfileIdKey = "profileId";
    private const string ProfileNameKey = "profileName";
    private const string LinksKey = "links";

    private static readonly JsonDocumentOptions HandWritten =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private static readonly Dictionary<string, WebPage> PagesByKey =
        Enum.GetValues<WebPage>().ToDictionary(page => JsonNamingPolicy.CamelCase.ConvertName(page.ToString()));

    private readonly string path;

    private SettingsFile(string path) => this.path = path;

    /// <summary>The settings, with the cloud database as a full path.</summary>
    /// <exception cref="StartupException">The file cannot be read or holds a mistake.</exception>
    public static Settings Load(DataFolder folder)
    {
        var settings = new SettingsFile(folder.PathOf(FileName)).Parse(folder.ReadOrCreate(FileName, DefaultText));
        return settings with { CloudDatabase = folder.PathOf(settings.CloudDatabase) };
    }

    private static string DefaultText()
    {
        var defaults = new JsonObject
        {
            [CloudDatabaseKey] = Settings.Default.CloudDatabase,
            [ProfileIdKey] = Settings.Default.ProfileId,
            [ProfileNameKey] = Settings.Default.ProfileName,
            [LinksKey] = new JsonObject(PagesByKey.Keys.Select(key => KeyValuePair.Create<string, JsonNode?>(key, ""))),
        };
        return defaults.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    private Settings Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, HandWritten);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? document.RootElement.EnumerateObject().Aggregate(Settings.Default, Apply)
                : throw new StartupException($"{path} must hold its settings between {{ and }}.");
        }
        catch (JsonException error)
        {
            throw new StartupException($"{path} is not valid JSON: look at line {error.LineNumber + 1}.", error);
        }
    }

    private Settings Apply(Settings settings, JsonProperty entry) => entry.Name switch
    {
        CloudDatabaseKey => settings with { CloudDatabase = FilledText(entry) },
        ProfileIdKey => settings with { ProfileId = ProfileId(entry) },
        ProfileNameKey => settings with { ProfileName = FilledText(entry) },
        LinksKey => settings with { Links = Links(entry.Value) },
        _ => throw Mistake(entry.Name, "is not a setting"),
    };

    // The id becomes one step of every cloud path.
    private string ProfileId(JsonProperty entry)
    {
        var id = FilledText(entry);
        return id.Contains('/') ? throw Mistake(entry.Name, "must not contain a slash") : id;
    }

    private Dictionary<WebPage, Uri> Links(JsonElement group)
    {
        if (group.ValueKind != JsonValueKind.Object)
        {
            throw Mistake(LinksKey, "must hold its links between { and }");
        }

        var links = new Dictionary<WebPage, Uri>();
        foreach (var entry in group.EnumerateObject())
        {
            var key = $"{LinksKey}.{entry.Name}";
            if (!PagesByKey.TryGetValue(entry.Name, out var page))
            {
                throw Mistake(key, $"is not one of the links ({string.Join(", ", PagesByKey.Keys)})");
            }

            if (Text(key, entry.Value) is { Length: > 0 } address)
            {
                links[page] = Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https"
                    ? link
                    : throw Mistake(key, "must be empty or begin with http:// or https://");
            }
        }

        return links;
    }

    private string FilledText(JsonProperty entry) =>
        Text(entry.Name, entry.Value) is { Length: > 0 } text ? text : throw Mistake(entry.Name, "must not be empty");

    private string Text(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.String && value.GetString() is { } text && !text.Any(char.IsControl)
            ? text.Trim()
            : throw Mistake(key, "must be one line of text in double quotes");

    private StartupException Mistake(string key, string problem) => new($"In {path}, \"{key}\" {problem}.");
}
