using SkiaSharp;
using Topten.RichTextKit;

namespace Whirlway.Desktop.Rendering;

/// <summary>Finds a face for a character that the chosen one lacks among the game's own faces, and asks the system only after.</summary>
public sealed class GameFontsFirst(GameFonts fonts, ICharacterMatcher system) : ICharacterMatcher
{
    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        fonts.Covering(character, familyName) ?? system.MatchCharacter(familyName, weight, width, slant, bcp47, character);
}
