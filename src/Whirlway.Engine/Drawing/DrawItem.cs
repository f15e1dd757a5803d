namespace Whirlway.Engine.Drawing;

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

    /// <summary>Whether it is part of the scene's backdrop, the scenery behind everything.</summary>
    public bool InBackdrop;

    /// <summary>The node that listed it, for checks that ask what lies over what.</summary>
    public Node Source;
}
