/*
 * Holds a colour as four floats and converts it to and from hex text. Multiplying channel by
 * channel is how Painter combines a node's tint with those above it.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Whirlway.Engine.Core;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Red = new(1, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Rgba Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Rgba colour)
    {
        colour = default;
        // The length check leaves exactly six or eight digits, and AllowHexSpecifier alone refuses
        // signs and spaces.
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // With eight digits the lowest byte is alpha: "#FF000080" gives red with A = 128 / 255,
        // about 0.5.
        colour = text.Length == 7 ? Hex((int)value) : Hex((int)(value >> 8)) with { A = (value & 255) / 255f };
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public string ToHex() => $"#{Channel(R):X2}{Channel(G):X2}{Channel(B):X2}{Channel(A):X2}";

    /// <summary>
    /// Clamping keeps each channel to two hex digits; 0.5 becomes 127.5, rounds to 128 and prints
    /// as 80.
    /// </summary>
    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
