namespace Whirlway.Engine.Drawing;

/// <summary>Tells the size at which a text fits a box, as the platform's own type would set it.</summary>
public interface ITextFit
{
    float FittedSize(string language, string text, TextStyle style, Vector2 box);
}
