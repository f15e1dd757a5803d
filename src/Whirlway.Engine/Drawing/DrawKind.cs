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
