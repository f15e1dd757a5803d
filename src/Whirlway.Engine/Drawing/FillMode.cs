/*
 * Names how a picture's fill advances; LeftToRight is zero, so Painter.Add defaults to it.
 */
namespace Whirlway.Engine.Drawing;

public enum FillMode : byte
{
    LeftToRight,
    BottomToTop,
    Clockwise,
    Anticlockwise,
}
