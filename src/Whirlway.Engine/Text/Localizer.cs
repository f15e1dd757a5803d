using System.Globalization;
using System.Text.Json;

namespace Whirlway.Engine.Text;

/// <summary>
/// Texts by term, from <c>language/area.json</c>. A regional language falls back on its base ("es-US" on "es") and every
/// language on English. A term that nobody has shows as itself. A file that cannot be read, or is no table of texts, is one the
/// language lacks, and is named to <paramref name="damage"/>.
/// </summary>
public sealed class Localizer(string folder, ContentDamage? damage = null)
{
    public const string English = "en";

    private readonly Dictionary<string, Dictionary<string, string>> tables = [];
    private readonly HashSet<string> missing = [];
    private Dictionary<string, string>[]? chain;

    public string Language
    {
        get;
        set
        {
            field = value;
            chain = null;
        }
    } = English;

    /// <summary>
    /// Words to fall back on after English, built into the program for what must be told even where the texts that hold them
    /// cannot be read, such as that they cannot.
    /// </summary>
    public IReadOnlyDictionary<string, string> BuiltIn { get; init; } = new Dictionary<string, string>();

    public IEnumerable<string> Languages => Directory.EnumerateDirectories(folder).Select(path => Path.GetFileName(path)).Order();

    /// <summary>The terms that were asked for and not found.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    public string this[string term]
    {
        get
        {
            foreach (var table in chain ??= [Table(Language), Table(BaseOf(Language)), Table(English)])
            {
                if (table.TryGetValue(term, out var text))
                {
                    return text;
                }
            }

            if (BuiltIn.TryGetValue(term, out var builtIn))
            {
                return builtIn;
            }

            missing.Add(term);
            return term;
        }
    }

    /// <summary>The language that a regional one falls back on: "es" for "es-US"; a language without a region is its own.</summary>
    public static string BaseOf(string language) => language.Split('-')[0];

    /// <summary>A text with its parameters {0}, {1}, ... filled in.</summary>
    public string this[string term, params ReadOnlySpan<object?> parameters] =>
        string.Format(CultureInfo.InvariantCulture, this[term], parameters);

    /// <summary>What a language has of its own, without fall-backs.</summary>
    public Dictionary<string, string> Table(string language)
    {
        if (!tables.TryGetValue(language, out var table))
        {
            tables.Add(language, table = []);
            foreach (var (_, term, text) in Entries(language))
            {
                table.TryAdd(term, text);
            }
        }

        return table;
    }

    /// <summary>Every line of a language's files, repeats included.</summary>
    public IEnumerable<(string File, string Term, string Text)> Entries(string language)
    {
        foreach (var file in ContentFile.List(Path.Combine(folder, language), "*.json", damage).Order(StringComparer.Ordinal))
        {
            foreach (var (term, text) in Read(file))
            {
                yield return (Path.GetFileName(file), term, text);
            }
        }
    }

    /// <summary>All of a file's texts or, where one of them cannot be read, none.</summary>
    private List<(string Term, string Text)> Read(string file)
    {
        try
        {
            if (ContentFile.Read(file) is not { } bytes)
            {
                return [];
            }

            using var document = JsonDocument.Parse(bytes);
            return [.. document.RootElement.EnumerateObject().Select(entry => (entry.Name, entry.Value.GetString()!))];
        }
        catch (InvalidDataException fault)
        {
            damage?.Report(file, fault.Message);
            return [];
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a value that is no text, a text that is no UTF-8, or a file that holds no table.
            damage?.Report(file, $"{file} is no table of texts: {fault.Message}");
            return [];
        }
    }
}
