using SkiaSharp;
using Topten.RichTextKit;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Finds a face for a character that the chosen one lacks among the game's own faces, and asks the system only after. A line
/// break or another control character is in no face, so it goes straight to the system: asking every face would open them all.
/// </summary>
public sealed class GameFontsFirst(GameFonts fonts, ICharacterMatcher system) : ICharacterMatcher
{
    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        (IsControl(character) ? null : fonts.Covering(character, familyName)) ?? system.MatchCharacter(familyName, weight, width, slant, bcp47, character);

    private static bool IsControl(int character) => System.Text.Rune.IsValid(character) && System.Text.Rune.IsControl(new System.Text.Rune(character));
}
