using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Remembers which face the system falls back on for a character that the chosen one lacks, such as the arrows and signs that
/// start many lines. Each question costs the system about a millisecond. A question that names languages is passed on as it is.
/// </summary>
public sealed class FallbackCache(ICharacterMatcher system) : ICharacterMatcher
{
    private readonly ConcurrentDictionary<(string Family, int Weight, int Width, SKFontStyleSlant Slant, int Character), SKTypeface?> found = [];

    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        bcp47 is { Length: > 0 }
            ? system.MatchCharacter(familyName, weight, width, slant, bcp47, character)
            : found.GetOrAdd((familyName, weight, width, slant, character), _ => system.MatchCharacter(familyName, weight, width, slant, bcp47, character));
}
