namespace Whirlway.Desktop.Rendering;

/// <summary>Fits texts as the renderer sets them, with a typesetter for each language asked about.</summary>
public sealed class TypesetterFit : ITextFit
{
    private readonly Dictionary<string, Typesetter> typesetters = [];

    public float FittedSize(string language, string text, TextStyle style, Vector2 box)
    {
        if (!typesetters.TryGetValue(language, out var typesetter))
        {
            typesetters[language] = typesetter = new Typesetter(language);
        }

        return typesetter.FittedSize(text, style, box);
    }
}
