namespace Whirlway.Engine.Drawing;

/// <summary>Text in the world that is cheap to change: floating numbers, level badges. It takes no tags.</summary>
public class GlyphText(TextStyle style, string text = "") : Node
{
    public TextStyle Style { get; set; } = style;

    public string Text { get; set; } = text;

    protected internal override void Draw(Painter painter) => painter.Glyphs(Text, Style);
}
