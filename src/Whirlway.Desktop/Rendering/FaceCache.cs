using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Gives the game's own face for a style, else the one the system has, and remembers it. Asking the system for every run of
/// every label made long panels slow to open.
/// </summary>
internal sealed class FaceCache(GameFonts fonts) : FontMapper
{
    private readonly ConcurrentDictionary<(string? Family, int Weight, SKFontStyleWidth Width, bool Italic, FontVariant Variant, bool Plain), SKTypeface> faces = [];

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => faces.GetOrAdd(
        (style.FontFamily, style.FontWeight, style.FontWidth, style.FontItalic, style.FontVariant, ignoreFontVariants),
        _ => fonts.Family(style.FontFamily, style.FontWeight) ?? base.TypefaceFromStyle(style, ignoreFontVariants));
}
