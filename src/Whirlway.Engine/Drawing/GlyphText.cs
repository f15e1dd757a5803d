namespace Whirlway.Engine.Drawing;

/// <summary>
/// Text in the world that is cheap to change: floating numbers, level badges. It takes no tags. Like a world panel's, its
/// letters keep their size on screen under a camera that shows more of the world (<see cref="ReadableInWorld"/>).
/// </summary>
public class GlyphText(TextStyle style, string text = "") : Node
{
    public TextStyle Style { get; set; } = style;

    public string Text { get; set; } = text;

    private protected sealed override Vector2 ShownScale => Scale * ReadableInWorld.Lift(this);

    protected internal override void Draw(Painter painter) => painter.Glyphs(Text, Style);
}
