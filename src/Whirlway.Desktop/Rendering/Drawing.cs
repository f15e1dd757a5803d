using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// A parsed SVG. Its own coordinates are interface units, and their origin is the picture's pivot. It keeps only what it
/// paints, which lies outside the managed heap.
/// </summary>
public sealed class Drawing : IDisposable
{
    private readonly SKPicture picture;

    public Drawing(XElement source)
    {
        var box = Numbers(source.Attribute("viewBox")!.Value);
        Box = SKRect.Create(box[0], box[1], box[2], box[3]);
        Border = source.Attribute("data-border") is { } border ? Numbers(border.Value)[0] : 0;
        picture = SvgPicture.TryRecord(source, Box) ?? ReadGenerally(source, Box);
    }

    public SKRect Box { get; }

    /// <summary>The width of the edges that keep their size when the picture is stretched; 0 for a plain picture.</summary>
    public float Border { get; }

    /// <summary>About what the drawing holds, in bytes.</summary>
    public long Bytes => picture.ApproximateBytesUsed;

    /// <summary>Draws the picture with its pivot at the canvas's origin. Several threads may draw one drawing at once.</summary>
    public void Draw(SKCanvas canvas) => canvas.DrawPicture(picture, Box.Left, Box.Top);

    public void Dispose() => picture.Dispose();

    /// <summary>What the game's own reader does not know, read by the general one.</summary>
    public static SKPicture ReadGenerally(XElement source, SKRect box)
    {
        source.SetAttributeValue("width", box.Width);
        source.SetAttributeValue("height", box.Height);
        using var svg = new SKSvg();
        // Read from the tree itself: written out as text first, a picture took a seventh more memory to read.
        using (var reader = source.CreateReader())
        {
            svg.Load(reader);
        }

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(svg.Picture!.CullRect).DrawPicture(svg.Picture);
        return recorder.EndRecording();
    }

    private static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}
