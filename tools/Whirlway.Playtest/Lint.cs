using System.Reflection;
using System.Text.RegularExpressions;
using Whirlway.Desktop.Rendering;
using Whirlway.Engine;
using Whirlway.Engine.Audio;
using Whirlway.Game;

namespace Whirlway.Playtest;

/// <summary>
/// Finds the terms, pictures, sounds and glyphs that the game can ask for and lacks. It learns what can be asked for in three ways:
/// from the names written in the source, from the lists marked for it, and by touring every screen.
/// </summary>
public sealed partial class Lint(Rig rig)
{
    private readonly ContentFolder content = rig.Game.Platform.Content;
    private readonly HashSet<string> terms = [];
    private readonly HashSet<string> pictures = [];
    private readonly HashSet<string> sounds = [];
    private readonly HashSet<string> shownTexts = [];
    private readonly List<string> looks = [];

    public List<string> Faults()
    {
        ReadSource();
        terms.UnionWith(Listed<TermsAttribute>());
        pictures.UnionWith(Listed<PicturesAttribute>());
        TourScreens(new LintTour(rig));

        var text = new Localizer(content.Text, rig.Damage);
        var library = new SoundLibrary(content.Sound, rig.Damage);
        return
        [
            .. terms.Where(term => !text.Table(Localizer.English).ContainsKey(term)).Order().Select(term => $"term \"{term}\" is missing in en"),
            .. pictures.Where(picture => !rig.Art.Has(picture)).Order().Select(picture => $"picture {picture} is missing"),
            .. sounds.Where(sound => !library.Has(sound)).Order().Select(sound => $"sound {sound} is missing"),
            .. rig.Art.Families.SelectMany(rig.Art.Keys).AsParallel().Select(Unreadable).OfType<string>(),
            .. text.Languages.SelectMany(language => LanguageLint.Faults(text, language)),
            .. Typesetter.Fonts.IsEmpty ? [$"the game's fonts are missing from {Typesetter.Fonts.Folder}"] : Array.Empty<string>(),
            .. Typesetter.MissingGlyphs(string.Concat(shownTexts)).Select(character => $"glyph U+{character:X4} is in none of the game's fonts"),
            .. looks,
            .. rig.Damage.Since(0).Select(file => $"file {file} cannot be read"),
        ];
    }

    private static IEnumerable<string> Listed<TMark>()
        where TMark : Attribute => new[] { typeof(GameSession).Assembly, typeof(Whirlway.Desktop.Installation).Assembly }.SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(member => member.IsDefined(typeof(TMark)))
            .SelectMany(member => (IEnumerable<string>)(member is FieldInfo field ? field.GetValue(null) : ((PropertyInfo)member).GetValue(null))!);

    [GeneratedRegex("""\b[Tt]ext\["([^"]+)"[,\]]""")]
    private static partial Regex TermInSource();

    [GeneratedRegex("""(?<!\$)"(([a-z-]+)/[\w-]*\w)"(?! \+)""")]
    private static partial Regex PictureInSource();

    [GeneratedRegex("""(?:(?<= )Play\("(\w+)"\))|"((?:music|loop)-\w+)"(?! \+)""")]
    private static partial Regex SoundInSource();

    private string? Unreadable(string picture)
    {
        try
        {
            if (rig.Art.Compose(picture) is not { } source)
            {
                return $"picture {picture} cannot be read";
            }

            using var drawing = new Drawing(source);
            return null;
        }
        catch (Exception error)
        {
            return $"picture {picture} cannot be drawn: {error.Message}";
        }
    }

    /// <summary>The first place a fault was seen, and how many more screens showed it, in which scenes.</summary>
    private static string Places(IEnumerable<string> seen)
    {
        var places = seen.Distinct().Order(StringComparer.Ordinal).ToList();
        var scenes = places.SelectMany(place => place.Split(' ')).Where(word => word.EndsWith("Scene", StringComparison.Ordinal)).Distinct().Order(StringComparer.Ordinal);
        return places.Count == 1 ? places[0] : $"{places[0]} (and {places.Count - 1} more, in {string.Join(", ", scenes)})";
    }

    private void ReadSource()
    {
        var families = rig.Art.Families.ToHashSet();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(content.Root, "..", "src"), "*.cs", SearchOption.AllDirectories))
        {
            var source = string.Join('\n', File.ReadLines(file).Where(line => !line.Contains("Numbered(", StringComparison.Ordinal)));
            terms.UnionWith(TermInSource().Matches(source).Select(match => match.Groups[1].Value));
            pictures.UnionWith(PictureInSource().Matches(source).Where(match => families.Contains(match.Groups[2].Value)).Select(match => match.Groups[1].Value));
            sounds.UnionWith(SoundInSource().Matches(source).Select(match => match.Groups[1].Value + match.Groups[2].Value));
        }
    }

    /// <summary>
    /// Only what the fights show and ask for: where the hero, the bosses and what flies stand depends on the seed, so these are
    /// worth a look at more than one.
    /// </summary>
    public List<string> FightFaults()
    {
        TourScreens(new LintTour(rig, fightsOnly: true));
        var text = new Localizer(content.Text, rig.Damage);
        return
        [
            .. terms.Where(term => !text.Table(Localizer.English).ContainsKey(term)).Order().Select(term => $"term \"{term}\" is missing in en"),
            .. pictures.Where(picture => !rig.Art.Has(picture)).Order().Select(picture => $"picture {picture} is missing"),
            .. Typesetter.MissingGlyphs(string.Concat(shownTexts)).Select(character => $"glyph U+{character:X4} is in none of the game's fonts"),
            .. looks,
        ];
    }

    /// <summary>Tours the screens in every shape and situation, for what they ask for and for what a player could not read.</summary>
    private void TourScreens(LintTour tour)
    {
        tour.Run();
        shownTexts.UnionWith(tour.Shown);
        pictures.UnionWith(tour.Drawn);
        terms.UnionWith(tour.Missing);
        looks.AddRange(tour.Faults.OrderBy(fault => fault.Key, StringComparer.Ordinal).Select(fault => $"{fault.Key}, at {Places(fault.Value)}"));
    }
}
