namespace Whirlway.Engine.Drawing;

public enum DrawKind : byte
{
    /// <summary>A picture at its own size, its pivot at the origin.</summary>
    Sprite,

    /// <summary>A picture made as large as fits the box.</summary>
    Fitted,

    /// <summary>A picture stretched over the box; its border, if it has one, keeps its size.</summary>
    Stretched,
    Solid,
    Label,

    /// <summary>Quickly changing text, put together from cached glyphs and centred on the origin.</summary>
    Glyphs,
}

public enum FillMode : byte
{
    LeftToRight,
    BottomToTop,
    Clockwise,
    Anticlockwise,
}

/// <summary>One thing for the renderer to draw. The matrix leads from its own units (y down) to the interface's.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public FillMode FillMode;

    /// <summary>The picture's key, or the text.</summary>
    public string Content;
    public TextStyle? Style;
    public Matrix3x2 Matrix;
    public Box Box;
    public Box Clip;
    public Rgba Tint;
    public float Fill;
}
