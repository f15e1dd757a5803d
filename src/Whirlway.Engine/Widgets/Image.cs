namespace Whirlway.Engine.Widgets;

/// <summary>A picture, as large as fits its box. With a fill below 1 only that share of it shows.</summary>
public sealed class Image(Box box, string? picture = null) : Widget(box), IFillable
{
    public Image(Box box, Func<string?> picture)
        : this(box) => this.Bind(image => image.Picture = picture());

    public string? Picture { get; set; } = picture;

    public float Fill { get; set; } = 1;

    public FillMode FillMode { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Picture is not null && Fill > 0)
        {
            painter.Fitted(Picture, Bounds, Math.Min(Fill, 1), FillMode);
        }
    }
}
