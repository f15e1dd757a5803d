namespace Whirlway.Engine.Drawing;

/// <summary>A plain rectangle of colour around the node's position, such as the cover of a fade.</summary>
public sealed class Solid(Rgba colour, float width, float height) : Node
{
    protected internal override void Draw(Painter painter) => painter.Solid(Box.Around(Vector2.Zero, width, height), colour);
}
