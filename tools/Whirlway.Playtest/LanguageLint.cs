/*
 * Compares a language's table with the English one and yields a line of text for each fault, which
 * Lint merges into its report. Faults is an iterator, so nothing is checked until its result is
 * enumerated. English, compared with itself, can only show repeated terms and missing glyphs.
 */
using System.Text.RegularExpressions;
using Whirlway.Desktop.Rendering;

namespace Whirlway.Playtest;

/// <summary>Checks one language's files against the English ones and against the game's fonts.</summary>
public static partial class LanguageLint
{
    public static IEnumerable<string> Faults(Localizer text, string language)
    {
        var english = text.Table(Localizer.English);
        var own = text.Table(language);
        var regionBase = Localizer.BaseOf(language);
        // Stays empty for a language that is its own base; a regional one's gap is reported only
        // if its base lacks the term too.
        var inherited = regionBase == language ? [] : text.Table(regionBase);
        foreach (var repeats in text.Entries(language).GroupBy(entry => entry.Term).Where(group => group.Count() > 1))
        {
            yield return $"term \"{repeats.Key}\" is in {language} more than once: {string.Join(", ", repeats.Select(entry => entry.File))}";
        }

        foreach (var (term, words) in own)
        {
            if (!english.TryGetValue(term, out var original))
            {
                yield return $"term \"{term}\" is in {language} but not in en";
            }
            else if (!Parameters(words).SetEquals(Parameters(original)))
            {
                yield return $"term \"{term}\" has other parameters in {language} than in en";
            }
        }

        // A regional language holds only what differs from its base; every other language holds every term itself.
        foreach (var term in english.Keys.Where(term => language != Localizer.English && !own.ContainsKey(term) && !inherited.ContainsKey(term)).Order())
        {
            yield return $"term \"{term}\" is missing in {language}";
        }

        foreach (var character in Typesetter.MissingGlyphs(string.Concat(own.Values)))
        {
            yield return $"glyph U+{character:X4} of {language} is in none of the game's fonts";
        }
    }

    /// <summary>
    /// As a set, it ignores order and repeats: "{0} of {1}" agrees with "{1}: {0}, {0}".
    /// </summary>
    private static HashSet<string> Parameters(string words) => [.. Parameter().Matches(words).Select(match => match.Value)];

    /// <summary>
    /// Also matches an unpaired brace, so "{0} of {1" gives "{0}" and "{", and differs from "{0} of
    /// {1}".
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}|[{}]")]
    private static partial Regex Parameter();
}
