namespace Whirlway.Engine.Widgets;

/// <summary>Text in a box, with &lt;color&gt; and &lt;size&gt; tags. It shrinks rather than overflow.</summary>
public sealed class Label(Box box, TextStyle style, Func<string>? text = null) : Widget(box)
{
    public string Text { get; set; } = string.Empty;

    public TextStyle Style { get; set; } = style;

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length > 0)
        {
            painter.Label(Text, Style, Bounds);
        }
    }

    protected override void OnRefresh()
    {
        if (text is not null)
        {
            Text = text();
        }
    }
}
