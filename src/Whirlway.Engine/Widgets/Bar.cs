namespace Whirlway.Engine.Widgets;

/// <summary>A gauge with a line of text on it.</summary>
public sealed class Bar : Widget, IFillable
{
    private const float Rim = 6;

    public Bar(Box box, Rgba colour, Func<float>? fill = null, Func<string>? text = null)
        : base(box)
    {
        Colour = colour;
        Caption = Add(new Label(Area.Inset(12, -4), TextStyle.Light.Sized(Math.Clamp(box.Height * 0.6f, 24, 34)), text));
        if (fill is not null)
        {
            this.Bind(bar => bar.Fill = fill());
        }
    }

    public float Fill { get; set; } = 1;

    public Rgba Colour { get; set; }

    public Label Caption { get; }

    protected internal override void Draw(Painter painter)
    {
        painter.Stretched(Skin.BarTrack, Bounds);
        var inner = Bounds.Inset(Math.Min(Rim, Bounds.Height / 4));
        if (Fill > 0)
        {
            painter.Stretched(Skin.BarFill, inner with { Width = inner.Width * Math.Min(Fill, 1) }, Colour);
        }
    }
}
