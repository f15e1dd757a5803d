namespace Whirlway.Engine.Widgets;

/// <summary>A stretched backing for other widgets, in one of the <see cref="Skin"/> looks.</summary>
public class Frame(Box box, string skin) : Widget(box)
{
    public string Picture { get; set; } = skin;

    protected internal override void Draw(Painter painter) => painter.Stretched(Picture, Bounds);
}
