namespace Whirlway.Engine.Widgets;

/// <summary>Text in a box, with &lt;color&gt; and &lt;size&gt; tags. It shrinks rather than overflow.</summary>
public sealed class Label(Box box, TextStyle style, Func<string>? text = null) : Widget(box)
{
    public string Text { get; set; } = string.Empty;

    public TextStyle Style { get; set; } = style;

    /// <summary>How much of its width it may take now, for a text that shares its line with one that changes length.</summary>
    public Func<float>? WidthNow { get; init; }

    /// <summary>The box the text is fitted to now.</summary>
    public Box TextBounds => WidthNow is null ? Bounds : Bounds with { Width = Math.Clamp(WidthNow(), 0, Bounds.Width) };

    /// <summary>How many lines the text is set in now; one where the platform cannot tell.</summary>
    public int LineCount => Text.Length > 0 && Loop.TextLines is { } lines ? lines(Text, Style, TextBounds.Size) : 1;

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length > 0)
        {
            painter.Label(Text, Style, TextBounds);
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
