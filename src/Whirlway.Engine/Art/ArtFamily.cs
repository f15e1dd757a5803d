using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Whirlway.Engine.Art;

/// <summary>
/// One folder of art: its plain SVG files, and the pictures that its JSON tables compose from
/// parts, palettes and accessories. The format is described in docs/art.md.
/// </summary>
internal sealed partial class ArtFamily
{
    private readonly string artRoot;
    private readonly string name;
    private readonly Dictionary<string, Recipe> recipes = [];
    private readonly Dictionary<string, Dictionary<string, string>> palettes = [];

    public ArtFamily(string artRoot, string name)
    {
        this.artRoot = artRoot;
        this.name = name;
        var folder = Path.Combine(artRoot, name);
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*.svg"))
        {
            var picture = Path.GetFileNameWithoutExtension(file);
            recipes.Add(picture, new Recipe($"{name}/{picture}", null, null));
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            var table = JsonSerializer.Deserialize<Table>(File.ReadAllText(file), JsonSerializerOptions.Web)!;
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

    public XElement Compose(string picture)
    {
        var recipe = recipes[picture];
        return Load(Qualify(recipe.Base, name), recipe.Palette, recipe.With);
    }

    private XElement Load(string path, string? palette, Dictionary<string, string>? accessories)
    {
        var svg = XElement.Parse(Paint(File.ReadAllText(FileOf(path)), palette));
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

    private string Paint(string svg, string? palette)
    {
        var colours = palette is null ? null : palettes[palette];
        return PaletteColour().Replace(svg, match => colours?.GetValueOrDefault(match.Groups[1].Value) ?? match.Groups[2].Value);
    }

    private string FileOf(string path) => Path.Combine(artRoot, path + ".svg");

    private static string Qualify(string part, string family) => part.Contains('/') ? part : $"{family}/parts/{part}";

    [GeneratedRegex(@"var\(--([\w-]+),\s*([^)]+)\)")]
    private static partial Regex PaletteColour();

    private sealed record Recipe(string Base, string? Palette, Dictionary<string, string>? With);

    private sealed record Table(Dictionary<string, Dictionary<string, string>>? Palettes, Dictionary<string, Recipe>? Pictures);
}
