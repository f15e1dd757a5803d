/*
 * Sets a TextStyle's horizontal placement; styles naming none get Centre, not the zero value Left.
 */
namespace Whirlway.Engine.Drawing;

public enum Align
{
    Left,
    Centre,
    Right,
}
