namespace Whirlway.Engine.Widgets;

/// <summary>A gauge with a line of text on it.</summary>
public sealed class Bar : Widget, IFillable
{
    private const float Rim = 6;

    private readonly Func<float>? fill;

    public Bar(Box box, Rgba colour, Func<float>? fill = null, Func<string>? text = null)
        : base(box)
    {
        (Colour, this.fill) = (colour, fill);
        Caption = Add(new Label(Area.Inset(12, -4), TextStyle.Light.Sized(Math.Clamp(box.Height * 0.6f, 24, 34)), text));
    }

    /// <summary>A bar that was given a function asks it whenever it is drawn, so that a running timer moves smoothly.</summary>
    public float Fill { get => fill?.Invoke() ?? field; set; } = 1;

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
