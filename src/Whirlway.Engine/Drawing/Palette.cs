/*
 * Keeps the interface's shared colours as fixed values built by Rgba.Hex, which leaves alpha at 1;
 * a see-through variant comes from WithAlpha, which returns a copy. The ready-made TextStyle
 * presets take their ink and amber from here, so changing those recolours the texts too.
 */
namespace Whirlway.Engine.Drawing;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    /// <summary>
    /// 0x2b2140 splits into 43, 33 and 64, each divided by 255.
    /// </summary>
    public static readonly Rgba Ink = Rgba.Hex(0x2b2140);
    public static readonly Rgba SoftInk = Rgba.Hex(0x6b5a86);
    public static readonly Rgba Amber = Rgba.Hex(0xb0670f);
    public static readonly Rgba Night = Rgba.Hex(0x453a70);
    public static readonly Rgba Violet = Rgba.Hex(0x6f62a8);
    public static readonly Rgba Cream = Rgba.Hex(0xfff4dc);
    public static readonly Rgba Gold = Rgba.Hex(0xffca3a);
    public static readonly Rgba Orange = Rgba.Hex(0xff8a3d);
    public static readonly Rgba Green = Rgba.Hex(0x5fd38d);
    public static readonly Rgba DeepGreen = Rgba.Hex(0x1f7d4c);
    public static readonly Rgba Red = Rgba.Hex(0xef5350);
    public static readonly Rgba Cyan = Rgba.Hex(0x4dd0e1);
    public static readonly Rgba Blue = Rgba.Hex(0x3f8efc);
    public static readonly Rgba Purple = Rgba.Hex(0xb48cff);
    public static readonly Rgba Grey = Rgba.Hex(0xb3adc4);
}
