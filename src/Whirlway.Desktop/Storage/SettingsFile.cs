using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Whirlway.Desktop.Services;
using Whirlway.Engine.Text;
using Whirlway.Game.Shell;

namespace Whirlway.Desktop.Storage;

/// <summary>Reads settings.json. The first start writes one with every key at its default, for the player to edit.</summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";
    public const string CloudDatabaseKey = "cloudDatabase";

    private const string ProfileIdKey = "profileId";
    private const string ProfileNameKey = "profileName";
    private const string LinksKey = "links";

    // The id is written into the path of every value of the cloud copy: a long one would fill the disk and the memory.
    private const int LongestProfileId = 128;

    // The name is uploaded with every cloud copy, whose reader refuses a long value, and is shown beside scores.
    private const int LongestProfileName = 128;

    /// <summary>
    /// Some two hundred times what the game writes, with room for comments and links written by hand. The file is read whole, and
    /// what parsing it takes of the runtime's shared buffers stays with them.
    /// </summary>
    public const int LongestBytes = 64 * 1024;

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
        var file = new SettingsFile(folder.PathOf(FileName));
        var settings = file.Parse(folder.ReadOrCreate(FileName, LongestBytes, DefaultText));
        var cloud = folder.PathOf(settings.CloudDatabase);
        file.CheckCloud(folder, cloud);
        return settings with { CloudDatabase = cloud };
    }

    /// <summary>The data folder's own files, which the cloud copy must never be written into.</summary>
    private static IEnumerable<string> OwnFiles(DataFolder folder) =>
    [
        .. new[] { "", "-wal", "-shm", "-journal" }.Select(suffix => SqlitePreferenceStore.FileName + suffix),
        DataFolder.LockFileName, DeviceId.FileName, FileName,
    ];

    // A link to a file counts as that file; links that lead round in a loop lead to none.
    private static string? Resolved(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is null ? path : File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// The saved games set aside, which the player is told are kept as they were found, and their logs: all of them begin with the
    /// saved game's name.
    /// </summary>
    private static bool IsKeptAside(DataFolder folder, string target, StringComparison sameCase) =>
        string.Equals(Path.GetDirectoryName(target), Path.GetDirectoryName(folder.PathOf(SqlitePreferenceStore.FileName)), sameCase)
        && Path.GetFileName(target).StartsWith(SqlitePreferenceStore.FileName + ".", sameCase);

    private static bool IsSameFile(string one, string other) => FileKind.IdentityOf(one) is { } identity && identity == FileKind.IdentityOf(other);

    /// <summary>
    /// The cloud copy needs a file of its own: none of the game's, no other program's database, and no folder, device or pipe. A link to the data folder on the
    /// way to it leads into that folder all the same, and a second name of one of the game's files is that file.
    /// </summary>
    private void CheckCloud(DataFolder folder, string cloud)
    {
        var sameCase = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        // A path that ends in a separator names a folder, whatever is there.
        if (Resolved(cloud) is not { } target || Path.EndsInDirectorySeparator(cloud))
        {
            throw Mistake(TerminalNotices.CloudNotOwnFile, CloudDatabaseKey, cloud);
        }

        var place = Path.GetDirectoryName(target) is { } directory && IsSameFile(directory, folder.Location)
            ? folder.PathOf(Path.GetFileName(target))
            : target;
        var gameFiles = OwnFiles(folder).Select(folder.PathOf).Concat(Directory.EnumerateFiles(folder.Location, SqlitePreferenceStore.FileName + ".*"));
        if (OwnFiles(folder).Any(name => string.Equals(Resolved(folder.PathOf(name)), place, sameCase))
            || IsKeptAside(folder, place, sameCase)
            || gameFiles.Any(file => IsSameFile(file, target))
            || !FileKind.IsFileOrAbsent(target))
        {
            throw Mistake(TerminalNotices.CloudNotOwnFile, CloudDatabaseKey, cloud);
        }

        // Looking into the file opens its logs too, and a pipe there would stop the start for ever.
        DataFile.RefuseUnlessOrdinaryDatabase(target);
        if (!CloudFileTables.MayHold(target))
        {
            throw Mistake(TerminalNotices.CloudNotGameFile, CloudDatabaseKey, cloud);
        }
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
            // From bytes of its own, which the collector takes back: a text is parsed through a pooled buffer, which would keep a
            // copy of the file for the whole run.
            using var document = JsonDocument.Parse(Encoding.UTF8.GetBytes(json), HandWritten);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? document.RootElement.EnumerateObject().Aggregate(Settings.Default, (settings, entry) => Apply(settings, entry, Name(entry)))
                : throw new StartupException(new(TerminalNotices.SettingsNotAnObject, path));
        }
        catch (JsonException error)
        {
            throw new StartupException(new(TerminalNotices.SettingsNotJson, path, error.LineNumber + 1), error);
        }
    }

    private Settings Apply(Settings settings, JsonProperty entry, string name) => name switch
    {
        CloudDatabaseKey => settings with { CloudDatabase = FilledText(entry) },
        ProfileIdKey => settings with { ProfileId = ProfileId(entry) },
        ProfileNameKey => settings with { ProfileName = Short(entry, FilledText(entry), LongestProfileName) },
        LinksKey => settings with { Links = Links(entry.Value) },
        _ => throw Mistake(TerminalNotices.NotASetting, name),
    };

    // A key written with an escape that stands for no character is named as it is written.
    private string Name(JsonProperty entry) => Readable(() => entry.Name) ?? throw Mistake(TerminalNotices.NotText, entry.ToString());

    private static string? Readable(Func<string> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // The id becomes one step of every cloud path.
    private string ProfileId(JsonProperty entry) => FilledText(entry) switch
    {
        var id when id.Contains('/') => throw Mistake(TerminalNotices.HasSlash, entry.Name),
        var id => Short(entry, id, LongestProfileId),
    };

    private string Short(JsonProperty entry, string text, int longest) =>
        text.Length <= longest ? text : throw Mistake(TerminalNotices.TooLong, entry.Name, longest);

    private Dictionary<WebPage, Uri> Links(JsonElement group)
    {
        if (group.ValueKind != JsonValueKind.Object)
        {
            throw Mistake(TerminalNotices.LinksNotAnObject, LinksKey);
        }

        var links = new Dictionary<WebPage, Uri>();
        foreach (var entry in group.EnumerateObject())
        {
            var name = Name(entry);
            var key = $"{LinksKey}.{name}";
            if (!PagesByKey.TryGetValue(name, out var page))
            {
                throw Mistake(TerminalNotices.NotALink, key, string.Join(", ", PagesByKey.Keys));
            }

            if (Text(key, entry.Value) is { Length: > 0 } address)
            {
                links[page] = Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https"
                    ? link
                    : throw Mistake(TerminalNotices.NotWebAddress, key);
            }
        }

        return links;
    }

    private string FilledText(JsonProperty entry) =>
        Text(entry.Name, entry.Value) is { Length: > 0 } text ? text : throw Mistake(TerminalNotices.Empty, entry.Name);

    private string Text(string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            throw Mistake(TerminalNotices.NotOneLine, key);
        }

        string text;
        try
        {
            text = value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // Such as half of a pair of UTF-16 escapes, "\ud83d" alone.
            throw Mistake(TerminalNotices.NotText, key);
        }

        return OneLine.Holds(text) ? text.Trim() : throw Mistake(TerminalNotices.NotOneLine, key);
    }

    /// <summary>A mistake in one setting; the notice names the file and the key, and any more it needs.</summary>
    private StartupException Mistake(string term, string key, params object?[] more) => new(new(term, [path, key, .. more]));
}
