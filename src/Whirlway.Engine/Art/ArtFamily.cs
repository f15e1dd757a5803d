using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Whirlway.Engine.Art;

/// <summary>
/// One folder of art: its plain SVG files, and the pictures that its JSON tables compose from
/// parts, palettes and accessories. The format is described in docs/art.md. A file that cannot be read is named to
/// <paramref name="damage"/>: a table's pictures are then missing, and a picture that needs the file cannot be composed.
/// </summary>
internal sealed partial class ArtFamily
{
    private readonly string artRoot;
    private readonly string name;
    private readonly ContentDamage? damage;
    private readonly Dictionary<string, Recipe> recipes = [];
    private readonly Dictionary<string, Dictionary<string, string>> palettes = [];

    public ArtFamily(string artRoot, string name, ContentDamage? damage)
    {
        this.artRoot = artRoot;
        this.name = name;
        this.damage = damage;
        var folder = Path.Combine(artRoot, name);
        foreach (var file in ContentFile.List(folder, "*.svg", damage))
        {
            var picture = Path.GetFileNameWithoutExtension(file);
            recipes.Add(picture, new Recipe($"{name}/{picture}", null, null));
        }

        foreach (var file in ContentFile.List(folder, "*.json", damage))
        {
            if (ReadTable(file) is not { } table)
            {
                continue;
            }

            foreach (var (palette, colours) in table.Palettes ?? [])
            {
                palettes.Add(palette, colours);
            }

            foreach (var (picture, recipe) in table.Pictures ?? [])
            {
                recipes.Add(picture, recipe);
            }
        }
    }

    public IReadOnlyCollection<string> Pictures => recipes.Keys;

    public bool Has(string picture) => recipes.ContainsKey(picture);

    /// <summary>The finished drawing; null for a picture the family lacks, or where a file it needs cannot be read.</summary>
    public XElement? Compose(string picture)
    {
        if (!recipes.TryGetValue(picture, out var recipe))
        {
            return null;
        }

        try
        {
            return Load(Qualify(recipe.Base, name), recipe.Palette, recipe.With);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private Table? ReadTable(string file)
    {
        try
        {
            return ContentFile.Read(file) is { } bytes
                ? JsonSerializer.Deserialize<Table>(bytes, JsonSerializerOptions.Web) ?? throw new JsonException("The table is null.")
                : null;
        }
        catch (InvalidDataException fault)
        {
            damage?.Report(file, fault.Message);
            return null;
        }
        catch (JsonException fault)
        {
            damage?.Report(file, $"{file} is no table of pictures: {fault.Message}");
            return null;
        }
    }

    private XElement Load(string path, string? palette, Dictionary<string, string>? accessories)
    {
        var svg = Parse(FileOf(path), palette);
        var family = path[..path.IndexOf('/')];
        foreach (var group in svg.Descendants().ToList())
        {
            if (group.Attribute("data-slot") is { } slot && accessories?.GetValueOrDefault(slot.Value) is { } accessory)
            {
                Fill(group, accessory, name, palette);
            }
            else if (group.Attribute("data-part") is { } part)
            {
                Fill(group, part.Value, family, palette);
            }
        }

        return svg;
    }

    /// <summary>Puts "part" or "part:palette" into a group; an empty name leaves the group empty.</summary>
    private void Fill(XElement group, string reference, string family, string? inheritedPalette)
    {
        group.RemoveNodes();
        if (reference.Length > 0)
        {
            var words = reference.Split(':');
            group.Add(Load(Qualify(words[0], family), words.Length > 1 ? words[1] : inheritedPalette, null).Elements());
        }
    }

    /// <exception cref="InvalidDataException">
    /// The file is not there, or cannot be read or is no well-formed picture, which is named as damage.
    /// </exception>
    private XElement Parse(string file, string? palette)
    {
        try
        {
            // Read as a text file is read: a stray byte that is not UTF-8 becomes a replacement character, and a leading mark goes.
            if (ContentFile.Read(file) is { } bytes)
            {
                return XElement.Parse(Paint(Encoding.UTF8.GetString(bytes).TrimStart(ByteOrderMark), palette));
            }
        }
        catch (InvalidDataException fault)
        {
            damage?.Report(file, fault.Message);
            throw;
        }
        catch (XmlException fault)
        {
            damage?.Report(file, $"{file} is no well-formed picture: {fault.Message}");
            throw new InvalidDataException(fault.Message, fault);
        }

        throw new InvalidDataException($"There is no {file}.");
    }

    private string Paint(string svg, string? palette)
    {
        var colours = palette is null ? null : palettes[palette];
        return PaletteColour().Replace(svg, match => colours?.GetValueOrDefault(match.Groups[1].Value) ?? match.Groups[2].Value);
    }

    private const char ByteOrderMark = '\uFEFF';

    private string FileOf(string path) => Path.Combine(artRoot, path + ".svg");

    private static string Qualify(string part, string family) => part.Contains('/') ? part : $"{family}/parts/{part}";

    [GeneratedRegex(@"var\(--([\w-]+),\s*([^)]+)\)")]
    private static partial Regex PaletteColour();

    private sealed record Recipe(string Base, string? Palette, Dictionary<string, string>? With);

    private sealed record Table(Dictionary<string, Dictionary<string, string>>? Palettes, Dictionary<string, Recipe>? Pictures);
}
