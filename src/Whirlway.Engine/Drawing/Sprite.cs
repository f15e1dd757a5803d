namespace Whirlway.Engine.Drawing;

/// <summary>A picture in the world, at the size it was drawn, with its pivot on the node's position.</summary>
public class Sprite(string? picture = null) : Node
{
    public string? Picture { get; set; } = picture;

    protected internal override void Draw(Painter painter)
    {
        if (Picture is not null)
        {
            painter.Sprite(Picture);
        }
    }
}
