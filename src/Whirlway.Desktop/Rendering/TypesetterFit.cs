namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Fits texts as the renderer sets them, with a typesetter for each language asked about. Each text is measured once for each
/// style and box: the notice line asks whether its words read in a slimmer line each time it looks for its place.
/// </summary>
public sealed class TypesetterFit : ITextFit
{
    /// <summary>Sizes kept before all are let go, as figures that change every moment would otherwise pile up.</summary>
    private const int SizesKept = 1_024;

    private readonly Dictionary<string, Typesetter> typesetters = [];
    private readonly Dictionary<(string Language, string Text, TextStyle Style, Vector2 Box), (float Size, int Lines)> fits = [];

    public float FittedSize(string language, string text, TextStyle style, Vector2 box) => Fitted(language, text, style, box).Size;

    public int LineCount(string language, string text, TextStyle style, Vector2 box) => Fitted(language, text, style, box).Lines;

    private (float Size, int Lines) Fitted(string language, string text, TextStyle style, Vector2 box)
    {
        var key = (language, text, style, box);
        if (fits.TryGetValue(key, out var fit))
        {
            return fit;
        }

        if (!typesetters.TryGetValue(language, out var typesetter))
        {
            typesetters[language] = typesetter = new Typesetter(language);
        }

        if (fits.Count >= SizesKept)
        {
            fits.Clear();
        }

        return fits[key] = typesetter.Fitted(text, style, box);
    }
}
