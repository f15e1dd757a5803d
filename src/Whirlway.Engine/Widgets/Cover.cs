/*
 * Paints its whole bounds in Colour, which is read at each drawing, so a change shows at the next
 * one.
 */
namespace Whirlway.Engine.Widgets;

/// <summary>A sheet of colour that swallows clicks.</summary>
public class Cover : Widget
{
    public Cover(Box box, Rgba colour)
        : base(box)
    {
        Colour = colour;
        BlocksPointer = true;
    }

    public Rgba Colour { get; set; }

    protected internal override void Draw(Painter painter) => painter.Solid(Bounds, Colour);
}
