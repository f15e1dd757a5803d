using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Whirlway.Desktop.Rendering;

/// <summary>Remembers which face the system gives for a style. Asking it for every run of every label made long panels slow to open.</summary>
internal sealed class FaceCache : FontMapper
{
    private readonly ConcurrentDictionary<(string? Family, int Weight, SKFontStyleWidth Width, bool Italic, FontVariant Variant, bool Plain), SKTypeface> faces = [];

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => faces.GetOrAdd(
        (style.FontFamily, style.FontWeight, style.FontWidth, style.FontItalic, style.FontVariant, ignoreFontVariants),
        _ => base.TypefaceFromStyle(style, ignoreFontVariants));
}
