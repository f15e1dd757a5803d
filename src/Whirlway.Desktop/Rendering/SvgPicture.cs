using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Records the shapes, groups, references, clips and gradients that the game's pictures are drawn with straight into a
/// picture. A general SVG reader builds two object models on the way, some 400 KB of garbage a picture, where pictures are
/// read on the painting threads by the hundred as menus are first leafed through, and the collections that brought on were
/// the longest pauses of those frames. Anything else the reader does not know is left to the general reader.
/// </summary>
public static class SvgPicture
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";

    /// <summary>A picture of the drawing whose viewport is <paramref name="box"/>, or null if it uses what is not known here.</summary>
    public static SKPicture? TryRecord(XElement svg, SKRect box)
    {
        var ids = new Dictionary<string, XElement>(StringComparer.Ordinal);
        foreach (var element in svg.Descendants())
        {
            if (element.Attribute("id") is { } id)
            {
                ids.TryAdd(id.Value, element);
            }
        }

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(box.Width, box.Height));
        var reader = new Reader(ids, canvas);

        canvas.Translate(-box.Left, -box.Top);
        try
        {
            if (reader.Children(svg, Style.Initial.Inherit(svg)))
            {
                return recorder.EndRecording();
            }
        }
        catch (FormatException)
        {
            // A number written in a way not read here.
        }

        using var _ = recorder.EndRecording();
        return null;
    }

    /// <summary>The properties that children take from their parents.</summary>
    private sealed record Style(
        string Fill, string Stroke, float StrokeWidth, float FillOpacity, float StrokeOpacity, SKStrokeCap Cap, SKStrokeJoin Join,
        SKPathFillType FillRule, float[]? Dashes)
    {
        public static readonly Style Initial = new("#000", "none", 1, 1, 1, SKStrokeCap.Butt, SKStrokeJoin.Miter, SKPathFillType.Winding, null);

        public Style Inherit(XElement element)
        {
            var style = this;
            foreach (var attribute in element.Attributes())
            {
                var value = attribute.Value.Trim();
                style = attribute.Name.LocalName switch
                {
                    "fill" => style with { Fill = value },
                    "stroke" => style with { Stroke = value },
                    "stroke-width" => style with { StrokeWidth = Number(value) },
                    "fill-opacity" => style with { FillOpacity = Math.Clamp(Number(value), 0, 1) },
                    "stroke-opacity" => style with { StrokeOpacity = Math.Clamp(Number(value), 0, 1) },
                    "stroke-linecap" => style with { Cap = value switch { "round" => SKStrokeCap.Round, "square" => SKStrokeCap.Square, _ => SKStrokeCap.Butt } },
                    "stroke-linejoin" => style with { Join = value switch { "round" => SKStrokeJoin.Round, "bevel" => SKStrokeJoin.Bevel, _ => SKStrokeJoin.Miter } },
                    "fill-rule" => style with { FillRule = value == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding },
                    "stroke-dasharray" => style with { Dashes = value == "none" ? null : Numbers(value) },
                    _ => style,
                };
            }

            return style;
        }
    }

    private sealed class Reader(Dictionary<string, XElement> ids, SKCanvas canvas)
    {
        /// <summary>References within references deeper than this are taken for one that refers to itself.</summary>
        private const int MostUsesDeep = 16;

        private int usesDeep;

        public bool Children(XElement parent, Style style)
        {
            foreach (var child in parent.Elements())
            {
                if (!Element(child, style))
                {
                    return false;
                }
            }

            return true;
        }

        private bool Element(XElement element, Style inherited)
        {
            if (element.Name.Namespace != Svg)
            {
                return false;
            }

            switch (element.Name.LocalName)
            {
                case "defs" or "clipPath" or "linearGradient" or "radialGradient":
                    return true;
                case "g" or "use" or "path" or "circle" or "ellipse" or "rect":
                    break;
                default:
                    return false;
            }

            var style = inherited.Inherit(element);
            var saved = canvas.Save();
            try
            {
                if (element.Attribute("transform") is { } transform)
                {
                    if (Transform(transform.Value) is not { } matrix)
                    {
                        return false;
                    }

                    canvas.Concat(in matrix);
                }

                if (element.Attribute("clip-path") is { } clip)
                {
                    if (Reference(clip.Value) is not { } clipPath || Clip(clipPath) is not { } path)
                    {
                        return false;
                    }

                    using (path)
                    {
                        canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
                    }
                }

                if (element.Attribute("opacity") is { } opacity)
                {
                    _ = canvas.SaveLayer(new SKPaint { Color = SKColors.Black.WithAlpha(Alpha(Number(opacity.Value))) });
                }

                switch (element.Name.LocalName)
                {
                    case "g":
                        return Children(element, style);
                    case "use":
                        var href = element.Attribute("href") ?? element.Attribute(XLink + "href");
                        if (href is null || !href.Value.StartsWith('#') || !ids.TryGetValue(href.Value[1..], out var used)
                            || element.Attribute("x") is not null || element.Attribute("y") is not null || usesDeep == MostUsesDeep)
                        {
                            return false;
                        }

                        usesDeep++;
                        var drawn = Element(used, style);
                        usesDeep--;
                        return drawn;
                    default:
                        if (Primitive(element) is not { } shape)
                        {
                            return false;
                        }

                        using (shape)
                        {
                            return Paint(shape, style);
                        }
                }
            }
            finally
            {
                canvas.RestoreToCount(saved);
            }
        }

        private bool Paint(Geometry shape, Style style)
        {
            shape.Path.FillType = style.FillRule;
            if (style.Fill != "none")
            {
                using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
                if (!Colour(fill, style.Fill, style.FillOpacity, shape.Path))
                {
                    return false;
                }

                shape.Draw(canvas, fill);
            }

            if (style.Stroke != "none" && style.StrokeWidth > 0)
            {
                using var stroke = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = style.StrokeWidth,
                    StrokeCap = style.Cap,
                    StrokeJoin = style.Join,
                    StrokeMiter = 4,
                };
                if (!Colour(stroke, style.Stroke, style.StrokeOpacity, shape.Path))
                {
                    return false;
                }

                if (style.Dashes is { Length: > 0 } dashes)
                {
                    stroke.PathEffect = SKPathEffect.CreateDash(dashes.Length % 2 == 0 ? dashes : [.. dashes, .. dashes], 0);
                }

                shape.Draw(canvas, stroke);
            }

            return true;
        }

        private bool Colour(SKPaint paint, string value, float opacity, SKPath shape)
        {
            if (Reference(value) is { } gradient)
            {
                return Gradient(paint, gradient, opacity, shape);
            }

            if (!SKColor.TryParse(value, out var colour))
            {
                return false;
            }

            paint.Color = colour.WithAlpha(Alpha(opacity * colour.Alpha / 255f));
            return true;
        }

        private static bool Gradient(SKPaint paint, XElement gradient, float opacity, SKPath shape)
        {
            var stops = gradient.Elements(Svg + "stop").ToList();
            if (stops.Count == 0 || gradient.Attribute("href") is not null || gradient.Attribute("gradientTransform") is not null
                || gradient.Attribute("spreadMethod") is not null)
            {
                return false;
            }

            var colours = new SKColorF[stops.Count];
            var offsets = new float[stops.Count];
            var last = 0f;
            for (var i = 0; i < stops.Count; i++)
            {
                if (!SKColor.TryParse(stops[i].Attribute("stop-color")?.Value ?? "#000", out var colour))
                {
                    return false;
                }

                var stopOpacity = stops[i].Attribute("stop-opacity") is { } given ? Math.Clamp(Number(given.Value), 0, 1) : 1;
                var plain = (SKColorF)colour;
                colours[i] = plain.WithAlpha(plain.Alpha * stopOpacity * opacity);
                last = offsets[i] = Math.Max(last, Math.Clamp(Fraction(stops[i].Attribute("offset")?.Value ?? "0"), 0, 1));
            }

            var inUserSpace = gradient.Attribute("gradientUnits")?.Value == "userSpaceOnUse";
            var bounds = shape.Bounds;
            var local = inUserSpace ? SKMatrix.Identity : new SKMatrix(bounds.Width, 0, bounds.Left, 0, bounds.Height, bounds.Top, 0, 0, 1);
            float Coordinate(string name, string fallback) => Fraction(gradient.Attribute(name)?.Value ?? fallback);
            if (gradient.Name.LocalName == "linearGradient")
            {
                var start = new SKPoint(Coordinate("x1", "0%"), Coordinate("y1", "0%"));
                var end = new SKPoint(Coordinate("x2", "100%"), Coordinate("y2", "0%"));
                paint.Shader = SKShader.CreateLinearGradient(start, end, colours, Srgb, offsets, SKShaderTileMode.Clamp, local);
            }
            else
            {
                if (gradient.Attribute("fx") is not null || gradient.Attribute("fy") is not null)
                {
                    return false;
                }

                var centre = new SKPoint(Coordinate("cx", "50%"), Coordinate("cy", "50%"));
                var radius = Coordinate("r", "50%");
                paint.Shader = SKShader.CreateRadialGradient(centre, radius, colours, Srgb, offsets, SKShaderTileMode.Clamp, local);
            }

            return true;
        }

        /// <summary>The union of a clip's shapes, each in its own transform.</summary>
        private SKPath? Clip(XElement clipPath)
        {
            if (clipPath.Name != Svg + "clipPath" || clipPath.Attribute("clipPathUnits") is not null)
            {
                return null;
            }

            var union = new SKPath();
            foreach (var child in clipPath.Elements())
            {
                if (Shape(child) is not { } shape)
                {
                    union.Dispose();
                    return null;
                }

                using (shape)
                {
                    if (child.Attribute("transform") is { } transform)
                    {
                        if (Transform(transform.Value) is not { } matrix)
                        {
                            union.Dispose();
                            return null;
                        }

                        shape.Transform(in matrix);
                    }

                    shape.FillType = child.Attribute("clip-rule")?.Value == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
                    using var joined = union.Op(shape, SKPathOp.Union);
                    if (joined is null)
                    {
                        union.Dispose();
                        return null;
                    }

                    union.Dispose();
                    union = new SKPath(joined);
                }
            }

            return union;
        }

        private XElement? Reference(string value) =>
            value.StartsWith("url(#", StringComparison.Ordinal) && value.EndsWith(')') && ids.TryGetValue(value[5..^1], out var found) ? found : null;
    }

    /// <summary>A shape as the canvas draws it best: rectangles, ovals and circles by their own calls, the rest as paths.</summary>
    private sealed class Geometry(SKPath path, Action<SKCanvas, SKPaint>? draw) : IDisposable
    {
        public SKPath Path { get; } = path;

        public void Draw(SKCanvas canvas, SKPaint paint)
        {
            if (draw is null)
            {
                canvas.DrawPath(Path, paint);
            }
            else
            {
                draw(canvas, paint);
            }
        }

        public void Dispose() => Path.Dispose();
    }

    private static Geometry? Primitive(XElement element)
    {
        float Get(string name) => element.Attribute(name) is { } value ? Number(value.Value) : 0;
        switch (element.Name.LocalName)
        {
            case "circle":
                var (x, y, r) = (Get("cx"), Get("cy"), Get("r"));
                return Shape(element) is { } circle ? new Geometry(circle, (canvas, paint) => canvas.DrawCircle(x, y, r, paint)) : null;
            case "ellipse":
                var (cx, cy, rx, ry) = (Get("cx"), Get("cy"), Get("rx"), Get("ry"));
                var oval = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
                return Shape(element) is { } ellipse ? new Geometry(ellipse, (canvas, paint) => canvas.DrawOval(oval, paint)) : null;
            case "rect":
                var box = SKRect.Create(Get("x"), Get("y"), Get("width"), Get("height"));
                var cornerX = element.Attribute("rx") is not null ? Get("rx") : Get("ry");
                var cornerY = element.Attribute("ry") is not null ? Get("ry") : Get("rx");
                (cornerX, cornerY) = (Math.Min(cornerX, box.Width / 2), Math.Min(cornerY, box.Height / 2));
                return Shape(element) is not { } rect ? null
                    : cornerX > 0 || cornerY > 0 ? new Geometry(rect, (canvas, paint) => canvas.DrawRoundRect(box, cornerX, cornerY, paint))
                    : new Geometry(rect, (canvas, paint) => canvas.DrawRect(box, paint));
            default:
                return Shape(element) is { } path ? new Geometry(path, null) : null;
        }
    }

    private static SKPath? Shape(XElement element)
    {
        float Get(string name) => element.Attribute(name) is { } value ? Number(value.Value) : 0;
        switch (element.Name.LocalName)
        {
            case "path":
                return element.Attribute("d") is { } d ? SKPath.ParseSvgPathData(d.Value) : null;
            case "circle":
                using (var circle = new SKPathBuilder())
                {
                    circle.AddCircle(Get("cx"), Get("cy"), Get("r"), SKPathDirection.Clockwise);
                    return circle.Detach();
                }

            case "ellipse":
                using (var ellipse = new SKPathBuilder())
                {
                    var (cx, cy, rx, ry) = (Get("cx"), Get("cy"), Get("rx"), Get("ry"));
                    ellipse.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
                    return ellipse.Detach();
                }

            case "rect":
                using (var rect = new SKPathBuilder())
                {
                    var box = SKRect.Create(Get("x"), Get("y"), Get("width"), Get("height"));
                    var cornerX = element.Attribute("rx") is not null ? Get("rx") : Get("ry");
                    var cornerY = element.Attribute("ry") is not null ? Get("ry") : Get("rx");
                    if (cornerX > 0 || cornerY > 0)
                    {
                        rect.AddRoundRect(box, Math.Min(cornerX, box.Width / 2), Math.Min(cornerY, box.Height / 2), SKPathDirection.Clockwise);
                    }
                    else
                    {
                        rect.AddRect(box, SKPathDirection.Clockwise);
                    }

                    return rect.Detach();
                }

            default:
                return null;
        }
    }

    private static SKMatrix? Transform(string text)
    {
        var matrix = SKMatrix.Identity;
        var rest = text.AsSpan().Trim();
        while (!rest.IsEmpty)
        {
            var open = rest.IndexOf('(');
            var close = rest.IndexOf(')');
            if (open < 0 || close < open)
            {
                return null;
            }

            var name = rest[..open].Trim().ToString();
            var values = Numbers(rest[(open + 1)..close].ToString());
            SKMatrix? step = (name, values.Length) switch
            {
                ("translate", 1) => SKMatrix.CreateTranslation(values[0], 0),
                ("translate", 2) => SKMatrix.CreateTranslation(values[0], values[1]),
                ("scale", 1) => SKMatrix.CreateScale(values[0], values[0]),
                ("scale", 2) => SKMatrix.CreateScale(values[0], values[1]),
                ("rotate", 1) => SKMatrix.CreateRotationDegrees(values[0]),
                ("rotate", 3) => SKMatrix.CreateRotationDegrees(values[0], values[1], values[2]),
                ("matrix", 6) => new SKMatrix(values[0], values[2], values[4], values[1], values[3], values[5], 0, 0, 1),
                _ => null,
            };
            if (step is not { } known)
            {
                return null;
            }

            matrix = matrix.PreConcat(known);
            rest = rest[(close + 1)..].TrimStart().TrimStart(',').TrimStart();
        }

        return matrix;
    }

    private static readonly SKColorSpace Srgb = SKColorSpace.CreateSrgb();

    private static SKColorF[] Floats(SKColor[] colours) => [.. colours.Select(colour => (SKColorF)colour)];

    private static byte Alpha(float opacity) => (byte)Math.Round(Math.Clamp(opacity, 0, 1) * 255, MidpointRounding.AwayFromZero);

    private static float Fraction(string value) =>
        value.EndsWith('%') ? Number(value[..^1]) / 100 : Number(value);

    private static float Number(string value) => float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(Number)];
}
