namespace Whirlway.Engine.Core;

/// <summary>The size that every screen is laid out for. A taller window adds height; widgets share it by their anchors.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    /// <summary>Units of a drawing to one world unit.</summary>
    public const float UnitsPerWorldUnit = 160;

    public static Box Area => new(0, 0, Width, Height);
}
