namespace Whirlway.Engine.Core;

/// <summary>The size that every screen is laid out for. A taller window adds height; widgets share it by their anchors.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    /// <summary>
    /// The tallest the interface grows: 2.7 times its width, the shape that the tallest camera of each scene is made for. A window
    /// of a taller shape shows it with bars above and below; past it the side modes lost their party off the edges, and far past
    /// it the board had less than no width.
    /// </summary>
    public const float TallestHeight = 2916;

    /// <summary>Units of a drawing to one world unit.</summary>
    public const float UnitsPerWorldUnit = 160;

    public static Box Area => new(0, 0, Width, Height);
}
