using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Whirlway.Desktop.Rendering;

/// <summary>A parsed SVG. Its own coordinates are interface units, and their origin is the picture's pivot.</summary>
public sealed class Drawing : IDisposable
{
    private readonly SKSvg svg = new();

    public Drawing(XElement source)
    {
        var box = Numbers(source.Attribute("viewBox")!.Value);
        Box = SKRect.Create(box[0], box[1], box[2], box[3]);
        Border = source.Attribute("data-border") is { } border ? Numbers(border.Value)[0] : 0;
        source.SetAttributeValue("width", Box.Width);
        source.SetAttributeValue("height", Box.Height);
        svg.FromSvg(source.ToString(SaveOptions.DisableFormatting));
    }

    public SKRect Box { get; }

    /// <summary>The width of the edges that keep their size when the picture is stretched; 0 for a plain picture.</summary>
    public float Border { get; }

    /// <summary>Draws the picture with its pivot at the canvas's origin.</summary>
    public void Draw(SKCanvas canvas) => canvas.DrawPicture(svg.Picture!, Box.Left, Box.Top);

    public void Dispose() => svg.Dispose();

    private static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}
