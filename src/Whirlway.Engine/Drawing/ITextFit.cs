namespace Whirlway.Engine.Drawing;

/// <summary>Tells the size at which a text fits a box, and in how many lines, as the platform's own type would set it.</summary>
public interface ITextFit
{
    float FittedSize(string language, string text, TextStyle style, Vector2 box);

    /// <summary>How many lines the text takes at that size: one that shrinks past reading may break where it has spaces.</summary>
    int LineCount(string language, string text, TextStyle style, Vector2 box);
}
