namespace Whirlway.Engine.Drawing;

/// <summary>How a text looks. A text too large for its box shrinks; one that may wrap breaks into lines first.</summary>
public sealed record TextStyle(float Size, Rgba Colour, Align Align = Align.Centre, bool Outlined = false, bool Wraps = false)
{
    /// <summary>White with a dark outline: readable on buttons, on violet and over the world.</summary>
    public static readonly TextStyle Light = new(34, Rgba.White, Outlined: true);

    public static readonly TextStyle Title = Light with { Size = 46 };

    /// <summary>The name line of a row on cream.</summary>
    public static readonly TextStyle Heading = new(38, Palette.Ink, Align.Left);

    /// <summary>The quieter line under a heading.</summary>
    public static readonly TextStyle Detail = new(30, Palette.SoftInk, Align.Left);

    /// <summary>A level or another figure that should stand out on cream.</summary>
    public static readonly TextStyle Accent = new(32, Palette.Amber, Align.Right);

    /// <summary>A centred paragraph on cream.</summary>
    public static readonly TextStyle Body = new(36, Palette.Ink, Wraps: true);

    /// <summary>Starts at the top of the box instead of its middle.</summary>
    public bool FromTop { get; init; }

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Coloured(Rgba colour) => this with { Colour = colour };

    public TextStyle Aligned(Align align) => this with { Align = align };

    public TextStyle Wrapping() => this with { Wraps = true };
}
