using SkiaSharp;

namespace Whirlway.Desktop.Rendering;

/// <summary>A picture at one size: so many pixels a unit, or, with <paramref name="Fit"/>, as large as fits that many units.</summary>
public readonly record struct PictureKey(string Picture, float Scale, Vector2 Fit = default);
